namespace jux.decks;

/// <summary>
/// Orders the cards of one family's row so that each follows the card it evolves from, splits them into branches by what they
/// evolve from, and records the arrows from every card to the cards that evolve from it.
/// </summary>
public sealed class CardEvolutionRenderer
{
    public const string NoEvolutionKey = "deckbuilder.evolution.none";
    public const string FossilFormat = "deckbuilder.evolution.fossil";

    private readonly OrderedDictionary<string, List<ArchetypeComponent>> renderMap = [];

    /// <param name="cards">The parts of the row; several parts of one card may follow each other.</param>
    public CardEvolutionRenderer(IEnumerable<ArchetypeComponent> cards)
    {
        List<ArchetypeComponent> ordered = [.. cards];
        sortCardStacks(ordered);
        createRenderMap(ordered);
        Ordered = [.. renderMap.Values.SelectMany(branch => branch)];
    }

    // One branch for each text that cards evolve from, in the order of each branch's first card.
    private void createRenderMap(List<ArchetypeComponent> ordered)
    {
        foreach (var card in ordered)
        {
            var key = getEvolvesFrom(card);
            if (!renderMap.TryGetValue(key, out var branch))
                renderMap[key] = branch = [];
            branch.Add(card);
        }
    }

    /// <summary>The cards as the row lays them out, branch by branch.</summary>
    public IReadOnlyList<ArchetypeComponent> Ordered { get; }

    public IReadOnlyDictionary<string, List<ArchetypeComponent>> Branches => renderMap;

    /// <summary>The name by which other cards evolve from this one.</summary>
    public static string getCardName(ArchetypeComponent card) =>
        card.Attributes.Peek(GameAttributes.CardName) ?? card.TryGetOne<NameLookup>()?.Name ?? "";

    /// <summary>What a card evolves from: a fossil's text, the earlier stage's name, or the text of cards that evolve from nothing.</summary>
    public static string getEvolvesFrom(ArchetypeComponent card)
    {
        if (card.TryGetOne<EvolutionData>() is not { } evolution)
            return L.LT(NoEvolutionKey) ?? "";
        var from = evolution.FromFossil ? L.LT(FossilFormat, getCardName(card)) : evolution.EvolvesFromName;
        return string.IsNullOrEmpty(from) ? L.LT(NoEvolutionKey) ?? "" : from;
    }

    /// <summary>
    /// The arrows between the laid-out items, one for each card that others evolve from, keyed by that card's name: its own end is
    /// a tail (further prints of it in-between tails), and each card evolving from it adds a head, the branch's last one a full head.
    /// </summary>
    public OrderedDictionary<string, List<EvolutionArrowEnd>> Relationships(IReadOnlyList<DeckBuilderCardItem> items)
    {
        var relationships = new OrderedDictionary<string, List<EvolutionArrowEnd>>();
        var index = 0;
        foreach (var (key, branch) in renderMap)
        {
            for (var i = 0; i < branch.Count && index < items.Count; i++, index++)
            {
                var item = items[index].SceneObject;
                var name = getCardName(branch[i]);
                if (renderMap.ContainsKey(name))
                {
                    var fresh = !relationships.TryGetValue(name, out var ends);
                    if (fresh)
                        relationships[name] = ends = [];
                    ends!.Add(new(fresh ? ArrowEndType.Tail : ArrowEndType.InbetweenTail, item));
                }
                if (relationships.TryGetValue(key, out var into))
                    into.Add(new(i == branch.Count - 1 ? ArrowEndType.Head : ArrowEndType.InbetweenHead, item));
            }
        }
        return relationships;
    }

    // Three passes, each stable: an order by evolution link is not consistent, so an unstable sort could scramble it.
    private static void sortCardStacks(List<ArchetypeComponent> cards)
    {
        stableSort(cards, (x, y) => fossil(x).CompareTo(fossil(y)));
        stableSort(cards, QuibSortUtil.SortByEvolution);
        stableSort(cards, sortEvolvesFrom);
        if (cards is [var first, ..] && first.IsVexling() && first.IsTessil())
            stableSort(cards, sortTessilary);
    }

    // The two halves of a two-half card follow their collection numbers.
    private static int sortTessilary(ArchetypeComponent x, ArchetypeComponent y) => number(x).CompareTo(number(y));

    private static int sortEvolvesFrom(ArchetypeComponent x, ArchetypeComponent y) =>
        getEvolvesFrom(y) == getCardName(x) ? -1
        : getEvolvesFrom(x) == getCardName(y) ? 1
        : 0;

    private static bool fossil(ArchetypeComponent card) => card.TryGetOne<EvolutionData>()?.FromFossil ?? false;

    private static int number(ArchetypeComponent card) => card.TryGetOne<CardSetData>()?.CollectionNumber ?? 0;

    private static void stableSort(List<ArchetypeComponent> cards, Comparison<ArchetypeComponent> order)
    {
        for (var i = 1; i < cards.Count; i++)
        {
            var card = cards[i];
            var j = i - 1;
            while (j >= 0 && order(cards[j], card) > 0)
            {
                cards[j + 1] = cards[j];
                j--;
            }
            cards[j + 1] = card;
        }
    }
}

/// <summary>Where an evolution arrow touches a card.</summary>
public enum ArrowEndType
{
    Head,
    Tail,
    InbetweenHead,
    InbetweenTail,
}

/// <summary>One end of an evolution arrow, on the card item that it sits on.</summary>
public sealed record EvolutionArrowEnd(ArrowEndType ArrowType, SceneObject CardForArrow);
