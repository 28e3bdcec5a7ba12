namespace jux.diagnostics;

/// <summary>Sends a performance record as an analytics event.</summary>
public sealed class SendPerformanceEventCommand(string eventName, object record) : Command
{
    protected override IEnumerator execute()
    {
        new KontagentEvent(eventName, "", "", "", record).Send();
        yield break;
    }
}
