namespace jux.shop;

/// <summary>Enables a button that leads to the shop only while the shop is open.</summary>
public sealed class ShopButtonMediator : Behaviour
{
    [Authored]
    public NavButtonSpriteSwap Swapper = new();

    private ShopFeatureModel? shopModel;
    private bool? cachedShopStatus;

    protected override void OnStart() => shopModel = ShopFeatureModel.Find();

    protected override void OnFrame()
    {
        if (shopModel is not { ShopEnabled: var isOpen } || isOpen == cachedShopStatus || SceneLoader.ActiveScene == SceneNames.Shop)
            return;

        cachedShopStatus = RequireComponent<ImageButton>().IsEnabled = isOpen;
        Swapper.SwapSprites(isOpen);
    }
}
