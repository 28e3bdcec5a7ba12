using FreeTypePlugin;
using jux.cards.items;
using jux.rewards;

namespace jux.playmat;

/// <summary>One slot of the prize wheel: the prize's picture, its amount, and a checkmark once a bonus slot has paid out.</summary>
public sealed class EOGPrizeWheelPrizeRenderer : Behaviour
{
    /// <summary>The icons that <see cref="KindIcons"/> must hold.</summary>
    public static readonly string[] KindIconNames = [Sprites.TokenCoin, Icons.Pack, Icons.Gift, Icons.Star, Icons.Card];

    private static readonly Dictionary<string, string> iconsByImage = new()
    {
        [PrizeWheelRewardData.TokenWheelImage] = Sprites.TokenCoin,
        [RewardPictures.Tokens] = Sprites.TokenCoin,
        [RewardPictures.Pack] = Icons.Pack,
        [RewardPictures.Box] = Icons.Gift,
        [RewardPictures.Default] = Icons.Star,
    };

    [Authored]
    public FreeTypePluginTextArea PrizeQuantityText = null!;

    [Authored]
    public FuiTexture PrizeImageRenderer = null!;

    /// <summary>The drawn signs of the prizes' kinds, each named for its icon; the one of this prize shows where no picture is.</summary>
    [Authored]
    public SceneObject[] KindIcons = [];

    [Authored(Optional = true)]
    public SceneObject? CheckMarkRoot;

    /// <summary>Where the plate that tells a pack's number of cards is made.</summary>
    [Authored(Optional = true)]
    public Transform? PackInfoAnchor;

    private PackInfoPanel? infoPanel;
    private Guid prizeID;
    private string? productKind;
    private Vector2? pictureRoom;
    private AssetBundleTexture? bundlePicture;

    private string prizeAmount = "";
    private string prizeImage = "";
    private bool exhausted;

    public string PrizeAmount
    {
        get => prizeAmount;
        set
        {
            prizeAmount = value;
            PrizeQuantityText.Text = value;
        }
    }

    /// <summary>The prize's product; a pack among them shows how many cards it holds.</summary>
    public Guid PrizeID
    {
        get => prizeID;
        set
        {
            prizeID = value;
            var cards = Finder.TryFind<ArchetypesUtil>()?.GetArchetype(new ArchetypeID(value));
            productKind = KindIconOfProduct(cards);
            if (PackInfoAnchor is not null && cards?.TryGetOne<ProductComponent>() is { NumberInPack: > 0 } product)
            {
                infoPanel ??= PackInfoPanel.Create(UnivRenderSize.Small, PackInfoAnchor);
                infoPanel.NumberInPack.SetValue(product.NumberInPack);
            }
            else
                infoPanel?.Visible.SetValue(false);
        }
    }

    /// <summary>
    /// The prize's picture: one that the bundles list is loaded from them, any other from the built-in resources; where neither has
    /// it, the drawn sign of the prize's kind stands in. Set <see cref="PrizeID"/> first, so that a product shows the sign of its kind.
    /// </summary>
    public string PrizeImage
    {
        get => prizeImage;
        set
        {
            prizeImage = value ?? "";
            bool shown;
            pictureRoom ??= new(PrizeImageRenderer.Texture.Transform.LocalScale.X, PrizeImageRenderer.Texture.Transform.LocalScale.Y);
            if (Finder.TryFind<AssetBundleManager>()?.DoesAssetExistInManifest(prizeImage) == true)
            {
                PrizeImageRenderer.LoadTextureFromAssetBundle(prizeImage, showIfInvalid: true);
                if (bundlePicture is null && PrizeImageRenderer.GetComponent<AssetBundleTexture>() is { } loader)
                    (bundlePicture = loader).TextureUpdated += (_, texture) => bundlePictureArrived(texture);
                shown = true;
            }
            else
            {
                var picture = prizeImage == "" ? null : Resources.Load<Texture>(prizeImage);
                PrizeImageRenderer.LoadTexture(prizeImage);
                PrizeImageRenderer.SceneObject.SetActive(picture is not null);
                fitPicture(picture);
                shown = picture is not null;
            }
            showKindIcon(!shown);
        }
    }

