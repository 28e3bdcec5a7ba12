/*
 * Products come in through AddProducts, and OnFrame rebuilds the tab once the version of the
 * product list has changed. UpdateDataSource then filters and sorts a copy into displayedProducts
 * and reloads the list, which asks RowCount and CellForRow for its rows. A reload selects the
 * first row, and OnRowSelected passes the selected product on to the panel. A product read from
 * the navigation model overrides that first choice when CellForRow builds its cell, and stays
 * wanted until the player picks a cell or the tab's box is checked again.
 */
namespace jux.shop;

/// <summary>
/// One tab of the shop: its products, filtered and sorted, in a list of shop cells, and the product chosen there shown in the
/// selected-item panel. A product that another screen asked for is chosen and scrolled to when the tab shows.
/// </summary>
public class ShopProductListDataSource : SortableFilterableDataSource<ArchetypeComponent>
{
    public const string CellIdentifier = nameof(MediumUnivItemRenderer);

    [Authored]
    public ListView list = null!;

    [Authored]
    public ShopSelectedItemPanel selectionPanel = null!;

    [Authored(Optional = true)]
    public CheckBox? tabCheckbox;

    [Authored(Optional = true)]
    public OpenShopPopupBehaviour? openShopPopupBehaviour;

    [Authored]
    public ShopFilterModel.Filters filterType;

    [Authored(Optional = true)]
    public string filterModelName = "";

    [Authored(Optional = true)]
    public JuxFTPTextArea? noTaggedItemsLabel;

    [Authored(Optional = true), TextKey]
    public string noItemsKey = "shop.empty";

    protected readonly VersionedList<ArchetypeComponent> products = [];
    /// <summary>
    /// Keyed by CatalogID, not by archetype id; look entries up through GetFromInfoMap, which also
    /// copes with a missing one.
    /// </summary>
    protected readonly Dictionary<string, ProductBannerPriceData> shopInfoMap = [];
    protected readonly LoadableData<List<ArchetypeComponent>> displayedProducts = new();

    protected ArchetypeID? preselectedItem;
    /// <summary>
    /// The cell that last selected the wanted row. It keeps CellForRow from selecting that row
    /// again each time the same cell is built, and a reload forgets it so that the row is selected
    /// anew.
    /// </summary>
    protected MediumUnivItemRenderer? preselectedRenderer;
    /// <summary>
    /// Only OnFrame writes this. A rebuild started elsewhere leaves it alone, so the next frame may
    /// rebuild once more for the same products.
    /// </summary>
    private ulong cachedProductsVersion;

    /// <summary>The featured tab shows its own sets and never rebuilds from the products.</summary>
    protected virtual bool rebuildsFromProducts => true;

    public IReadOnlyList<ArchetypeComponent> Displayed => displayedProducts.Data ?? [];

    public IReadOnlyList<ArchetypeComponent> Products => products;

    /// <summary>
    /// An entry with a catalogue id that is already in the map replaces the earlier entry, while
    /// the product list keeps both products.
    /// </summary>
    public virtual void AddProducts(IReadOnlyList<(ArchetypeComponent Product, ProductBannerPriceData Entry)> map)
    {
        products.AddRange(map.Select(entry => entry.Product));
        foreach (var (product, entry) in map)
            shopInfoMap[product.CatalogID()] = entry;
    }

    /// <summary>
    /// Clears only the sources. The displayed products stay until the next rebuild, and a cell
    /// built before then finds no entry and gets an empty one.
    /// </summary>
    public virtual void Reset()
    {
        products.Clear();
        shopInfoMap.Clear();
    }

    public virtual void ProductsDoneLoading()
    {
        if (SceneObject.ActiveInHierarchy)
            UpdateDataSource();
    }

    /// <summary>
    /// An unknown id gives a new, empty entry that is not stored in the map, so callers need no
    /// check for null.
    /// </summary>
    public ProductBannerPriceData GetFromInfoMap(string catalogueId) => shopInfoMap.TryGetValue(catalogueId, out var entry) ? entry : new();

    /// <summary>A price from an attribute that lists a price in each currency; only tokens count.</summary>
    public static ShopCurrencyAmount ShopPriceFromMapAttribute(Attribute<Attribute<int?>[]>? attribute) =>
        ShopPriceFromMapAttribute(attribute?.Value);

