namespace jux.account;

/// <summary>Treats the server's error as the end of a connection that counts as established.</summary>
[method: MessageCommandConstructor]
public sealed class ConnectionErrorCommand(ConnectionError message) : Command
{
    protected override IEnumerator execute()
    {
        var center = MessageCenterBehaviour.Find();
        if (center.ConnectionStatus != ConnectionStatus.Connected)
            yield break;

        center.ConnectionStatus = ConnectionStatus.Failed;
        new HandleDisconnectCommand(ConnectionStatus.Failed, message.Reason?.DisplayText).Execute();
        yield break;
    }
}

/// <summary>Ends a connection that the game server refuses.</summary>
[method: MessageCommandConstructor]
public sealed class ConnectionDeniedCommand(ConnectionDenied message) : Command
{
    protected override IEnumerator execute()
    {
        MessageCenterBehaviour.Find().ConnectionStatus = ConnectionStatus.Denied;
        new HandleDisconnectCommand(ConnectionStatus.Denied, message.Reason?.DisplayText).Execute();
        yield break;
    }
}

/// <summary>Shows why the gateway turned the client away.</summary>
[method: MessageCommandConstructor]
public sealed class GatewayErrorCommand(GatewayError message) : Command
{
    protected override IEnumerator execute()
    {
        Finder.TryFind<LoadableDataManager>()?.ClearViewModels();
        Finder.TryFind<NetworkStatusMediator>()?.HandleServerMaintenance(message.Reason?.DisplayText);
        yield break;
    }
}
