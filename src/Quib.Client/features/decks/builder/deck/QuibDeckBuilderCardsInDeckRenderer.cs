namespace jux.decks;

/// <summary>
/// One row of the deck list: a creature family, a trainer or an energy. Each card shows the copies the player owns and, after
/// them, greyed, the copies the player lacks; a family's cards follow each other from basic to last stage, joined by arrows. A
/// double click takes a copy out (four with the copy key), a right click zooms, and a drag carries a copy towards the collection.
/// A card shown alone is one card item; anything more, or a card in several parts, is a family row. A row without a group, at
/// either end of a tab's list, takes a line's height but no width, so it shares the line of its neighbour and shows nothing.
/// </summary>
public sealed class QuibDeckBuilderCardsInDeckRenderer : BaseItemRenderer
{
    /// <summary>The row of a family, or of a card split into copies owned and copies not.</summary>
    [Authored]
    public CardEvolutionRenderer twoCardCER = null!;

    /// <summary>One card alone, for a card whose copies are all owned or all lacking.</summary>
    [Authored]
    public SimpleQuibCollectionItem CardRendererTemplate = null!;

    [Authored]
    public Transform rootAnchor = null!;

    /// <summary>The row's plate, which a placeholder row does without.</summary>
    [Authored]
    public SceneObject background = null!;

    /// <summary>How much of the row the pointer finds while it shows nothing.</summary>
    [Authored]
    public Vector3 defaultSize;

    /// <summary>The room that the row takes in the deck list: a whole line, or no width for a row without a group.</summary>
    [Authored]
    public MutableBounds room = null!;

    /// <summary>The room of a row with a group.</summary>
    [Authored]
    public Vector3 rowSize;

    /// <summary>Beside a card that stands alone in its row, its name and kind, so that the row reads as a line of the list.</summary>
    [Authored]
    public SceneObject singleCaption = null!;

    [Authored]
    public JuxFTPTextArea singleName = null!;

    [Authored]
    public JuxFTPTextArea singleKind = null!;

    /// <summary>The row's own hit area: over the cards shown, or the default size while it shows none.</summary>
    private BoxCollider hitBox = null!;

    private readonly OrderedDictionary<ArchetypeID, ArchetypeComponent> ownedStacks = [];
    private readonly OrderedDictionary<ArchetypeID, ArchetypeComponent> unownedStacks = [];
    private readonly Dictionary<ArchetypeID, int> cardStackCountCache = [];
    private List<ArchetypeComponent> allCards = [];
    private BaseItemRenderer? currentItem;
    private ArchetypeID? selectedID;
    private int lastSelectedChildIndex = -1;
    private bool currentItemSetDestroyed;

    // While the row raises its own click for a click on one of its cards, which the row hears again as a click on itself.
    private bool raisingOwnClick;

    // The key of the group drawn last, which tells a new group from the same one handed in again.
    private string? shownKey;

    // The cards of the group split last, in the group's order, which a later grouping of the deck may change at the same counts.
    private ArchetypeID[] splitOrder = [];

    public DeckBuilderStacks? DeckStacks { get; private set; }

    /// <summary>The spinners and selection of what the row shows.</summary>
    public IDeckStackRenderer? stackRenderer { get; private set; }

    /// <summary>Whether, at the last split, the deck held more copies of some card of the row than the player owns.</summary>
    public bool haveUnownedCard { get; private set; }

    /// <summary>The deck's copies of the card split last that the player owns.</summary>
    public int ownedAmountInDeck { get; private set; }

    /// <summary>The deck's copies of the card split last beyond those the player owns.</summary>
    public int unownedAmountInDeck { get; private set; }

    public BoxCollider HitArea => hitBox;

    public List<ArchetypeComponent>? Group => Data as List<ArchetypeComponent>;

    /// <summary>What the row shows: one card item, a family row, or nothing.</summary>
    public BaseItemRenderer? CurrentItem => currentItem.OrNull();

    /// <summary>The card items on the row, left to right.</summary>
    public IReadOnlyList<SimpleQuibCollectionItem> Items =>
        CurrentItem switch
        {
            CardEvolutionRenderer family => family.Items,
            SimpleQuibCollectionItem single => [single],
            _ => [],
        };

    /// <summary>Draws a group, or nothing for a placeholder, for the deck being built (the first one given).</summary>
    public void Show(List<ArchetypeComponent>? group, DeckBuilderStacks stacks)
    {
        DeckStacks ??= stacks;
        if (ReferenceEquals(group, Data))
            HandleDataChange();
        else
            Data = group;
    }

