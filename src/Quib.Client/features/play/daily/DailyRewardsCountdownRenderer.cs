namespace jux.play;

/// <summary>The time left on the daily track, as it stands when the label is made.</summary>
public sealed class DailyRewardsCountdownRenderer : Behaviour
{
    [Authored]
    public JuxFTPTextArea timeLabel = null!;

    protected override void OnCreate() =>
        timeLabel.Text = DailyRewardsCountdown.Text(
            CurrentDailyRewardTrackManager.Find().nextExpiry,
            DailyRewardsCountdown.ServerTimeNow(),
            advanceByDays: true
        );
}
