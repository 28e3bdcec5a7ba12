namespace jux.cards.render;

/// <summary>Puts the player's sleeve on a card back.</summary>
public sealed class SleeveRenderer : VersionedSubscriber<SleeveData>
{
    [Authored(Optional = true)]
    public AssetBundleMaterial? assetBundleMaterial;

    protected override void dirtyUpdate()
    {
        if (assetBundleMaterial is not null && !string.IsNullOrEmpty(Model.Sleeve))
            assetBundleMaterial.LoadAsset(AssetBundleNames.FormatAssetRequest(BundleNames.Sleeves, Model.Sleeve));
    }
}
