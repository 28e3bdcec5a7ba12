namespace jux.app;

/// <summary>Answers the server's request for a sign of life.</summary>
[method: MessageCommandConstructor]
public sealed class HeartbeatCommand(RequestHeartbeat message) : Command
{
    public RequestHeartbeat Message => message;

    protected override IEnumerator execute()
    {
        MessageCenterBehaviour.Find().SendSimpleMessage(AccountWire.ConfirmHeartbeat);
        yield break;
    }
}
