namespace jux.diagnostics;

/// <summary>Marks the player as new, which starts the tutorial, and reports the installation.</summary>
public sealed class FirstLoginEverCommand : Command
{
    [MessageCommandConstructor]
    public FirstLoginEverCommand(FirstLoginEverMessage message) { }

    protected override IEnumerator execute()
    {
        UserModel.User()?.FirstLoginEver = true;
        if (!Finder.TryFind<KontagentManager>(out var analytics))
            yield break;

        analytics.LogKontagentMessage(new KontagentEvent(AnalyticsWire.Events.Install, data: OutgoingRequests.SysInfo(), isAPA: true));
        analytics.LogKontagentMessage(new KontagentUserInfo());
    }
}
