using Comparisons = System.Comparison<fhw.core.archetypes.ArchetypeComponent>[];
using A = jux.cards.attributes.GameAttributes;

namespace jux.collection;

/// <summary>
/// The named orders of every sorted list of cards and items. A sort method is a list of comparisons, of which the first that
/// does not tie decides; most end with the archetype ID, so that no two definitions tie.
/// </summary>
public static partial class QuibSortUtil
{
    public enum CardSortMethods
    {
        Name,
        CollectionNumber,
        Set,
        Rarity,
        Energy,
        CardType,
        Stage,
        Foil,
        NonFoil,
        Family,
        LowestQuantityFirst,
        Preview,
        Type,
        PackType,
        ProductType,
        HP,
        HasAbility,
        GameText,
        EvolvesFrom,
        Weakness,
        Resistance,
        Retreat,
        AvatarItemGroup,
        Gender,
        TaggedAs,
        SetAndNumber,
        UNSET,
        AlphabeticalAZAndNewestToOldest,
        AlphabeticalZAAndNewestToOldest,
        SetAndNumberReverse,
        HighestQuantityFirst,
        AvatarItemCollectionName,
        AvatarItemCollectionNameReverse,
        FamilyReverse,
        ProductTypeName,
        SetAndNumberFoilFirst,
    }

    public enum PackSortMethods
    {
        NewestFirst,
        OldestFirst,
        Name,
    }

    public enum AchievementSortMethods
    {
        Name,
        Category,
        Points,
        Coins,
        XP,
    }

    public enum DeckContentsSortMethods
    {
        All,
        Vexling,
        Trainer,
        Energy,
        None,
        EnergyInverse,
        VexlingPrint,
    }

    private const string avatarItemNoCollectionName = AvatarTexts.NoCollection;
    private const string AvatarItemsSet = "AvatarItems";
    private const int NoKey = -1;

    private static readonly VexlingTypes[] noColor = [VexlingTypes.NoColor];

    private static readonly VexlingStage[] ordering =
    [
        VexlingStage.Basic,
        VexlingStage.Restored,
        VexlingStage.Tessil,
        VexlingStage.Stage1,
        VexlingStage.Stage2,
        VexlingStage.DRUK,
        VexlingStage.BROLM,
        VexlingStage.TAMSEL,
        VexlingStage.Drask,
        VexlingStage.LevelUp,
        VexlingStage.UNSET,
    ];

    private static readonly Dictionary<CardSortMethods, SortMethodComparer> comparers = [];

    private static readonly CardSortMethods[] cardDropDownSortOptions =
    [
        CardSortMethods.Name,
        CardSortMethods.Set,
        CardSortMethods.Rarity,
        CardSortMethods.Energy,
        CardSortMethods.CardType,
        CardSortMethods.Stage,
        CardSortMethods.Foil,
        CardSortMethods.NonFoil,
    ];

    // The ties that several methods and their reverses break alike.
    private static readonly Comparisons familyTies =
    [
        SortByEvolution,
        sortByTrainerType,
        sortBySpecialEnergy,
        sortByEnergy,
        SortAlphabetical,
        SortByGuid,
    ];
    private static readonly Comparisons quantityTies =
    [
        SortAlphabetical,
        sortBySetNewestToOldest,
        SortByNonFoil,
        sortByCardNumber,
        SortByGuid,
    ];
    private static readonly Comparisons setAndNumberTies = [sortByCardNumber, SortAlphabetical, SortByNonFoil, SortByGuid];
    private static readonly Comparisons alphabeticalTies = [sortBySetNewestToOldest, sortByCardNumber, SortByNonFoil];
    private static readonly Comparisons avatarCollectionTies = [SortByAvatarItem, SortAlphabetical, SortByGuid];

