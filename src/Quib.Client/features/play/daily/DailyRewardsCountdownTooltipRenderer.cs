namespace jux.play;

/// <summary>
/// Puts the time left on the daily track into the tooltip of its line, for the mouse and for a long press, kept up to date as the
/// line's own countdown is. Unlike the countdown itself, a track that has run out shows the time since, below zero.
/// </summary>
public sealed class DailyRewardsCountdownTooltipRenderer : DailyRewardsCountdownTicker
{
    [Authored]
    public BasicStringUITooltipReceiver tooltip = null!;

    [Authored]
    public UIPressTooltip pressTooltip = null!;

    protected override void show(long nextExpiry, KeshTime now)
    {
        var text = DailyRewardsCountdown.Text(nextExpiry, now, advanceByDays: false);
        tooltip.TooltipText = text;
        pressTooltip.TooltipString = text;
        FTPTooltip.Retell(text, tooltip);
        FTPTooltip.Retell(text, pressTooltip);
    }
}