    /// <summary>The row's item is made again only when the group's counts changed.</summary>
    protected override void HandleDataChange()
    {
        var group = Group;
        background.SetActive(group is not null);
        room.Size = group is null ? rowSize with { X = 0f } : rowSize;
        var sameGroup = group is not null && shownKey is not null && shownKey == keyOf(group);
        if (!sameGroup)
            (selectedID, lastSelectedChildIndex) = (null, -1);
        shownKey = group is null ? null : keyOf(group);
        if (sameGroup && currentItem.Exists() && !StackCountsChanged() && splitInOrderOf(group!))
            return;

        if (StackCountsChanged())
            destroyCurrentItemSet();
        if (group is null or [])
        {
            fitHitArea();
            return;
        }
        UpdateCardStacks(false);
        UpdateTotalListCountForSpinner(DeckStacks);
    }

    /// <summary>The key of the row's group: the family, the trainer or the energy.</summary>
    public string? GroupName() => Group is [var first, ..] ? DeckCoallationUtil.GroupKey(first) : null;

    public bool StackCountsChanged()
    {
        if (Group is null or [])
            return true;
        if (cardStackCountCache.Count != Group.Count)
        {
            cardStackCountCache.Clear();
            return true;
        }
        return Group.Any(card => !cardStackCountCache.TryGetValue(card.ArchetypeID, out var count) || count != countOf(card));
    }

    /// <summary>Splits the group again into copies owned and copies not, and shows them.</summary>
    public void UpdateCardStacks(bool shouldDestroyCurrentItemSet)
    {
        if (shouldDestroyCurrentItemSet)
            destroyCurrentItemSet();
        var rebuild = StackCountsChanged() || !currentItem.Exists();
        setupOwnedAndUnownedStacks();
        // In the group's order, so that a row drawn again shows its cards as a row made afresh for the same group does.
        allCards = [.. partsInGroupOrder(ownedStacks), .. partsInGroupOrder(unownedStacks)];
        if (allCards.Count == 0)
        {
            forgetCurrentItem();
            fitHitArea();
            return;
        }

        if (allCards is [var only] && !only.IsTamsel())
        {
            if (rebuild || currentItem is not SimpleQuibCollectionItem)
                replaceCurrentItem(CardRendererTemplate.SceneObject);
            var single = (SimpleQuibCollectionItem)currentItem!;
            single.Data = only;
            var lacking = !only.IsFreeEnergy() && haveUnownedCard;
            CardEvolutionRenderer.ShowUnowned(single, lacking, L.LT(twoCardCER.unownedTooltip) ?? "");
            showCaption(only);
        }
        else
        {
            singleCaption.SetActive(false);
            if (rebuild || currentItem is not CardEvolutionRenderer)
                replaceCurrentItem(twoCardCER.SceneObject);
            currentItem!.Data = new List<ArchetypeComponent>(allCards);
        }
        stackRenderer = currentItem as IDeckStackRenderer;
        fitHitArea();
        reselectLastSelectedChildIfNeeded();
    }

    /// <summary>Remembers the deck being built (the first one given) and hands it to the spinners of the row's cards.</summary>
    public void UpdateTotalListCountForSpinner(DeckBuilderStacks? stacks)
    {
        DeckStacks ??= stacks;
        if (Group is { Count: > 0 } && DeckStacks is not null && currentItem.Exists())
            stackRenderer?.SetCardStackForSpinnerCount(DeckStacks);
    }

    /// <summary>Shows the copies that a list gives for each card of the row.</summary>
    public void verifyCardCount(IEnumerable<ArchetypeComponent> list) => stackRenderer?.UpdateListCount(list);

    protected override void awake() =>
        hitBox = GetComponentInChildren<BoxCollider>() ?? throw new InvalidOperationException("A deck row needs a hit area.");

    protected override void start()
    {
        Transform.AddListener<ListItemClicked>(handleSelection);
        Transform.AddListener<ListItemMouseDown>(handleMouseDown);
        Transform.AddListener<DragStarted>(handleDragStarted);
        Transform.AddListener<DragEnded>(handleDragEnded);
    }

    protected override void onDestroy()
    {
        Transform.RemoveListener<ListItemClicked>(handleSelection);
        Transform.RemoveListener<ListItemMouseDown>(handleMouseDown);
        Transform.RemoveListener<DragStarted>(handleDragStarted);
        Transform.RemoveListener<DragEnded>(handleDragEnded);
    }

    private void showCaption(ArchetypeComponent card)
    {
        singleName.Text = card.TryGetOne<NameLookup>()?.Name ?? "";
        singleKind.Text = card.TryGetOne<CardTypeData>() is { } type
            ? CardTypeTextRenderer.TextOf(type, card.TryGetOne<EvolutionData>())
            : "";
        singleCaption.SetActive(true);
    }

