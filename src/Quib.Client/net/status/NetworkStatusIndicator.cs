/*
 * Reads both thresholds once at the start, then compares the session's average latency with them
 * in each frame and switches the lights. If either threshold is zero, the loop does not run and
 * both lights stay off.
 */
namespace fhw.core.keshServer;

/// <summary>Two lights that show a slow and a bad connection.</summary>
public sealed class NetworkStatusIndicator : Behaviour
{
    [Authored]
    public SceneObject WarningIndicator = null!;

    [Authored]
    public SceneObject ErrorIndicator = null!;

    protected override IEnumerator OnStartRoutine()
    {
        var messageCenter = MessageCenterBehaviour.Find();
        var (pongTimeoutWarning, pongTimeoutError) = (messageCenter.PingWarningThreshold, messageCenter.PingErrorThreshold);
        show(warning: false, error: false);
        while (pongTimeoutWarning != 0 && pongTimeoutError != 0 && messageCenter.Initialized)
        {
            var latency = messageCenter.Session.LatencyAverage;
            show(latency > pongTimeoutWarning, latency > pongTimeoutError);
            yield return null;
        }
    }

    private void show(bool warning, bool error)
    {
        // A latency above the error limit is normally above the warning limit too, so the warning
        // gives way and one light shows.
        WarningIndicator.SetActive(warning && !error);
        ErrorIndicator.SetActive(error);
    }
}