    public static readonly Comparisons SortCardTypePlaymatZoom =
    [
        sortByCardType,
        sortByEvolutionReverse,
        sortByTrainerType,
        sortBySpecialEnergy,
        sortByEnergy,
    ];
    public static readonly Comparisons SortSetAndNumber = [sortByCardNumber, SortByGuid];
    public static readonly Comparisons SortRarity = [SortByRarity, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortEnergy = [sortByEnergy, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortCardType =
    [
        sortByCardType,
        SortByEvolution,
        sortByTrainerType,
        sortBySpecialEnergy,
        SortAlphabetical,
        sortByEnergy,
        SortByFreeEnergyFirst,
        SortByGuid,
    ];
    public static readonly Comparisons SortEvolution = [SortByEvolution, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortFoils = [SortByFoilType, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortNonFoils = [SortByNonFoil, SortByFoilType, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortVexlingFamily = [sortByCardType, SortByFamily, .. familyTies];
    public static readonly Comparisons SortVexlingFamilyReverse = [sortByCardType, SortByFamilyReverse, .. familyTies];
    public static readonly Comparisons SortName = [SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortPreview = [SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortGameText = [SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortQuantity = [SortOwned, .. quantityTies];
    public static readonly Comparisons SortQuantityReverse = [SortOwnedReverse, .. quantityTies];
    public static readonly Comparisons SortType = [sortByType, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortHP = [SortHitpower, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortAbility = [SortHasAbility, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortEvolves = [SortEvolvesAlphabetical, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortWeakness = [SortWeaknessType, SortWeaknessValue, SortByGuid];
    public static readonly Comparisons SortResistance = [SortResistanceType, SortResistanceValue, SortByGuid];
    public static readonly Comparisons SortRetreat = [SortRetreatType, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortTagged = [SortIsTagged, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortBySetMethod = [sortBySetNewestToOldest, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortBySetAndCardNumberMethod = [sortBySetNewestToOldest, .. setAndNumberTies];
    public static readonly Comparisons SortBySetAndCardNumberMethodReverse = [sortBySetOldestToNewest, .. setAndNumberTies];
    public static readonly Comparisons SortProductType = [SortByProductType, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortGender = [SortByGender, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortAvatarItem = [SortByAvatarItem, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortCardsInDeck = [sortByCardType, sortByEnergy, .. familyTies];
    public static readonly Comparisons SortVexlingInDeck = [sortByEnergy, SortByEvolution, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortVexlingInDeckPrint = [SortByFamily, SortByEvolution, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortTrainersInDeck = [sortByTrainerType, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortEnergyInDeck = [sortBySpecialEnergy, sortByEnergy, SortAlphabetical, SortByGuid];
    public static readonly Comparisons InvertedSortEnergyInDeck = [InverseSortBySpecialEnergy, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortPackType = [SortByProductType, sortBySetOldestToNewest, SortAlphabetical];
    public static readonly Comparisons SortPacksNewest = [SortByReleaseDateReverse, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortPacksOldest = [SortByReleaseDate, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortOpenedProduct = [SortByProductType, SortByRarity, SortAlphabetical];
    public static readonly Comparisons SortAlphabeticalAZAndNewestToOldest = [SortAlphabetical, .. alphabeticalTies];
    public static readonly Comparisons SortAlphabeticalZAAndNewestToOldest = [SortAlphabeticalReverse, .. alphabeticalTies];
    public static readonly Comparisons SortAvatarCollectionName = [SortByAvatarCollectionName, .. avatarCollectionTies];
    public static readonly Comparisons SortAvatarCollectionNameReverse = [SortByAvatarCollectionNameReverse, .. avatarCollectionTies];
    public static readonly Comparisons SortProductTypeName = [SortByProductTypeName, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortBySetAndCardNumberFoilFirstMethod = [sortBySetNewestToOldest, sortByCardNumber, SortByNonFoil];

    public static Comparisons PlaymatSortMethod => SortCardTypePlaymatZoom;

    /// <summary>The name of every card sort method in the player's language, built once.</summary>
    public static IReadOnlyDictionary<CardSortMethods, string> CardSortMethodNames =>
        field ??= namesOf<CardSortMethods>(CollectionTexts.SortMethodPattern);

    public static IReadOnlyDictionary<PackSortMethods, string> PackSortMethodNames =>
        field ??= namesOf<PackSortMethods>(CollectionTexts.PackSortMethodPattern);

    /// <summary>The names of the eight methods that the card drop-downs offer, in their order.</summary>
    public static IReadOnlyList<string> CardDropDownNames =>
        field ??= [.. cardDropDownSortOptions.Select(method => CardSortMethodNames[method])];

    public static Comparisons GetSortMethod(CardSortMethods method) =>
        method switch
        {
            CardSortMethods.Name => SortName,
            CardSortMethods.CollectionNumber => SortSetAndNumber,
            CardSortMethods.Set => SortBySetMethod,
            CardSortMethods.Rarity => SortRarity,
            CardSortMethods.Energy => SortEnergy,
            CardSortMethods.CardType => SortCardType,
            CardSortMethods.Stage => SortEvolution,
            CardSortMethods.Foil => SortFoils,
            CardSortMethods.NonFoil => SortNonFoils,
            CardSortMethods.Family => SortVexlingFamily,
            CardSortMethods.LowestQuantityFirst => SortQuantity,
            CardSortMethods.Preview => SortPreview,
            CardSortMethods.Type => SortType,
            CardSortMethods.PackType => SortPackType,
            CardSortMethods.ProductType => SortProductType,
            CardSortMethods.HP => SortHP,
            CardSortMethods.HasAbility => SortAbility,
            CardSortMethods.GameText => SortGameText,
            CardSortMethods.EvolvesFrom => SortEvolves,
            CardSortMethods.Weakness => SortWeakness,
            CardSortMethods.Resistance => SortResistance,
            CardSortMethods.Retreat => SortRetreat,
            CardSortMethods.AvatarItemGroup => SortAvatarItem,
            CardSortMethods.Gender => SortGender,
            CardSortMethods.TaggedAs => SortTagged,
            CardSortMethods.SetAndNumber => SortBySetAndCardNumberMethod,
            CardSortMethods.AlphabeticalAZAndNewestToOldest => SortAlphabeticalAZAndNewestToOldest,
            CardSortMethods.AlphabeticalZAAndNewestToOldest => SortAlphabeticalZAAndNewestToOldest,
            CardSortMethods.SetAndNumberReverse => SortBySetAndCardNumberMethodReverse,
            CardSortMethods.HighestQuantityFirst => SortQuantityReverse,
            CardSortMethods.AvatarItemCollectionName => SortAvatarCollectionName,
            CardSortMethods.AvatarItemCollectionNameReverse => SortAvatarCollectionNameReverse,
            CardSortMethods.FamilyReverse => SortVexlingFamilyReverse,
            CardSortMethods.ProductTypeName => SortProductTypeName,
            CardSortMethods.SetAndNumberFoilFirst => SortBySetAndCardNumberFoilFirstMethod,
            _ => [SortAlphabetical],
        };

    public static Comparisons GetSortMethod(DeckContentsSortMethods method) =>
        method switch
        {
            DeckContentsSortMethods.All => SortCardsInDeck,
            DeckContentsSortMethods.Vexling => SortVexlingInDeck,
            DeckContentsSortMethods.Trainer => SortTrainersInDeck,
            DeckContentsSortMethods.Energy => SortEnergyInDeck,
            DeckContentsSortMethods.EnergyInverse => InvertedSortEnergyInDeck,
            DeckContentsSortMethods.VexlingPrint => SortVexlingInDeckPrint,
            _ => SortName,
        };

    // Achievements sort from the top down: names from Z to A, the highest category, the most points and the most experience first.
    public static readonly Comparison<AchievementDefinition>[] SortAchievementName = [SortByName];
    public static readonly Comparison<AchievementDefinition>[] SortCategory = [SortByCategory];
    public static readonly Comparison<AchievementDefinition>[] SortPoints = [SortByPoints];
    public static readonly Comparison<AchievementDefinition>[] SortCoins = [SortByCoins];
    public static readonly Comparison<AchievementDefinition>[] SortXP = [SortByXP];

    public static int SortByName(AchievementDefinition x, AchievementDefinition y) =>
        string.Compare(y.Name, x.Name, StringComparison.OrdinalIgnoreCase);

    public static int SortByCategory(AchievementDefinition x, AchievementDefinition y) => AchievementDefinition.CompareCategory(y, x);

    public static int SortByPoints(AchievementDefinition x, AchievementDefinition y) => AchievementDefinition.ComparePoints(y, x);

    /// <summary>Achievements pay no coins, so this order keeps every achievement equal.</summary>
    public static int SortByCoins(AchievementDefinition x, AchievementDefinition y) => AchievementDefinition.CompareCoins(y, x);

    public static int SortByXP(AchievementDefinition x, AchievementDefinition y) => AchievementDefinition.CompareXP(y, x);

    public static Comparison<AchievementDefinition>[]? GetAchievementSortMethod(AchievementSortMethods method) =>
        method switch
        {
            AchievementSortMethods.Name => SortAchievementName,
            AchievementSortMethods.Category => SortCategory,
            AchievementSortMethods.Points => SortPoints,
            AchievementSortMethods.Coins => SortCoins,
            AchievementSortMethods.XP => SortXP,
            _ => null,
        };

    /// <summary>Nothing for <see cref="PackSortMethods.Name"/>: a caller sorting by name must not apply it.</summary>
    public static Comparisons? GetSortMethod(PackSortMethods method) =>
        method switch
        {
            PackSortMethods.NewestFirst => SortPacksNewest,
            PackSortMethods.OldestFirst => SortPacksOldest,
            _ => null,
        };

    /// <summary>
    /// The number that a comparison compares, for the comparisons that compare one number of each card: the same order comes of
    /// comparing the numbers, read once per card. Null where the comparison compares anything else; the number is null for a card
    /// that the comparison cannot read, so that the comparison itself decides, as it would.
    /// </summary>
    internal static Func<ArchetypeComponent, int?>? KeyOf(Comparison<ArchetypeComponent> comparison, out bool descending)
    {
        descending = false;
        if (keys.TryGetValue(comparison, out var key))
            return key;
        if (!keysReversed.TryGetValue(comparison, out key))
            return null;
        descending = true;
        return key;
    }

    /// <summary>Whether the comparison orders cards by their archetype IDs, as <see cref="SortByGuid"/> does.</summary>
    internal static bool ComparesIDs(Comparison<ArchetypeComponent> comparison) => comparison == byGuid;

    private static readonly Comparison<ArchetypeComponent> byGuid = SortByGuid;

    private static readonly Dictionary<Comparison<ArchetypeComponent>, Func<ArchetypeComponent, int?>> keys = new()
    {
        [SortAlphabetical] = card => card.TryGetOne<PresortedNameData>()?.PresortedIndex,
        [SortOwned] = card => owned(card),
        [sortBySetOldestToNewest] = card => setKey(card),
        [sortByCardNumber] = card => card.TryGetOne<CardSetData>()?.CollectionNumber ?? 0,
        [SortByNonFoil] = card => card.IsFoil() ? 0 : 1,
        [SortByFoilType] = card => card.TryGetOne<FoilLookup>() is { } foil ? (foil.IsFoil ? 1 : 0) : null,
        [SortByRarity] = card => rarity(card),
        [sortByEnergy] = card => energy(card.TryGetOne<CardTypeData>()),
        [sortByCardType] = card => kind(card.TryGetOne<CardTypeData>()),
        [sortByTrainerType] = card => trainerType(card.TryGetOne<CardTypeData>()),
        [SortByEvolution] = card => Array.IndexOf(ordering, card.Evolution()),
        [sortBySpecialEnergy] = card => card.TryGetOne<CardTypeData>() is { } type ? (type.IsSpecialEnergy ? 1 : 0) : null,
        [SortHasAbility] = card => hasAbility(card),
        [SortHitpower] = card => number(card, A.HitPoints),
        [SortRetreatType] = card => number(card, A.RetreatCost),
        [SortWeaknessType] = card => weaknessType(card),
        [SortWeaknessValue] = card => number(card, A.WeaknessAmount),
        [SortResistanceValue] = card => number(card, A.ResistanceAmount),
        [SortEvolvesAlphabetical] = card => card.TryGetOne<EvolutionData>()?.PresortedIndex,
    };

    private static readonly Dictionary<Comparison<ArchetypeComponent>, Func<ArchetypeComponent, int?>> keysReversed = new()
    {
        [SortAlphabeticalReverse] = keys[SortAlphabetical],
        [SortOwnedReverse] = keys[SortOwned],
        [sortBySetNewestToOldest] = keys[sortBySetOldestToNewest],
        [sortByEvolutionReverse] = keys[SortByEvolution],
        [InverseSortBySpecialEnergy] = keys[sortBySpecialEnergy],
    };

    /// <summary>The comparer of a method, made once and shared.</summary>
    public static SortMethodComparer GetComparer(CardSortMethods method)
    {
        if (!comparers.TryGetValue(method, out var comparer))
            comparers[method] = comparer = new(method);
        return comparer;
    }
}
