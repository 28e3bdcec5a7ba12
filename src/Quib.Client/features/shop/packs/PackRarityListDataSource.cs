namespace jux.shop;

/// <summary>
/// Gives the rarity rows of a pack to the item list of its information view, one row for each rarity that the pack holds.
/// </summary>
public sealed class PackRarityListDataSource : Subscriber<PackRarityListData>
{
    [Authored]
    public ItemList list = null!;

    protected override void modelChanged() => list.SetData(Model.Rows);
}
