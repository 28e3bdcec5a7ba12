/*
 * Turns each sort choice into an ordered array of comparisons, and holds the comparisons too.
 * Callers take an array from a GetSortMethod overload or a shared comparer from GetComparer;
 * SortKeys walks such an array from the front, so a place in it is a priority. Where
 * CardSortKeys.KeyOf knows a comparison, SortKeys orders by that key instead of calling it, so a
 * change to the comparison must be matched there. Reversed orders swap the two arguments and leave
 * the tie-breakers as they are. The arrays are shared static state and must not be written to;
 * name tables and comparers are filled on first use and kept.
 */
using System.Globalization;
using Comparisons = System.Comparison<fhw.core.archetypes.ArchetypeComponent>[];
using A = jux.cards.attributes.GameAttributes;

namespace jux.collection;

/// <summary>
/// The named orders of every sorted list of cards and items. A sort method is a list of comparisons, of which the first that
/// does not tie decides; most end with the archetype ID, so that no two definitions tie. The comparisons follow the methods, and read
/// the keys of a card through <see cref="CardSortKeys"/>.
/// </summary>
public static class QuibSortUtil
{
    /// <summary>
    /// Member names are data as well as code: NameKey puts them in lower case into a text key, so
    /// renaming a member changes the text that is looked up. A new member needs an arm in
    /// GetSortMethod, or it gets the plain alphabetical order that UNSET gets.
    /// </summary>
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

    /// <summary>
    /// NewestFirst is zero and so the default value of the type. The names go through NameKey as
    /// those of the card methods do, but with their own pattern.
    /// </summary>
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

    /// <summary>
    /// None has no arm of its own in GetSortMethod and ends up with the order by name.
    /// </summary>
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

    /// <summary>
    /// SortByAvatarCollectionName tests collection names against this text for exact equality, so
    /// it must stay the very text that CardSortKeys.CollectionName gives an item of no collection.
    /// </summary>
    private const string avatarItemNoCollectionName = AvatarTexts.NoCollection;

    /// <summary>
    /// WeaknessValue hands out this one array for each card without a weakness, so a caller that
    /// wrote into it would change the answer for later cards.
    /// </summary>
    private static readonly VexlingTypes[] noColor = [VexlingTypes.NoColor];

    /// <summary>
    /// Filled by GetComparer on request; nothing removes an entry, so a method keeps the same
    /// comparer for as long as the program runs.
    /// </summary>
    private static readonly Dictionary<CardSortMethods, SortMethodComparer> comparers = [];

    /// <summary>
    /// The order here is the order of the drop-down: CardDropDownNames translates the entries one
    /// by one, so position 2 in the names is Rarity here.
    /// </summary>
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
    /// <summary>
    /// Static fields are initialised from top to bottom, so these tie arrays must stay above the
    /// orders that spread them; further down, the spread would meet null and the class would fail
    /// to initialise. As both quantity orders share the array, only the count is turned round:
    /// cards owned 1, 1 and 4 times become 4, 1, 1, and the two single ones keep their order by
    /// name.
    /// </summary>
    private static readonly Comparisons quantityTies =
    [
        SortAlphabetical,
        sortBySetNewestToOldest,
        SortByNonFoil,
        sortByCardNumber,
        SortByGuid,
    ];
    /// <summary>
    /// Shared by the set order and its reverse, so card numbers rise within a set whichever way the
    /// sets run.
    /// </summary>
    private static readonly Comparisons setAndNumberTies = [sortByCardNumber, SortAlphabetical, SortByNonFoil, SortByGuid];
    /// <summary>
    /// Holds no ID, so two definitions alike in name, set, number and foil compare as equal.
    /// </summary>
    private static readonly Comparisons alphabeticalTies = [sortBySetNewestToOldest, sortByCardNumber, SortByNonFoil];
    private static readonly Comparisons avatarCollectionTies = [SortByAvatarItem, SortAlphabetical, SortByGuid];

