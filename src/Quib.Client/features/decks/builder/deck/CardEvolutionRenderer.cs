namespace jux.decks;

/// <summary>
/// One family of the deck list as a single row of cards: each card follows the card it evolves from, the cards are split into
/// branches by what they evolve from with a gap between branches, arrows join each card to the cards that evolve from it, the
/// parts of a card played in several parts carry plus marks and, while the deck lacks some of them, a button that puts them in, and
/// a card shown more often than the player owns it is grey.
/// </summary>
public sealed class CardEvolutionRenderer : BaseItemRenderer, IDeckStackRenderer
{
    public const string NoEvolutionKey = "deckbuilder.evolution.none";
    public const string FossilFormat = "deckbuilder.evolution.fossil";
    public const string UnownedKey = "deckbuilder.evolution.unowned";

    // More distinct parts than this at the start of a branch make a card whose parts go together.
    private const int MostLoneParts = 3;

    [Authored]
    public SimpleQuibCollectionItem cardTemplate = null!;

    /// <summary>Lines the row's pieces up; it sits below the row, which moves it so that the row starts at its own origin.</summary>
    [Authored]
    public ResizingPileLayoutArea layout = null!;

    /// <summary>Placed between two branches; its width is the extra room between them.</summary>
    [Authored]
    public SceneObject evolutionRelationshipGap = null!;

    [Authored]
    public SetupCardEvolutionDisplay evolutionDisplay = null!;

    [Authored(Optional = true)]
    public SetupCardPartsRelationshipDisplay? tamselRelationshipDisplay;

    [Authored, TextKey]
    public string noEvolutionKey = NoEvolutionKey;

    [Authored, TextKey]
    public string unownedTooltip = UnownedKey;

    private bool collectionsCreated;
    private OrderedDictionary<string, List<ArchetypeComponent>> renderMap = null!;
    private OrderedDictionary<string, EvolutionArrowRelationship> evolutionArrowRelationships = null!;
    private List<SimpleQuibCollectionItem> items = null!;
    private Dictionary<ArchetypeID, int> archIDToCount = null!;
    private List<SceneObject> created = null!;
    private int unlockedCount;
    private int lockedCount;
    private SceneObject? selectedCell;
    private bool shouldHandleReselect;
    private int reselectIndex;

    /// <summary>The row's cards; none when its data is something else.</summary>
    public List<ArchetypeComponent>? cardStacks => Data as List<ArchetypeComponent>;

    /// <summary>The card items in layout order.</summary>
    public IReadOnlyList<SimpleQuibCollectionItem> Items => collectionsCreated ? items : [];

    public IReadOnlyDictionary<string, List<ArchetypeComponent>> Branches =>
        collectionsCreated ? renderMap : new Dictionary<string, List<ArchetypeComponent>>();

    public IReadOnlyDictionary<string, EvolutionArrowRelationship> Relationships =>
        collectionsCreated ? evolutionArrowRelationships : new Dictionary<string, EvolutionArrowRelationship>();

    /// <summary>The gaps and cards in creation order.</summary>
    public IReadOnlyList<SceneObject> Created => collectionsCreated ? created : [];

    /// <summary>The width that the row's pieces take, from the left edge of the first to the right edge of the last.</summary>
    public float Width { get; private set; }

    /// <summary>The name by which other cards evolve from this one.</summary>
    public static string getCardName(ArchetypeComponent card) =>
        card.Attributes.Peek(GameAttributes.CardName) ?? card.TryGetOne<NameLookup>()?.Name ?? "";

    /// <summary>
    /// What a card evolves from: a fossil's text, the earlier stage's name, or the text of cards that evolve from nothing.
    /// </summary>
    public static string getEvolvesFrom(ArchetypeComponent card, string noEvolutionKey = NoEvolutionKey)
    {
        if (card.TryGetOne<EvolutionData>() is not { } evolution)
            return L.LT(noEvolutionKey) ?? "";
        var from = evolution.FromFossil ? L.LT(FossilFormat, getCardName(card)) : evolution.EvolvesFromName;
        return string.IsNullOrEmpty(from) ? L.LT(noEvolutionKey) ?? "" : from;
    }

