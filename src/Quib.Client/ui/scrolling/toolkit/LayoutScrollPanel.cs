namespace jux.ui;

/// <summary>Scrolls over the whole of its content's layout, although only the items in view exist.</summary>
public sealed class LayoutScrollPanel : ScrollPanel
{
    protected override Bounds MeasureContent() => Content.GetComponent<MonoBounds>();

    /// <summary>
    /// Moves at once to the item at <paramref name="index"/> of the content's layout, to the middle of the view or as near as it
    /// gets; an index past either end stands for that end.
    /// </summary>
    public void BringIntoView(int index)
    {
        if (Content.GetComponent<LayoutArea>() is not { } area)
            return;

        var scroll = LayoutUtil.GetItemIndexScroll(Panel.ClipSize, area.GetLayout(), area.Bounds, index);
        // The layout counts its vertical share from the bottom, the panel from the top.
        Position = Orientation == Orientation.Horizontal ? scroll.X : 1f - scroll.Y;
    }
}