    /// <summary>
    /// The one order here that takes stages from the highest rank down. It looks at neither name
    /// nor ID, so cards alike in all five keys tie.
    /// </summary>
    public static readonly Comparisons SortCardTypePlaymatZoom =
    [
        sortByCardType,
        sortByEvolutionReverse,
        sortByTrainerType,
        sortBySpecialEnergy,
        sortByEnergy,
    ];
    /// <summary>
    /// Compares the number alone, not the set: number 5 of one set stands next to number 5 of
    /// another, and the ID decides between them.
    /// </summary>
    public static readonly Comparisons SortSetAndNumber = [sortByCardNumber, SortByGuid];
    public static readonly Comparisons SortRarity = [SortByRarity, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortEnergy = [sortByEnergy, SortAlphabetical, SortByGuid];
    /// <summary>
    /// The name comes before the energy type here, so energy type and the free-energy rule decide
    /// only between cards whose name index is the same.
    /// </summary>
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
    /// <summary>
    /// Kind comes first, so the families of one kind are never split by cards of another. The ties
    /// start with the stage, which lines up a family by its stage rank.
    /// </summary>
    public static readonly Comparisons SortVexlingFamily = [sortByCardType, SortByFamily, .. familyTies];
    /// <summary>
    /// Turns round the family names only; kinds, and the stages within a family, run as in
    /// SortVexlingFamily.
    /// </summary>
    public static readonly Comparisons SortVexlingFamilyReverse = [sortByCardType, SortByFamilyReverse, .. familyTies];
    public static readonly Comparisons SortName = [SortAlphabetical, SortByGuid];
    /// <summary>
    /// Holds the same comparisons as SortName and SortGameText but is an array of its own, so a
    /// change to one does not reach the others.
    /// </summary>
    public static readonly Comparisons SortPreview = [SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortGameText = [SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortQuantity = [SortOwned, .. quantityTies];
    public static readonly Comparisons SortQuantityReverse = [SortOwnedReverse, .. quantityTies];
    public static readonly Comparisons SortType = [sortByType, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortHP = [SortHitpower, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortAbility = [SortHasAbility, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortEvolves = [SortEvolvesAlphabetical, SortAlphabetical, SortByGuid];
    /// <summary>
    /// The amount counts only between cards of the same weakness type, and the name is not
    /// consulted: after the amount the ID decides.
    /// </summary>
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
    /// <summary>
    /// Energy type decides ahead of the stage here, and the family name plays no part, so a family
    /// whose cards differ in energy type is split up.
    /// </summary>
    public static readonly Comparisons SortCardsInDeck = [sortByCardType, sortByEnergy, .. familyTies];
    public static readonly Comparisons SortVexlingInDeck = [sortByEnergy, SortByEvolution, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortVexlingInDeckPrint = [SortByFamily, SortByEvolution, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortTrainersInDeck = [sortByTrainerType, SortAlphabetical, SortByGuid];
    /// <summary>
    /// Energies that are not special come first, then the special ones, each group by energy type.
    /// </summary>
    public static readonly Comparisons SortEnergyInDeck = [sortBySpecialEnergy, sortByEnergy, SortAlphabetical, SortByGuid];
    /// <summary>
    /// Special energies come first. Within each group the name decides, not the energy type as in
    /// SortEnergyInDeck.
    /// </summary>
    public static readonly Comparisons InvertedSortEnergyInDeck = [InverseSortBySpecialEnergy, SortAlphabetical, SortByGuid];
    /// <summary>
    /// Sets run from oldest to newest here, unlike in the card orders by set. Without the ID, items
    /// of equal type, set and name tie.
    /// </summary>
    public static readonly Comparisons SortPackType = [SortByProductType, sortBySetOldestToNewest, SortAlphabetical];
    public static readonly Comparisons SortPacksNewest = [SortByReleaseDateReverse, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortPacksOldest = [SortByReleaseDate, SortAlphabetical, SortByGuid];
    public static readonly Comparisons SortOpenedProduct = [SortByProductType, SortByRarity, SortAlphabetical];
    public static readonly Comparisons SortAlphabeticalAZAndNewestToOldest = [SortAlphabetical, .. alphabeticalTies];
    public static readonly Comparisons SortAlphabeticalZAAndNewestToOldest = [SortAlphabeticalReverse, .. alphabeticalTies];
    public static readonly Comparisons SortAvatarCollectionName = [SortByAvatarCollectionName, .. avatarCollectionTies];
    public static readonly Comparisons SortAvatarCollectionNameReverse = [SortByAvatarCollectionNameReverse, .. avatarCollectionTies];
    public static readonly Comparisons SortProductTypeName = [SortByProductTypeName, SortAlphabetical, SortByGuid];
    /// <summary>
    /// Foil comes straight after the number, while SortBySetAndCardNumberMethod puts the name
    /// between them. Within a set this gives 12 foil, 12 plain, 13 foil; cards alike in set, number
    /// and foil tie.
    /// </summary>
    public static readonly Comparisons SortBySetAndCardNumberFoilFirstMethod = [sortBySetNewestToOldest, sortByCardNumber, SortByNonFoil];

    public static Comparisons PlaymatSortMethod => SortCardTypePlaymatZoom;

    /// <summary>The name of every card sort method in the player's language, built once.</summary>
    public static IReadOnlyDictionary<CardSortMethods, string> CardSortMethodNames =>
        field ??= namesOf<CardSortMethods>(CollectionTexts.SortMethodPattern);

    /// <summary>
    /// Has an entry for each member, even for Name, for which GetSortMethod returns null: a list
    /// can offer the choice by its name while the caller handles the sort itself.
    /// </summary>
    public static IReadOnlyDictionary<PackSortMethods, string> PackSortMethodNames =>
        field ??= namesOf<PackSortMethods>(CollectionTexts.PackSortMethodPattern);

    /// <summary>The names of the eight methods that the card drop-downs offer, in their order.</summary>
    public static IReadOnlyList<string> CardDropDownNames =>
        field ??= [.. cardDropDownSortOptions.Select(method => CardSortMethodNames[method])];

    /// <summary>
    /// Returns the shared array itself, not a copy. UNSET and undefined values get a fresh array
    /// with the alphabetical comparison alone, so cards with the same name index tie there, which
    /// SortName would settle by ID.
    /// </summary>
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

    /// <summary>
    /// Never returns null, unlike the overload for packs: None and undefined values fall back to
    /// the order by name.
    /// </summary>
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
    /// <summary>
    /// Each achievement order is a single comparison with no tie-breaker, so achievements with
    /// equal values compare as equal.
    /// </summary>
    public static readonly Comparison<AchievementDefinition>[] SortCategory = [SortByCategory];
    public static readonly Comparison<AchievementDefinition>[] SortPoints = [SortByPoints];
    public static readonly Comparison<AchievementDefinition>[] SortCoins = [SortByCoins];
    public static readonly Comparison<AchievementDefinition>[] SortXP = [SortByXP];

    /// <summary>
    /// The swapped arguments make the order run backwards: for "Alpha" and "Beta" it compares
    /// "Beta" with "Alpha", gets a positive number, and "Alpha" goes after "Beta".
    /// </summary>
    public static int SortByName(AchievementDefinition x, AchievementDefinition y) =>
        string.Compare(y.Name, x.Name, StringComparison.OrdinalIgnoreCase);

    public static int SortByCategory(AchievementDefinition x, AchievementDefinition y) => AchievementDefinition.CompareCategory(y, x);

    public static int SortByPoints(AchievementDefinition x, AchievementDefinition y) => AchievementDefinition.ComparePoints(y, x);

    /// <summary>Achievements pay no coins, so this order keeps every achievement equal.</summary>
    public static int SortByCoins(AchievementDefinition x, AchievementDefinition y) => AchievementDefinition.CompareCoins(y, x);

    public static int SortByXP(AchievementDefinition x, AchievementDefinition y) => AchievementDefinition.CompareXP(y, x);

    /// <summary>
    /// Each member has an arm, so null comes back only for a number outside the enum.
    /// </summary>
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

    /// <summary>The comparer of a method, made once and shared.</summary>
    public static SortMethodComparer GetComparer(CardSortMethods method)
    {
        if (!comparers.TryGetValue(method, out var comparer))
            comparers[method] = comparer = new(method);
        return comparer;
    }

    /// <summary>The order of cards where a view has no sort method: by kind, then family and stage, trainer type, or energy.</summary>
    public static int DefaultSort(ArchetypeComponent a, ArchetypeComponent b)
    {
        // TryGetOne gives null for an item without type data, and Kind takes that null too, so
        // such items still get a place among the kinds.
        var (typeA, typeB) = (a.TryGetOne<CardTypeData>(), b.TryGetOne<CardTypeData>());
        var (kindA, kindB) = (CardSortKeys.Kind(typeA), CardSortKeys.Kind(typeB));
        // Past this test A has type data and both kinds are equal, so the switch can go by A
        // alone. The later uses of typeB! rely on Kind giving an item without data a different
        // number from that of trainers and energies.
        if (typeA is null || kindA != kindB)
            return kindA - kindB;

        switch (typeA.CardType)
        {
            case CardTypes.Vexling:
                // Both cards must carry evolution data here. Stages compare by their enum numbers,
                // not by CardSortKeys.StageRank as in SortByEvolution, so the order of the enum's
                // members matters.
                var (evolutionA, evolutionB) = (a.GetOne<EvolutionData>(), b.GetOne<EvolutionData>());
                var family = evolutionA.VexlingFamily.CompareTo(evolutionB.VexlingFamily);
                return family != 0 ? family : (int)evolutionA.Stage - (int)evolutionB.Stage;
            case CardTypes.TrainerCard:
                return (int)typeA.TrainerType - (int)typeB!.TrainerType;
            // Kinds with no finer order tie here. Only energies leave the switch, so the code
            // below it can take both cards to be energies.
            case not CardTypes.Energy:
                return 0;
        }

        // False sorts before true, so energies that are not basic come ahead of the basic ones.
        var basic = typeA.IsBasicEnergy.CompareTo(typeB!.IsBasicEnergy);
        // Compares the shown names by the invariant culture, so the same two names fall in the
        // same order under whatever culture the program runs. SortAlphabetical compares a stored
        // index instead.
        return basic != 0
            ? basic
            : string.Compare(a.DisplayName(), b.DisplayName(), CultureInfo.InvariantCulture, CompareOptions.IgnoreCase);
    }

    /// <summary>
    /// Compares stored positions, not text, which keeps a long sort cheap. The order is
    /// alphabetical only as far as the indexes were given out that way, and cards that share an
    /// index tie, which is why most arrays go on to the ID.
    /// </summary>
    public static int SortAlphabetical(ArchetypeComponent x, ArchetypeComponent y) =>
        x.GetOne<PresortedNameData>().PresortedIndex.CompareTo(y.GetOne<PresortedNameData>().PresortedIndex);

    public static int SortAlphabeticalReverse(ArchetypeComponent x, ArchetypeComponent y) => SortAlphabetical(y, x);

    /// <summary>
    /// A null card goes after a card that is there. As the last entry of an array this gives
    /// different definitions a fixed order that has no meaning for the player.
    /// </summary>
    public static int SortByGuid(ArchetypeComponent? x, ArchetypeComponent? y) =>
        (x, y) switch
        {
            (_, null) => -1,
            (null, _) => 1,
            _ => TypedID.Compare(x.ArchetypeID, y.ArchetypeID),
        };

    /// <summary>
    /// The lower kind number comes first. An item without type data is ranked by what Kind returns
    /// for null, so mixed lists need no check beforehand.
    /// </summary>
    public static int sortByCardType(ArchetypeComponent x, ArchetypeComponent y) =>
        CardSortKeys.Kind(x.TryGetOne<CardTypeData>()) - CardSortKeys.Kind(y.TryGetOne<CardTypeData>());

    public static int sortByTrainerType(ArchetypeComponent x, ArchetypeComponent y) =>
        sortByTrainerType(x.TryGetOne<CardTypeData>(), y.TryGetOne<CardTypeData>());

    /// <summary>
    /// For callers that already hold the type data. The arrays above take the overload for cards,
    /// since their elements are comparisons of cards.
    /// </summary>
    public static int sortByTrainerType(CardTypeData? x, CardTypeData? y) => CardSortKeys.TrainerType(x) - CardSortKeys.TrainerType(y);

    public static int sortByEnergy(ArchetypeComponent x, ArchetypeComponent y) =>
        sortByEnergy(x.TryGetOne<CardTypeData>(), y.TryGetOne<CardTypeData>());

    public static int sortByEnergy(CardTypeData? x, CardTypeData? y) => CardSortKeys.Energy(x) - CardSortKeys.Energy(y);

    /// <summary>
    /// False sorts before true, so special energies go last. It reads the data with GetOne, so both
    /// cards must have type data, where the energy and trainer comparisons accept cards without it.
    /// </summary>
    public static int sortBySpecialEnergy(ArchetypeComponent x, ArchetypeComponent y) =>
        x.GetOne<CardTypeData>().IsSpecialEnergy.CompareTo(y.GetOne<CardTypeData>().IsSpecialEnergy);

    public static int InverseSortBySpecialEnergy(ArchetypeComponent x, ArchetypeComponent y) => sortBySpecialEnergy(y, x);

    public static int SortByFreeEnergyFirst(ArchetypeComponent x, ArchetypeComponent y)
    {
        var (typeX, typeY) = (x.GetOne<CardTypeData>(), y.GetOne<CardTypeData>());
        // The arguments are swapped here but not on the next line. A free energy against one that
        // is not gives false.CompareTo(true), which is -1, so the free one leads; among equals,
        // basic energies go after the others.
        var free = typeY.IsFreeEnergy.CompareTo(typeX.IsFreeEnergy);
        return free != 0 ? free : typeX.IsBasicEnergy.CompareTo(typeY.IsBasicEnergy);
    }

    public static int SortByEvolution(ArchetypeComponent x, ArchetypeComponent y)
    {
        var (stageX, stageY) = (x.Evolution(), y.Evolution());
        // Equal stages tie without being ranked. Different stages go by StageRank, not by enum
        // number, so a stage can be moved in the order without renumbering the enum.
        return stageX == stageY ? 0 : CardSortKeys.StageRank(stageX).CompareTo(CardSortKeys.StageRank(stageY));
    }

    public static int sortByEvolutionReverse(ArchetypeComponent x, ArchetypeComponent y) => SortByEvolution(y, x);

    /// <summary>
    /// Looks up the family text by card ID and compares that, ignoring case, whereas DefaultSort
    /// compares the VexlingFamily value itself. The two can therefore put the same families in
    /// different orders.
    /// </summary>
    public static int SortByFamily(ArchetypeComponent x, ArchetypeComponent y) =>
        string.Compare(
            CardTextCache.VexlingFamilyString((Guid)x.ArchetypeID),
            CardTextCache.VexlingFamilyString((Guid)y.ArchetypeID),
            CultureInfo.InvariantCulture,
            CompareOptions.IgnoreCase
        );

    public static int SortByFamilyReverse(ArchetypeComponent x, ArchetypeComponent y) => SortByFamily(y, x);

    /// <summary>
    /// False sorts before true, so cards that are not foil come first.
    /// </summary>
    public static int SortByFoilType(ArchetypeComponent x, ArchetypeComponent y) =>
        x.GetOne<FoilLookup>().IsFoil.CompareTo(y.GetOne<FoilLookup>().IsFoil);

    /// <summary>
    /// Both sides are negated, so foil cards come first: a foil against a plain card gives
    /// false.CompareTo(true), which is -1. The orders that list foils ahead of plain copies use
    /// this comparison.
    /// </summary>
    public static int SortByNonFoil(ArchetypeComponent x, ArchetypeComponent y) => (!x.IsFoil()).CompareTo(!y.IsFoil());

    /// <summary>
    /// Trainers by trainer type and energies by type when both are of that kind, otherwise by stage. Not transitive over a
    /// list that mixes kinds, so such a list may come out in a different order from one sort to the next.
    /// </summary>
    public static int sortByType(ArchetypeComponent x, ArchetypeComponent y)
    {
        var (typeX, typeY) = (x.TryGetOne<CardTypeData>(), y.TryGetOne<CardTypeData>());
        if (typeY is not null && (typeX?.IsTrainer ?? false) == typeY.IsTrainer)
            return CardSortKeys.TrainerType(typeX) - CardSortKeys.TrainerType(typeY);
        if (typeY is not null && (typeX?.IsEnergy ?? false) == typeY.IsEnergy)
            return CardSortKeys.Energy(typeX) - CardSortKeys.Energy(typeY);
        return SortByEvolution(x, y);
    }

    /// <summary>
    /// Fewest owned first: a card owned once against one owned four times gives 1 - 4 = -3, so it
    /// leads.
    /// </summary>
    public static int SortOwned(ArchetypeComponent x, ArchetypeComponent y) => CardSortKeys.Owned(x) - CardSortKeys.Owned(y);

    public static int SortOwnedReverse(ArchetypeComponent x, ArchetypeComponent y) => SortOwned(y, x);

    /// <summary>
    /// Goes by the numbers of the enum's members, so their order in the enum is the order in the
    /// list. Both items must carry avatar data, which limits this and the next comparison to lists
    /// of avatar items.
    /// </summary>
    public static int SortByGender(ArchetypeComponent x, ArchetypeComponent y) =>
        (int)x.GetOne<AvatarItemData>().Gender - (int)y.GetOne<AvatarItemData>().Gender;

    public static int SortByAvatarItem(ArchetypeComponent x, ArchetypeComponent y) =>
        (int)x.GetOne<AvatarItemData>().Group - (int)y.GetOne<AvatarItemData>().Group;

    public static int SortByAvatarCollectionName(ArchetypeComponent x, ArchetypeComponent y)
    {
        var (nameX, nameY) = (CardSortKeys.CollectionName(x), CardSortKeys.CollectionName(y));
        var (noneX, noneY) = (nameX == avatarItemNoCollectionName, nameY == avatarItemNoCollectionName);
        // When just one item has no collection, it goes last whatever the other's name is.
        // Otherwise the names compare by the current culture, so their order can differ between
        // players; two items of no collection have equal names and tie.
        return noneX != noneY ? noneX.CompareTo(noneY) : string.Compare(nameX, nameY, StringComparison.CurrentCulture);
    }

    /// <summary>
    /// Swapping turns the whole rule round, not just the alphabet: items of no collection come
    /// first here.
    /// </summary>
    public static int SortByAvatarCollectionNameReverse(ArchetypeComponent x, ArchetypeComponent y) => SortByAvatarCollectionName(y, x);

    /// <summary>
    /// Compares the translated names by character code, so capitals go before small letters and the
    /// order depends on the language. An item with neither a known set nor a product has an empty
    /// name and comes first.
    /// </summary>
    public static int SortByProductTypeName(ArchetypeComponent x, ArchetypeComponent y) =>
        string.CompareOrdinal(ProductTypeName(x), ProductTypeName(y));

    /// <summary>
    /// Items without product data go last and tie with each other; the rest go by the enum number
    /// of their type.
    /// </summary>
    public static int SortByProductType(ArchetypeComponent x, ArchetypeComponent y) =>
        (x.TryGetOne<ProductComponent>()?.ProductType, y.TryGetOne<ProductComponent>()?.ProductType) switch
        {
            (null, null) => 0,
            (null, _) => 1,
            (_, null) => -1,
            var (typeX, typeY) => ((int)typeX).CompareTo((int)typeY),
        };

    public static int SortHasAbility(ArchetypeComponent x, ArchetypeComponent y) => CardSortKeys.HasAbility(x) - CardSortKeys.HasAbility(y);

    public static int SortHitpower(ArchetypeComponent x, ArchetypeComponent y) =>
        CardSortKeys.Number(x, A.HitPoints) - CardSortKeys.Number(y, A.HitPoints);

    /// <summary>
    /// Uses the index kept in the evolution data, separate from the card's own name index, so both
    /// cards must have that data.
    /// </summary>
    public static int SortEvolvesAlphabetical(ArchetypeComponent x, ArchetypeComponent y) =>
        x.GetOne<EvolutionData>().PresortedIndex.CompareTo(y.GetOne<EvolutionData>().PresortedIndex);

    /// <summary>The weakness types of a card, or no colour when it has none.</summary>
    public static VexlingTypes[] WeaknessValue(ArchetypeComponent? card) => card?.Attributes.Peek(A.Weakness) ?? noColor;

    public static int SortWeaknessType(ArchetypeComponent x, ArchetypeComponent y) =>
        CardSortKeys.WeaknessType(x) - CardSortKeys.WeaknessType(y);

    public static int SortWeaknessValue(ArchetypeComponent x, ArchetypeComponent y) =>
        CardSortKeys.Number(x, A.WeaknessAmount) - CardSortKeys.Number(y, A.WeaknessAmount);

    /// <summary>
    /// A card without resistance counts as UNSET, so such cards stand together, at the place that
    /// UNSET's enum number gives them.
    /// </summary>
    public static int SortResistanceType(ArchetypeComponent x, ArchetypeComponent y) =>
        (int)(x.Attributes.Peek(A.Resistance) ?? VexlingTypes.UNSET) - (int)(y.Attributes.Peek(A.Resistance) ?? VexlingTypes.UNSET);

    public static int SortResistanceValue(ArchetypeComponent x, ArchetypeComponent y) =>
        CardSortKeys.Number(x, A.ResistanceAmount) - CardSortKeys.Number(y, A.ResistanceAmount);

    public static int SortRetreatType(ArchetypeComponent x, ArchetypeComponent y) =>
        CardSortKeys.Number(x, A.RetreatCost) - CardSortKeys.Number(y, A.RetreatCost);

    /// <summary>
    /// The arguments are swapped, so the greater value goes first, the opposite way from
    /// SortHasAbility.
    /// </summary>
    public static int SortIsTagged(ArchetypeComponent x, ArchetypeComponent y) => CardSortKeys.Tagged(y).CompareTo(CardSortKeys.Tagged(x));

    public static int SortByRarity(ArchetypeComponent x, ArchetypeComponent y) => CardSortKeys.Rarity(x) - CardSortKeys.Rarity(y);

    /// <summary>
    /// A smaller set key stands for an older set; the next comparison swaps the arguments to put
    /// the newest first.
    /// </summary>
    public static int sortBySetOldestToNewest(ArchetypeComponent x, ArchetypeComponent y) =>
        CardSortKeys.SetKey(x) - CardSortKeys.SetKey(y);

    public static int sortBySetNewestToOldest(ArchetypeComponent x, ArchetypeComponent y) => sortBySetOldestToNewest(y, x);

    /// <summary>
    /// A missing set or number counts as 0, so such items come before card 1.
    /// </summary>
    public static int sortByCardNumber(ArchetypeComponent x, ArchetypeComponent y) =>
        (x.TryGetOne<CardSetData>()?.CollectionNumber ?? 0) - (y.TryGetOne<CardSetData>()?.CollectionNumber ?? 0);

    /// <summary>
    /// A gap anywhere in the chain gives null, which string.Compare puts before any text; two nulls
    /// tie.
    /// </summary>
    public static int SortByEvolvesFrom(ArchetypeComponent x, ArchetypeComponent y) =>
        string.Compare(
            x.TryGetOne<EvolutionData>()?.EvolvesFrom?.DisplayText,
            y.TryGetOne<EvolutionData>()?.EvolvesFrom?.DisplayText,
            StringComparison.OrdinalIgnoreCase
        );

    /// <summary>
    /// An item without a date counts as 0, earlier than any positive date: it leads in the
    /// oldest-first order and comes last in the newest-first one.
    /// </summary>
    public static int SortByReleaseDate(ArchetypeComponent x, ArchetypeComponent y) =>
        (x.Attributes.Peek(A.AvailableOnDate) ?? 0).CompareTo(y.Attributes.Peek(A.AvailableOnDate) ?? 0);

    public static int SortByReleaseDateReverse(ArchetypeComponent x, ArchetypeComponent y) => SortByReleaseDate(y, x);

    /// <summary>
    /// The arguments are swapped so that true comes first and packs lead. Both items must have
    /// product data.
    /// </summary>
    public static int SortByBoostersFirst(ArchetypeComponent x, ArchetypeComponent y) =>
        y.GetOne<ProductComponent>().IsPack.CompareTo(x.GetOne<ProductComponent>().IsPack);

    /// <summary>The name of an item's kind of product, as the product-type sort compares it.</summary>
    public static string ProductTypeName(ArchetypeComponent item)
    {
        // The set is tested before the product, so an item of these sets gets the set's name even
        // when it has product data too. The tests look for the code anywhere in the set's text, so
        // longer set names that contain it match as well.
        if (item.TryGetOne<CardSetData>()?.Set is { } set)
        {
            if (set.Contains(CardSortKeys.AvatarItemsSet, StringComparison.Ordinal))
                return L.LT("collection.producttype.cards.avatar.displayname")!;
            if (set.Contains(SetCodes.RewardItems, StringComparison.Ordinal))
                return L.LT("collection.producttype.rewarditems.chest.displayname")!;
        }

        if (item.TryGetOne<ProductComponent>() is not { } product)
            return "";

        // The first test that holds wins: a product that is both a battle deck and a bundle is
        // named as a battle deck. Other products build their key from the name of their
        // ProductType, so each such type needs a text of its own.
        var key =
            product.IsBattleDeckPack ? "collection.producttype.cards.battledeck.displayname"
            : product.IsBundle ? "collection.producttype.cards.bundles.displayname"
            : product.IsThemeDeck ? "collection.producttype.cards.decks.displayname"
            : string.Format(CultureInfo.InvariantCulture, "collection.productType.Cards.{0}.displayName", product.ProductType);
        return L.LT(key)!;
    }

    /// <summary>The text key of a method's name: the pattern filled with its name in lower case, alike in every language.</summary>
    internal static string NameKey<T>(T method, string keyPattern)
        where T : struct, Enum => string.Format(CultureInfo.InvariantCulture, keyPattern, method.ToString().ToLowerInvariant());

    /// <summary>
    /// Enum.GetValues also returns members such as UNSET, so a text is looked up for those too. Two
    /// members with the same number would make ToDictionary throw on the repeated key.
    /// </summary>
    private static Dictionary<T, string> namesOf<T>(string keyPattern)
        where T : struct, Enum => Enum.GetValues<T>().ToDictionary(method => method, method => L.LT(NameKey(method, keyPattern))!);
}
