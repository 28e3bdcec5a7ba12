/*
 * Draws one item of the list from its archetype. UpdateThumbnail is the entry point: it looks the
 * archetype up, requests the picture under the name from ThumbnailName, and sets tint, rarity and
 * tooltip. The picture's arrival is reported later to textureUpdated, which shows the missing sign
 * if there is no texture. The banned state is redrawn by showBanned, both for a new item and from
 * dirtyUpdate, so it relies on the item kept in avatarItem.
 */
using System.Globalization;

namespace jux.avatar;

/// <summary>
/// One item in the builder's list: its picture (skin colours share one, tinted with the item's colour), its rarity, its name as
/// the tooltip, and whether it is banned, in which case it cannot be tapped.
/// </summary>
public sealed class AvatarItemsRenderer : VersionedView<BannedItemManager>
{
    public const string UncommonSprite = Icons.Star;
    public const string RareSprite = Icons.StarFilled;
    public const string VeryRareSprite = Icons.Crown;
    public const string DefaultRaritySprite = Icons.Dot;

    [Authored]
    public AssetBundleTexture ItemBundleTexture = null!;

    [Authored]
    public SpriteWidget RaritySprite = null!;

    [Authored(Optional = true)]
    public SpriteWidget? BannedIcon;

    [Authored]
    public SpriteWidget MissingSprite = null!;

    [Authored(Optional = true)]
    public BasicStringUITooltipReceiver? Tooltip;

    private Collider? box;

    public ArchetypeComponent? avatarItem { get; private set; }

    /// <summary>The name of the picture of an item in the builder's list.</summary>
    public static string ThumbnailName(ArchetypeComponent item)
    {
        var data = item.TryGetOne<AvatarItemData>();
        var asset = item.Attributes.Peek(GameAttributes.AvatarSprite)?.ID ?? "";
        // The asset name is the usual picture name. Skin colours ignore it and use one picture per
        // gender, and hair goes through a format unless the asset is listed as bald, which keeps
        // its plain name. An item without AvatarItemData also falls to the last case.
        var name = data?.Group switch
        {
            AvatarTypes.Group.Skin_color => data.Gender == GenderTypes.Male ? AvatarArt.MaleSkinThumbnail : AvatarArt.FemaleSkinThumbnail,
            AvatarTypes.Group.Hair when !AvatarArt.Bald.Contains(asset) => string.Format(
                CultureInfo.InvariantCulture,
                AvatarArt.HairThumbnailFormat,
                asset
            ),
            _ => asset,
        };
        return name + AvatarArt.ThumbnailSuffix;
    }

    /// <summary>A skin colour's tint: the text after the first "x" of its asset name, as RRGGBB; white for everything else.</summary>
    public static Color Tint(ArchetypeComponent item)
    {
        if (item.TryGetOne<AvatarItemData>() is not { Group: AvatarTypes.Group.Skin_color })
            return Color.White;

        var asset = item.Attributes.Peek(GameAttributes.AvatarSprite)?.ID ?? "";
        // For an asset named "tone_xC08060" the mark is at 5 and the text from 6 on, "C08060", is
        // the colour. The first "x" counts, so a name with an earlier "x" would be cut too soon.
        // Without any "x" the fallback skin colour is used.
        var mark = asset.IndexOf('x', StringComparison.Ordinal);
        return mark < 0 ? ColorUtil.Hex(AvatarArt.FallbackSkin) : ColorUtil.Hex(asset[(mark + 1)..]);
    }

    public static string RaritySpriteName(Rarities rarity) =>
        rarity switch
        {
            Rarities.Uncommon => UncommonSprite,
            Rarities.Rare => RareSprite,
            Rarities.VeryRare => VeryRareSprite,
            _ => DefaultRaritySprite,
        };

    public void UpdateThumbnail(Guid item)
    {
        avatarItem = Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(item);
        // Cells are reused, so the sign left by an earlier item is cleared before this one is
        // judged.
        MissingSprite.Enabled = false;
        if (avatarItem is null)
        {
            // An unknown archetype has no picture to ask for: the missing sign replaces the
            // texture, which the next known item enables again.
            MissingSprite.Enabled = true;
            ItemBundleTexture.Texture?.Enabled = false;
            return;
        }

        ItemBundleTexture.Texture?.Enabled = true;
        ItemBundleTexture.LoadAsset(AssetBundleNames.FormatAssetRequest(BundleNames.AvatarThumbnails, ThumbnailName(avatarItem)));
        // An item without rarity data counts as common and gets the default sprite.
        RaritySprite.SpriteName = RaritySpriteName(avatarItem.TryGetOne<RarityData>()?.Rarity ?? Rarities.Common);
        ItemBundleTexture.Texture?.Color = Tint(avatarItem);
        // Skin colours get an empty tooltip instead of their name.
        Tooltip?.TooltipText = avatarItem.TryGetOne<AvatarItemData>() is { Group: AvatarTypes.Group.Skin_color }
            ? ""
            : avatarItem.TryGetOne<NameData>()?.Name;
        showBanned();
    }

    protected override void OnCreate()
    {
        box = GetComponent<Collider>();
        ItemBundleTexture.FadeInUponLoad = true;
        // Paired with the removal in OnDestroyed; keep both on the same handler.
        ItemBundleTexture.TextureUpdated += textureUpdated;
        MissingSprite.Enabled = false;
        // The manager may be absent; showBanned then treats no item as banned.
        Model = Finder.TryFind<BannedItemManager>();
    }

    protected override void OnDestroyed() => ItemBundleTexture.TextureUpdated -= textureUpdated;

    protected override void dirtyUpdate() => showBanned();

    private void showBanned()
    {
        if (BannedIcon is null)
            return;

        // The collider is the reverse of the icon, and both are written each time, so a cell
        // reused for an allowed item can be tapped again.
        var banned = avatarItem is not null && Model is not null && Model.BannedItemsMap.ContainsKey(avatarItem.ArchetypeID);
        BannedIcon.Enabled = banned;
        box?.Enabled = !banned;
    }

    private void textureUpdated(AssetBundlePicture source, Texture? texture)
    {
        if (!texture.Exists())
            MissingSprite.Enabled = true;
    }
}
