namespace jux.playmat;

/// <summary>The server asks whether the client is still there after a time-out: it answers a frame later.</summary>
[method: MessageCommandConstructor]
public sealed class RequestTimeOutConfirmationCommand(RequestTimeOutConfirmation message) : Command
{
    public RequestTimeOutConfirmation Message { get; } = message;

    protected override IEnumerator execute()
    {
        yield return null;
        Finder.TryFind<MessageCenterBehaviour>()?.SendSimpleMessage(MatchWire.TimeOutConfirmation);
    }
}
