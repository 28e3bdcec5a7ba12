namespace fhw.core.layout.itemlist;

/// <summary>Gives the layout area on its object one item for each datum of the list, sized by the item provider.</summary>
public class LayoutAreaConfig : Behaviour, ILayoutConfiguration
{
    private ItemList list = null!;
    private IItemProvider provider = null!;
    private LayoutArea area = null!;
    private ulong cachedListVersion;

    public ILayout Layout => area.GetLayout();

    public int GetLayoutIndex(int dataIndex) => dataIndex;

    public void UpdateLayoutConfiguration()
    {
        if (list.Version == cachedListVersion)
            return;

        cachedListVersion = list.Version;
        area.SetItems([.. list.Data.Select(sizeOf)]);
    }

    protected override void OnCreate()
    {
        list = this.GetComponentOrThrow<ItemList>();
        area = this.PartnerOrDeactivate<LayoutArea>();
        provider = this.PartnerOrDeactivate<IItemProvider>();
    }

    private Bounds sizeOf(object? datum, int index) => provider.PrecalculateItemSize(datum, list.Selection.IsSelected(datum), index);
}
