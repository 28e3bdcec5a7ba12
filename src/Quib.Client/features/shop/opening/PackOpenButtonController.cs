namespace jux.shop;

/// <summary>
/// Keeps the open button of the product it is given up to date: it opens that product, and it is enabled while the player owns a
/// copy, locked for trade or not. The collection's version tells it when an opening or a trade has changed the counts.
/// </summary>
public sealed class PackOpenButtonController : Subscriber<ArchetypeComponent>
{
    [Authored]
    public OpenPackButtonBehaviour openPackButton = null!;

    private CollectionModel collection = null!;
    private ulong lastCollectionVersion;

    protected override void start() => lastCollectionVersion = (collection = CollectionModel.Instance).Version;

    protected override void modelChanged() => refresh();

    protected override void update()
    {
        if (collection.Version == lastCollectionVersion)
            return;
        lastCollectionVersion = collection.Version;
        refresh();
    }

    private void refresh()
    {
        var product = Model;
        TradeUtil.CalculateOwnedCounts(product?.ArchetypeID, out var unlocked, out var locked);
        openPackButton.ProductID = product?.ArchetypeID;
        openPackButton.Button.IsEnabled = product is not null && unlocked + locked > 0;
    }
}