    public static ShopCurrencyAmount ShopPriceFromMapAttribute(Attribute<int?>[]? prices)
    {
        var amount = new ShopCurrencyAmount();
        foreach (var price in prices ?? [])
            amount.UpdateCurrency(price);
        return amount;
    }

    /// <summary>
    /// A product without a price counts as 0: prices of 200, none and 50 come out as none, 50, 200
    /// here, and as 200, 50, none in SortCostHighest.
    /// </summary>
    public int SortCostLowest(ArchetypeComponent a, ArchetypeComponent b) => tokensOf(a).CompareTo(tokensOf(b));

    public int SortCostHighest(ArchetypeComponent a, ArchetypeComponent b) => tokensOf(b).CompareTo(tokensOf(a));

    public override void UpdateDataSource()
    {
        // The sorter reorders this list in place, so it has to be a copy: products keeps the order
        // in which they were added.
        var shown = new List<ArchetypeComponent>(hasFilter ? DataFilter!.Filter(products) : products);
        displayedProducts.Data = shown;
        if (hasSorter)
            DataSorter!.Sort(shown);
        list.ReloadData();
        if (noTaggedItemsLabel is not null)
        {
            noTaggedItemsLabel.SceneObject.SetActive(shown.Count < 1);
            noTaggedItemsLabel.Text = L.LT(noItemsKey);
        }
        // The scroll follows the reload, so that the row belongs to the new list. A product that
        // the filter left out gives index -1 and no scroll.
        if (preselectedItem is { } wanted && shown.FindIndex(product => product.ArchetypeID == wanted) is >= 0 and var row)
            list.ScrollToRow(row);
    }

    public override int RowCount(ListView view) => displayedProducts is { IsLoaded: true, Data: { } shown } ? shown.Count : 0;

    public override ListCell? CellForRow(ListView view, int row)
    {
        if (shownAt(row) is not { } product)
            return null;

        var cell = view.Dequeue<MediumUnivItemRenderer>(CellIdentifier);
        var entry = priced(product);
        cell.Init(row, new MediumUnivItemData(product, 1, MediumUnivItemRenderer.RenderStyles.Shop, entry.shopPrice));
        // The cell gets a clone, so that changes to its banner data do not reach the entry in the
        // map.
        cell.GetComponent<SubscriptionProvider>()?.SetData(new DataComposition(entry.bannerInfo?.Clone() ?? new ProductBannerInfo()));
        cell.GetComponent<ShopOwnedMark>()?.Product = product;
        // While the wanted product is among those shown, its row alone is marked, whatever the
        // list has selected. If the filter hides it, the cells follow the list's own selection.
        if (preselectedItem is { } wanted && shownList.Any(shown => shown.ArchetypeID == wanted))
        {
            var isWanted = product.ArchetypeID == wanted;
            cell.Selected.SetValue(isWanted);
            if (isWanted && preselectedRenderer != cell)
            {
                // The cell is remembered before the row is selected, so that coming back here with
                // the same cell does not select it again.
                preselectedRenderer = cell;
                SelectRow(view, row);
            }
        }
        else
            cell.Selected.SetValue(IsSelected(row));
        return cell;
    }

    public override void OnListSelect(ListCell cell)
    {
        // The player's own choice ends the wish of the other screen. Were it kept, CellForRow
        // would go on marking the wanted row instead of the chosen one.
        ClearPreselectedData();
        if (!IsSelected(cell.Row))
            SelectRow(cell.List, cell.Row);
    }

    /// <summary>When the tab's check box becomes checked the list starts afresh at the top.</summary>
    public void OnCheckboxActivate(bool isChecked)
    {
        if (!isChecked)
            return;

        // The old wish goes before the new one is read; the other way round, the new one would be
        // lost.
        ClearPreselectedData();
        // The tab that another screen asked for is checked while the request is still filed.
        readPreselection();
        UpdateDataSource();
        list.Position = 0f;
    }

