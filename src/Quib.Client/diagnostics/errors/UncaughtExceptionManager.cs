using Quib.Engine.Web;

namespace jux.diagnostics;

/// <summary>
/// Posts the first few crash reports of earlier runs, once each, and deletes them all. Without an address it does nothing.
/// </summary>
public sealed class UncaughtExceptionManager : Behaviour
{
    [Authored]
    public string ServerURL = "";

    [Authored]
    public int Throttle = 5;

    public void SendReports() => StartRoutine(postAll());

    protected override void OnStart() => SendReports();

    private IEnumerator postAll()
    {
        if (ServerURL.Length == 0)
            yield break;

        foreach (var report in CrashReports.All.Take(Throttle))
        {
            using var post = WebTransfer.Post(
                ServerURL,
                new WebForm().Add(AnalyticsWire.Keys.CrashText, report.Text).Add(AnalyticsWire.Keys.CrashVersion, ClientVersionInfo.Version)
            );
            yield return post.Send();
            report.Remove();
        }
        foreach (var report in CrashReports.All)
            report.Remove();
    }
}
