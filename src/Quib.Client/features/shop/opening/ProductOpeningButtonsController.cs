namespace jux.shop;

/// <summary>
/// The buttons at the end of a pack sequence: open the next copy of the product while the player has one, else get more in the shop,
/// and done. Each acts once; the tutorial hides the action and is moved on by done.
/// </summary>
public sealed class ProductOpeningButtonsController : VersionedSubscriber<ProductsOpenedData>
{
    public const string OpenNextKey = "shop.opening.openNext";
    public const string GetMoreKey = "shop.opening.getMore";

    [Authored]
    public SceneObject buttonsGrid = null!;

    [Authored]
    public JuxFTPTextArea actionButtonText = null!;

    [Authored]
    public SceneObject actionButton = null!;

    [Authored(Optional = true)]
    public SceneObject? doneButton;

    public string openNextText = OpenNextKey;
    public string getMoreText = GetMoreKey;
    public bool allowGetMore = true;

    private OpenProductOptionsData? sequenceData;
    private PackOpenFullSequenceCoordinator? packCoordinator;
    private ShopFeatureModel shopModel = null!;
    private bool cachedStoreState = true;
    private bool actionUsed;
    private bool doneUsed;

    protected override void start()
    {
        packCoordinator = GetComponentInParent<PackOpenFullSequenceCoordinator>();
        shopModel =
            Finder.FindOrThrow<FHWDataManager>().Get<ShopFeatureModel>(ShopFeatureModel.Name)
            ?? throw new InvalidOperationException("The opening buttons need the shop's switches.");
        cachedStoreState = shopModel.ShopEnabled;
        refresh();
    }

    protected override void update()
    {
        base.update();
        if (shopModel is null || shopModel.ShopEnabled == cachedStoreState)
            return;
        cachedStoreState = shopModel.ShopEnabled;
        refresh();
    }

    protected override void dataChanged()
    {
        sequenceData = Data.TryGetOne<OpenProductOptionsData>();
        base.dataChanged();
    }

    protected override void dirtyUpdate() => refresh();

    public void OnActionClicked()
    {
        if (actionUsed || packCoordinator?.getMozActive() == true || Model.OpenedPack is not { } product)
            return;
        actionUsed = true;
        if (Model.HasPacksLeftInCollection)
        {
            ProductOpeningProvider.Get().Hide();
            new OpenProductCommand(product.ArchetypeID, expedited: true).Execute();
            return;
        }
        var tab = product.TryGetOne<ProductComponent>() is { DeckArchetypeID: not null } deck
            ? deck.IsDeck
                ? ShopFilterModel.Filters.Decks
                : ShopFilterModel.Filters.Packs
            : ShopFilterModel.Filters.Packs;
        Finder.FindOrThrow<FHWDataManager>().Add(new ShopNavigationModel(tab, null));
        new ChangeSceneCommand(SceneNames.Shop).Execute();
    }

    public void OnDoneClicked()
    {
        // A tap is ignored while a dealt card is enlarged; Return, which stands for Done, is not a tap, and the pointer that rests on
        // the card it tore the pack over would otherwise keep the key from closing the sequence.
        if (doneUsed || (WidgetInput.CurrentTouch is not null && packCoordinator?.getMozActive() == true))
            return;
        doneUsed = true;
        if (sequenceData is { tutorial: true })
            ProductOpeningProvider.Get().Advance();
        else
            ProductOpeningProvider.Get().CloseSequence();
    }

    private void refresh()
    {
        if (Data is null)
            return;
        string? key =
            sequenceData is { tutorial: true } ? null
            : Model.HasPacksLeftInCollection ? openNextText
            : allowGetMore && cachedStoreState && SceneLoader.CanLoad(SceneNames.Shop) ? getMoreText
            : null;
        actionButton.SetActive(key is not null);
        if (key is not null)
            actionButtonText.Text = L.LT(key) ?? "";
    }
}
