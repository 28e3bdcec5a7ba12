/*
 * Copies the shop model's switches for code redemption into a FeatureVisibilityData, which
 * subscribers such as RedeemCodesDataListener turn into what the player sees. The copy is made on
 * enabling, whenever the model's version moves, and after a message that a feature closed. The
 * overridden getters hand the base class the scene, feature and notice that it works with.
 */
using fhw.core.switchboard.messages;

namespace jux.shop;

/// <summary>
/// The menu entry that leads to the codes screen: it follows the server's switches for redeeming codes, stays pressed on that screen,
/// and leads the player away from it, after a notice, when the server closes the feature.
/// </summary>
public sealed class RedeemCodesMediator : HandleFeatureClosed
{
    [Authored]
    public bool turnOffColliderOnly;

    [Authored]
    public string featureName = FeatureWire.CodeRedemption;

    [Authored]
    public string scene = SceneNames.ShopCodeRedemption;

    [TextKey]
    public string downMessageHeader = "shop.redeemcodes.closed.title";

    private readonly FeatureVisibilityData mediatorData = new();
    private ShopFeatureModel? shopModel;
    private ulong cachedShopModelVersion;
    private SceneTransitionButton? transitionButton;
    private BoxCollider? boxCollider;

    protected override string getScene() => scene;

    protected override string getFeatureName() => featureName;

    protected override string getDownMessageHeaderLocKey() => downMessageHeader;

    protected override void OnEnabled()
    {
        shopModel = ShopFeatureModel.Find();
        applyButtonState();
    }

    protected override void start()
    {
        // The provider, the transition button and the collider are each optional: the codes screen
        // adds this component to an object with none of them.
        GetComponent<SubscriptionProvider>()?.SetData(new DataComposition(mediatorData));
        transitionButton = GetComponent<SceneTransitionButton>();
        boxCollider = GetComponent<BoxCollider>();
    }

    protected override void OnFrame()
    {
        // Changes are noticed by comparing version numbers each frame, so a model change shows up
        // on the next frame at the latest.
        if (shopModel is not null && shopModel.Version != cachedShopModelVersion)
        {
            cachedShopModelVersion = shopModel.Version;
            applyButtonState();
        }

        // Has to come after the refresh above, which may have just enabled the entry again
        // although its button is forced off.
        if (transitionButton is not { ButtonForcedOff: true } || !mediatorData.IsEnabled)
            return;
        // In this mode only the collider goes off and the data stays enabled, so subscribers are
        // not told to disable anything.
        if (turnOffColliderOnly && boxCollider is { Enabled: true })
            boxCollider.Enabled = false;
        else if (!turnOffColliderOnly)
            mediatorData.SetEnabled(false);
    }

    protected override void handleFeatureClosed(FeatureIsClosed msg)
    {
        base.handleFeatureClosed(msg);
        applyButtonState();
    }

    private void applyButtonState()
    {
        if (shopModel is null)
            return;

        // Hiding leaves the enabled flag at its last value; it is read afresh from the model once
        // the entry is visible again.
        if (shopModel.CodeRedemptionHidden)
            mediatorData.SetVisible(false);
        else
        {
            mediatorData.SetVisible(true);
            mediatorData.SetEnabled(shopModel.CodeRedemptionEnabled);
        }
    }
}
