namespace jux.playmat;

/// <summary>
/// Loads one texture by its asset name and keeps it in the shared image cache, for a piece that shows it once it is there.
/// </summary>
public sealed class FetchAndStoreTexture : Behaviour
{
    /// <summary>Names no asset: the fetch completes at once with no texture.</summary>
    public const string NoAsset = "";

    [Authored(Optional = true)]
    public string assetName = NoAsset;

    public Texture? TextureAsset { get; private set; }

    public bool Complete { get; private set; }

    public void SetTextureAsset(Texture? texture) => TextureAsset = texture;

    public void SetComplete(bool complete) => Complete = complete;

    protected override IEnumerator OnStartRoutine()
    {
        if (string.IsNullOrEmpty(assetName))
        {
            SetComplete(true);
            yield break;
        }

        if (AssetManager.Find().Get<Texture>(assetName) is not { } request)
        {
            SetComplete(true);
            yield break;
        }

        while (!request.Completed)
            yield return null;

        if (request.State == AssetRequestStates.Loaded && request.Asset is not null && AssetBundleImageCache.TryFind(out var cache))
        {
            if (!cache.Contains(assetName))
                cache.AddTexture(assetName, request.Asset);
            SetTextureAsset(cache.GetTexture(assetName, this, RequesterType.None));
        }
        SetComplete(true);
    }
}
