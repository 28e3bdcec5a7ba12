namespace jux.cards.items;

/// <summary>The box of a deck or bundle product, from the deck-product bundle or, in the shop, from its web address.</summary>
public sealed class UnivPcdSubRender : UnivSubRender<UnivSubRenderData>, ISizedUnivSubRender<UnivPcdSubRender>
{
    public const string Kind = "Pcd";

    [Authored]
    public FuiTexture Image = null!;

    public static UnivPcdSubRender CreateSmall(Transform? parent, Vector3? localPosition = null) =>
        create<UnivPcdSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Small), parent, localPosition);

    public static UnivPcdSubRender CreateMedium(Transform? parent, Vector3? localPosition = null) =>
        create<UnivPcdSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Medium), parent, localPosition);

    public static UnivPcdSubRender CreateLarge(Transform? parent, Vector3? localPosition = null) =>
        create<UnivPcdSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Large), parent, localPosition);

    /// <summary>
    /// The archetype that it was given, which may be one that no list holds: a deck of the player's own is drawn from an archetype
    /// made of its attributes.
    /// </summary>
    private ArchetypeComponent? given;

    public void Init(ArchetypeComponent archetype, UnivSubRenderStyle style = UnivSubRenderStyle.Default)
    {
        given = archetype;
        RenderData.SetValue(new UnivSubRenderData((Guid)archetype.ArchetypeID, style));
    }

    protected override void handleDataChanged(UnivSubRenderData? data)
    {
        if (data is null)
            return;

        var arch = archetypeOf(data) ?? (given is not null && (Guid)given.ArchetypeID == data.archetypeId ? given : null);
        var shop = data.renderStyle == UnivSubRenderStyle.URL;
        if (shop && assetNameOf(arch) is { Length: > 0 } asset)
            loadFromBundle(Image, BundleNames.ThemeDeckBoxes, asset);
        else if (shop && isWebAddress(imageNameOf(arch)))
            Image.LoadFromURL(imageNameOf(arch));
        else
            loadFromBundle(Image, BundleNames.ThemeDeckBoxes, imageNameOf(arch));
    }
}
