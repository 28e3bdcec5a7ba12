using System.Globalization;

namespace jux.quests;

/// <summary>Turns the XP earned in each energy type into levels. All levels are 0 until the server's configuration arrives.</summary>
public static class AffinityUtil
{
    private static readonly int[] Thresholds = [5, 10, 20, 35, 50];

    private static Dictionary<int, int> levelStarts => QuestManager.Find().ConfigurationData?.XPLevelMap ?? [];
    private static Dictionary<VexlingTypes, int> earned =>
        UserModel.User()?.Account?.Attributes.GetAttribute(GameAttributes.AffinityXP).Value ?? [];

    /// <summary>Levels count by position in the server's map, not by its keys.</summary>
    public static int AffinityLevel(int xp) => levelStarts.OrderBy(level => level.Key).TakeWhile(level => xp >= level.Value).Count();

    public static int CalculateOverallLevel() => earned.Values.Sum(AffinityLevel);

    public static int UserTotalAffinityXP(VexlingTypes type) => earned.GetValueOrDefault(type);

    public static int UserAffinityLevel(VexlingTypes type) => earned.TryGetValue(type, out var xp) ? AffinityLevel(xp) : 0;

    public static int LevelAffinityXP(int level, int total) => total - AffinityLevelToTargetXP(level - 1);

    public static int UserCurrentLevelAffinityXP(VexlingTypes type) => CurrentLevelAffinityXP(type, UserTotalAffinityXP(type));

    public static int CurrentLevelAffinityXP(VexlingTypes type, int total) => LevelAffinityXP(UserAffinityLevel(type), total);

    public static int AffinityLevelToTargetXP(int index) => Thresholds.ElementAtOrDefault(index);

    public static int AffinityLevelToTargetXPRemainder(int level) =>
        levelStarts.TryGetValue(level + 1, out var next) ? next - levelStarts.GetValueOrDefault(level) : 0;

    public static int GetMaxLevelAttainable() => levelStarts.Count;

    public static int GetMaxAffinityXPTarget() => levelStarts[GetMaxLevelAttainable()];

    public static int LevelToMaxActiveQuestsMap(int overallLevel) =>
        overallLevel switch
        {
            < 5 => 1,
            < 9 => 2,
            _ => 3,
        };

    /// <summary>The colour in which a quest of an affinity is drawn.</summary>
    public static Color AffinityColor(VexlingTypes type) =>
        type switch
        {
            VexlingTypes.Grass or VexlingTypes.Herbal => Palette.Success,
            VexlingTypes.Fire => Palette.OpponentSide,
            VexlingTypes.Water => Palette.OwnSide,
            VexlingTypes.Lightning => Palette.Chosen,
            VexlingTypes.Psychic or VexlingTypes.Fairy => Palette.Selectable,
            VexlingTypes.Fighting or VexlingTypes.Darkness => Palette.Danger,
            _ => Palette.Edge,
        };

    /// <summary>
    /// The name of each affinity's symbol in the paths of its icons. The wild and the colourless share one; the two kin energies,
    /// which none of our cards carries, wear the symbols of the types they grew from.
    /// </summary>
    public static readonly IReadOnlyDictionary<VexlingTypes, string> IconNames = new Dictionary<VexlingTypes, string>
    {
        [VexlingTypes.Colorless] = "colorless",
        [VexlingTypes.NoColor] = "colorless",
        [VexlingTypes.Darkness] = "darkness",
        [VexlingTypes.Dragon] = "dragon",
        [VexlingTypes.Fairy] = "fairy",
        [VexlingTypes.Fighting] = "fighting",
        [VexlingTypes.Fire] = "fire",
        [VexlingTypes.Grass] = "grass",
        [VexlingTypes.Herbal] = "grass",
        [VexlingTypes.Lightning] = "lightning",
        [VexlingTypes.Metal] = "metal",
        [VexlingTypes.Psychic] = "psychic",
        [VexlingTypes.Strong] = "fighting",
        [VexlingTypes.Water] = "water",
    };

    /// <summary>The built-in path of an affinity's large icon; empty for a type without one.</summary>
    public static string LargeIconPath(VexlingTypes type) =>
        IconNames.TryGetValue(type, out var name) ? string.Format(CultureInfo.InvariantCulture, CardNaming.EnergySymbol, name) : "";

    /// <summary>The bundle that holds the pictures of a kind of reward product; empty for a kind that has none of its own here.</summary>
    public static string ProductTypeToBundleConst(ProductTypes productType) =>
        productType switch
        {
            ProductTypes.Coins => BundleNames.Coins,
            ProductTypes.DeckBox => BundleNames.DeckBoxes,
            ProductTypes.Packs => BundleNames.Packs,
            ProductTypes.Sleeve => BundleNames.Sleeves,
            _ => "",
        };

    /// <summary>
    /// The picture that a quest or an affinity presents for a reward: a product's image in the bundle of its kind, or where its kind has
    /// no bundle (a theme deck, an avatar item) or its image is already a whole request, where the rewards find it; else the one given.
    /// </summary>
    public static string RewardPictureOf(Guid productID, string otherwise)
    {
        if (productID == Guid.Empty || Finder.TryFind<ArchetypesUtil>()?.GetArchetype(new ArchetypeID(productID)) is not { } product)
            return otherwise;
        if (product.TryGetOne<ImageLookup>()?.ImageName is not { Length: > 0 } image)
            return otherwise;
        var type = product.TryGetOne<ProductComponent>()?.ProductType;
        return
            type is { } kind
            && ProductTypeToBundleConst(kind) is { Length: > 0 } bundle
            && !image.Contains(RewardImageUtil.RequestMarker, StringComparison.Ordinal)
            ? AssetBundleNames.FormatAssetRequest(bundle, image)
            : RewardImageUtil.AssetRequestFor(type, image);
    }

    /// <summary>The mark of a quest's worth.</summary>
    public static string QuestPriorityToIconName(QuestPriority priority) =>
        priority switch
        {
            QuestPriority.Gold => Icons.Crown,
            QuestPriority.Silver => Icons.Medal,
            _ => Icons.Star,
        };
}
