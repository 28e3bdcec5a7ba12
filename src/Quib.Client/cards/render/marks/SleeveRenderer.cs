namespace jux.cards.render;

/// <summary>Puts the player's sleeve on a card back: a material's texture slot, or the picture of a flat card face.</summary>
public sealed class SleeveRenderer : VersionedSubscriber<SleeveData>
{
    [Authored(Optional = true)]
    public AssetBundleItem<Texture>? assetBundleMaterial;

    protected override void dirtyUpdate()
    {
        if (assetBundleMaterial is not null && !string.IsNullOrEmpty(Model.Sleeve))
            assetBundleMaterial.LoadAsset(AssetBundleNames.FormatAssetRequest(BundleNames.Sleeves, Model.Sleeve));
    }
}
