using System.Globalization;

namespace jux.rewards;

/// <summary>The one place that decides from which bundle the picture of a product reward comes.</summary>
public sealed class RewardImageUtil
{
    /// <summary>A pack's image name that holds it is already a full request.</summary>
    public const string RequestMarker = "/";

    /// <summary>The reward type of event tickets, which share the tickets' picture.</summary>
    private const string TicketsType = nameof(ProductPriceKey.CurrencyTypes.EventTickets);

    private static RewardImageUtil? instance;

    private RewardImageUtil() { }

    public static RewardImageUtil Instance => instance ??= new RewardImageUtil();

    /// <summary>
    /// Starts loading the picture of the product <paramref name="archID"/> of the given kind into <paramref name="texture"/>.
    /// </summary>
    public static void SetupAssetBundleImageFromReward(ProductTypes? productType, ArchetypeID archID, AssetBundleTexture texture)
    {
        var archetype = Finder.TryFind<ArchetypesUtil>()?.GetArchetype(archID);
        var image = archetype?.TryGetOne<ImageLookup>()?.ImageName ?? "";
        texture.LoadAsset(AssetRequestFor(productType, image, archetype is null ? null : Instance.getAvatarItemSpriteName(archetype)));
    }

    /// <summary>
    /// The bundle request for a product's picture: packs, coins, sleeves and boxes from their own bundles, an avatar item by its
    /// sprite, anything else by its image name as it stands.
    /// </summary>
    public static string AssetRequestFor(ProductTypes? productType, string imageName, string? avatarSprite = null) =>
        productType switch
        {
            ProductTypes.Packs => imageName.Contains(RequestMarker, StringComparison.Ordinal)
                ? imageName
                : AssetBundleNames.FormatAssetRequest(BundleNames.Packs, imageName),
            ProductTypes.Coins => AssetBundleNames.FormatAssetRequest(BundleNames.Coins, imageName),
            ProductTypes.Sleeve => AssetBundleNames.FormatAssetRequest(BundleNames.Sleeves, imageName),
            ProductTypes.DeckBox or ProductTypes.Decks => AssetBundleNames.FormatAssetRequest(
                imageName.Contains(ProductMarkers.ThemeDeckMarker, StringComparison.Ordinal)
                    ? BundleNames.ThemeDeckBoxes
                    : BundleNames.DeckBoxes,
                imageName
            ),
            ProductTypes.AvatarItems => AssetBundleNames.FormatAssetRequest(BundleNames.Avatar, avatarSprite ?? imageName),
            _ => imageName,
        };

    /// <summary>A prize picture in the language the game speaks now, as each is made once for every language, words and all.</summary>
    public static string PrizePicture(string prize) => ArtNames.PrizeInLanguage(prize, TextLocalization.CurrentLocale.ToString());

    /// <summary>
    /// The built-in picture of a reward: tickets, boxes and tokens each share one, the three boosters of a format have their own, and a
    /// product given as itself shows its small built-in picture, or nothing when it has no image.
    /// </summary>
    public string GetImageURL(GameRewardDefinition reward) =>
        reward.RewardType switch
        {
            EndOfGameWire.TicketType or EndOfGameWire.PromoTicketType or TicketsType => PrizePicture(ArtNames.PrizeTicket),
            EndOfGameWire.MysteryBoxType or EndOfGameWire.PremiumMysteryBoxType => ArtNames.DailyGiftBox,
            EndOfGameWire.TokensType or GameCompletedMessageUtil.EOGTokens => ArtNames.VirtualCurrency,
            GameCompletedMessageUtil.RandomStandardBooster => PrizePicture(ArtNames.PrizeStandardBooster),
            GameCompletedMessageUtil.RandomExpandedBooster => PrizePicture(ArtNames.PrizeExpandedBooster),
            GameCompletedMessageUtil.RandomLegacyBooster => PrizePicture(ArtNames.PrizeLegacyBooster),
            EndOfGameWire.ArchetypeType => reward.Name switch
            {
                EndOfGameWire.BoosterName => PrizePicture(ArtNames.PrizeRandomBooster),
                GameCompletedMessageUtil.RandomStandardBooster => PrizePicture(ArtNames.PrizeStandardBooster),
                GameCompletedMessageUtil.RandomExpandedBooster => PrizePicture(ArtNames.PrizeExpandedBooster),
                GameCompletedMessageUtil.RandomLegacyBooster => PrizePicture(ArtNames.PrizeLegacyBooster),
                _ => ProductPicture(reward.RewardProductID),
            },
            _ => ArtNames.DailyGiftBox,
        };

    /// <summary>The path of a product's built-in reward picture; empty for an unknown product or one without an image.</summary>
    public static string ProductPicture(ArchetypeID? product) =>
        Finder.TryFind<ArchetypesUtil>()?.GetArchetype(product)?.TryGetOne<ImageLookup>()?.ImageName is { Length: > 0 } image
            ? string.Format(
                CultureInfo.InvariantCulture,
                ArtNames.RewardProductFormat,
                image.ToLowerInvariant().Replace(ArtNames.RewardProductMarker, "", StringComparison.Ordinal)
            )
            : "";

    /// <summary>The sprite that draws an avatar item: the name that the avatar's own renderers use.</summary>
    public string getAvatarItemSpriteName(ArchetypeComponent item) =>
        item.Attributes.Peek(GameAttributes.AvatarSprite)?.ID is { Length: > 0 } name ? name : "";
}