    private int countOf(ArchetypeComponent card) => card.TryGetOne<CardStack>()?.CardCount ?? DeckStacks?.CountOf(card.ArchetypeID) ?? 0;

    private void replaceCurrentItem(SceneObject template)
    {
        if (currentItem.Exists())
        {
            currentItem.SceneObject.SetActive(false);
            currentItem.SceneObject.Destroy();
        }
        currentItem = template.Instantiate(rootAnchor).RequireComponent<BaseItemRenderer>();
        LocalTransform.IdentityTransform.ApplyToTransform(currentItem.Transform);
        // A single card stands where the first card of a family would.
        if (currentItem is SimpleQuibCollectionItem single)
            single.Transform.LocalPosition = new(single.Size.X / 2f, 0f, 0f);
        currentItemSetDestroyed = true;
    }

    private void forgetCurrentItem()
    {
        singleCaption.SetActive(false);
        if (currentItem.Exists())
        {
            currentItem.SceneObject.SetActive(false);
            currentItem.SceneObject.Destroy();
        }
        currentItem = null;
        stackRenderer = null;
    }

    // The hit area takes the size of what is shown and lies over it, from the anchor where the cards begin; the cards stand on
    // the anchor's line, so a click beside them, in the empty end of the row, reaches the list behind.
    private void fitHitArea()
    {
        var size = currentItem.Exists()
            ? currentItem switch
            {
                CardEvolutionRenderer family => new Vector3(
                    family.Width,
                    family.Items.Select(item => item.Size.Y).DefaultIfEmpty(defaultSize.Y).Max(),
                    0f
                ),
                _ => currentItem.Size,
            }
            : Vector3.Zero;
        if (size.X <= 0f)
        {
            (hitBox.Size, hitBox.Center) = (defaultSize, Vector3.Zero);
            return;
        }
        var anchor = rootAnchor.LocalPosition;
        // A card alone is named beside it, and the row's line reads as the card: its name and kind take the pointer too.
        if (currentItem is SimpleQuibCollectionItem && singleCaption.ActiveSelf)
            size.X = MathF.Max(size.X, singleCaption.Transform.LocalPosition.X + singleName.MaxWidth / 2f - anchor.X);
        (hitBox.Size, hitBox.Center) = (size with { Z = defaultSize.Z }, new(anchor.X + size.X / 2f, anchor.Y, 0f));
    }

    private void destroyCurrentItemSet()
    {
        if (!currentItem.Exists())
            return;
        forgetCurrentItem();
        ownedStacks.Clear();
        unownedStacks.Clear();
        currentItemSetDestroyed = true;
    }

    // Each card splits into the copies owned and those not; the parts that are not owned follow all owned ones.
    private void setupOwnedAndUnownedStacks()
    {
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        haveUnownedCard = false;
        splitOrder = [.. Group!.Select(card => card.ArchetypeID)];
        foreach (var card in Group!)
        {
            var count = cardStackCountCache[card.ArchetypeID] = countOf(card);
            TradeUtil.CalculateOwnedCounts(card.ArchetypeID, out var unlocked, out var locked);
            ownedAmountInDeck = card.IsFreeEnergy() ? count : unlocked + locked;
            unownedAmountInDeck = count - ownedAmountInDeck;
            haveUnownedCard |= unownedAmountInDeck > 0;
            if (ownedAmountInDeck < count)
            {
                if (ownedAmountInDeck > 0)
                    ownedStacks[card.ArchetypeID] = util.GetCardStack(card.ArchetypeID, ownedAmountInDeck, 0)!.Archetype;
                if (unownedAmountInDeck >= 1)
                    unownedStacks[card.ArchetypeID] = util.GetCardStack(card.ArchetypeID, unownedAmountInDeck, 0)!.Archetype;
            }
            else
                ownedStacks[card.ArchetypeID] = util.GetCardStack(card.ArchetypeID, count, 0)!.Archetype;
        }
    }

    private bool splitInOrderOf(List<ArchetypeComponent> group) => group.Select(card => card.ArchetypeID).SequenceEqual(splitOrder);

    private IEnumerable<ArchetypeComponent> partsInGroupOrder(OrderedDictionary<ArchetypeID, ArchetypeComponent> parts) =>
        splitOrder.Where(parts.ContainsKey).Select(id => parts[id]);

