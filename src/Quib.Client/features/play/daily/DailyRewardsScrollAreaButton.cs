namespace jux.play;

/// <summary>Steps the daily track one tier to the left or the right, and looks pressable only when there is a tier to step to.</summary>
public sealed class DailyRewardsScrollAreaButton : Behaviour
{
    [Authored]
    public DailyRewardTrackListDataSource dataSource = null!;

    [Authored]
    public ImageButton sprite = null!;

    [Authored]
    public bool scrollLeft;

    protected override void OnStart() => ScrollIndexChanged();

    /// <summary>Sent by the toolkit on press and release; only the release steps.</summary>
    public void OnPress(bool pressed)
    {
        if (pressed || !canStep)
            return;
        dataSource.CurrentScrollIndex += scrollLeft ? -1 : 1;
        dataSource.ScrollToCurrentReward(dataSource.CurrentScrollIndex);
    }

    public void ScrollIndexChanged() => sprite.IsEnabled = canStep;

    private bool canStep => scrollLeft ? dataSource.CurrentScrollIndex > 0 : dataSource.CurrentScrollIndex < dataSource.DataCount - 1;
}
