namespace jux.play;

/// <summary>
/// Steps the daily track to the left or the right, a tier at a time and as far as the view moves, and looks pressable only while the
/// view can move that way: a tier near an end centres no further than the end, so a step onto it alone would leave the trail standing.
/// </summary>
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
        var from = dataSource.PositionOf(dataSource.CurrentScrollIndex);
        do dataSource.CurrentScrollIndex += scrollLeft ? -1 : 1;
        while (canStep && dataSource.PositionOf(dataSource.CurrentScrollIndex) == from);
        dataSource.ScrollToCurrentReward(dataSource.CurrentScrollIndex);
    }

    public void ScrollIndexChanged() => sprite.IsEnabled = canStep;

    private bool canStep
    {
        get
        {
            var index = dataSource.CurrentScrollIndex;
            if (scrollLeft ? index <= 0 : index >= dataSource.DataCount - 1)
                return false;
            var end = dataSource.PositionOf(scrollLeft ? 0 : dataSource.DataCount - 1);
            return dataSource.PositionOf(index) != end;
        }
    }
}
