/*
 * Orders two cards by one property or a short chain of them: a negative result puts the first
 * argument ahead, zero leaves them tied. Private readers such as kind, owned and setKey turn a
 * card into a number and give NoKey or 0 where its data is absent, while the comparisons that call
 * GetOne supply no such fallback. The reverse forms call the forward form with the arguments
 * swapped, so ties stay ties. CardSortKeys looks up many of these methods as dictionary keys and
 * pairs them with a number that must give the same order, so a changed comparison needs its key
 * there changed too.
 */
using System.Globalization;
using A = jux.cards.attributes.GameAttributes;

namespace jux.collection;

/// <summary>The comparisons that the sort methods are made of, and the keys of a card that they read.</summary>
public static partial class QuibSortUtil
{
    /// <summary>The order of cards where a view has no sort method: by kind, then family and stage, trainer type, or energy.</summary>
    public static int DefaultSort(ArchetypeComponent a, ArchetypeComponent b)
    {
        // Read with TryGetOne because an item may have no CardTypeData; kind then gives NoKey.
        var (typeA, typeB) = (a.TryGetOne<CardTypeData>(), b.TryGetOne<CardTypeData>());
        var (kindA, kindB) = (kind(typeA), kind(typeB));
        // Past this point both cards have the same kind and typeA is set, which the typeB! uses
        // below rely on. Two cards without type data leave here with NoKey - NoKey = 0.
        if (typeA is null || kindA != kindB)
            return kindA - kindB;

        switch (typeA.CardType)
        {
            case CardTypes.Vexling:
                var (evolutionA, evolutionB) = (a.GetOne<EvolutionData>(), b.GetOne<EvolutionData>());
                var family = evolutionA.VexlingFamily.CompareTo(evolutionB.VexlingFamily);
                // Within a family the numeric value of the stage decides, not its position in the
                // ordering table that SortByEvolution uses.
                return family != 0 ? family : (int)evolutionA.Stage - (int)evolutionB.Stage;
            case CardTypes.TrainerCard:
                return (int)typeA.TrainerType - (int)typeB!.TrainerType;
            // Sends every remaining kind but energy out as a tie, so the code after the switch
            // runs for two energies only.
            case not CardTypes.Energy:
                return 0;
        }

        // False compares before true, so energies that are not basic come ahead of basic ones;
        // names are compared only within each group.
        var basic = typeA.IsBasicEnergy.CompareTo(typeB!.IsBasicEnergy);
        return basic != 0
            ? basic
            : string.Compare(a.DisplayName(), b.DisplayName(), CultureInfo.InvariantCulture, CompareOptions.IgnoreCase);
    }

    /// <summary>
    /// Compares stored indexes and reads no name, so the order is whatever PresortedIndex holds.
    /// The matching key in CardSortKeys is null for a card without PresortedNameData, which leaves
    /// such a card to this method.
    /// </summary>
    public static int SortAlphabetical(ArchetypeComponent x, ArchetypeComponent y) =>
        x.GetOne<PresortedNameData>().PresortedIndex.CompareTo(y.GetOne<PresortedNameData>().PresortedIndex);

    public static int SortAlphabeticalReverse(ArchetypeComponent x, ArchetypeComponent y) => SortAlphabetical(y, x);

    /// <summary>
    /// Puts a card ahead of a null and otherwise compares archetype IDs. CardSortKeys.ComparesIDs
    /// recognises this method by delegate equality, so a lambda that wraps it would not be
    /// recognised.
    /// </summary>
    public static int SortByGuid(ArchetypeComponent? x, ArchetypeComponent? y) =>
        (x, y) switch
        {
            (_, null) => -1,
            (null, _) => 1,
            _ => TypedID.Compare(x.ArchetypeID, y.ArchetypeID),
        };

    /// <summary>
    /// Subtraction stands in for CompareTo here and in the similar methods below, which is right
    /// only while the difference fits in an int.
    /// </summary>
    public static int sortByCardType(ArchetypeComponent x, ArchetypeComponent y) =>
        kind(x.TryGetOne<CardTypeData>()) - kind(y.TryGetOne<CardTypeData>());

    public static int sortByTrainerType(ArchetypeComponent x, ArchetypeComponent y) =>
        sortByTrainerType(x.TryGetOne<CardTypeData>(), y.TryGetOne<CardTypeData>());

    /// <summary>
    /// Cards that are not trainers all read as NoKey, so they tie with each other and with cards
    /// that have no type data.
    /// </summary>
    public static int sortByTrainerType(CardTypeData? x, CardTypeData? y) => trainerType(x) - trainerType(y);

