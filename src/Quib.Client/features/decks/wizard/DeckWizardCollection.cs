/*
 * Builds the list of owned cards that may seed a deck, and holds the seeds themselves. The owned
 * stacks fill an unfiltered source list; a database text query and filterCollection narrow it into
 * FilteredCollection, which is built on first read and kept. UpdateCardStacks refills the source
 * when the collection's version has moved, while SetStringFilter feeds new text to the query
 * filter made with the list. Seeds are added from outside or by SelectRandomCards. Dispose
 * detaches the filter and drops the list.
 */
using System.Globalization;
using FormatType = jux.collection.CollectionDefinitions.FormatType;

namespace jux.decks;

/// <summary>
/// The wizard dialog's model while the player chooses: the creature cards that can start a deck in the chosen format, narrowed by
/// text and energy and sorted by name, and the one or two seed cards chosen among them.
/// </summary>
public sealed class DeckWizardCollection : INamedModel, IDisposable
{
    public const string WizardModelName = "DeckWizardCollection";

    private const string JoinQueryName = "WizardJoin";

    /// <summary>
    /// Copied once at construction. It serves as the last gate in filterItemsForCards and is passed
    /// on for the check of earlier evolutions; if the cache has no entry it is empty and no card
    /// passes the filter.
    /// </summary>
    private readonly HashSet<ArchetypeID> creatureIDs;
    private readonly CollectionCardStacks cardStacks;
    private readonly VersionedList<ArchetypeComponent> source = [];
    private BannedItemManager? bannedItems;
    private VersionedQueryFilter<ArchetypeComponent>? queryFilter;
    private FilteredVersionedList<ArchetypeComponent>? filteredList;
    /// <summary>
    /// Collection version at which the source was last filled; while it matches, UpdateCardStacks
    /// does nothing.
    /// </summary>
    private ulong collectionVersion;

    public DeckWizardCollection()
    {
        creatureIDs = [.. archUtil.CardTypeCache.GetValueOrDefault(CardTypes.Vexling) ?? []];
        cardStacks = new CollectionCardStacks(CollectionModel.Instance.ItemsMap);
    }

    public string? ModelName { get; set; } = WizardModelName;

    /// <summary>
    /// While this is null, SetStringFilter stores the text but updates no query.
    /// </summary>
    public UpdateStringSearchQuery? SearchQuery { get; set; }

    public string StringFilter { get; private set; } = "";

    public FormatType Format { get; set; } = FormatType.Standard;

    /// <summary>
    /// Empty means that cards of every energy type are let through.
    /// </summary>
    public List<VexlingTypes> EnergyFilter { get; } = [];

    public VersionedList<ArchetypeComponent> SeedCards { get; } = [];

    private static ArchetypesUtil archUtil => Finder.FindOrThrow<ArchetypesUtil>();

    private static FormatLegalityProvider formatProvider => Finder.FindOrThrow<FormatLegalityProvider>();

    public void SetModelName(string? name) => ModelName = name;

    /// <summary>The filtered list must have been read once, which the dialog does every frame before anything can be typed.</summary>
    public void SetStringFilter(string text)
    {
        // The invariant culture keeps the search text the same on every machine; a Turkish culture
        // would lower "I" to a dotless letter.
        StringFilter = text.ToLower(CultureInfo.InvariantCulture);
        SearchQuery?.UpdateQuery(StringFilter, queryFilter!);
    }

    public FilteredVersionedList<ArchetypeComponent> FilteredCollection => filteredList ??= buildFilteredList();

    public void UpdateCardStacks()
    {
        if (CollectionModel.Instance.Version == collectionVersion)
            return;
        collectionVersion = CollectionModel.Instance.Version;
        cardStacks.UpdateStacks(CollectionModel.Instance.ItemsMap);
        // The stacks must be updated first, since the source is read from them.
        source.Set(cardStacks.Stacks.Values.Select(stack => stack.Archetype));
    }

    /// <summary>One or two random seed cards, free of bans, from the shown cards or, when none is shown, from everything owned.</summary>
    public void SelectRandomCards()
    {
        SeedCards.Clear();
        List<ArchetypeComponent> candidates = [.. FilteredCollection];
        if (candidates.Count == 0)
            candidates = [.. cardStacks.Stacks.Values.Select(stack => stack.Archetype)];
        bannedItems ??= Finder.FindOrThrow<BannedItemManager>();

        // Both draws use the same list, so they can return the same card. With a single unbanned
        // candidate the second equals the first, isSameVexling drops it, and one seed remains.
        var first = getRandomCard(candidates);
        var second = getRandomCard(candidates);
        if (first is null)
            return;
        SeedCards.Add(first);
        if (second is not null && !isSameVexling(first, second))
            SeedCards.Add(second);
    }

