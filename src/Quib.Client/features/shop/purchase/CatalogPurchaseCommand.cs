/*
 * Carries one purchase from request to answer. The constructor files the command under
 * PendingPurchaseName, and start listens for the four possible answers before it sends the
 * request. A purchase message leads to onPurchased, which logs, reports success and acknowledges;
 * the three refusals all go through fail, which refunds, tells the player and disposes. The token
 * refund mirrors the deduction that ConfirmPurchaseRedemptionController makes right after it
 * starts the command, so the two must change together.
 */
using jux.trade;

namespace jux.shop;

/// <summary>
/// Buys catalogue products: sends the purchase, shows a wait dialog and ends with the server's first answer. A refusal gives back
/// the tokens that the confirmation took off the balance; while it waits it is filed as the pending purchase.
/// </summary>
public sealed class CatalogPurchaseCommand : ClientTransaction, INamedModel
{
    public const string PendingPurchaseName = "PendingCatalogPurchase";

    /// <summary>The purchase kind of a purchase in tokens, the only one that the confirmation takes off the balance at once.</summary>
    public const string TokenPurchaseType = "tokens";

    /// <summary>
    /// Lazy, so that the texts are looked up when first needed and not when the class is first
    /// used; after that the same text is kept.
    /// </summary>
    private static readonly Lazy<string?> waitTitle = new(() => L.LT("shop.purchase.wait.title"));
    private static readonly Lazy<string?> waitBody = new(() => L.LT("shop.purchase.wait.body"));
    private static readonly Lazy<string?> failureTitle = new(() => L.LT("shop.purchase.failed.title"));
    private static readonly Lazy<string?> shopClosedTitle = new(() => L.LT("shop.purchase.closed.title"));
    private static readonly Lazy<string?> shopClosedBody = new(() => L.LT("shop.purchase.closed.body"));

    private readonly int cur;
    private readonly List<string> catProducts;
    private readonly List<ArchetypeComponent> selections;
    private readonly int cost;
    private readonly string purchaseType;
    private readonly FHWDataManager dataManager;
    /// <summary>
    /// Null until start runs, so a command that is disposed before it was started has no listeners
    /// to remove.
    /// </summary>
    private SessionProvider? messageCenter;

    /// <summary>
    /// The command is filed here, not in start, so whoever makes a new one must first clear away
    /// the pending one, or register leaves the new one unfiled.
    /// </summary>
    public CatalogPurchaseCommand(
        int currency,
        List<string> catalogueIds,
        List<ArchetypeComponent> selections,
        int cost,
        string purchaseType
    )
    {
        ModelName = PendingPurchaseName;
        dataManager = Finder.FindOrThrow<FHWDataManager>();
        register();
        (cur, catProducts, this.selections, this.cost, this.purchaseType) = (currency, catalogueIds, selections, cost, purchaseType);
    }

    public string? ModelName { get; set; }

    public IReadOnlyList<string> CatalogueIds => catProducts;

    protected override void start()
    {
        messageCenter = SessionProvider.Find();
        // Listening begins before the request is written, so that no answer can come in unheard.
        messageCenter.AddListener<ProductPurchaseFailure>(onPurchaseFailure);
        messageCenter.AddListener<ProductsPurchased>(onPurchased);
        messageCenter.AddListener<StoreIsClosed>(onStoreClosed);
        messageCenter.AddListener<OfferRetrievalFailure>(onOfferFailure);
        displayWaitDialog(waitTitle.Value, waitBody.Value);
        // One id goes out for each unit: three units of a product send its archetype id three
        // times.
        messageCenter.Write(
            OutgoingRequests.PurchaseCatalogProducts(cur, catProducts, selections.Select(selection => (Guid)selection.ArchetypeID))
        );
    }

    protected override void dispose()
    {
        messageCenter?.RemoveListener<ProductPurchaseFailure>(onPurchaseFailure);
        messageCenter?.RemoveListener<ProductsPurchased>(onPurchased);
        messageCenter?.RemoveListener<StoreIsClosed>(onStoreClosed);
        messageCenter?.RemoveListener<OfferRetrievalFailure>(onOfferFailure);
        // Harmless after onPurchased has already unregistered, since unregister removes the entry
        // only while it is this command.
        unregister();
    }

    private void onPurchased(ProductsPurchased message)
    {
        closeWaitDialog();
        var kontagent = Finder.TryFind<KontagentManager>();
        // Selections hold one entry per unit, so buying three of a pack logs three events.
        foreach (var selection in selections)
            kontagent?.LogKontagentMessage(
                new KontagentEvent(
                    CollectionAndProductsUtil.IsTreasureBox(selection)
                        ? AnalyticsWire.Events.ShopTreasureBoxPurchase
                        : AnalyticsWire.Events.ShopPurchase,
                    purchaseType,
                    selection.ProductType()?.ToString(),
                    selection.TryGetOne<NameData>()?.Name
                )
            );
        // Frees the pending name before success is reported, so that whatever reacts to the
        // success can already file another purchase.
        unregister();
        successWithoutDialog();
        Finder.TryFind<Notifications>()?.Acknowledge(message);
    }

    private void onPurchaseFailure(ProductPurchaseFailure message) => fail(failureTitle.Value, message.Error?.DisplayText);

    private void onOfferFailure(OfferRetrievalFailure message) => fail(L.LT("shop.purchase.offer.title"), message.Reason?.DisplayText);

    /// <summary>Nothing was bought, so the tokens come back as for every other refusal.</summary>
    private void onStoreClosed(StoreIsClosed _) => fail(shopClosedTitle.Value, shopClosedBody.Value);

    private void fail(string? title, string? body)
    {
        // The wait dialog must go before the failure dialog opens. The body may be null when the
        // server's message carries no error or reason.
        refund();
        closeWaitDialog();
        StandardDialog.DefaultDialog(title, body);
        Dispose();
    }

    private void refund()
    {
        // Gives back the cost only for a token purchase, as nothing was taken off for another
        // kind. With 500 tokens and a cost of 120 the balance went to 380, and a refusal brings it
        // back to 500. Without a user model nothing is refunded.
        if (purchaseType == TokenPurchaseType && dataManager.Get<UserModel>(UserModel.Name) is { } user)
            user.CurrencyModel.IncrementCurrency(AttributeIds.Tokens, cost);
    }

    private void register()
    {
        if (dataManager.HasKey(PendingPurchaseName))
        {
            // The command still runs after this; it just cannot be found under the pending name.
            Log.Error("A catalogue purchase is already under way; this one is not filed as pending.");
            return;
        }
        dataManager.Add(this);
    }

    private void unregister()
    {
        // The identity test keeps a command that was never filed from removing another one's
        // entry.
        if (dataManager.Get(PendingPurchaseName) == this)
            dataManager.Remove(PendingPurchaseName);
    }
}
