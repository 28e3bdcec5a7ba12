/*
 * Owns the one PurchaseProjectionModel that the confirmation popup reads, filing it on creation
 * and removing it on destruction. The player's CurrencyModel is the watched model, so each wallet
 * change, such as a refund, reaches the projection through copyBalance.
 */
namespace jux.shop;

/// <summary>Files the purchase projection while the shop shows, and keeps its balance on the player's tokens.</summary>
public sealed class ShopPurchaseMediator : VersionedView<CurrencyModel>
{
    /// <summary>
    /// OnDestroyed removes the projection by this name, so it must match the name it was filed
    /// under.
    /// </summary>
    [Authored]
    public string shopPurchaseModelName = PurchaseProjectionModel.Name;

    private readonly PurchaseProjectionModel purchaseModel = new();
    private FHWDataManager? dataManager;

    public PurchaseProjectionModel Projection => purchaseModel;

    protected override void OnCreate()
    {
        dataManager = Finder.FindOrThrow<FHWDataManager>();
        dataManager.Add(purchaseModel);
    }

    protected override void OnStart()
    {
        base.OnStart();
        copyBalance();
        if (BaseUserModel.Current is { } user)
            Model = user.CurrencyModel;
    }

    protected override void OnDestroyed() => Finder.TryFind<FHWDataManager>()?.Remove(shopPurchaseModelName);

    protected override void dirtyUpdate() => copyBalance();

    private void copyBalance()
    {
        // Without a user, or with a negative amount, the projection keeps its last balance.
        if (BaseUserModel.Current?.CurrencyModel.CurrencyValue(AttributeIds.Tokens) is >= 0 and var tokens)
            purchaseModel.TokenBalance.Value = tokens;
    }
}
