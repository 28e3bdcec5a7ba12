/*
 * Draws a deck box on a single texture from the archetype id and style that Init puts in
 * RenderData. handleDataChanged tries the sources in a fixed order and loads from the first that
 * applies.
 */
namespace jux.cards.items;

/// <summary>A deck box, from the deck-box bundle or, in the shop, from its asset name or web address.</summary>
public class UnivDeckSubRender : UnivSubRender<UnivSubRenderData>, ISizedUnivSubRender<UnivDeckSubRender>
{
    public const string Kind = "Deck";

    [Authored]
    public FuiTexture Image = null!;

    /// <summary>
    /// A subclass can override this to take its pictures from another bundle; both bundle loads
    /// below read it, and the order of sources stays the same.
    /// </summary>
    protected virtual string bundle => BundleNames.DeckBoxes;

    public static UnivDeckSubRender CreateSmall(Transform? parent, Vector3? localPosition = null) =>
        create<UnivDeckSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Small), parent, localPosition);

    public static UnivDeckSubRender CreateMedium(Transform? parent, Vector3? localPosition = null) =>
        create<UnivDeckSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Medium), parent, localPosition);

    public static UnivDeckSubRender CreateLarge(Transform? parent, Vector3? localPosition = null) =>
        create<UnivDeckSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Large), parent, localPosition);

    public void Init(ArchetypeComponent archetype, UnivSubRenderStyle style = UnivSubRenderStyle.Default) =>
        RenderData.SetValue(new UnivSubRenderData((Guid)archetype.ArchetypeID, style));

    protected override void handleDataChanged(UnivSubRenderData? data)
    {
        if (data is null)
            return;

        var arch = archetypeOf(data);
        var shop = data.renderStyle == UnivSubRenderStyle.URL;
        // An asset name wins over a web address, and both count only under the URL style. The name
        // is lowercased independently of culture, so "Oak" is requested as "oak". The last branch
        // works from the id in the data, not from arch.
        if (shop && assetNameOf(arch) is { Length: > 0 } asset)
            loadFromBundle(Image, bundle, asset.ToLowerInvariant());
        else if (shop && isWebAddress(imageNameOf(arch)))
            Image.LoadFromURL(imageNameOf(arch));
        else
            loadFromBundle(Image, bundle, QuibProductExtensions.SanitizedImage(new ArchetypeID(data.archetypeId)));
    }
}
