namespace jux.play;

/// <summary>
/// Puts the time left on the daily track into the tooltip of its line, for the mouse and for a long press. Unlike the countdown itself,
/// a track that has run out shows the time since, below zero.
/// </summary>
public sealed class DailyRewardsCountdownTooltipRenderer : Behaviour
{
    [Authored]
    public BasicStringUITooltipReceiver tooltip = null!;

    [Authored]
    public UIPressTooltip pressTooltip = null!;

    protected override void OnCreate()
    {
        var text = DailyRewardsCountdown.Text(
            CurrentDailyRewardTrackManager.Find().nextExpiry,
            DailyRewardsCountdown.ServerTimeNow(),
            advanceByDays: false
        );
        tooltip.TooltipText = text;
        pressTooltip.TooltipString = text;
    }
}
