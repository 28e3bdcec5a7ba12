/*
 * Draws a coin's picture from whatever RenderData holds. A Create method builds the object for one
 * size, and Init then stores only the archetype's id and a style. handleDataChanged looks the
 * archetype up again by that id, reads its image name and loads the texture, so the archetype
 * object passed to Init is not kept.
 */
namespace jux.cards.items;

/// <summary>The face of a coin, from the coins bundle or, in the shop, from its web address when it has one.</summary>
public sealed class UnivCoinSubRender : UnivSubRender<UnivSubRenderData>, ISizedUnivSubRender<UnivCoinSubRender>
{
    public const string Kind = "Coin";

    [Authored(Optional = true)]
    public FuiSprite? SpriteImage;

    [Authored]
    public FuiTexture TextureImage = null!;

    public static UnivCoinSubRender CreateSmall(Transform? parent, Vector3? localPosition = null) =>
        create<UnivCoinSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Small), parent, localPosition);

    public static UnivCoinSubRender CreateMedium(Transform? parent, Vector3? localPosition = null) =>
        create<UnivCoinSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Medium), parent, localPosition);

    public static UnivCoinSubRender CreateLarge(Transform? parent, Vector3? localPosition = null) =>
        create<UnivCoinSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Large), parent, localPosition);

    public void Init(ArchetypeComponent archetype, UnivSubRenderStyle style = UnivSubRenderStyle.Default) =>
        RenderData.SetValue(new UnivSubRenderData((Guid)archetype.ArchetypeID, style));

    protected override void handleDataChanged(UnivSubRenderData? data)
    {
        if (data is null)
            return;

        SpriteImage?.SceneObject.SetActive(false);
        TextureImage.SceneObject.SetActive(true);
        var image = imageNameOf(archetypeOf(data));
        // Both conditions must hold. A web address under the Default style, or a plain name under
        // the URL style, is still looked up in the coins bundle.
        if (data.renderStyle == UnivSubRenderStyle.URL && isWebAddress(image))
            TextureImage.LoadFromURL(image);
        else
            loadFromBundle(TextureImage, BundleNames.Coins, image);
    }
}
