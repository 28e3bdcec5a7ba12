namespace jux.play;

/// <summary>The time left on the daily track, kept up to date while the label is shown.</summary>
public sealed class DailyRewardsCountdownRenderer : DailyRewardsCountdownTicker
{
    [Authored]
    public JuxFTPTextArea timeLabel = null!;

    protected override void show(long nextExpiry, KeshTime now)
    {
        var text = DailyRewardsCountdown.Text(nextExpiry, now, advanceByDays: true);
        if (timeLabel.Text != text)
            timeLabel.Text = text;
    }
}