    /// <summary>
    /// Greys the card of a deck's card item for copies that the player does not own, without the mark of a new card, and explains
    /// it under the pointer; owned copies keep their colour and say nothing.
    /// </summary>
    public static void ShowUnowned(SimpleQuibCollectionItem item, bool unowned, string tooltip)
    {
        item.CardRenderer?.Front?.GetComponentInChildren<CardImageRenderer>(includeInactive: true)?.grayUnowned(unowned);
        if (unowned)
            item.SetNewVisibility(false);
        item.SetTooltip(unowned ? tooltip : "");
    }

    /// <summary>Remembers the card item that was clicked last.</summary>
    public void SetSelectedUICell(SceneObject? cell) => selectedCell = cell;

    /// <summary>
    /// Chooses the card of the id on the cell clicked last. Choosing nothing also drops a card still to be chosen again after a layout,
    /// since a row that its list lets go of in the frame in which it was rebuilt would otherwise light that card a frame later.
    /// </summary>
    public void SetSelection(ArchetypeID? id)
    {
        if (id is null)
            reselectIndex = -1;
        foreach (var item in Items)
            item.SetSelection(selectedCell is not null && item.SceneObject == selectedCell ? id : null);
    }

    public void UpdateListCount(IEnumerable<ArchetypeComponent> list)
    {
        var cards = list as IReadOnlyCollection<ArchetypeComponent> ?? [.. list];
        foreach (var item in Items)
            item.UpdateListCount(cards);
    }

    public void SetCardStackForSpinnerCount(DeckBuilderStacks stacks)
    {
        foreach (var item in Items)
            item.SetCardStackForSpinnerCount(stacks);
    }

    /// <summary>Chooses the card at an index once the row has next been laid out.</summary>
    public void ReselectItem(int index)
    {
        reselectIndex = index;
        shouldHandleReselect = true;
    }

    protected override void HandleDataChange()
    {
        if (!collectionsCreated)
        {
            (renderMap, evolutionArrowRelationships, items, archIDToCount, created) = ([], [], [], [], []);
            collectionsCreated = true;
        }
        else
        {
            archIDToCount.Clear();
            items.Clear();
            renderMap.Clear();
            foreach (var piece in created)
            {
                piece.SetActive(false);
                piece.Destroy();
            }
            created.Clear();
            evolutionArrowRelationships.Clear();
        }

        if (cardStacks is not { } cards)
        {
            Width = 0f;
            evolutionDisplay.CreateEvolutionRelationshipDisplay([]);
            tamselRelationshipDisplay?.ResetPluses();
            return;
        }
        sortCardStacks(cards);
        createRenderMap(cards);
        layoutCards();
    }

    protected override void HandleSelectionChanged()
    {
        if (Selected)
            return;
        foreach (var item in Items)
            item.SetSelection(null);
    }

    // One branch for each text that cards evolve from, in the order of each branch's first card.
    private void createRenderMap(List<ArchetypeComponent> ordered)
    {
        foreach (var card in ordered)
        {
            var key = getEvolvesFrom(card, noEvolutionKey);
            if (!renderMap.TryGetValue(key, out var branch))
                renderMap[key] = branch = [];
            branch.Add(card);
        }
    }

