namespace jux.shop;

/// <summary>Shows, hides and enables the codes entry as its feature data says.</summary>
public sealed class RedeemCodesDataListener : VersionedSubscriber<FeatureVisibilityData>
{
    [Authored(Optional = true)]
    public SceneObject? objectToHide;

    [Authored(Optional = true)]
    public ImageButton? buttonToDisable;

    private RedeemCodesSubMenuItem? menuItem;

    protected override void OnCreate() => menuItem = GetComponent<RedeemCodesSubMenuItem>();

    protected override void dirtyUpdate()
    {
        var feature = Model;
        objectToHide?.SetActive(feature.IsVisible);
        buttonToDisable?.IsEnabled = feature.IsEnabled;
        menuItem?.ShowRedeemCodes = feature.IsVisible;
    }
}

/// <summary>Takes the codes entry off its menu while the server hides the feature.</summary>
public sealed class RedeemCodesSubMenuItem : GlobalNavSubMenuItem
{
    [NotCopied]
    public bool ShowRedeemCodes
    {
        get;
        set
        {
            field = value;
            updateLayout();
        }
    } = true;

    public override bool IsEnabled() => ShowRedeemCodes;
}

/// <summary>Leads the player off the shop, after a notice, when the server closes it.</summary>
public sealed class CommerceMediator : HandleFeatureClosed
{
    [Authored]
    public string scene = SceneNames.Shop;

    [Authored]
    public string featureName = FeatureWire.Shop;

    [TextKey]
    public string downMessageHeader = "shop.closed.title";

    protected override string getScene() => scene;

    protected override string getFeatureName() => featureName;

    protected override string getDownMessageHeaderLocKey() => downMessageHeader;
}