    public void ClearPreselectedData()
    {
        if (preselectedItem is null)
            return;

        preselectedRenderer.OrNull()?.Selected.SetValue(false);
        preselectedRenderer = null;
        preselectedItem = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        list.DataSource = this;
        tabCheckbox?.StateChanged.AddListener(OnCheckboxActivate);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A sorter of another type keeps the comparisons that it has.
        if (DataSorter is ShopDataSourceSorter sorter)
            sorter.SetComparisons(
                new Comparison<ArchetypeComponent>[]
                {
                    QuibProductExtensions.SortNewestFirst,
                    QuibProductExtensions.SortOldestFirst,
                    SortCostLowest,
                    SortCostHighest,
                    QuibProductExtensions.SortAlphabeticalAZ,
                    QuibProductExtensions.SortAlphabeticalZA,
                }
            );
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        readPreselection();
        openShopPopupBehaviour?.SetData(filterModelName, filterType);
    }

    private void readPreselection()
    {
        // With no request filed, an earlier wish stays as it is; only ClearPreselectedData removes
        // it.
        if (Finder.FindOrThrow<FHWDataManager>().Get<ShopNavigationModel>(ShopNavigationModel.Name) is { ArchID: { } wanted })
            preselectedItem = wanted;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!rebuildsFromProducts || products.Version == cachedProductsVersion)
            return;

        // However many AddProducts calls fall between two frames, the version is compared once a
        // frame, so they cost one rebuild here.
        cachedProductsVersion = products.Version;
        UpdateDataSource();
    }

    protected override void OnDestroyed() => tabCheckbox?.StateChanged.RemoveListener(OnCheckboxActivate);

    protected override void OnCellSelected(ListView view, ListCell cell)
    {
        base.OnCellSelected(view, cell);
        (cell as EzListItemRenderer)?.Selected.SetValue(true);
    }

    protected override void OnCellDeselected(ListView view, ListCell cell)
    {
        base.OnCellDeselected(view, cell);
        (cell as EzListItemRenderer)?.Selected.SetValue(false);
    }

    protected override void OnRowSelected(ListView view, int row)
    {
        // Before the products are loaded the panel is left alone. An empty list hides it, which is
        // what OnListReset relies on when it passes row 0 without any rows.
        if (!displayedProducts.IsLoaded)
            return;

        if (shownList.Count == 0)
        {
            selectionPanel.Show(false);
            return;
        }
        selectionPanel.Show(true);
        if (shownAt(row) is { } product)
            selectionPanel.SelectProduct(product, priced(product).shopPrice);
    }

    /// <summary>
    /// Empties the panel but does not hide it; only OnRowSelected shows or hides it.
    /// </summary>
    protected override void OnRowDeselected(ListView view, int row) => selectionPanel.SelectProduct(null, null);

    /// <summary>
    /// After a reload the first product is chosen, until the row of a product that another screen asked for is shown: the reload
    /// hands that row back the cell it had, and the product is chosen again all the same.
    /// </summary>
    protected override void OnListReset(ListView view)
    {
        base.OnListReset(view);
        preselectedRenderer = null;
        DeselectAll(view);
        if (RowCount(view) > 0)
            SelectRow(view, 0);
        else
            // Nothing to choose: the selection shows nothing either.
            OnRowSelected(view, 0);
    }

    /// <summary>
    /// Cells and the panel read their products through this, but RowCount counts displayedProducts.
    /// An override must keep the two in step, or rows past its end get no cell.
    /// </summary>
    protected virtual IReadOnlyList<ArchetypeComponent> shownList => displayedProducts.Data ?? [];

    protected ArchetypeComponent? shownAt(int row) => row >= 0 && row < shownList.Count ? shownList[row] : null;

    /// <summary>The product's entry; a product outside any numbered set is sold at the price of its own price attribute.</summary>
    protected ProductBannerPriceData priced(ArchetypeComponent product)
    {
        var entry = GetFromInfoMap(product.CatalogID());
        // A product without card set data fails this test and keeps the price from the map, as
        // does one with any set number but 0.
        if (product.TryGetOne<CardSetData>() is { SetNumber: 0 })
            entry.shopPrice = ShopPriceFromMapAttribute(product.Attributes.Peek(GameAttributes.ShopPrices));
        return entry;
    }

    private int tokensOf(ArchetypeComponent product) => GetFromInfoMap(product.CatalogID()).shopPrice?.Amount ?? 0;
}
