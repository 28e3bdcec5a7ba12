using static jux.collection.QuibSortUtil;

namespace jux.decks;

/// <summary>
/// Groups the deck being edited into the rows of its list: a creature family in one row, each trainer and each energy by name.
/// Groups keep their key while they last, and only new ones are sorted, so a row does not jump while the player adds to it.
/// </summary>
public sealed class DeckCoallationUtil : Behaviour
{
    /// <summary>Ends the key of a trainer's group, so that a trainer and an energy of one name never share a row.</summary>
    public const string TrainerSuffix = " ·T";

    private const int Buckets = 4;
    private const int DraskBucket = 3;

    private readonly OrderedDictionary<string, List<ArchetypeComponent>> groups = [];
    private readonly HashSet<string> dirtyLists = [];
    private ArchetypesUtil? archUtil;
    private FilteredVersionedList<List<ArchetypeComponent>>? coallatedDeck;
    private ulong cachedVersion;
    private ulong groupsVersion = 1;

    public IVersionedList<CardStack>? DeckStacks { get; private set; }

    public Dictionary<string, List<ArchetypeComponent>> vexlingMap { get; } = [];
    public Dictionary<string, List<ArchetypeComponent>> trainerMap { get; } = [];
    public Dictionary<string, List<ArchetypeComponent>> energyMap { get; } = [];

    /// <summary>The groups by key, in the order in which they came; rises in version with every group added, removed or replaced.</summary>
    public IReadOnlyDictionary<string, List<ArchetypeComponent>> coallatedDeckMap => groups;

    public ulong GroupsVersion => groupsVersion;

    /// <summary>The groups in their display order; a new list after every rebuild.</summary>
    public FilteredVersionedList<List<ArchetypeComponent>> CoallatedDeck =>
        coallatedDeck ??= new(new VersionedList<List<ArchetypeComponent>>(groups.Values)) { Sort = sortDeckContents };

    private ArchetypesUtil arch => archUtil ??= Finder.FindOrThrow<ArchetypesUtil>();

    /// <summary>The key of the row that a card belongs to, or null for a card that no row shows.</summary>
    public static string? GroupKey(ArchetypeComponent card)
    {
        if (card.TryGetOne<EvolutionData>() is { } evolution)
            return familyKey(card, evolution);
        var name = card.DisplayName() ?? "";
        if (card.IsTrainer())
            return name + TrainerSuffix;
        return card.IsEnergy() && name.Length > 0 ? name : null;
    }

    public void SetDeckStacks(IVersionedList<CardStack>? stacks)
    {
        DeckStacks = stacks;
        updateDeckCoallation();
    }

    /// <summary>Rebuilds when the stacks changed since the last rebuild.</summary>
    public void UpdateDeckCoallation()
    {
        if (DeckStacks is null || DeckStacks.Version == cachedVersion)
            return;

        cachedVersion = DeckStacks.Version;
        updateDeckCoallation();
    }

    public void updateDeckCoallation()
    {
        if (DeckStacks is null)
        {
            if (groups.Count > 0)
                groupsVersion++;
            groups.Clear();
            coallatedDeck = null;
            return;
        }

        vexlingMap.Clear();
        trainerMap.Clear();
        energyMap.Clear();
        dirtyLists.Clear();
        BuildVexlingFamilyMap();
        foreach (var stack in DeckStacks)
        {
            var card = stack.Archetype;
            if (card.IsTrainer())
                updateTrainers(card);
            else if (card.IsEnergy())
                updateEnergy(card);
        }
        removeOldCardsFromDeck();
        addNewCardsToDeck(vexlingMap);
        addNewCardsToDeck(trainerMap);
        addNewCardsToDeck(energyMap);
        sortDirtyLists();
        coallatedDeck = null;
    }

    /// <summary>Orders groups by their first card; an empty group goes last.</summary>
    public static int sortDeckContents(List<ArchetypeComponent> x, List<ArchetypeComponent> y) =>
        (x.Count, y.Count) switch
        {
            (0, 0) => 0,
            (0, _) => 1,
            (_, 0) => -1,
            _ => chain(DeckContentsSortMethods.All, x[0], y[0]),
        };

    public static int sortVexlingCards(ArchetypeComponent x, ArchetypeComponent y) => chain(DeckContentsSortMethods.Vexling, x, y);

    public static int sortTrainerCards(ArchetypeComponent x, ArchetypeComponent y) => chain(DeckContentsSortMethods.Trainer, x, y);

