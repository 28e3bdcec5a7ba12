namespace Quib.Contract;

/// <summary>Built-in pictures and the intro movie, by resource path.</summary>
public static class ArtNames
{
    /// <summary>The shop's advertisements below the content address, one for each set that packs are sold of, in catalogue order.</summary>
    public static readonly string[] ShopAdvertisements = ["shop/ad-lantern.png", "shop/ad-tidewrack.png", "shop/ad-stormglass.png"];

    public const string Logo = "brand/logo";
    public const string Icon = "brand/icon";
    public const string IntroMovie = "movies/intro";

    /// <summary>Takes a locale: the movie of a won match in that language.</summary>
    public const string VictoryMoviePattern = "movies/victory_{0}";
    public const string MenuBackground = "backgrounds/menu";
    public const string SignInBackground = "backgrounds/signin";

    /// <summary>The same picture at half the size, for devices short of memory.</summary>
    public const string SignInBackgroundLight = "backgrounds/signin_light";
    public const string Playmat = "backgrounds/playmat";

    /// <summary>
    /// Takes a resolution and a content release: the front page's backdrop of that release, in the bundle of backgrounds. The
    /// dynamic configuration names the release.
    /// </summary>
    public const string ReleaseBackgroundPattern = BundleNames.Backgrounds + "/front_{0}_{1}";

    /// <summary>The resolution whose backdrop stands in where the window's own has none.</summary>
    public const string FallbackBackgroundResolution = "1920x1080";

    /// <summary>The content release that the game's own server names, and of which the content holds backdrops.</summary>
    public const string CurrentRelease = "lanternfall";

    /// <summary>The resolutions of which each release has a backdrop.</summary>
    public static readonly string[] ReleaseBackgroundResolutions = [FallbackBackgroundResolution, "1280x720"];

    /// <summary>The ground beside the mat, drawn for its left side.</summary>
    public const string PlaymatSide = "backgrounds/playmat_side";

    /// <summary>The faces of the coin that every player has, shown until a chosen coin has loaded.</summary>
    public const string CoinHeads = "coins/heads";

    public const string CoinTails = "coins/tails";

    /// <summary>The pictures of the two currencies that are no tickets, where an item shows an amount of them.</summary>
    public const string VirtualCurrency = "currency/virtual";

    public const string RealCurrency = "currency/real";

    /// <summary>
    /// A computer trainer's portrait and full figure, by the trainer's picture name in lower case; a training trainer's picture name is
    /// the text key of its name.
    /// </summary>
    public const string TrainerPortraitPattern = "trainers/portraits/{0}";

    /// <summary>Takes a league of the trainer challenge by its name in lower case: that league's emblem.</summary>
    public const string LeagueEmblemPattern = "trainers/leagues/{0}";

    /// <summary>The leagues of the trainer challenge that have an emblem, by name in lower case.</summary>
    public static readonly string[] LeagueEmblems = ["gold", "platinum", "citychampionship"];

    public const string TrainerFullBodyPattern = "trainers/full/{0}";

    /// <summary>
    /// The built-in frame of an achievement's picture, by its size (<see cref="AchievementFrameSmall"/> or
    /// <see cref="AchievementFrameLarge"/>) and the colour of its category, one of <see cref="AchievementFrameColours"/>.
    /// </summary>
    public const string AchievementFramePattern = "Profile/achievement_{0}_{1}";

    public const string AchievementFrameSmall = "sm";
    public const string AchievementFrameLarge = "lg";

    public static readonly IReadOnlyList<string> AchievementFrameColours = ["yellow", "purple", "green", "blue"];

    /// <summary>The built-in picture that stands in the frame of an achievement whose own picture is not in the bundle.</summary>
    public const string AchievementFallback = "Profile/achievement_unknown";

    /// <summary>The picture name of a trainer that has none of its own.</summary>
    public const string DefaultTrainer = "default_trainer";

    /// <summary>
    /// The computer trainers, those of the challenge's leagues and those whom practice and the tutorial set against the player, each
    /// of whom has a portrait and a full figure of their own.
    /// </summary>
    public static readonly IReadOnlyList<string> ComputerTrainers =
    [
        "alder",
        "briony",
        "corvin",
        "dunlin",
        "elowen",
        "fenwick",
        "gorse",
        "hazel",
        "isolde",
        "juniper",
        "kestrel",
        "linnet",
        "marl",
        "nettle",
        "osier",
        "perrin",
        "quill",
    ];

    /// <summary>The picture name of a computer trainer.</summary>
    public static string TrainerPicture(string trainer) => "trainer_" + trainer;

    /// <summary>The gift box of the daily login prize on the landing page, drawn without its lid, and the lid.</summary>
    public const string DailyGiftBox = "prizes/daily_gift";

    public const string DailyGiftBoxLid = "prizes/daily_gift_lid";

    /// <summary>
    /// The pictures of tournament prizes that are not items: an entry ticket and boosters of a random set. They carry words, so each
    /// is made once for every language of <see cref="Languages.Shipped"/>, at the path that <see cref="PrizeInLanguage"/> gives.
    /// </summary>
    public const string PrizeTicket = "prizes/ticket";

    public const string PrizeRandomBooster = "prizes/booster_random";
    public const string PrizeStandardBooster = "prizes/booster_standard";
    public const string PrizeExpandedBooster = "prizes/booster_expanded";
    public const string PrizeLegacyBooster = "prizes/booster_legacy";

    /// <summary>The booster of a random set drawn for a square of a few dozen pixels, with its words large enough to read there.</summary>
    public const string PrizeSmallRandomBooster = "prizes/booster_random_small";

    /// <summary>The path of a prize picture in a language, or in English when the game does not ship that one.</summary>
    public static string PrizeInLanguage(string prize, string locale) =>
        $"{prize}_{(Languages.Shipped.Contains(locale) ? locale : Languages.English)}";

    /// <summary>
    /// The path of a picture in a language: a picture that prints words, such as a pack's wrapper or a landing tile's boxes, is drawn
    /// again for each language whose words differ from the English, at the English one's path with <see cref="LanguageMark"/> after
    /// its name. A screen that finds no picture at a language's path shows the English one.
    /// </summary>
    public static string InLanguage(string path, string locale)
    {
        var extension = Path.GetExtension(path);
        return $"{path[..^extension.Length]}{LanguageMark(locale)}{extension}";
    }

    /// <summary>What the name of a picture in <paramref name="locale"/> takes after the English one's: nothing for English.</summary>
    public static string LanguageMark(string locale) => locale == Languages.English ? "" : $"_{locale}";

    /// <summary>
    /// The built-in picture of a product given as a reward, by its image name in lower case without the marker below; drawn small,
    /// for the lists of rewards that show built-in pictures.
    /// </summary>
    public const string RewardProductFormat = "rewards/{0}";

    /// <summary>Left out of a product's image name in the name of its reward picture.</summary>
    public const string RewardProductMarker = "_pcd";

    /// <summary>The deck box that every player has, shown until a chosen box has loaded.</summary>
    public const string DefaultDeckBox = "boxes/default";

    /// <summary>A picture that a screen picks by name from a folder: the folder, then the name.</summary>
    public const string InFolder = "{0}/{1}";

    /// <summary>The key=value lines needed before sign-in; takes a locale such as en_US.</summary>
    public const string BuiltInTexts = "texts/{0}";
}
