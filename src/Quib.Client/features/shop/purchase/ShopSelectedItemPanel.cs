namespace jux.shop;

/// <summary>
/// The product chosen in a shop tab, large, with how many to buy, what that costs, and the button that buys it in tokens.
/// </summary>
public sealed class ShopSelectedItemPanel : VersionedView<PurchaseProjectionModel>
{
    [Authored]
    public LargeUnivItemRenderer itemRenderer = null!;

    [Authored]
    public AdjustableNumberSpinner quantitySpinner = null!;

    /// <summary>How many of one product a single purchase may hold; a wardrobe item is owned once, so it is sold one at a time.</summary>
    [Authored]
    public int mostAtOnce = 10;

    [Authored]
    public JuxFTPTextArea tokenCostDisplay = null!;

    [Authored]
    public ImageButton tokenRedeemButton = null!;

    [Authored]
    public SceneObject tokenRedemption = null!;

    /// <summary>Said under the pointer by the buy button while the tokens do not reach the price: greyed, it would not say why.</summary>
    [Authored(Optional = true), TextKey]
    public string? shortOfTokensTooltip;

    /// <summary>The confirmation that the buy button opens.</summary>
    [Authored]
    public Transform confirmTemplate = null!;

    [Authored]
    public Color validTextColor = Color.White;

    [Authored]
    public Color invalidTextColor = Palette.Danger;

    /// <summary>Says that the chosen wardrobe item is owned already.</summary>
    [Authored(Optional = true)]
    public ShopOwnedMark? ownedMark;

    /// <summary>Stands in the panel's place while a tab shows no product, and says why nothing is chosen.</summary>
    [Authored(Optional = true)]
    public SceneObject? nothingChosen;

    /// <summary>The note's sentence.</summary>
    [Authored(Optional = true)]
    public JuxFTPTextArea? nothingChosenText;

    private BaseUserModel? userModel;
    private SceneObject? shortOfTokens;

    private static int tokens(BaseUserModel? user) => user?.CurrencyModel.CurrencyValue(AttributeIds.Tokens) ?? CurrencyModel.Unavailable;

    /// <summary>Shows the panel, or hides it and shows the note in its place when the tab has no product to choose.</summary>
    public void Show(bool shown)
    {
        SceneObject.SetActive(shown);
        nothingChosen?.SetActive(!shown);
    }

    /// <summary>Hides the panel for good, its note saying why no product can be chosen.</summary>
    public void ShowUnavailable(string? why)
    {
        Show(false);
        nothingChosenText?.Text = why;
    }

    public void SelectProduct(ArchetypeComponent? product, ShopCurrencyAmount? price)
    {
        if (product is not null)
            quantitySpinner.MaxValue = product.IsAvatarItem() ? 1 : mostAtOnce;
        quantitySpinner.SetEnabled(product is not null);
        ownedMark?.Product = product;
        quantitySpinner.CurrentValue = 1;
        if (product is null || Model is null)
            return;

        itemRenderer.Init(0, new LargeUnivItemData(product, 1, LargeUnivItemRenderer.RenderStyles.Shop, price));
        Model.Product.Value = product;
        Model.ShopPrice.Value = price ?? new();
        Model.Quantity.Value = 1;
        if (tokens(userModel) is >= 0 and var balance)
            Model.TokenBalance.Value = balance;
        if (price is not null)
            tokenRedemption.SetActive(price.Amount > 0);
    }

    /// <summary>Chooses tokens as the currency and asks the player to confirm.</summary>
    public void TokenButtonClicked()
    {
        if (Model is null)
            return;

        Model.Currency = GameAttributes.Tokens;
        Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(confirmTemplate, isModal: true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        quantitySpinner.Transform.AddListener<AdjustableNumberSpinner.SpinnerChangedEvent>(spinnerChanged);
        userModel = BaseUserModel.Current;
        Model = Finder.FindOrThrow<FHWDataManager>().Get<PurchaseProjectionModel>(PurchaseProjectionModel.Name);
        if (tokens(userModel) < 0)
            itemRenderer.SceneObject.SetActive(false);
        else if (Model is not null)
            Model.TokenBalance.Value = tokens(userModel);
    }

    protected override void OnDestroyed() =>
        quantitySpinner.Transform.RemoveListener<AdjustableNumberSpinner.SpinnerChangedEvent>(spinnerChanged);

    protected override void dirtyUpdate()
    {
        if (Model.Product.Value is null)
            return;

        tokenRedeemButton.IsEnabled = Model.CanPurchaseWithTokens;
        if (shortOfTokensTooltip is not null)
        {
            shortOfTokens ??= tokenRedeemButton.AddStandIn().With(new BasicStringUITooltipReceiver { TooltipText = shortOfTokensTooltip });
            shortOfTokens.SetActive(!Model.CanPurchaseWithTokens);
        }
        tokenCostDisplay.Text = Amounts.Text(Model.ProjectedTokenExpense);
        tokenCostDisplay.Color = Model.CanPurchaseWithTokens ? validTextColor : invalidTextColor;
    }

    private void spinnerChanged(AdjustableNumberSpinner.SpinnerChangedEvent changed) => Model?.Quantity.Value = changed.currentValue;
}
