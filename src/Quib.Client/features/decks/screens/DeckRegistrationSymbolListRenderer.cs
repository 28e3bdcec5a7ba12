/*
 * Makes one copy of the template for each symbol name, loads that symbol's icon into it, and
 * repositions the grid once after the last copy.
 */
namespace jux.decks;

/// <summary>A row of set symbols on the registration sheet.</summary>
public sealed class DeckRegistrationSymbolListRenderer : Behaviour
{
    [Authored]
    public AssetBundleMaterial SymbolTemplate = null!;

    [Authored]
    public WidgetGrid Grid = null!;

    public void SetSymbolsList(IEnumerable<string> symbols)
    {
        foreach (var symbol in symbols)
            SymbolTemplate.InstantiateAndZero(Transform).LoadAsset(AssetBundleNames.FormatAssetRequest(BundleNames.SetIcons, symbol));
        Grid.Reposition();
    }
}
