namespace jux.shop;

/// <summary>A tab of the shop: the filter group it shows and the check box that chooses it.</summary>
public sealed record ShopTab(ShopFilterModel.Filters Filter, CheckBox TabCheckbox);

/// <summary>
/// Loads the shop's catalogue when the screen starts, with its advertisements and best sellers, and hands each product with its
/// price and banner to the lists of the tabs that show it. A tab that another screen asked for is chosen first.
/// </summary>
public sealed class AvailableProductsMediator : Behaviour
{
    [Authored]
    public ShopTab[] tabs = [];

    [Authored]
    public ShopProductListDataSource packsTabDataSource = null!;

    [Authored]
    public ShopProductListDataSource gameplayTabDataSource = null!;

    [Authored]
    public ShopProductListDataSource decksTabDataSource = null!;

    [Authored]
    public FeaturedTabProductListDataSource featuredTabDataSource = null!;

    [Authored]
    public FeaturedAdRotator adRotator = null!;

    /// <summary>Stands where the featured products would, to say why none can be shown.</summary>
    [Authored(Optional = true)]
    public JuxFTPTextArea? featuredNote;

    private readonly AvailableProductsModel productsModel = new();
    private FHWDataManager? dataManager;
    private ArchetypesUtil? archUtil;

    private const string FailedTitleKey = "shop.catalogue.failed.title";
    private const string FailedBodyKey = "shop.catalogue.failed.body";
    private const string AdvertisementsFailedKey = "shop.featured.ads_failed";
    private const string NoAdvertisementsKey = "shop.featured.no_ads";

    /// <summary>True once the catalogue's three answers have been handled.</summary>
    public bool Loaded { get; private set; }

    /// <summary>True once the server has refused to list its products.</summary>
    public bool Failed { get; private set; }

    /// <summary>The maps that a product of each type goes into, in order; a type that is not listed is not shown.</summary>
    public static IReadOnlyList<ShopFilterModel.Filters> RouteOf(ProductTypes? type) =>
        type switch
        {
            ProductTypes.AvatarItems or ProductTypes.DeckBox => [ShopFilterModel.Filters.Gameplay, ShopFilterModel.Filters.Featured],
            ProductTypes.Sleeve => [ShopFilterModel.Filters.Featured, ShopFilterModel.Filters.Gameplay],
            ProductTypes.Decks => [ShopFilterModel.Filters.Decks, ShopFilterModel.Filters.Featured],
            ProductTypes.Packs => [ShopFilterModel.Filters.Packs, ShopFilterModel.Filters.Featured],
            _ => [],
        };

    protected override IEnumerator OnStartRoutine()
    {
        archUtil = Finder.FindOrThrow<ArchetypesUtil>();
        dataManager = Finder.FindOrThrow<FHWDataManager>();
        if (dataManager.Get<ShopNavigationModel>(ShopNavigationModel.Name) is { } navigation)
            StartRoutine(openTab(navigation));

        productsModel.ModelName = AvailableProductsModel.Name;
        dataManager.Add(productsModel);
        return loadCatalogue();
    }

    protected override void OnDestroyed()
    {
        Finder.TryFind<FHWDataManager>()?.Remove(AvailableProductsModel.Name);
        Finder.TryFind<ImageCacheManager>()?.ClearCache();
    }

    /// <summary>
    /// Chooses the tab that was asked for once its check box has started, and only then forgets the request, so that the tab's list
    /// still finds the product to choose as it shows.
    /// </summary>
    private IEnumerator openTab(ShopNavigationModel navigation)
    {
        foreach (var tab in tabs.Where(tab => tab.Filter == navigation.tab))
        {
            while (!tab.TabCheckbox.HasStarted)
                yield return null;
            tab.TabCheckbox.IsChecked = true;
        }
        dataManager!.Remove(ShopNavigationModel.Name);
    }

