namespace jux.play;

/// <summary>The server has taken the player's challenge and named it: the path is kept, and the player waits for the answer.</summary>
public sealed class MatchRequestSentCommand : Command
{
    private readonly MatchRequestSent message;

    [MessageCommandConstructor]
    public MatchRequestSentCommand(MatchRequestSent message) => this.message = message;

    protected override IEnumerator execute()
    {
        PlayScreenModel.Find()?.SentChallengePath = message.Path;
        Finder.TryFind<MatchRequestMediator>()?.HandleMatchRequestSent(message);
        yield break;
    }
}
