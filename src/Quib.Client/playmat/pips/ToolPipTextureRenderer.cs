namespace jux.playmat;

/// <summary>
/// Shows on a tool pip the round picture of its tool card from the card's set bundle, and a plain tool mark until it has come.
/// </summary>
public sealed class ToolPipTextureRenderer : VersionedSubscriber<EntityNameData>
{
    [Authored]
    public AssetBundleTexture assetBundleMaterial = null!;

    private ResourceLoader? resources;

    protected override void OnCreate()
    {
        resources = Finder.TryFind<ResourceLoader>();
        assetBundleMaterial.SetDefaultTexture(ResourceLoader.GetTexture(resources, CardNaming.ToolPipDefault));
    }

    protected override void dirtyUpdate()
    {
        if (Data.TryGetOne<CollectorNumberLookup>() is not { Set: { } set } number || Data.TryGetOne<CardKindLookup>() is not { } kind)
            return;

        assetBundleMaterial.LoadAsset(string.Format(CardNaming.Pip, set, CardImageRenderer.textureLookup(number, kind)));
    }
}