    private IEnumerator loadCatalogue()
    {
        var session = SessionProvider.Find();
        // Any of the three lists that the server cannot make is refused alike, each refusal answering the earliest unanswered one.
        var refusals = new RefusalsInOrder<ProductRetrievalFailure>(session);
        var available = refusals.Ask<AvailableProducts>(ProductRequests.GetAvailableProducts());
        var featured = refusals.Ask<FeaturedProducts>(SessionProvider.GenerateSimpleMessage(ShopWire.GetFeaturedProducts));
        var topSelling = refusals.Ask<TopSellingProducts>(ProductRequests.GetTopSellingProducts());
        yield return new ExecuteParallel(available, featured, topSelling);
        if (available.ResponseResult == SessionResponseResult.Failure)
        {
            showFailure();
            yield break;
        }
        if (available.SuccessResponse is not { } catalogue)
            yield break;

        yield return processAvailableProducts(catalogue);
        if (featured.SuccessResponse?.Products is { Length: > 0 } advertisements)
            adRotator.Products = advertisements;
        else
            adRotator.ShowNone(
                L.LT(featured.ResponseResult == SessionResponseResult.Failure ? AdvertisementsFailedKey : NoAdvertisementsKey)
            );
        featuredTabDataSource.AddTopSellingProducts(topSelling.SuccessResponse?.Products ?? []);
        Loaded = true;
    }

    /// <summary>
    /// The catalogue was refused: the lists, the featured one too, stop waiting and say so where their
    /// products would stand, the chosen product's panel gives way to a note that the shop could not be
    /// loaded, the advertisements stop turning, and a notice tells the player, who may go back by the bar.
    /// </summary>
    private void showFailure()
    {
        Failed = true;
        foreach (var source in new[] { packsTabDataSource, decksTabDataSource, gameplayTabDataSource })
            source.noItemsKey = FailedBodyKey;
        allDoneLoading();
        featuredTabDataSource.selectionPanel.ShowUnavailable(L.LT(FailedTitleKey));
        featuredNote?.Text = L.LT(FailedBodyKey);
        adRotator.ShowNone(L.LT(AdvertisementsFailedKey));
        StandardDialog.DefaultDialog(L.LT(FailedTitleKey), L.LT(FailedBodyKey));
    }

    private IEnumerator processAvailableProducts(AvailableProducts message)
    {
        if (message.NewArchetypes is not { Length: > 0 } added)
        {
            allDoneLoading();
            yield break;
        }

        productsModel.productsLoaded = true;
        productsModel.catalogIDs.Clear();
        var maps = new Dictionary<ShopFilterModel.Filters, List<(ArchetypeComponent, ProductBannerPriceData)>>
        {
            [ShopFilterModel.Filters.Packs] = [],
            [ShopFilterModel.Filters.Featured] = [],
            [ShopFilterModel.Filters.Gameplay] = [],
            [ShopFilterModel.Filters.Decks] = [],
        };
        packsTabDataSource.Reset();
        featuredTabDataSource.Reset();
        gameplayTabDataSource.Reset();
        decksTabDataSource.Reset();
        archUtil!.CacheDynamicArchetypes(added);
        // The archetypes are made from the same answer, which may reach their source a frame later.
        if (archUtil.GetArchetype(added[0].ArchetypeID) is null)
            yield return null;

        foreach (var record in added)
        {
            if (archUtil.GetArchetype(record.ArchetypeID) is not { } product)
                continue;

            var banner = message.BannerArchetypes.GetValueOrDefault(record.ArchetypeID) ?? new ProductBannerInfo();
            var price = message.PriceMap.TryGetValue(record.ArchetypeID, out var prices)
                ? ShopProductListDataSource.ShopPriceFromMapAttribute(prices)
                : new ShopCurrencyAmount();
            foreach (var tab in RouteOf(product.ProductType()))
                maps[tab].Add((product, new ProductBannerPriceData(banner, price)));
            productsModel.catalogIDs.Add(product.CatalogID());
        }
        decksTabDataSource.AddProducts(maps[ShopFilterModel.Filters.Decks]);
        featuredTabDataSource.AddProducts(maps[ShopFilterModel.Filters.Featured]);
        gameplayTabDataSource.AddProducts(maps[ShopFilterModel.Filters.Gameplay]);
        packsTabDataSource.AddProducts(maps[ShopFilterModel.Filters.Packs]);
        allDoneLoading();
    }

    private void allDoneLoading()
    {
        featuredTabDataSource.ProductsDoneLoading();
        decksTabDataSource.ProductsDoneLoading();
        packsTabDataSource.ProductsDoneLoading();
        gameplayTabDataSource.ProductsDoneLoading();
    }
}
