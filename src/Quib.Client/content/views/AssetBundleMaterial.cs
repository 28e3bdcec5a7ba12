namespace jux.content;

/// <summary>Puts a bundle texture on its object's own material, and the material's first texture there meanwhile.</summary>
public class AssetBundleMaterial : AssetBundleItem<Texture>
{
    [Authored]
    public string MaterialPropertyName = ShaderProperty.MainTexture;

    /// <summary>The asset to show if the named one cannot be loaded.</summary>
    [Authored(Optional = true)]
    public string? DefualtAssetRequest;

    private Material? safeMaterial;
    private Texture? defaultTexture;

    public void SetDefaultTexture(Texture? texture) => defaultTexture = texture;

    protected virtual Material? ownMaterial() => this.GetComponentForced<jux.render.renderers.SafeMaterial>().Material;

    protected override void onCreate()
    {
        safeMaterial = ownMaterial();
        defaultTexture ??= safeMaterial?.MainTexture;
    }

    protected override void onDestroyed() => safeMaterial?.Destroy();

    protected override void setTexture(Texture? texture) => safeMaterial?.SetTexture(MaterialPropertyName, texture);

    protected override IEnumerator loadAssetRoutine()
    {
        setTexture(defaultTexture);
        if (startRequest(DefualtAssetRequest) is not { } request)
            yield break;

        while (!request.Completed)
            yield return null;
        setTexture(takeFromCache(request) ?? defaultTexture);
    }
}
