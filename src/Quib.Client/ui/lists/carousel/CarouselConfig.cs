namespace jux.sharedComponents.layout;

/// <summary>
/// A carousel's window over the <see cref="ItemList"/> on its object. A <see cref="CarouselAnimator"/> beside it shows the items.
/// </summary>
public class CarouselConfig : CarouselWindow, ILayoutConfiguration
{
    private ItemList? list;

    ILayout ILayoutConfiguration.Layout => Layout;

    protected override int count => data.Count;

    private IList<object?> data => (list ??= this.GetComponentOrThrow<ItemList>()).Data;

    public void SetList(ItemList items) => list = items;

    public virtual void UpdateLayoutConfiguration()
    {
        updateWindow(default);
        Layout.Gap.Value = Gap;
    }

    protected override int indexOf(object item) =>
        data.IndexOf(item) is >= 0 and var index
            ? index
            : throw new ArgumentException("The carousel does not hold this item.", nameof(item));
}
