namespace jux.app;

/// <summary>Answers the server's request for a sign of life.</summary>
public sealed class HeartbeatCommand : Command
{
    [MessageCommandConstructor]
    public HeartbeatCommand(RequestHeartbeat message) { }

    protected override IEnumerator execute()
    {
        MessageCenterBehaviour.Find().SendSimpleMessage(AccountWire.ConfirmHeartbeat);
        yield break;
    }
}