    public static int sortByEnergy(ArchetypeComponent x, ArchetypeComponent y) =>
        sortByEnergy(x.TryGetOne<CardTypeData>(), y.TryGetOne<CardTypeData>());

    public static int sortByEnergy(CardTypeData? x, CardTypeData? y) => energy(x) - energy(y);

    /// <summary>
    /// False compares before true, so special energies come last.
    /// </summary>
    public static int sortBySpecialEnergy(ArchetypeComponent x, ArchetypeComponent y) =>
        x.GetOne<CardTypeData>().IsSpecialEnergy.CompareTo(y.GetOne<CardTypeData>().IsSpecialEnergy);

    public static int InverseSortBySpecialEnergy(ArchetypeComponent x, ArchetypeComponent y) => sortBySpecialEnergy(y, x);

    public static int SortByFreeEnergyFirst(ArchetypeComponent x, ArchetypeComponent y)
    {
        var (typeX, typeY) = (x.GetOne<CardTypeData>(), y.GetOne<CardTypeData>());
        // The arguments are swapped to put free energies first: with x free and y not,
        // false.CompareTo(true) is negative and x leads. The basic test on the next line is not
        // swapped, so basic energies follow the others.
        var free = typeY.IsFreeEnergy.CompareTo(typeX.IsFreeEnergy);
        return free != 0 ? free : typeX.IsBasicEnergy.CompareTo(typeY.IsBasicEnergy);
    }

    public static int SortByEvolution(ArchetypeComponent x, ArchetypeComponent y)
    {
        var (stageX, stageY) = (x.Evolution(), y.Evolution());
        // Ranks stages by their place in the table, not by enum value. IndexOf gives -1 for a
        // stage that the table lacks, which would put it ahead of all listed ones.
        // CardSortKeys.StageRank must rank stages alike.
        return stageX == stageY ? 0 : Array.IndexOf(ordering, stageX).CompareTo(Array.IndexOf(ordering, stageY));
    }

    public static int sortByEvolutionReverse(ArchetypeComponent x, ArchetypeComponent y) => SortByEvolution(y, x);

    /// <summary>
    /// The invariant culture keeps this order the same whatever the user's regional settings.
    /// </summary>
    public static int SortByFamily(ArchetypeComponent x, ArchetypeComponent y) =>
        string.Compare(
            CardTextCache.VexlingFamilyString((Guid)x.ArchetypeID),
            CardTextCache.VexlingFamilyString((Guid)y.ArchetypeID),
            CultureInfo.InvariantCulture,
            CompareOptions.IgnoreCase
        );

    public static int SortByFamilyReverse(ArchetypeComponent x, ArchetypeComponent y) => SortByFamily(y, x);

    public static int SortByFoilType(ArchetypeComponent x, ArchetypeComponent y) =>
        x.GetOne<FoilLookup>().IsFoil.CompareTo(y.GetOne<FoilLookup>().IsFoil);

