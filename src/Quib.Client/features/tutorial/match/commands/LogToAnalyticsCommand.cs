namespace jux.tutorial;

/// <summary>Sends the analytics event that a tutorial step names.</summary>
public sealed class LogToAnalyticsCommand(LogToAnalytics action) : Command
{
    protected override IEnumerator execute()
    {
        Finder
            .FindOrThrow<KontagentManager>()
            .LogKontagentMessage(new KontagentEvent(action.KontagentName ?? "", action.S1, action.S2, action.S3, data: null, isAPA: false));
        yield break;
    }
}
