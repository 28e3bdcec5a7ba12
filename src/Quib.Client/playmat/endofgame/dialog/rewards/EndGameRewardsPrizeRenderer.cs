/*
 * Shows one prize in one of two ways, chosen in Init. A pack with a known archetype gets its
 * picture from the asset bundle and, if it holds cards, an info panel with their number. Other
 * prizes get the picture resource named in their data, or a kind icon when there is none. Amount
 * and source pass through properties that OnCreate binds to the labels.
 */
using jux.cards.items;

namespace jux.playmat;

/// <summary>
/// A prize of the rewards tab: its picture, its amount and where it came from; a pack also tells how many cards it holds.
/// </summary>
public sealed class EndGameRewardsPrizeRenderer : FuiControl
{
    [Authored]
    public FuiTexture PrizeImage = null!;

    [Authored]
    public FuiLabel AmountLabel = null!;

    [Authored]
    public FuiLabel SourceLabel = null!;

    [Authored]
    public FuiSprite SourceFrame = null!;

    [Authored]
    public Transform PackInfoAnchor = null!;

    /// <summary>
    /// The drawn signs of the prizes' kinds, each named for its icon; the one of this prize shows where it has no picture.
    /// </summary>
    [Authored]
    public SceneObject[] KindIcons = [];

    public readonly Prop<string> Amount = new("");
    public readonly Prop<string> Source = new("");

    private PackInfoPanel? infoPanel;

    /// <summary>
    /// Kept once found; until then each use searches again.
    /// </summary>
    private ArchetypesUtil? archUtil => field ??= Finder.TryFind<ArchetypesUtil>();

    public PackInfoPanel? InfoPanel => infoPanel;

    public void Init(string amount, string source, PrizeWheelRewardData prizeData)
    {
        Amount.SetValue(amount);
        Source.SetValue(source);
        if (prizeData.ProductID == Guid.Empty)
        {
            showResource(prizeData.ImageURL);
            infoPanel?.Visible.SetValue(false);
            return;
        }
        var archetype = archUtil?.GetArchetype(prizeData.ProductID);
        // Also taken when the archetype is unknown or has no product data, so such a prize falls
        // back to the image named in its data.
        if (archetype?.TryGetOne<ProductComponent>() is not { ProductType: ProductTypes.Packs } product)
        {
            showResource(prizeData.ImageURL);
            return;
        }
        // Clears an icon that an earlier prize without a picture may have left on.
        showKind(null);
        PrizeImage.SceneObject.SetActive(true);
        PrizeImage.LoadTextureFromAssetBundle(archetype.TryGetOne<ImageLookup>()?.ImageName?.ToLowerInvariant(), showIfInvalid: false);
        if (product.NumberInPack > 0)
        {
            // Made for the first pack that needs it and reused after that; a pack with a count of
            // 0 hides it instead of creating one.
            infoPanel ??= PackInfoPanel.Create(UnivRenderSize.Small, PackInfoAnchor);
            infoPanel.Visible.SetValue(true);
            infoPanel.NumberInPack.SetValue(product.NumberInPack);
        }
        else
            infoPanel?.Visible.SetValue(false);
    }

    protected override void OnCreate()
    {
        bind(Amount, amount => AmountLabel.Text.SetValue(amount));
        bind(Source, source => SourceLabel.Text.SetValue(source));
    }

    private void showResource(string image)
    {
        // The load decides whether a picture exists; the image is then shown by its path. An empty
        // path counts as no picture, which hides the image and leaves the choice of icon to
        // KindIconOf.
        var picture = image == "" ? null : Resources.Load<Texture>(image);
        PrizeImage.SceneObject.SetActive(picture is not null);
        if (picture is not null)
            PrizeImage.LoadTexture(image);
        showKind(picture is null ? EOGPrizeWheelPrizeRenderer.KindIconOf(image) : null);
    }

    /// <summary>
    /// Switches on the icons whose name equals the kind and switches off the rest, so null hides
    /// them all.
    /// </summary>
    private void showKind(string? kind)
    {
        foreach (var icon in KindIcons)
            icon.SetActive(icon.Name == kind);
    }
}