    /// <summary>
    /// Both flags are negated, so a foil card reads as false and comes first; the key in
    /// CardSortKeys gives it 0 and other cards 1.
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
            return trainerType(typeX) - trainerType(typeY);
        if (typeY is not null && (typeX?.IsEnergy ?? false) == typeY.IsEnergy)
            return energy(typeX) - energy(typeY);
        return SortByEvolution(x, y);
    }

    public static int SortOwned(ArchetypeComponent x, ArchetypeComponent y) => owned(x) - owned(y);

    public static int SortOwnedReverse(ArchetypeComponent x, ArchetypeComponent y) => SortOwned(y, x);

    public static int SortByGender(ArchetypeComponent x, ArchetypeComponent y) =>
        (int)x.GetOne<AvatarItemData>().Gender - (int)y.GetOne<AvatarItemData>().Gender;

    public static int SortByAvatarItem(ArchetypeComponent x, ArchetypeComponent y) =>
        (int)x.GetOne<AvatarItemData>().Group - (int)y.GetOne<AvatarItemData>().Group;

    public static int SortByAvatarCollectionName(ArchetypeComponent x, ArchetypeComponent y)
    {
        var (nameX, nameY) = (collectionName(x), collectionName(y));
        // Items under the no-collection name go after all named ones, whatever the alphabet says.
        // The named ones follow the current culture, so their order can differ between users.
        var (noneX, noneY) = (nameX == avatarItemNoCollectionName, nameY == avatarItemNoCollectionName);
        return noneX != noneY ? noneX.CompareTo(noneY) : string.Compare(nameX, nameY, StringComparison.CurrentCulture);
    }

    /// <summary>
    /// Swapping the arguments reverses the grouping as well, so items without a collection come
    /// first here.
    /// </summary>
    public static int SortByAvatarCollectionNameReverse(ArchetypeComponent x, ArchetypeComponent y) => SortByAvatarCollectionName(y, x);

    /// <summary>
    /// Compares the translated names by character code, so the order changes with the language and
    /// capitals precede lower case. Items with no name of product type come first.
    /// </summary>
    public static int SortByProductTypeName(ArchetypeComponent x, ArchetypeComponent y) =>
        string.CompareOrdinal(ProductTypeName(x), ProductTypeName(y));

    /// <summary>
    /// Items without a ProductComponent go last and tie with each other; the casts in the final arm
    /// are reached only when both types are present.
    /// </summary>
    public static int SortByProductType(ArchetypeComponent x, ArchetypeComponent y) =>
        (x.TryGetOne<ProductComponent>()?.ProductType, y.TryGetOne<ProductComponent>()?.ProductType) switch
        {
            (null, null) => 0,
            (null, _) => 1,
            (_, null) => -1,
            var (typeX, typeY) => ((int)typeX).CompareTo((int)typeY),
        };

    public static int SortHasAbility(ArchetypeComponent x, ArchetypeComponent y) => hasAbility(x) - hasAbility(y);

    public static int SortHitpower(ArchetypeComponent x, ArchetypeComponent y) => number(x, A.HitPoints) - number(y, A.HitPoints);

    public static int SortEvolvesAlphabetical(ArchetypeComponent x, ArchetypeComponent y) =>
        x.GetOne<EvolutionData>().PresortedIndex.CompareTo(y.GetOne<EvolutionData>().PresortedIndex);

    /// <summary>The weakness types of a card, or no colour when it has none.</summary>
    public static VexlingTypes[] WeaknessValue(ArchetypeComponent? card) => card?.Attributes.Peek(A.Weakness) ?? noColor;

    /// <summary>
    /// Compares only the first weakness of each card; further ones do not break a tie.
    /// </summary>
    public static int SortWeaknessType(ArchetypeComponent x, ArchetypeComponent y) => weaknessType(x) - weaknessType(y);

    public static int SortWeaknessValue(ArchetypeComponent x, ArchetypeComponent y) =>
        number(x, A.WeaknessAmount) - number(y, A.WeaknessAmount);

    public static int SortResistanceType(ArchetypeComponent x, ArchetypeComponent y) =>
        (int)(x.Attributes.Peek(A.Resistance) ?? VexlingTypes.UNSET) - (int)(y.Attributes.Peek(A.Resistance) ?? VexlingTypes.UNSET);

    public static int SortResistanceValue(ArchetypeComponent x, ArchetypeComponent y) =>
        number(x, A.ResistanceAmount) - number(y, A.ResistanceAmount);

    public static int SortRetreatType(ArchetypeComponent x, ArchetypeComponent y) => number(x, A.RetreatCost) - number(y, A.RetreatCost);

    /// <summary>
    /// The arguments are swapped so that tagged cards come first.
    /// </summary>
    public static int SortIsTagged(ArchetypeComponent x, ArchetypeComponent y) => tagged(y).CompareTo(tagged(x));

    public static int SortByRarity(ArchetypeComponent x, ArchetypeComponent y) => rarity(x) - rarity(y);

    public static int sortBySetOldestToNewest(ArchetypeComponent x, ArchetypeComponent y) => setKey(x) - setKey(y);

    public static int sortBySetNewestToOldest(ArchetypeComponent x, ArchetypeComponent y) => sortBySetOldestToNewest(y, x);

    public static int sortByCardNumber(ArchetypeComponent x, ArchetypeComponent y) =>
        (x.TryGetOne<CardSetData>()?.CollectionNumber ?? 0) - (y.TryGetOne<CardSetData>()?.CollectionNumber ?? 0);

    /// <summary>
    /// A null text compares before any other, so cards that evolve from nothing lead, and two of
    /// them tie.
    /// </summary>
    public static int SortByEvolvesFrom(ArchetypeComponent x, ArchetypeComponent y) =>
        string.Compare(
            x.TryGetOne<EvolutionData>()?.EvolvesFrom?.DisplayText,
            y.TryGetOne<EvolutionData>()?.EvolvesFrom?.DisplayText,
            StringComparison.OrdinalIgnoreCase
        );

    /// <summary>
    /// A card with no release date counts as 0 and so precedes any card with a positive date.
    /// </summary>
    public static int SortByReleaseDate(ArchetypeComponent x, ArchetypeComponent y) =>
        (x.Attributes.Peek(A.AvailableOnDate) ?? 0).CompareTo(y.Attributes.Peek(A.AvailableOnDate) ?? 0);

    public static int SortByReleaseDateReverse(ArchetypeComponent x, ArchetypeComponent y) => SortByReleaseDate(y, x);

    public static int SortByBoostersFirst(ArchetypeComponent x, ArchetypeComponent y) =>
        y.GetOne<ProductComponent>().IsPack.CompareTo(x.GetOne<ProductComponent>().IsPack);

    /// <summary>The name of an item's kind of product, as the product-type sort compares it.</summary>
    public static string ProductTypeName(ArchetypeComponent item)
    {
        // The set is tested before the product, so a matching set code decides the name even when
        // the item also has a ProductComponent. The codes match anywhere in the set's text,
        // whereas setKey compares the whole of it.
        if (item.TryGetOne<CardSetData>()?.Set is { } set)
        {
            if (set.Contains(AvatarItemsSet, StringComparison.Ordinal))
                return L.LT("collection.producttype.cards.avatar.displayname")!;
            if (set.Contains(SetCodes.RewardItems, StringComparison.Ordinal))
                return L.LT("collection.producttype.rewarditems.chest.displayname")!;
        }

        if (item.TryGetOne<ProductComponent>() is not { } product)
            return "";

        // The first flag that holds wins: a product that is both a battle deck pack and a bundle
        // is named as a battle deck. With no flag set, the product type's own name completes the
        // text key.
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
    /// Texts are looked up once, while the dictionary is built. Two members of T with the same
    /// value would make ToDictionary throw on the duplicate key.
    /// </summary>
    private static Dictionary<T, string> namesOf<T>(string keyPattern)
        where T : struct, Enum => Enum.GetValues<T>().ToDictionary(method => method, method => L.LT(NameKey(method, keyPattern))!);

    private static int kind(CardTypeData? type) => (int?)type?.CardType ?? NoKey;

    private static int trainerType(CardTypeData? type) => type is { IsTrainer: true } ? (int)type.TrainerType : NoKey;

    private static int energy(CardTypeData? type) => (int?)type?.PrimaryEnergyType ?? NoKey;

    private static int owned(ArchetypeComponent card) => card.TryGetOne<CardStack>()?.CardCount ?? 0;

    private static string collectionName(ArchetypeComponent item) => item.GetOne<AvatarItemData>().Collection.DisplayText ?? "";

    private static int hasAbility(ArchetypeComponent card) =>
        card.TryGetOne<CardAbilitiesData>() is { } abilities && (abilities.HasZamoAbility || abilities.HasZamoPower) ? 1 : 0;

    /// <summary>
    /// An absent attribute reads as 0 and ties with a real 0.
    /// </summary>
    private static int number(ArchetypeComponent card, AttributeDefinition<int?> attribute) => card.Attributes.Peek(attribute) ?? 0;

    /// <summary>
    /// A card whose list is empty or starts with NoColor gets NoKey, like one with no weakness at
    /// all.
    /// </summary>
    private static int weaknessType(ArchetypeComponent card) =>
        WeaknessValue(card) is [var first, ..] && first != VexlingTypes.NoColor ? (int)first : NoKey;

    /// <summary>
    /// Only the presence of the ID counts; the flags stored under it are not read.
    /// </summary>
    private static bool tagged(ArchetypeComponent card) =>
        ArchetypeFlagsData.Instance.AllArchetypeFlags.ContainsKey((Guid)card.ArchetypeID);

    private static int rarity(ArchetypeComponent card) => (int?)card.TryGetOne<RarityData>()?.SortedRarity ?? 0;

    /// <summary>
    /// Avatar items, reward items and cards with an empty set code give NoKey even if they carry a
    /// set number: number 7 in the reward set still reads as NoKey. They therefore lead from oldest
    /// to newest and trail in the reverse order.
    /// </summary>
    private static int setKey(ArchetypeComponent card) =>
        card.TryGetOne<CardSetData>() is { SetNumber: not NoKey, Set: not ("" or AvatarItemsSet or SetCodes.RewardItems) } set
            ? set.SetNumber
            : NoKey;
}
