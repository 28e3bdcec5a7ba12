namespace Quib.Contract;

/// <summary>The bundles of product art and the assets that each always holds.</summary>
public static class BundleNames
{
    public const string ThemeDeckBoxes = "pcdBoxes";
    public const string DeckBoxes = "deckBoxes";
    public const string DeckBoxFlats = "deckboxFlats";
    public const string Sleeves = "cardSleeves";
    public const string Coins = "coins";
    public const string SetIcons = "setIcons";
    public const string Avatar = "avatar";
    public const string AvatarThumbnails = "avatar_thumbs";
    public const string Packs = "packs";

    /// <summary>
    /// Follows a pack's or a theme deck's image in the name of its picture for a square of a few dozen pixels, such as a day of the
    /// daily gift, whose words are drawn large enough to read there.
    /// </summary>
    public const string SmallPictureSuffix = "_small";
    public const string PlacementIcons = "placementIcons";
    public const string Landing = "landing";
    public const string Backgrounds = "backgrounds";
    public const string PowerTokens = "powerTokens";

    /// <summary>The achievements' pictures, each under the achievement's name.</summary>
    public const string Achievements = "achievements";
    public const string ZOTokenFace = "zo";
    public const string BROLMTokenFace = "brolm";
    public const string DefaultCoin = "_default_coins";
    public const string CoinBack = "coinBack";
    public const string DefaultSleeve = "_default_sleeve";
    public const string DefaultDeckBox = "_default_deckbox";
    public const string DefaultDeckBoxFlat = "default_Deckbox";
    public const string BigFlap = "default_deckbox_bigflap";
    public const string BigFlapLeft = "default_deckbox_bigflapLeft";
    public const string BigFlapRight = "default_deckbox_bigflapRight";

    /// <summary>The endings of the flat pictures of a two-colour box.</summary>
    public const string LeftHalf = "Left";

    public const string RightHalf = "Right";
}
