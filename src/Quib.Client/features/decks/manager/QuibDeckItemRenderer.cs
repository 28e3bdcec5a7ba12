using System.Globalization;

namespace jux.decks;

/// <summary>The picture of one of a deck's cosmetics (its coin, sleeve or box), or the default one of that kind.</summary>
public sealed class QuibDeckItemRenderer : Behaviour
{
    /// <summary>Filled with the kind's name: the picture shown when a deck has chosen nothing.</summary>
    public const string DefaultImagePattern = "_default_{0}";

    /// <summary>Marks the boxes kept in the bundle of theme-deck boxes; it and the flat marker are taken out of the name.</summary>
    public const string ThemeBoxMarker = "PCD:";

    public const string FlatMarker = "_flat";

    [Authored]
    public AssetBundleTexture assetBundleTexture = null!;

    [Authored]
    public ProductTypes itemType;

    private TextureWidget texture = null!;

    protected override void OnCreate() => texture = assetBundleTexture.Texture ?? RequireComponent<TextureWidget>();

    public void setTexture(string? imageName)
    {
        var name = string.IsNullOrEmpty(imageName)
            ? string.Format(CultureInfo.InvariantCulture, DefaultImagePattern, itemType).ToLowerInvariant()
            : imageName;
        texture.Enabled = true;
        var request = itemType switch
        {
            // The deck lists hand over boxes as requests already formed, with their bundle.
            ProductTypes.DeckBox when isRequest(name) => name,
            ProductTypes.Sleeve => AssetBundleNames.FormatAssetRequest(BundleNames.Sleeves, name),
            ProductTypes.DeckBox when name.Contains(ThemeBoxMarker, StringComparison.Ordinal) => AssetBundleNames.FormatAssetRequest(
                BundleNames.ThemeDeckBoxes,
                name.Replace(ThemeBoxMarker, "", StringComparison.Ordinal).Replace(FlatMarker, "", StringComparison.Ordinal)
            ),
            ProductTypes.DeckBox => AssetBundleNames.FormatAssetRequest(BundleNames.DeckBoxes, name),
            ProductTypes.Coins => AssetBundleNames.FormatAssetRequest(BundleNames.Coins, name),
            _ => null,
        };
        if (request is null)
        {
            texture.Texture = Resources.Load<Texture>($"{itemType}/{name}");
            return;
        }
        assetBundleTexture.LoadAsset(request);
    }

    public void clearTexture() => texture.Enabled = false;

    private static bool isRequest(string name) =>
        name.StartsWith(BundleNames.DeckBoxes + "/", StringComparison.Ordinal)
        || name.StartsWith(BundleNames.ThemeDeckBoxes + "/", StringComparison.Ordinal)
        || name.StartsWith(BundleNames.DeckBoxFlats + "/", StringComparison.Ordinal);
}