    public void Dispose()
    {
        // Clearing the filter first cuts the list's link back to this model before the list is let
        // go.
        if (filteredList is not null)
            filteredList.Filter = null;
        filteredList = null;
        queryFilter?.Cleanup();
        queryFilter = null;
    }

    private FilteredVersionedList<ArchetypeComponent> buildFilteredList()
    {
        var queries = new SearchQuerySet();
        queries.AddQuery(
            new VersionedSubQuery(
                string.Format(CultureInfo.InvariantCulture, UpdateStringSearchQuery.searchLikeQuerySingleTerm, StringFilter),
                UpdateStringSearchQuery.textSearchQueryName,
                AttributeDB.SearchTables
            )
        );
        queries.AddQuery(new VersionedSubQuery(AttributeDB.JoinQuery, JoinQueryName, AttributeDB.SearchTables));
        source.Set(cardStacks.Stacks.Values.Select(stack => stack.Archetype));
        // Recorded together with the fill, so the next UpdateCardStacks does not refill the source
        // for an unchanged collection.
        collectionVersion = CollectionModel.Instance.Version;
        var database = Finder.FindOrThrow<AttributeDB>();
        queryFilter = new(source, database, new(SqlBaseQuery.QueryType.SELECTDISTINCT, AttributeDB.KeyColumn), queries, querySearch);
        return new FilteredVersionedList<ArchetypeComponent>(queryFilter)
        {
            Filter = filterCollection,
            Sort = QuibSortUtil.SortAlphabetical,
        };

        // The query finds integer keys, so the card's Guid is translated first; a card without a
        // key is left out rather than throwing.
        bool querySearch(ArchetypeComponent card, HashSet<int> found) =>
            database.IntToArchetype.TryGetValue((Guid)card.ArchetypeID, out var key) && found.Contains(key);
    }

    private bool filterCollection(ArchetypeComponent card)
    {
        if (card.IsEnergy() || !filterItemsForCards(card))
            return false;
        foreach (var type in card.AllEnergyTypes() ?? [])
        {
            // One matching type is enough: with Fire ticked, a Fire and Water card goes on to the
            // set filter, while a card of Water alone is refused. A card with no energy types
            // never enters the loop and is refused as well.
            if (EnergyFilter.Count == 0 || EnergyFilter.Contains(type))
                return CollectionCardFilters.FilterBySet(card);
        }
        return false;
    }

    private bool filterItemsForCards(ArchetypeComponent? card)
    {
        if (card is null)
            return false;
        // Formats not named here, Unlimited among them, skip the legality check but still face the
        // tests below.
        var legal = Format switch
        {
            FormatType.Legacy => formatProvider.IsLegacyLegal(card.ArchetypeID),
            FormatType.Expanded => formatProvider.IsExpandedLegal(card.ArchetypeID),
            FormatType.Standard => formatProvider.IsModifiedLegal(card.ArchetypeID),
            _ => true,
        };
        if (!legal || DeckWizardRules.ExcludedNames.Contains(card.TryGetOne<NameLookup>()?.Name ?? ""))
            return false;

        var stageAllowed = card.Evolution() switch
        {
            VexlingStage.Basic => true,
            VexlingStage.Stage1 or VexlingStage.Stage2 or VexlingStage.Drask or VexlingStage.DRUK or VexlingStage.BROLM =>
                EvolutionUtil.PreviousEvolutionsOwned(card, creatureIDs, Format),
            _ => false,
        };
        return stageAllowed && creatureIDs.Contains(card.ArchetypeID);
    }

    /// <summary>When every candidate is banned somewhere, the draw takes none rather than wait for one.</summary>
    private ArchetypeComponent? getRandomCard(List<ArchetypeComponent> candidates)
    {
        // Needs bannedItems, which SelectRandomCards sets before it draws.
        List<ArchetypeComponent> allowed = [.. candidates.Where(card => !bannedItems!.BannedItemsMap.ContainsKey(card.ArchetypeID))];
        return allowed.Count == 0 ? null : allowed[RandomSource.Shared.Range(0, allowed.Count)];
    }

    /// <summary>
    /// Two cards without a name compare equal and count as the same. The previous evolution must be
    /// non-empty, so two cards that have none do not match on that ground.
    /// </summary>
    private static bool isSameVexling(ArchetypeComponent a, ArchetypeComponent b) =>
        a.ArchetypeID == b.ArchetypeID
        || a.TryGetOne<NameLookup>()?.Name == b.TryGetOne<NameLookup>()?.Name
        || EvolutionUtil.GetPreviousEvolution(a) is { Length: > 0 } previous && previous == EvolutionUtil.GetPreviousEvolution(b);
}
