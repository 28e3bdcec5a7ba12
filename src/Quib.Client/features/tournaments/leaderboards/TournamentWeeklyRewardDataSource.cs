namespace jux.tournaments;

/// <summary>
/// The reward tiers that the detail panel lists for the weekly board or the monthly reputation. A right click on a reward, or a
/// double tap on a phone, shows it at full size.
/// </summary>
public sealed class TournamentWeeklyRewardDataSource : Behaviour
{
    [Authored]
    public ItemList list = null!;

    private CardZoomManager? zoomManager;
    private UnivItemZoomManager? univZoomManager;

    public void updateRewardData(IEnumerable tiers) => list.SetData(tiers);

    protected override void OnCreate()
    {
        zoomManager = Finder.TryFind<CardZoomManager>();
        univZoomManager = Finder.TryFind<UnivItemZoomManager>();
        if (Device.IsMobile)
            Transform.AddListener<DoubleClickEvent>(handleDoubleClick);
        else
            Transform.AddListener<MouseClickEvent>(handleClick);
    }

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<DoubleClickEvent>(handleDoubleClick);
        Transform.RemoveListener<MouseClickEvent>(handleClick);
    }

    private void handleDoubleClick(DoubleClickEvent click) => zoom(click.OriginalSource);

    private void handleClick(MouseClickEvent click)
    {
        if (click.Button == MouseButton.Right)
            zoom(click.OriginalSource);
    }

    private void zoom(Transform? source)
    {
        if (source?.GetComponentInParent<TournamentLeaderBoardRewardItem>()?.cardReward is not { } reward)
            return;
        if (reward.Has<CardTypeData>())
            zoomManager?.ZoomCard(reward, null);
        else
            univZoomManager?.Zoom(reward);
    }
}
