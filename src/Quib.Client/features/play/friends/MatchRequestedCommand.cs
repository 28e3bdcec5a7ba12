namespace jux.play;

/// <summary>
/// A friend challenges the player. The challenge is passed to the mediator unless the player is in a match, in the deck builder's
/// guided tour, or composing or awaiting a challenge of their own; then it is turned down at once.
/// </summary>
public sealed class MatchRequestedCommand : Command
{
    private readonly MatchRequested message;

    [MessageCommandConstructor]
    public MatchRequestedCommand(MatchRequested message) => this.message = message;

    protected override IEnumerator execute()
    {
        var model = PlayScreenModel.Find();
        var builder = QuibDeckBuilderView.Find();
        var scene = SceneLoader.ActiveScene;
        if (
            scene is not (SceneNames.Playmat or SceneNames.VersusScreen)
            && builder?.tutModel is null
            && model is { ChallengePending: false }
            && Finder.TryFind<MatchRequestMediator>() is { } mediator
        )
        {
            model.IncomingChallenge = message;
            mediator.HandleMatchRequestFound();
        }
        else
            MessageCenterBehaviour.Find().SendMessage(new RejectMatchWithSpecificClient(message.Path, message.OpponentID));
        yield break;
    }
}
