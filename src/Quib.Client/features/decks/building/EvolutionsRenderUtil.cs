/*
 * Keeps one shared index from names to card ids and finds in it the cards that belong with a given
 * card. Lookups for creatures call cacheVexling first, which rebuilds the index after a change of
 * locale or family names; the lookup for trainers and energies calls cacheNonVexling first.
 * GetEvolutions then sifts the hits by format and view filter, GetOwnedEvolutions by format and
 * ownership. IDsToStacks makes the counted stacks that EvolutionLineStacks holds. The checks for a
 * stage missing from a deck pass the index by and compare card names.
 */
using System.Globalization;
using fhw.core.localization;
using static jux.collection.CollectionDefinitions;

namespace jux.decks;

/// <summary>
/// Answers questions about a card's evolution family: its members by stage in the whole catalogue, the ones the player owns, and
/// whether a deck lacks what a card evolves from. Creatures are indexed by their localized family name, once per locale.
/// </summary>
public static class EvolutionsRenderUtil
{
    private const string NotInitialized = "ArchetypesUtil not initialized!";
    /// <summary>
    /// The placeholder takes the stage that no case of GetOwnedEvolutions covers.
    /// </summary>
    private const string UnknownEvolution = "Unknown Evolution encountered in EvolutionsRenderUtil: {0}";

    /// <summary>Creatures under their family name; trainers and energies under their own name.</summary>
    private static readonly Dictionary<string, HashSet<ArchetypeID>> evolutionIndex = [];
    private static TextLocalization.Locale indexedLocale;
    /// <summary>
    /// Compared by reference, so a new table object makes the index stale, while names added to the
    /// same table do not.
    /// </summary>
    private static Dictionary<int, LocalizableText>? indexedFamilies;
    /// <summary>
    /// Null means that the index is not complete and the next cacheVexling must fill it again; only
    /// this null test is ever made on it.
    /// </summary>
    private static HashSet<ArchetypeID>? indexedVexlings;

    /// <summary>
    /// Runs before the first use of the class, so the reset is registered before anything can be
    /// indexed.
    /// </summary>
    static EvolutionsRenderUtil() => StaticState.OnReset(forget);

    private static ArchetypesUtil archUtil => Finder.FindOrThrow<ArchetypesUtil>();
    private static FormatLegalityProvider formatProvider => Finder.FindOrThrow<FormatLegalityProvider>();

    /// <summary>With no filter model and the unlimited format, nothing is left out.</summary>
    public static EvolutionLineIDs GetEvolutions(ArchetypeComponent? card, CollectionFilterModel? filterModel, FormatType format)
    {
        var line = new EvolutionLineIDs([], [], [], []);
        if (card is null)
            return line;

        // A null filter lets everything pass: in the loop below, the comparison with false fails
        // for null and the member stays.
        var filter = filterModel is null ? null : formatCopy(filterModel);
        if (card.TryGetOne<EvolutionData>() is { VexlingFamily: > 0 } evolution)
        {
            // Without a family name there is no key to look up, so the line stays empty and the
            // index is not touched.
            if (evolution.VexlingFamilyString is not { Length: > 0 } family)
                return line;

            cacheVexling();
            foreach (var id in evolutionIndex.GetValueOrDefault(family) ?? [])
            {
                // The filter needs the card itself, so an id that the catalogue cannot resolve is
                // dropped before it is asked.
                if (!isLegal(id, format) || archUtil.GetArchetype(id) is not { } member || filter?.ExpandViewFilter(member) == false)
                    continue;
                listFor(line, member.Evolution()).Add(id);
            }
            return line;
        }

        // These cards have no stages, so the cards of the same name all go into Basic and the
        // other three lists stay empty.
        if (card.TryGetOne<CardTypeData>() is { } type && (type.IsTrainer || type.IsEnergy || type.HasMarkerTag))
        {
            // Needed before each lookup, since a rebuild in cacheVexling clears the whole index,
            // these names included.
            cacheNonVexling();
            if (nameOf(card) is { } name)
                line.Basic.AddRange(
                    (evolutionIndex.GetValueOrDefault(name) ?? []).Where(id =>
                        filter is null || archUtil.GetArchetype(id) is { } named && filter.ExpandViewFilter(named)
                    )
                );
        }
        return line;
    }

