using System.Globalization;

namespace jux.cards.items;

/// <summary>
/// An avatar item's thumbnail, as the avatar builder's list names it: a complexion shares the body of its figure and takes its
/// colour as a tint, a hair style has its own thumbnail form, and everything else is named by its sprite.
/// </summary>
public sealed class AvatarItemImageRenderer : Subscriber<AvatarItemData>
{
    [Authored]
    public AssetBundleTexture abt = null!;

    public static string ItemSprite(AvatarItemData item, string sprite) =>
        item.Group switch
        {
            AvatarTypes.Group.Skin_color => item.Gender switch
            {
                GenderTypes.Male => AvatarArt.MaleSkinThumbnail,
                GenderTypes.Female => AvatarArt.FemaleSkinThumbnail,
                _ => sprite,
            },
            AvatarTypes.Group.Hair when !AvatarArt.Bald.Contains(sprite) => string.Format(
                CultureInfo.InvariantCulture,
                AvatarArt.HairThumbnailFormat,
                sprite
            ),
            _ => sprite,
        };

    /// <summary>A complexion's sprite reads "prefix x colour"; every other item is drawn untinted.</summary>
    public static Color Tint(AvatarItemData item, string sprite)
    {
        if (item.Group != AvatarTypes.Group.Skin_color)
            return Color.White;
        var parts = sprite.Split('x');
        return parts.Length < 2 ? ColorUtil.Hex(AvatarArt.FallbackSkin) : ColorUtil.Hex(parts[1]);
    }

    protected override void modelChanged()
    {
        var sprite = data.TryGetOne<ArchetypeComponent>()?.Attributes.Peek(GameAttributes.AvatarSprite)?.ID ?? "";
        abt.LoadAsset(
            AssetBundleNames.FormatAssetRequest(BundleNames.AvatarThumbnails, ItemSprite(Model, sprite) + AvatarArt.ThumbnailSuffix)
        );
        abt.Texture?.Color = Tint(Model, sprite);
    }
}

/// <summary>A band in the colour of an avatar item's rarity.</summary>
public sealed class AvatarRarityColorRenderer : Subscriber<RarityData>
{
    public const string UncommonColorSprite = Sprites.Pill;
    public const string RareColorSprite = Sprites.Pill;
    public const string VeryRareColorSprite = Sprites.Pill;
    public const string DefaultColorSprite = Sprites.Pill;

    [Authored]
    public SpriteWidget colorSprite = null!;

    public static (string Sprite, Color Color) ColorOf(Rarities rarity) =>
        rarity switch
        {
            Rarities.Uncommon => (UncommonColorSprite, Palette.Selectable),
            Rarities.Rare => (RareColorSprite, Palette.OwnSide),
            Rarities.VeryRare => (VeryRareColorSprite, Palette.Chosen),
            _ => (DefaultColorSprite, Palette.Edge),
        };

    protected override void modelChanged() => (colorSprite.SpriteName, colorSprite.Color) = ColorOf(Model.Rarity);
}

/// <summary>The mark of an avatar item's rarity; the two rarest share one.</summary>
public sealed class AvatarRarityRenderer : Subscriber<RarityData>
{
    [Authored]
    public SpriteWidget raritySprite = null!;

    public static string SpriteOf(Rarities rarity) =>
        rarity switch
        {
            Rarities.Uncommon => AvatarItemsRenderer.UncommonSprite,
            Rarities.Rare => AvatarItemsRenderer.RareSprite,
            Rarities.ExtraRare or Rarities.VeryRare => AvatarItemsRenderer.VeryRareSprite,
            _ => AvatarItemsRenderer.DefaultRaritySprite,
        };

    protected override void modelChanged() => raritySprite.SpriteName = SpriteOf(Model.Rarity);
}

/// <summary>Where an avatar item is worn, such as "Hat" or "Shoes".</summary>
public sealed class AvatarTypeTextRenderer : Subscriber<AvatarItemData>
{
    public const string KEYFORMAT = ItemLabels.GroupKey;

    [Authored]
    public JuxFTPTextArea textArea = null!;

    protected override void modelChanged() => textArea.Text = L.LT(string.Format(CultureInfo.InvariantCulture, KEYFORMAT, Model.Group));
}

/// <summary>Which figure an avatar item fits; an item for any figure says nothing.</summary>
public sealed class GenderTextRenderer : Subscriber<AvatarItemData>
{
    public const string MALEKEY = "avatar.filters.maleSelectedTooltip";
    public const string FEMALEKEY = "avatar.filters.femaleSelectedTooltip";

    private static string maleString = "";
    private static string femaleString = "";

    [Authored]
    public JuxFTPTextArea textArea = null!;

    protected override void start()
    {
        if (maleString.Length == 0)
            (maleString, femaleString) = (L.LT(MALEKEY) ?? "", L.LT(FEMALEKEY) ?? "");
    }

    protected override void modelChanged() =>
        textArea.Text = Model.Gender switch
        {
            GenderTypes.Female => femaleString,
            GenderTypes.Male => maleString,
            _ => "",
        };
}
