namespace jux.app;

/// <summary>Takes the server's latency thresholds for the connection, once the player is past the sign-in screen.</summary>
[method: MessageCommandConstructor]
public sealed class ApplyNetworkStatusConfigurationCommand(NetworkStatusIndicatorConfiguration message) : Command
{
    protected override IEnumerator execute()
    {
        while (SceneLoader.ActiveScene == SceneNames.Login)
            yield return null;

        if (Finder.TryFind<MessageCenterBehaviour>() is not { } messageCenter)
            yield break;

        messageCenter.PingErrorThreshold = message.PingErrorThreshold;
        messageCenter.PingWarningThreshold = message.PingWarningThreshold;
        if (message.ThresholdProceduralSetting is { } disconnectCount)
            messageCenter.PingDisconnectCount = disconnectCount;
    }
}