    /// <summary>In Legacy and Unlimited every owned member counts; a hidden card has none.</summary>
    public static EvolutionLineStacks GetOwnedEvolutions(ArchetypeComponent? card, FormatType format)
    {
        List<ArchetypeID> basic = [],
            stage1 = [],
            stage2 = [],
            drask = [];
        if (
            card is not null
            && !archUtil.HiddenOnClient.Contains(card.ArchetypeID)
            && card.TryGetOne<EvolutionData>() is { VexlingFamily: > 0 } evolution
        )
        {
            cacheVexling();
            var owned = CollectionModel.Instance.ArchetypesOwned;
            foreach (var id in evolutionIndex.GetValueOrDefault(evolution.VexlingFamilyString) ?? [])
            {
                if (format == FormatType.Standard && !formatProvider.IsModifiedLegal(id))
                    continue;
                if (format == FormatType.Expanded && !formatProvider.IsExpandedLegal(id))
                    continue;

                // A card that the catalogue cannot resolve gets UNSET and so ends in the default
                // case, with a warning instead of an exception.
                var stage = archUtil.GetArchetype(id)?.Evolution() ?? VexlingStage.UNSET;
                // Ownership is tested before the stage is sorted, so the warning below appears
                // only for cards in the collection. The test is for the key; the count is read
                // later, in getOwned.
                if (!owned.ContainsKey(id))
                    continue;

                // Special stages share the list of the stage they stand level with: an owned DRUK
                // card goes to stage1, a Restored one to basic. Unlike listFor, which puts unknown
                // stages into Basic, this leaves them out and logs them.
                switch (stage)
                {
                    case VexlingStage.Basic or VexlingStage.Restored or VexlingStage.LevelUp or VexlingStage.Tessil:
                        basic.Add(id);
                        break;
                    case VexlingStage.Stage1 or VexlingStage.DRUK or VexlingStage.BROLM:
                        stage1.Add(id);
                        break;
                    case VexlingStage.Stage2:
                        stage2.Add(id);
                        break;
                    case VexlingStage.Drask:
                        drask.Add(id);
                        break;
                    default:
                        Log.Warning(string.Format(CultureInfo.InvariantCulture, UnknownEvolution, stage));
                        break;
                }
            }
        }
        return new(basic, stage1, stage2, drask);
    }

    /// <summary>One stack for each card, counting what the player owns.</summary>
    public static List<CardStack> IDsToStacks(List<ArchetypeID> ids) => [.. ids.Select(getOwned).OfType<CardStack>()];

    /// <summary>True unless some card of the deck bears the name of one of the cards; an empty list is missing.</summary>
    public static bool isEvolutionMissingFromDeck(List<ArchetypeID> ids, DeckRecord deck)
    {
        // Goes by name and not by id, so another card of the same name in the deck also fills the
        // stage. Ids without a card or a name fall away; if none is left, the set is empty and the
        // answer is true.
        var names = ids.Select(id => archUtil.GetArchetype(id)).OfType<ArchetypeComponent>().Select(nameOf).OfType<string>().ToHashSet();
        return !deck.ToCardStacks().Any(stack => nameOf(stack.Archetype) is { } name && names.Contains(name));
    }

    /// <summary>A Drask card bears the name of the creature it grows from.</summary>
    public static bool IsDraskEvolutionMissingFromDeck(string name, DeckRecord deck) =>
        !deck.ToCardStacks()
            .Any(stack =>
                stack.Archetype.TryGetOne<EvolutionData>() is { Stage: not VexlingStage.Drask }
                && nameOf(stack.Archetype) is { } own
                && name.Contains(own, StringComparison.OrdinalIgnoreCase)
            );

    /// <summary>A fossil is a trainer card of exactly that name.</summary>
    public static bool IsFossilEvolutionMissingFromDeck(string name, DeckRecord deck) =>
        !deck.ToCardStacks().Any(stack => stack.Archetype.IsTrainer() && nameOf(stack.Archetype) == name);

    /// <summary>
    /// Gives null when the catalogue has no stack for the id, and IDsToStacks then drops it. Both
    /// counts are set to the owned number, so a card owned three times reads 3 of 3 available.
    /// </summary>
    private static CardStack? getOwned(ArchetypeID id)
    {
        if (archUtil.GetCardStack(id, 0, 0) is not { } stack)
            return null;
        stack.CardCount = stack.AvailableCardCount = CollectionModel.Instance.OwnedCount(id);
        return stack;
    }

