namespace jux.cards.items;

/// <summary>The box of a deck or bundle product, from the deck-product bundle or, in the shop, from its web address.</summary>
public sealed class UnivPcdSubRender : UnivSubRender<UnivSubRenderData>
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

    public void Init(ArchetypeComponent archetype, UnivSubRenderStyle style = UnivSubRenderStyle.Default) =>
        RenderData.SetValue(new UnivSubRenderData((Guid)archetype.ArchetypeID, style));

    protected override void handleDataChanged(UnivSubRenderData? data)
    {
        if (data is null)
            return;

        var arch = archetypeOf(data);
        if (data.renderStyle != UnivSubRenderStyle.URL)
            loadFromBundle(Image, BundleNames.ThemeDeckBoxes, imageNameOf(arch));
        else if (assetNameOf(arch) is { Length: > 0 } asset)
            loadFromBundle(Image, BundleNames.ThemeDeckBoxes, asset);
        else
            Image.LoadFromURL(imageNameOf(arch));
    }
}
