namespace jux.decks;

/// <summary>
/// One row of the deck list: a creature family, a trainer or an energy. Each card shows the copies the player owns and, after
/// them, greyed, the copies the player lacks; a family's cards follow each other from basic to last stage, joined by arrows. A
/// double click takes a copy out (four with the copy key), a right click zooms, and a drag carries a copy towards the collection.
/// </summary>
public sealed class QuibDeckBuilderCardsInDeckRenderer : ListCell
{
    [Authored]
    public DeckBuilderCardItem cardTemplate = null!;

    [Authored]
    public Transform rootAnchor = null!;

    [Authored]
    public SetupCardEvolutionDisplay evolutionDisplay = null!;

    /// <summary>The row's plate, which a placeholder row does without.</summary>
    [Authored]
    public SceneObject background = null!;

    /// <summary>The room between two cards of a row, and the wider room between two branches of a family.</summary>
    [Authored]
    public float cardGap = Space.Small;

    [Authored]
    public float branchGap = Space.Medium;

    private readonly List<DeckBuilderCardItem> items = [];
    private readonly Dictionary<ArchetypeID, int> cardStackCountCache = [];
    private DeckBuilderStacks? deckStacks;

    public List<ArchetypeComponent>? Group { get; private set; }

    public IReadOnlyList<DeckBuilderCardItem> Items => items;

    /// <summary>Draws a group, or nothing for a placeholder; items are made again only when the group's counts changed.</summary>
    public void Show(List<ArchetypeComponent>? group, DeckBuilderStacks stacks)
    {
        deckStacks = stacks;
        background.SetActive(group is not null);
        var sameGroup = ReferenceEquals(group, Group) || (group is not null && Group is not null && GroupName() == keyOf(group));
        Group = group;
        if (sameGroup && !StackCountsChanged())
            return;

        destroyCurrentItemSet();
        if (group is null or [])
            return;

        cache(group);
        layoutCards(group);
    }

    /// <summary>The key of the row's group: the family, the trainer or the energy.</summary>
    public string? GroupName() => Group is [var first, ..] ? DeckCoallationUtil.GroupKey(first) : null;

    public bool StackCountsChanged()
    {
        if (Group is null or [])
            return true;
        if (cardStackCountCache.Count != Group.Count)
            return true;
        return Group.Any(card => !cardStackCountCache.TryGetValue(card.ArchetypeID, out var count) || count != countOf(card));
    }

    protected override void OnCreate()
    {
        Transform.AddListener<ListItemClicked>(handleSelection);
        Transform.AddListener<DragStarted>(handleDragStarted);
    }

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<ListItemClicked>(handleSelection);
        Transform.RemoveListener<DragStarted>(handleDragStarted);
    }

    private int countOf(ArchetypeComponent card) => card.TryGetOne<CardStack>()?.CardCount ?? deckStacks?.CountOf(card.ArchetypeID) ?? 0;

    private void cache(List<ArchetypeComponent> group)
    {
        cardStackCountCache.Clear();
        foreach (var card in group)
            cardStackCountCache[card.ArchetypeID] = countOf(card);
    }

    private void destroyCurrentItemSet()
    {
        foreach (var item in items)
        {
            item.SceneObject.SetActive(false);
            item.SceneObject.Destroy();
        }
        items.Clear();
        evolutionDisplay.CreateEvolutionRelationshipDisplay([]);
    }

    private void layoutCards(List<ArchetypeComponent> group)
    {
        var (owned, unowned) = setupOwnedAndUnownedStacks(group);
        var greyed = new HashSet<ArchetypeComponent>(unowned, ReferenceEqualityComparer.Instance);
        var evolution = new CardEvolutionRenderer([.. owned, .. unowned]);
        var x = 0f;
        var width = cardTemplate.Size.X;
        foreach (var (_, branch) in evolution.Branches)
        {
            if (items.Count > 0)
                x += branchGap - cardGap;
            foreach (var part in branch)
            {
                if (items.Count > 0)
                    x += cardGap;
                var item = cardTemplate.SceneObject.Instantiate(rootAnchor).RequireComponent<DeckBuilderCardItem>();
                item.Transform.LocalPosition = new(x + width / 2f, 0f, 0f);
                item.Data = part;
                item.ShowCount(part.GetOne<CardStack>().CardCount);
                item.Grey(greyed.Contains(part));
                items.Add(item);
                x += width;
            }
        }
        evolutionDisplay.CreateEvolutionRelationshipDisplay(evolution.Relationships(items));
    }

    // Each card splits into the copies owned and those not; the parts that are not owned follow all owned ones.
    private (List<ArchetypeComponent> Owned, List<ArchetypeComponent> Unowned) setupOwnedAndUnownedStacks(List<ArchetypeComponent> group)
    {
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        var owned = new List<ArchetypeComponent>();
        var unowned = new List<ArchetypeComponent>();
        foreach (var card in group)
        {
            var count = countOf(card);
            TradeUtil.CalculateOwnedCounts(card.ArchetypeID, out var unlocked, out var locked);
            var have = card.IsFreeEnergy() ? count : unlocked + locked;
            if (have >= count)
                owned.Add(util.GetCardStack(card.ArchetypeID, count, 0)!.Archetype);
            else
            {
                if (have > 0)
                    owned.Add(util.GetCardStack(card.ArchetypeID, have, 0)!.Archetype);
                unowned.Add(util.GetCardStack(card.ArchetypeID, count - have, 0)!.Archetype);
            }
        }
        return (owned, unowned);
    }

    private void handleSelection(ListItemClicked click)
    {
        click.StopBubbling();
        if (click.Item is not DeckBuilderCardItem { Card: { } card } item)
            return;

        foreach (var each in items)
            each.Selected = each == item;
        if (click is ListItemDoubleClicked twice)
            handleDoubleClickSelection(twice, card);
        else if (click.Button == MouseButton.Right)
            Transform.DispatchEvent(new QuibDeckBuilderDeckItemZoom(card));
    }

    // A double click takes a copy out of the deck, or four while the copy key is held.
    private void handleDoubleClickSelection(ListItemDoubleClicked click, ArchetypeComponent card)
    {
        if (click.Button == MouseButton.Left)
            Transform.DispatchEvent(new QuibDeckBuilderDeckItemMove(card, DeckBuilderTabs.CopyKeyHeld ? -4 : -1));
    }

    private void handleDragStarted(DragStarted drag)
    {
        drag.StopBubbling();
        Transform.DispatchEvent(new EvolutionItemDragStarted(drag.OriginalSource));
    }

    private static string keyOf(List<ArchetypeComponent> group) => group is [var first, ..] ? DeckCoallationUtil.GroupKey(first) ?? "" : "";

    /// <summary>Copies of a card move into the deck (positive) or out of it (negative). Bubbles from the row.</summary>
    public sealed class QuibDeckBuilderDeckItemMove(ArchetypeComponent card, int cardsMoved) : BubbleEvent
    {
        public ArchetypeComponent Card => card;
        public int CardsMoved => cardsMoved;
    }

    /// <summary>A card of the deck is to be zoomed. Bubbles from the row.</summary>
    public sealed class QuibDeckBuilderDeckItemZoom(ArchetypeComponent card) : BubbleEvent
    {
        public ArchetypeComponent Card => card;
    }

    /// <summary>A card of the deck began to be dragged. Bubbles from the row.</summary>
    public sealed class EvolutionItemDragStarted(IItemRenderer originalSource) : BubbleEvent
    {
        public IItemRenderer OriginalSource => originalSource;
    }
}