    // A row made again chooses the card that the player had chosen on it.
    private void reselectLastSelectedChildIfNeeded()
    {
        if (!currentItemSetDestroyed || selectedID is null || !currentItem.Exists() || !Selected)
            return;
        currentItemSetDestroyed = false;
        if (currentItem is SimpleQuibCollectionItem single)
        {
            if ((single.Data as ArchetypeComponent)?.ArchetypeID == selectedID)
            {
                single.ForceSelection();
                lastSelectedChildIndex = 0;
            }
            return;
        }
        if (currentItem is not CardEvolutionRenderer family || family.cardStacks is not { } cards)
            return;
        if (
            lastSelectedChildIndex >= cards.Count
            || (lastSelectedChildIndex >= 0 && cards[lastSelectedChildIndex].ArchetypeID != selectedID)
        )
            lastSelectedChildIndex = cards.FindIndex(card => card.ArchetypeID == selectedID);
        if (lastSelectedChildIndex >= 0)
        {
            family.ReselectItem(lastSelectedChildIndex);
            family.Data = new List<ArchetypeComponent>(cards);
        }
    }

    // A click on a card of the row comes up from the card's item first, which handleSelection takes, and would then be heard again
    // as the row's own: a double click took two copies out, and a right click asked twice for the zoom.
    protected override void handleMouseClick(MouseClickEvent evt)
    {
        if (!raisingOwnClick && evt.OriginalSource is { } source && currentItem.Exists() && source.IsChildOf(currentItem.Transform))
            return;
        base.handleMouseClick(evt);
    }

    // A click on a card of the row chooses that card, and the row raises its own click, by which the list chooses the row and lets
    // go of the row chosen before, which lets go of its card.
    private void handleSelection(ListItemClicked click)
    {
        if (click.Item == this)
        {
            takeCaptionClick(click);
            return;
        }
        click.StopBubbling();
        // A press that ends in a click was no drag.
        dragItem = null;
        if (click is ListItemDoubleClicked twice)
        {
            if (twice.Item is SimpleQuibCollectionItem { Data: ArchetypeComponent clicked })
                handleDoubleClickSelection(twice, clicked);
            return;
        }
        if (click.Item is SimpleQuibCollectionItem { Data: ArchetypeComponent card } item)
            chooseCard(click, item, card);
        raisingOwnClick = true;
        try
        {
            handleMouseClick(new MouseClickEvent(Transform, click.Button));
        }
        finally
        {
            raisingOwnClick = false;
        }
    }

    // A click on the row itself, beside a card shown alone, is one on its name and kind: it does what it would on the card, and
    // goes on to the list, which chooses the row.
    private void takeCaptionClick(ListItemClicked click)
    {
        if (raisingOwnClick || currentItem is not SimpleQuibCollectionItem { Data: ArchetypeComponent card } single)
            return;
        if (click is ListItemDoubleClicked twice)
            handleDoubleClickSelection(twice, card);
        else
            chooseCard(click, single, card);
    }

    private void chooseCard(ListItemClicked click, SimpleQuibCollectionItem item, ArchetypeComponent card)
    {
        selectedID = card.ArchetypeID;
        if (click.Button == MouseButton.Right)
            item.SetZoom();
        if (click.Button != MouseButton.Left)
            return;

        if (currentItem is CardEvolutionRenderer family)
        {
            family.SetSelectedUICell(item.SceneObject);
            lastSelectedChildIndex = family.Items.ToList().IndexOf(item);
        }
        else
            lastSelectedChildIndex = 0;
        stackRenderer?.SetSelection(selectedID);
    }

    /// <summary>What the row shows is chosen with the row; a row let go of lets go of its card.</summary>
    protected override void HandleSelectionChanged()
    {
        if (currentItem.Exists())
            currentItem.Selected = Selected;
        if (!Selected)
            stackRenderer?.SetSelection(null);
    }

    private void handleDoubleClickSelection(ListItemDoubleClicked click, ArchetypeComponent card)
    {
        if (click.Button == MouseButton.Left)
            Transform.DispatchEvent(new QuibDeckBuilderDeckItemMove(card, DeckBuilderTabs.CopyKeyHeld ? -4 : -1));
    }

    private IItemRenderer? dragItem;

    // The row hears its own press after that of the card under the pointer, which is the one to drag.
    private void handleMouseDown(ListItemMouseDown press)
    {
        if (press.Item != this)
            dragItem = press.Item as IItemRenderer;
    }

    private void handleDragStarted(DragStarted drag)
    {
        drag.StopBubbling();
        if ((dragItem ?? drag.OriginalSource) is { } source)
            Transform.DispatchEvent(new EvolutionItemDragStarted(source));
    }

    private void handleDragEnded(DragEnded drag) => dragItem = null;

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
