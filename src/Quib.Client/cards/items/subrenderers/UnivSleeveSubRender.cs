/*
 * Inherits its drawing from UnivDeckSubRender and differs in the bundle name, the template kind
 * and the type its factories make.
 */
namespace jux.cards.items;

/// <summary>A card sleeve, found as a deck box is, in the sleeves bundle.</summary>
public sealed class UnivSleeveSubRender : UnivDeckSubRender, ISizedUnivSubRender<UnivSleeveSubRender>
{
    /// <summary>
    /// Hides the deck's Kind, so the factories below build paths under "cards/items/sub/Sleeve/".
    /// </summary>
    public new const string Kind = "Sleeve";

    protected override string bundle => BundleNames.Sleeves;

    /// <summary>
    /// Declared new because the inherited static factory has the same parameters but does not
    /// return a sleeve.
    /// </summary>
    public static new UnivSleeveSubRender CreateSmall(Transform? parent, Vector3? localPosition = null) =>
        create<UnivSleeveSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Small), parent, localPosition);

    public static new UnivSleeveSubRender CreateMedium(Transform? parent, Vector3? localPosition = null) =>
        create<UnivSleeveSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Medium), parent, localPosition);

    public static new UnivSleeveSubRender CreateLarge(Transform? parent, Vector3? localPosition = null) =>
        create<UnivSleeveSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Large), parent, localPosition);
}
