namespace jux.play;

/// <summary>
/// Tells the time left on the daily track again while it is shown, often enough that the minutes it counts in turn over on time.
/// Once the connection is gone, so is the server's clock: the time left then stands as last told while the notice of the loss leads
/// back to the sign-in.
/// </summary>
public abstract class DailyRewardsCountdownTicker : Behaviour
{
    public const long RefreshMilliseconds = 1_000;

    private long nextRefresh;

    protected override void OnCreate() => tick();

    protected override void OnFrame() => tick();

    /// <summary>Shows the time left as it stands at <paramref name="now"/> on the server's clock.</summary>
    protected abstract void show(long nextExpiry, KeshTime now);

    private void tick()
    {
        if (!SessionProvider.Find().Initialized)
            return;
        var now = DailyRewardsCountdown.ServerTimeNow();
        if (now.Timestamp < nextRefresh)
            return;
        nextRefresh = now.Timestamp + RefreshMilliseconds;
        show(CurrentDailyRewardTrackManager.Find().nextExpiry, now);
    }
}