    /// <summary>
    /// A picture that the bundles list but cannot give, as when its bundle is missing, leaves the sign of its kind in its place.
    /// </summary>
    private void bundlePictureArrived(Texture? picture)
    {
        if (picture is null)
            PrizeImageRenderer.SceneObject.SetActive(false);
        fitPicture(picture);
        showKindIcon(picture is null);
    }

    private void showKindIcon(bool shown)
    {
        var kind = productKind ?? KindIconOf(prizeImage);
        foreach (var icon in KindIcons)
            icon.SetActive(shown && icon.Name == kind);
    }

    /// <summary>A picture keeps its proportions inside the slot's room for it: a tall pack stands in it, narrower, not squashed.</summary>
    private void fitPicture(Texture? picture)
    {
        if (picture is not { Width: > 0, Height: > 0 } || pictureRoom is not { } room)
            return;
        var scale = MathF.Min(room.X / picture.Width, room.Y / picture.Height);
        PrizeImageRenderer.Texture.Transform.LocalScale = new(picture.Width * scale, picture.Height * scale, 1f);
    }

    /// <summary>The drawn sign of a prize's kind, by the picture that the prize would have, in whatever folder it is kept.</summary>
    public static string KindIconOf(string prizeImage) =>
        iconsByImage.GetValueOrDefault(prizeImage[(prizeImage.LastIndexOf('/') + 1)..], Icons.Card);

    /// <summary>The drawn sign of a product's kind: a pack or a card; none for what has no sign of its own.</summary>
    public static string? KindIconOfProduct(ArchetypeComponent? product) =>
        product is null ? null
        : product.TryGetOne<CardTypeData>() is not null ? Icons.Card
        : product.TryGetOne<ProductComponent>()?.ProductType == ProductTypes.Packs ? Icons.Pack
        : null;

    /// <summary>
    /// The picture of a prize: a product's own, asked for in the bundle of its kind (a deck's in the deck boxes'), or else the one
    /// given.
    /// </summary>
    public static string PictureOf(Guid productID, string otherwise)
    {
        if (productID == Guid.Empty || Finder.TryFind<ArchetypesUtil>()?.GetArchetype(new ArchetypeID(productID)) is not { } product)
            return otherwise;
        if (product.TryGetOne<ImageLookup>()?.ImageName is not { Length: > 0 } image)
            return otherwise;
        return RewardImageUtil.AssetRequestFor(product.TryGetOne<ProductComponent>()?.ProductType, image);
    }

    /// <summary>The prize in words: a product by its own name (which pack, which deck), anything else by its kind.</summary>
    public static string PrizeTextOf(string rewardType, Guid productID) =>
        productID != Guid.Empty
        && Finder.TryFind<ArchetypesUtil>()?.GetArchetype(new ArchetypeID(productID))?.TryGetOne<NameLookup>()?.Name is { Length: > 0 } name
            ? name
            : KindTextOf(rewardType, productID);

    /// <summary>
    /// What kind of prize it is, in words: a product given as an item is named by what it is (a pack, a deck), any other prize by
    /// its reward type.
    /// </summary>
    public static string KindTextOf(string rewardType, Guid productID)
    {
        var productType =
            productID == Guid.Empty
                ? null
                : Finder.TryFind<ArchetypesUtil>()?.GetArchetype(new ArchetypeID(productID))?.TryGetOne<ProductComponent>()?.ProductType;
        string[] keys =
        [
            .. productType is { } type ? [EndOfGameTexts.WheelKindProductPrefix + type] : Array.Empty<string>(),
            EndOfGameTexts.WheelKindPrefix + rewardType,
        ];
        return L.LT(keys.FirstOrDefault(L.Has) ?? EndOfGameTexts.WheelKindOther) ?? "";
    }

    /// <summary>Once true it stays so: a slot that has paid out never pays again.</summary>
    public bool isExhausted
    {
        get => exhausted;
        set
        {
            if (!value)
                return;
            exhausted = true;
            CheckMarkRoot?.SetActive(true);
        }
    }
}
