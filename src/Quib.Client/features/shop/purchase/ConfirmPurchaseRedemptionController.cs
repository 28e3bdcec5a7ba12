/*
 * Shows the purchase held in the shared PurchaseProjectionModel and turns a confirmation into a
 * CatalogPurchaseCommand. OnCreate fetches the models by name, so ShopPurchaseMediator must have
 * filed the projection before this popup is made. Each change of the projection runs dirtyUpdate,
 * which redraws the amounts and stores the cost and purchase type that ConfirmClicked uses later.
 */
namespace jux.shop;

/// <summary>
/// Asks before a purchase: the product, how many, the cost and the balance before and after. Confirming closes the popup, starts the
/// purchase and, in tokens, takes the cost off the balance at once; the server's wallet later sets the real amount.
/// </summary>
public sealed class ConfirmPurchaseRedemptionController : VersionedView<PurchaseProjectionModel>
{
    /// <summary>Takes the number of units.</summary>
    public const string QuantityKey = "shop.confirm.quantity";

    [Authored]
    public TriggeredInstantiator itemRendererInstantiator = null!;

    [Authored]
    public JuxFTPTextArea costOfLabel = null!;

    [Authored]
    public ShopCurrencyRenderer balanceAfterDisplay = null!;

    [Authored]
    public ShopCurrencyRenderer costOfDisplay = null!;

    [Authored]
    public ShopCurrencyRenderer currentBalanceDisplay = null!;

    [Authored, SpriteName]
    public string tokenSpriteName = Icons.Coin;

    [Authored]
    public ImageButton ConfirmBtn = null!;

    private AvailableProductsModel? productsModel;
    private MediumUnivItemRenderer? itemRenderer;
    /// <summary>
    /// The cost last shown to the player, set by dirtyUpdate; ConfirmClicked takes this amount off
    /// the balance.
    /// </summary>
    private int cost;

    public string CurrentPurchaseType { get; private set; } = "";

    public void ConfirmClicked()
    {
        var quantity = Model.Quantity.Value;
        var product = Model.Product.Value;
        // This list and the catalogue ids run in parallel, one entry per unit: a quantity of 3
        // gives the product three times and its name's id three times. Without a product both are
        // empty.
        var selections = product is null ? [] : Enumerable.Repeat(product, quantity).ToList();
        var catalogueIds = Enumerable
            .Repeat(product?.Attributes.Peek(GameAttributes.Name)?.ID ?? "", product is null ? 0 : quantity)
            .ToList();
        // Until the catalogue has loaded a click does nothing, and the popup stays open.
        if (productsModel is not { productsLoaded: true })
            return;

        var models = Finder.FindOrThrow<FHWDataManager>();
        // The new command files itself under the same name in its constructor, so an older pending
        // one has to leave first.
        if (models.Get(CatalogPurchaseCommand.PendingPurchaseName) is ClientTransaction pending)
            pending.Dispose();
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
        new CatalogPurchaseCommand(Model.Currency?.Key ?? 0, catalogueIds, selections, Model.ProjectedExpense, CurrentPurchaseType).Start();
        // Compared by reference with the one Tokens attribute. In another currency the local
        // balance is left alone.
        if (!ReferenceEquals(Model.Currency, GameAttributes.Tokens))
            return;

        // Lowers the projection and the player's wallet by the same amount, since
        // ShopPurchaseMediator copies the wallet into the projection and would otherwise undo the
        // first change.
        Model.TokenBalance.Value -= cost;
        BaseUserModel.Current?.CurrencyModel.IncrementCurrency(AttributeIds.Tokens, -cost);
    }

    public void Cancel() => Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);

    protected override void OnCreate()
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        Model = models.Get<PurchaseProjectionModel>(PurchaseProjectionModel.Name);
        productsModel = models.Get<AvailableProductsModel>(AvailableProductsModel.Name);
        // When nothing is instantiated the popup works without a picture of the product, as
        // dirtyUpdate skips a null renderer.
        itemRenderer = itemRendererInstantiator.Instantiate()?.GetComponent<MediumUnivItemRenderer>();
    }

    protected override void dirtyUpdate()
    {
        itemRenderer?.Init(
            0,
            new MediumUnivItemData(Model.Product.Value, 1, MediumUnivItemRenderer.RenderStyles.Shop, Model.ShopPrice.Value)
        );
        cost = Model.ProjectedExpense;
        var amount = Model.Balance;
        // Stays empty for a currency other than tokens, so the three amounts then get no sprite
        // name.
        var sprite = "";
        if (ReferenceEquals(Model.Currency, GameAttributes.Tokens))
        {
            sprite = tokenSpriteName;
            CurrentPurchaseType = CatalogPurchaseCommand.TokenPurchaseType;
        }
        costOfLabel.Text = L.LT(QuantityKey, Model.Quantity.Value);
        balanceAfterDisplay.UpdateContents(sprite, amount - cost);
        costOfDisplay.UpdateContents(sprite, cost);
        currentBalanceDisplay.UpdateContents(sprite, amount);
        // A balance equal to the cost is enough. Below it the balance after shows as negative and
        // the button is off.
        ConfirmBtn.IsEnabled = amount >= cost;
    }
}
