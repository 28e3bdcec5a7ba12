/*
 * Keeps two slot arrays of fixed length, and displayMode decides which of them the list reads.
 * AddProducts fills the newest set without reloading the list, so ProductsDoneLoading has to
 * follow it; AddTopSellingProducts fills the popular set and reloads by itself. Slots may stay
 * empty, and both the row count and the shown products leave those out.
 */
namespace jux.shop;

/// <summary>The featured tab: the newest products, latest first, or the best sellers, as the player switches.</summary>
public sealed class FeaturedTabProductListDataSource : ShopProductListDataSource
{
    public enum DisplayMode
    {
        Newest = 0,
        Popular = 1,
    }

    [Authored]
    public int newestProductsToDisplay = 3;

    [Authored]
    public int popularProductsToDisplay = 3;

    private readonly LoadableData<ArchetypeComponent?[]> newestSet = new();
    private readonly LoadableData<ArchetypeComponent?[]> popularSet = new();

    public DisplayMode displayMode { get; private set; }

    /// <summary>
    /// Has null for each slot that no product filled, and is empty before AddProducts has run.
    /// </summary>
    public IReadOnlyList<ArchetypeComponent?> Newest => newestSet.Data ?? [];

    public IReadOnlyList<ArchetypeComponent?> Popular => popularSet.Data ?? [];

    protected override bool rebuildsFromProducts => false;

    /// <summary>
    /// Keeps the newest products, latest first: each goes in before the first slot that is empty or holds an older product, and the
    /// last slot falls off. Products of one date keep the catalogue's order.
    /// </summary>
    public override void AddProducts(IReadOnlyList<(ArchetypeComponent Product, ProductBannerPriceData Entry)> map)
    {
        var slots = new ArchetypeComponent?[newestProductsToDisplay];
        foreach (var (product, entry) in map)
        {
            var date = product.AvailableOnDate();
            var at = -1;
            // Runs from the last slot to the first without stopping, so the lowest fitting slot
            // wins. With dates 9, 5 and an empty slot, a product of date 7 fits slots 2 and 1,
            // settles on 1, and moves the 5 to slot 2. A product older than those in full slots
            // leaves at -1 and is dropped.
            for (var slot = slots.Length - 1; slot >= 0; slot--)
            {
                if (slots[slot] is not { } held || held.AvailableOnDate() < date)
                    at = slot;
            }
            if (at >= 0)
            {
                Array.Copy(slots, at, slots, at + 1, slots.Length - at - 1);
                slots[at] = product;
            }
            // Kept even for a product that got no slot, since it may still turn up among the best
            // sellers.
            shopInfoMap[product.CatalogID()] = entry;
        }
        newestSet.Data = slots;
    }

    public void AddTopSellingProducts(IReadOnlyList<Archetype?> records)
    {
        if (records.Count == 0)
            return;

        var slots = popularSet.IsLoaded ? popularSet.Data! : new ArchetypeComponent?[popularProductsToDisplay];
        var archetypes = Finder.FindOrThrow<ArchetypesUtil>();
        var next = 0;
        foreach (var record in records)
        {
            if (next >= slots.Length)
                break;
            // A record without a known archetype uses up no slot, so the products stay packed from
            // the front in the order received.
            if (record is null || archetypes.GetArchetype(record.ArchetypeID) is not { } product)
                continue;
            slots[next++] = product;
        }
        popularSet.Data = slots;
        list.ReloadData();
    }

    public void NewestChecked(bool isChecked) => show(isChecked, DisplayMode.Newest);

    public void PopularChecked(bool isChecked) => show(isChecked, DisplayMode.Popular);

    public override void ProductsDoneLoading()
    {
        if (SceneObject.ActiveInHierarchy)
            list.ReloadData();
    }

    public override void UpdateDataSource() => list.ReloadData();

    /// <summary>
    /// Must skip empty slots just as shownList does, or rows and products would no longer match:
    /// three slots holding two products give two rows.
    /// </summary>
    public override int RowCount(ListView view) =>
        chosen is { IsLoaded: true, Data: { } slots } ? slots.Count(slot => slot is not null) : 0;

    protected override IReadOnlyList<ArchetypeComponent> shownList =>
        chosen is { IsLoaded: true, Data: { } slots } ? [.. slots.OfType<ArchetypeComponent>()] : [];

    /// <summary>The featured tab keeps its selected-item panel, even with nothing to show.</summary>
    protected override void OnRowSelected(ListView view, int row)
    {
        if (chosen.IsLoaded && shownAt(row) is { } product)
            selectionPanel.SelectProduct(product, priced(product).shopPrice);
    }

    private LoadableData<ArchetypeComponent?[]> chosen => displayMode == DisplayMode.Newest ? newestSet : popularSet;

    private void show(bool isChecked, DisplayMode mode)
    {
        // Clearing a check box changes nothing; only the one being checked sets the mode.
        if (!isChecked)
            return;

        displayMode = mode;
        list.ReloadData();
    }
}
