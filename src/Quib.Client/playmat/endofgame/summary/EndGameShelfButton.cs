namespace jux.playmat;

/// <summary>A button of the summary's shelf, shown only where it can do something for this game.</summary>
public abstract class EndGameShelfButton : Behaviour
{
    public virtual void SetVisible(EndGameSummaryData model) { }

    public void OnClick() => clicked();

    protected abstract void clicked();
}

/// <summary>Asks the opponent to be a friend.</summary>
public sealed class EndGameSummaryAddFriendButton : EndGameShelfButton
{
    public const string matchManagerName = MatchSetupModel.Name;

    public override void SetVisible(EndGameSummaryData model) => SceneObject.SetActive(model.canAddFriend);

    protected override void clicked()
    {
        var setup = Finder.FindOrThrow<FHWDataManager>().Get(matchManagerName) as MatchSetupModel;
        if (setup?.OpponentExtras?.AvatarName is { Length: > 0 } name)
            CommandUtil.Execute(new SendFriendRequestCommand(name));
    }
}

/// <summary>Shows the buttons of the shelf that apply, and the shelf only when one does.</summary>
public sealed class SetEndGameShelfVisibleFromButtonStatuses : Subscriber<EndGameSummaryData>
{
    [Authored]
    public EndGameShelfButton[] shelfButtons = [];

    protected override void modelChanged()
    {
        foreach (var button in shelfButtons)
            button.SetVisible(Model);
        SceneObject.SetActive(shelfButtons.Any(button => button.SceneObject.ActiveSelf));
    }
}

/// <summary>Starts a practice game against the computer straight from the summary, where the finished game allows one.</summary>
public sealed class EndGameSummaryPlayAgainButton : EndGameShelfButton
{
    /// <summary>The finished game lets the player start another from its summary.</summary>
    public static bool Offered => Finder.TryFind<PlaymatProvider>()?.model is { endGameIsQuickPlay: true };

    public override void SetVisible(EndGameSummaryData model) => SceneObject.SetActive(Offered);

    protected override void clicked() => CommandUtil.Execute(new QueuePracticeGameCommand(MatchWire.Queues.PracticeQueueId));
}
