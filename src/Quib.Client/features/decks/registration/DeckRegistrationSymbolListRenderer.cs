namespace jux.decks;

/// <summary>The symbols of one set on the registration sheet's key, side by side.</summary>
public sealed class DeckRegistrationSymbolListRenderer : Behaviour
{
    /// <summary>One symbol: a picture whose loader takes the symbol from the set icons.</summary>
    [Authored]
    public AssetBundleTexture SymbolTemplate = null!;

    [Authored]
    public WidgetGrid Grid = null!;

    private readonly List<AssetBundleTexture> pictures = [];

    /// <summary>Some symbol is still on its way from the bundles.</summary>
    public bool Loading => pictures.Any(picture => picture.Exists && !picture.RequestLoaded);

    public void SetSymbolsList(IEnumerable<string> symbols)
    {
        foreach (var shown in Grid.Transform.ToArray())
            shown.SceneObject.Destroy();
        pictures.Clear();
        foreach (var symbol in symbols)
        {
            var picture = SymbolTemplate.InstantiateAndZero(Grid.Transform)!;
            picture.SceneObject.SetLayerRecursively(SceneObject.Layer);
            picture.LoadAsset(AssetBundleNames.FormatAssetRequest(BundleNames.SetIcons, symbol));
            pictures.Add(picture);
        }
        Grid.Reposition();
    }
}