    /// <summary>
    /// Family names are localized and come with the card data, so an index is kept only once both have arrived, and is built anew when
    /// the locale changes or a content update brings a new table of family names.
    /// </summary>
    private static void cacheVexling()
    {
        // Both must match: the same locale with a new table is stale, and so is the same table
        // under another locale.
        var current = TextLocalization.CurrentLocale == indexedLocale && ReferenceEquals(indexedFamilies, CardConstants.FamilyNames);
        if (indexedVexlings is not null && current)
            return;
        if (!current)
        {
            indexedLocale = TextLocalization.CurrentLocale;
            indexedFamilies = CardConstants.FamilyNames;
            // Old keys are names in the former language or from the former table; left in, they
            // would mix with the new ones.
            evolutionIndex.Clear();
        }

        var util = archUtil;
        // The error does not stop the fill. What is there gets indexed, and the last line of the
        // method leaves the index marked as incomplete, so the next call tries again.
        if (!util.Initialized)
            Log.Error(NotInitialized);

        HashSet<ArchetypeID> vexlings =
        [
            .. util.CardTypeCache.GetValueOrDefault(CardTypes.Vexling) ?? [],
            .. util.CardTypeCache.GetValueOrDefault(CardTypes.TessilHalf) ?? [],
        ];
        foreach (var id in vexlings)
        {
            if (util.GetArchetype(id)?.VexlingFamilyString() is { } family)
                add(family, id);
        }
        // Set last, once the index is filled. With the catalogue ready but zero family names it
        // stays null, and the next call goes through the cards again; ids already present are not
        // doubled, because add uses sets.
        indexedVexlings = util.Initialized && CardConstants.FamilyNames.Count > 0 ? vexlings : null;
    }

    /// <summary>
    /// Has no guard of its own and walks the trainers and energies at each call; repeated ids
    /// change nothing in the sets.
    /// </summary>
    private static void cacheNonVexling()
    {
        var util = archUtil;
        var others = (util.CardTypeCache.GetValueOrDefault(CardTypes.TrainerCard) ?? []).Concat(
            util.CardTypeCache.GetValueOrDefault(CardTypes.Energy) ?? []
        );
        foreach (var id in others.ToHashSet())
        {
            if (util.GetArchetype(id) is { } card && nameOf(card) is { } name)
                add(name, id);
        }
    }

    /// <summary>
    /// Makes the set at the first id of a key, so a key in the index has at least one card.
    /// </summary>
    private static void add(string key, ArchetypeID id)
    {
        if (!evolutionIndex.TryGetValue(key, out var ids))
            evolutionIndex[key] = ids = [];
        ids.Add(id);
    }

    /// <summary>
    /// Formats without a list of their own, Unlimited among them, let every card pass;
    /// EvolutionUtil.IsArchetypeValidForFormat answers false for the same formats.
    /// </summary>
    private static bool isLegal(ArchetypeID id, FormatType format) =>
        format switch
        {
            FormatType.Standard => formatProvider.IsModifiedLegal(id),
            FormatType.Expanded => formatProvider.IsExpandedLegal(id),
            FormatType.Legacy => formatProvider.IsLegacyLegal(id),
            _ => true,
        };

    /// <summary>
    /// The fallback is Basic, so no member of the line is lost, whatever its stage.
    /// </summary>
    private static List<ArchetypeID> listFor(EvolutionLineIDs line, VexlingStage stage) =>
        stage switch
        {
            VexlingStage.Stage1 or VexlingStage.DRUK or VexlingStage.BROLM => line.Stage1,
            VexlingStage.Stage2 => line.Stage2,
            VexlingStage.Drask => line.Drask,
            _ => line.Basic,
        };

    /// <summary>
    /// Carries over the filter type and the four format filters and nothing else, so the caller's
    /// other settings do not decide which relatives are listed. The states are set on the copy, and
    /// the caller's model is only read.
    /// </summary>
    private static CollectionFilterModel formatCopy(CollectionFilterModel model)
    {
        var copy = new CollectionFilterModel(model.filterType);
        copy.modifiedFilter.SetFilterState(model.modifiedFilter.FilterState);
        copy.unlimitedFilter.SetFilterState(model.unlimitedFilter.FilterState);
        copy.expandedFilter.SetFilterState(model.expandedFilter.FilterState);
        copy.legacyFilter.SetFilterState(model.legacyFilter.FilterState);
        return copy;
    }

    /// <summary>
    /// Turns an empty name into null, so callers need one test and an empty string never becomes a
    /// key or a match.
    /// </summary>
    private static string? nameOf(ArchetypeComponent card) => card.TryGetOne<NameLookup>()?.Name is { Length: > 0 } name ? name : null;

    private static void forget()
    {
        evolutionIndex.Clear();
        indexedLocale = default;
        indexedFamilies = null;
        // This is what forces the rebuild: the default locale set above may happen to equal the
        // current one.
        indexedVexlings = null;
    }
}
