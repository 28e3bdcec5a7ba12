namespace jux.playmat;

/// <summary>The opponent is back: the waiting dialog closes, the clocks run again and the player is told.</summary>
[method: MessageCommandConstructor]
public sealed class PlayerReconnectedCommand(PlayerReconnected message) : Command
{
    private readonly PlaymatView view = PlaymatProvider.Find().view;

    public AccountID? AccountID { get; } = message.AccountID;

    protected override IEnumerator execute()
    {
        if (view.disconnectedDlg is { } waiting)
            Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(waiting.PopupData);
        view.disconnectedDlg = null;
        view.chessClock.StartClocks();
        view.chessClock.Enabled = true;
        StandardDialog.DefaultDialog(PlaymatTexts.OpponentBackTitle, PlaymatTexts.OpponentBackBody);
        yield break;
    }
}