    public static int sortEnergyCards(ArchetypeComponent x, ArchetypeComponent y) => chain(DeckContentsSortMethods.Energy, x, y);

    private void BuildVexlingFamilyMap()
    {
        var families = new OrderedDictionary<string, List<ArchetypeComponent>[]>();
        foreach (var stack in DeckStacks!)
        {
            if (arch.GetArchetype(stack.ArchID) is not { } card || card.TryGetOne<EvolutionData>() is not { } evolution)
                continue;

            var key = familyKey(card, evolution);
            if (!families.TryGetValue(key, out var buckets))
                families[key] = buckets = [.. Enumerable.Range(0, Buckets).Select(_ => new List<ArchetypeComponent>())];
            if (bucketOf(evolution.Stage) is { } bucket)
                buckets[bucket].Add(stack.Archetype);
        }

        foreach (var (key, buckets) in families)
        {
            List<ArchetypeComponent> joined = [.. buckets[0], .. buckets[1], .. buckets[2]];
            if (joined.Count > 0)
                vexlingMap[key] = joined;
            if (buckets[DraskBucket].Count == 0)
                continue;
            if (vexlingMap.TryGetValue(key, out var family))
                family.AddRange(buckets[DraskBucket]);
            else
                vexlingMap[key] = [.. buckets[DraskBucket]];
        }
    }

    private void removeOldCardsFromDeck()
    {
        foreach (var key in groups.Keys.ToArray())
        {
            if (vexlingMap.ContainsKey(key) || trainerMap.ContainsKey(key) || energyMap.ContainsKey(key))
                continue;

            dirtyLists.Add(key);
            groups.Remove(key);
            groupsVersion++;
        }
    }

    private void addNewCardsToDeck(Dictionary<string, List<ArchetypeComponent>> kind)
    {
        foreach (var (key, cards) in kind)
        {
            if (!groups.ContainsKey(key))
                dirtyLists.Add(key);
            groups[key] = [.. cards];
            groupsVersion++;
        }
    }

    private void sortDirtyLists()
    {
        foreach (var key in dirtyLists)
        {
            if (!groups.TryGetValue(key, out var cards))
                continue;

            Comparison<ArchetypeComponent>? order =
                vexlingMap.ContainsKey(key) ? sortVexlingCards
                : trainerMap.ContainsKey(key) ? sortTrainerCards
                : energyMap.ContainsKey(key) ? sortEnergyCards
                : null;
            if (order is null)
                continue;

            // Ordered stably, so that cards that compare equal keep the order in which they came.
            var sorted = cards.Order(Comparer<ArchetypeComponent>.Create(order)).ToArray();
            cards.Clear();
            cards.AddRange(sorted);
        }
    }

    private static string familyKey(ArchetypeComponent card, EvolutionData evolution)
    {
        if (evolution.VexlingFamilyString is { Length: > 0 } family)
            return family;
        if (evolution.Stage == VexlingStage.Stage1 && evolution.FromFossil)
            return card.DisplayName() ?? "";
        return evolution.EvolvesFromName is { Length: > 0 } from ? from : card.DisplayName() ?? "";
    }

    private static int? bucketOf(VexlingStage stage) =>
        stage switch
        {
            VexlingStage.Basic or VexlingStage.Restored or VexlingStage.Tessil or VexlingStage.TAMSEL => 0,
            VexlingStage.Stage1 or VexlingStage.DRUK or VexlingStage.BROLM => 1,
            VexlingStage.Stage2 => 2,
            VexlingStage.Drask => DraskBucket,
            _ => null,
        };

    private void updateTrainers(ArchetypeComponent card) => add(trainerMap, (card.DisplayName() ?? "") + TrainerSuffix, card);

    // An energy without a name has no group to join.
    private void updateEnergy(ArchetypeComponent card)
    {
        if (card.DisplayName() is { Length: > 0 } name)
            add(energyMap, name, card);
    }

    private static void add(Dictionary<string, List<ArchetypeComponent>> map, string key, ArchetypeComponent card)
    {
        if (!map.TryGetValue(key, out var cards))
            map[key] = cards = [];
        cards.Add(card);
    }

    private static int chain(DeckContentsSortMethods method, ArchetypeComponent x, ArchetypeComponent y)
    {
        foreach (var compare in GetSortMethod(method))
        {
            var result = compare(x, y);
            if (result != 0)
                return result;
        }
        return 0;
    }
}