    private void layoutCards()
    {
        tamselRelationshipDisplay?.ResetPluses();
        foreach (var (key, branch) in renderMap)
        {
            if (evolutionArrowRelationships.Count > 0)
            {
                var gap = evolutionRelationshipGap.Instantiate(Transform);
                gap.Transform.LocalPosition = new(0f, 0f, 1f);
                created.Add(gap);
            }

            var tamsels = branch.TakeWhile(card => card.IsTamsel()).ToList();
            var distinctParts = tamsels.Select(card => card.TryGetOne<PresortedNameData>()?.PresortedIndex).Distinct().Count();
            // The first part carries the button that puts in the parts the deck lacks, while it lacks any.
            var lacking = tamsels.Count > 0 && tamsels[0].TamselParts().Except(branch.Select(card => card.ArchetypeID)).Any();
            for (var i = 0; i < branch.Count; i++)
            {
                var card = branch[i];
                var item = cardTemplate.SceneObject.Instantiate(Transform).RequireComponent<SimpleQuibCollectionItem>();
                var shown = card.TryGetOne<CardStack>()?.CardCount ?? 0;
                item.Data = card;
                if (!card.IsFreeEnergy())
                {
                    var soFar = archIDToCount[card.ArchetypeID] = archIDToCount.GetValueOrDefault(card.ArchetypeID) + shown;
                    TradeUtil.CalculateOwnedCounts(card.ArchetypeID, out unlockedCount, out lockedCount);
                    ShowUnowned(item, unlockedCount + lockedCount < soFar, L.LT(unownedTooltip) ?? "");
                }
                if (i == 0 && lacking)
                    item.GetComponentInChildren<TamselAddCardButtonBehavior>(includeInactive: true)?.SceneObject.SetActive(true);
                items.Add(item);
                created.Add(item.SceneObject);
                setupEvolutionRelationshipArrowIfNeeded(item, card, key, i, branch.Count);
            }

            if (tamsels.Count > 0)
                tamselRelationshipDisplay?.ActivatePluses(distinctParts > MostLoneParts, created.ToList());
        }

        place();
        evolutionDisplay.CreateEvolutionRelationshipDisplay(
            evolutionArrowRelationships.Select(pair => KeyValuePair.Create(pair.Key, pair.Value.Ends))
        );
        if (shouldHandleReselect)
        {
            shouldHandleReselect = false;
            StartRoutine(reselect());
        }
    }

    // The pile centres what it holds on its own origin; moved by half its width, the row begins at the row's origin.
    private void place()
    {
        layout.Layout.SetItems([.. created]);
        Width = created.Count > 0 ? layout.Layout.Size.X : 0f;
        layout.Transform.LocalPosition = new(Width / 2f, 0f, 0f);
    }

    private IEnumerator reselect()
    {
        yield return null;
        if (reselectIndex >= 0 && reselectIndex < items.Count)
            items[reselectIndex].ForceSelection();
    }

    private void setupEvolutionRelationshipArrowIfNeeded(
        SimpleQuibCollectionItem item,
        ArchetypeComponent card,
        string key,
        int index,
        int count
    )
    {
        var name = getCardName(card);
        if (renderMap.ContainsKey(name))
        {
            var fresh = !evolutionArrowRelationships.TryGetValue(name, out var outgoing);
            if (fresh)
                evolutionArrowRelationships[name] = outgoing = new();
            outgoing!.Ends.Add(new(fresh ? ArrowEndType.Tail : ArrowEndType.InbetweenTail, item.SceneObject));
        }
        if (evolutionArrowRelationships.TryGetValue(key, out var incoming))
            incoming.Ends.Add(new(index == count - 1 ? ArrowEndType.Head : ArrowEndType.InbetweenHead, item.SceneObject));
    }

    // Three passes, each stable: an order by evolution link is not consistent, so an unstable sort could scramble it.
    private void sortCardStacks(List<ArchetypeComponent> cards)
    {
        stableSort(cards, (x, y) => fossil(x).CompareTo(fossil(y)));
        stableSort(cards, QuibSortUtil.SortByEvolution);
        stableSort(cards, sortEvolvesFrom);
        if (cards is [var first, ..] && first.IsVexling() && first.IsTessil())
            stableSort(cards, sortTessilary);
    }

    // The two halves of a two-half card follow their collection numbers.
    private static int sortTessilary(ArchetypeComponent x, ArchetypeComponent y) => number(x).CompareTo(number(y));

    private int sortEvolvesFrom(ArchetypeComponent x, ArchetypeComponent y) =>
        getEvolvesFrom(y, noEvolutionKey) == getCardName(x) ? -1
        : getEvolvesFrom(x, noEvolutionKey) == getCardName(y) ? 1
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

/// <summary>The ends of one arrow, from a card to the cards that evolve from it, in the order they were added.</summary>
public sealed class EvolutionArrowRelationship
{
    public List<EvolutionArrowEnd> Ends { get; } = [];
}
