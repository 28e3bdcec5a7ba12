namespace jux.ui;

/// <summary>Scrolls an item of the list on or below its object to the middle of a scroll area, or as near as it gets.</summary>
public sealed class BringTo() : EasedScroller(Easing.InBack)
{
    private LayoutArea layoutArea = null!;
    private ItemList itemList = null!;
    private int currentTargetIndex;

    /// <summary>The index last asked for, before it is clamped into the list.</summary>
    public int CurrentTargetIndex => currentTargetIndex;

    public void ItemIndex(int index, bool smoothScroll)
    {
        currentTargetIndex = index;
        scrollTo(LayoutUtil.GetItemIndexScroll(ScrollArea, layoutArea, index), smoothScroll);
    }

    public void Front(bool smoothScroll) => ItemIndex(0, smoothScroll);

    public void End(bool smoothScroll) => ItemIndex(itemList.Data.Count, smoothScroll);

    public void Center(bool smoothScroll) => ItemIndex(itemList.Data.Count / 2, smoothScroll);

    protected override void OnCreate()
    {
        (layoutArea, itemList) = (GetComponentInChildren<LayoutArea>()!, GetComponentInChildren<ItemList>()!);
        giveUpWithout(ScrollArea, layoutArea, itemList);
    }
}
