namespace jux.play;

/// <summary>The time left on the daily track, kept up to date while the label is shown.</summary>
public sealed class DailyRewardsCountdownRenderer : Behaviour
{
    /// <summary>How often the time left is told again: often enough that the minutes it counts in turn over on time.</summary>
    public const long RefreshMilliseconds = 1_000;

    [Authored]
    public JuxFTPTextArea timeLabel = null!;

    private long nextRefresh;

    protected override void OnCreate() => refresh(DailyRewardsCountdown.ServerTimeNow());

    // Told only when the label was made, the time left stood still for as long as the screen stayed open.
    protected override void OnFrame()
    {
        // Once the connection is gone, so is the server's clock: the time left stands as last told while the notice of the loss leads
        // back to the sign-in.
        if (!SessionProvider.Find().Initialized)
            return;
        var now = DailyRewardsCountdown.ServerTimeNow();
        if (now.Timestamp >= nextRefresh)
            refresh(now);
    }

    private void refresh(KeshTime now)
    {
        nextRefresh = now.Timestamp + RefreshMilliseconds;
        var text = DailyRewardsCountdown.Text(CurrentDailyRewardTrackManager.Find().nextExpiry, now, advanceByDays: true);
        if (timeLabel.Text != text)
            timeLabel.Text = text;
    }
}
