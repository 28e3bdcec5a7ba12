namespace jux.playmat;

/// <summary>
/// The server no longer counts the player in the match: the clocks stop, the event is reported, a dialog says so, and the match is left for
/// the sign-in once, by the dialog's button or after a while on its own.
/// </summary>
public sealed class PlayerNotInGameDialogCommand(PlayerNotInGame message) : Command
{
    public const string ReportName = "PlayerNotInGame";
    public const string ReportReason = "The server reported that the player is no longer in the game.";
    public const string GameIDKey = "gameID";

    private const float LeaveAfterSeconds = 10f;

    private bool done;

    public PlayerNotInGame Message => message;

    /// <summary>The dialog's callback; the first call leaves the match.</summary>
    public void Done(object? sender, EventArgs arguments)
    {
        if (done)
            return;
        done = true;
        new ExitMatchCommand(goToLogin: true).Execute();
    }

    protected override IEnumerator execute()
    {
        var provider = PlaymatProvider.Find();
        provider.view.chessClock.StopClocks();
        var gameID = provider.model?.gameID.ToString() ?? "";
        new LogClientErrorCommand(ReportName, ReportReason, false, [KeyValuePair.Create(GameIDKey, gameID)]).Execute();
        DialogQueue.Flush();
        Finder.FindOrThrow<FHWDataManager>().Add(new GameResultModel { LostMatch = true });
        StandardDialog.DefaultDialog(PlaymatTexts.NotInGameTitle, PlaymatTexts.NotInGameBody, Done);

        var shown = Clock.Time;
        while (!done && Clock.Time - shown < LeaveAfterSeconds)
            yield return null;
        Done(this, EventArgs.Empty);
    }
}
