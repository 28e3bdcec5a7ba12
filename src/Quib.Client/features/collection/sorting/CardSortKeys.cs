using A = jux.cards.attributes.GameAttributes;

namespace jux.collection;

/// <summary>
/// The numbers and names of a card that the comparisons of the sort methods read, and for the comparisons that compare one number of
/// each card, that number, which a sort may read once per card in place of comparing.
/// </summary>
internal static class CardSortKeys
{
    /// <summary>The key of a card that has none of what a comparison reads: it goes before every card that has one.</summary>
    internal const int NoKey = -1;

    /// <summary>The set of the avatar items, which has no number of its own.</summary>
    internal const string AvatarItemsSet = SetCodes.AvatarItems;

    // The order of the stages, from the basic creature up.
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

    /// <summary>Where a stage stands in the order of stages.</summary>
    internal static int StageRank(VexlingStage stage) => Array.IndexOf(ordering, stage);

    internal static int Kind(CardTypeData? type) => (int?)type?.CardType ?? NoKey;

    internal static int TrainerType(CardTypeData? type) => type is { IsTrainer: true } ? (int)type.TrainerType : NoKey;

    internal static int Energy(CardTypeData? type) => (int?)type?.PrimaryEnergyType ?? NoKey;

    internal static int Owned(ArchetypeComponent card) => card.TryGetOne<CardStack>()?.CardCount ?? 0;

    internal static string CollectionName(ArchetypeComponent item) => item.GetOne<AvatarItemData>().Collection.DisplayText ?? "";

    internal static int HasAbility(ArchetypeComponent card) =>
        card.TryGetOne<CardAbilitiesData>() is { } abilities && (abilities.HasZamoAbility || abilities.HasZamoPower) ? 1 : 0;

    internal static int Number(ArchetypeComponent card, AttributeDefinition<int?> attribute) => card.Attributes.Peek(attribute) ?? 0;

    internal static int WeaknessType(ArchetypeComponent card) =>
        QuibSortUtil.WeaknessValue(card) is [var first, ..] && first != VexlingTypes.NoColor ? (int)first : NoKey;

    internal static bool Tagged(ArchetypeComponent card) =>
        ArchetypeFlagsData.Instance.AllArchetypeFlags.ContainsKey((Guid)card.ArchetypeID);

    internal static int Rarity(ArchetypeComponent card) => (int?)card.TryGetOne<RarityData>()?.SortedRarity ?? 0;

    internal static int SetKey(ArchetypeComponent card) =>
        card.TryGetOne<CardSetData>() is { SetNumber: not NoKey, Set: not ("" or AvatarItemsSet or SetCodes.RewardItems) } set
            ? set.SetNumber
            : NoKey;

    /// <summary>
    /// The number that a comparison compares, for the comparisons that compare one number of each card: the same order comes of
    /// comparing the numbers, read once per card. Null where the comparison compares anything else; the number is null for a card
    /// that the comparison cannot read, so that the comparison itself decides, as it would.
    /// </summary>
    public static Func<ArchetypeComponent, int?>? KeyOf(Comparison<ArchetypeComponent> comparison, out bool descending)
    {
        descending = false;
        if (keys.TryGetValue(comparison, out var key))
            return key;
        if (!keysReversed.TryGetValue(comparison, out key))
            return null;
        descending = true;
        return key;
    }

    /// <summary>Whether the comparison orders cards by their archetype IDs, as <see cref="QuibSortUtil.SortByGuid"/> does.</summary>
    public static bool ComparesIDs(Comparison<ArchetypeComponent> comparison) => comparison == byGuid;

    private static readonly Comparison<ArchetypeComponent> byGuid = QuibSortUtil.SortByGuid;

    private static readonly Dictionary<Comparison<ArchetypeComponent>, Func<ArchetypeComponent, int?>> keys = new()
    {
        [QuibSortUtil.SortAlphabetical] = card => card.TryGetOne<PresortedNameData>()?.PresortedIndex,
        [QuibSortUtil.SortOwned] = card => Owned(card),
        [QuibSortUtil.sortBySetOldestToNewest] = card => SetKey(card),
        [QuibSortUtil.sortByCardNumber] = card => card.TryGetOne<CardSetData>()?.CollectionNumber ?? 0,
        [QuibSortUtil.SortByNonFoil] = card => card.IsFoil() ? 0 : 1,
        [QuibSortUtil.SortByFoilType] = card => card.TryGetOne<FoilLookup>() is { } foil ? (foil.IsFoil ? 1 : 0) : null,
        [QuibSortUtil.SortByRarity] = card => Rarity(card),
        [QuibSortUtil.sortByEnergy] = card => Energy(card.TryGetOne<CardTypeData>()),
        [QuibSortUtil.sortByCardType] = card => Kind(card.TryGetOne<CardTypeData>()),
        [QuibSortUtil.sortByTrainerType] = card => TrainerType(card.TryGetOne<CardTypeData>()),
        [QuibSortUtil.SortByEvolution] = card => StageRank(card.Evolution()),
        [QuibSortUtil.sortBySpecialEnergy] = card => card.TryGetOne<CardTypeData>() is { } type ? (type.IsSpecialEnergy ? 1 : 0) : null,
        [QuibSortUtil.SortHasAbility] = card => HasAbility(card),
        [QuibSortUtil.SortHitpower] = card => Number(card, A.HitPoints),
        [QuibSortUtil.SortRetreatType] = card => Number(card, A.RetreatCost),
        [QuibSortUtil.SortWeaknessType] = card => WeaknessType(card),
        [QuibSortUtil.SortWeaknessValue] = card => Number(card, A.WeaknessAmount),
        [QuibSortUtil.SortResistanceValue] = card => Number(card, A.ResistanceAmount),
        [QuibSortUtil.SortEvolvesAlphabetical] = card => card.TryGetOne<EvolutionData>()?.PresortedIndex,
    };

    private static readonly Dictionary<Comparison<ArchetypeComponent>, Func<ArchetypeComponent, int?>> keysReversed = new()
    {
        [QuibSortUtil.SortAlphabeticalReverse] = keys[QuibSortUtil.SortAlphabetical],
        [QuibSortUtil.SortOwnedReverse] = keys[QuibSortUtil.SortOwned],
        [QuibSortUtil.sortBySetNewestToOldest] = keys[QuibSortUtil.sortBySetOldestToNewest],
        [QuibSortUtil.sortByEvolutionReverse] = keys[QuibSortUtil.SortByEvolution],
        [QuibSortUtil.InverseSortBySpecialEnergy] = keys[QuibSortUtil.sortBySpecialEnergy],
    };
}
