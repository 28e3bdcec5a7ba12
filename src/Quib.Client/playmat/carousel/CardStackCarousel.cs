namespace jux.playmat;

/// <summary>What a drag-scroll component moves: any carousel of card stacks.</summary>
public interface ICardStackCarousel
{
    List<EntityCardStack> GetContents();
    int GetCurrentIndex();
    void IncrementIndex();
    void DecrementIndex();
}

/// <summary>
/// Card stacks on a fixed row of anchors: anchor i shows stack i plus the current index. Two scroll buttons, pressed or held, move
/// the row; the stacks that the selection accepts come first, then by kind of card.
/// </summary>
public abstract class CardStackCarousel : RenderRequester, ICardStackCarousel
{
    [Authored]
    public Transform[] carouselAnchors = [];

    [Authored]
    public CommandListenableButton scrollLeft = null!;

    [Authored]
    public CommandListenableButton scrollRight = null!;

    [Authored]
    public bool displayStacked = true;

    [Authored]
    public float delayForScrollHold = 0.1f;

    [Authored]
    public Layer CardLayer = jux.playmat.Layer.Reveal;

    [Authored]
    public RenderModeConfig.RenderModes renderMode = RenderModeConfig.RenderModes.SelectionRevealCard;

    protected SelectionUtils selection = null!;
    protected int previousIndex;
    protected int indexLowerBound;
    protected int indexUpperBound;
    protected int currentIndex;
    protected List<EntityCardStack> cardStackContents = [];
    private bool cachedScrollingLeft;
    private bool cachedScrollingRight;
    private Routine? scrollRoutine;

    /// <summary>For each arrow, whether a frame saw its press held, so that the click which ends it has scrolled already.</summary>
    private bool leftPressSeen;
    private bool rightPressSeen;

    public override int Layer => (int)CardLayer;

    public List<EntityCardStack> GetContents() => cardStackContents;

    public int GetCurrentIndex() => currentIndex;

    public void IncrementIndex() => SetCurrentIndex(currentIndex + 1);

    public void DecrementIndex() => SetCurrentIndex(currentIndex - 1);

    /// <summary>
    /// Clamps to the index that puts the first stack on the middle anchor and the one that puts the last there; the lower bound wins.
    /// </summary>
    public virtual void SetCurrentIndex(int index)
    {
        var upper = cardStackContents.Count - indexUpperBound - 1;
        currentIndex = index < indexLowerBound ? indexLowerBound : Math.Min(index, upper);
    }

    public virtual int GetStartIndex() => indexLowerBound;

    /// <summary>
    /// The card drawn on each anchor now, the first of the stack there, from the first anchor on; an empty anchor has none.
    /// </summary>
    public virtual EntityComponent?[] CardsOnAnchors() =>
        [
            .. carouselAnchors.Select(
                (_, anchor) =>
                    currentIndex + anchor is var position && position >= 0 && position < cardStackContents.Count
                        ? cardStackContents[position].entities.FirstOrDefault()
                        : null
            ),
        ];

    public virtual void UpdateScrollButtonDisplay()
    {
        scrollLeft.SceneObject.SetActive(indexUpperBound + currentIndex > 0);
        scrollRight.SceneObject.SetActive(indexUpperBound + currentIndex < cardStackContents.Count - 1);
    }

    /// <summary>Rebuilds the stacks from the cards in the given order and shows the start of the row.</summary>
    public void SetContents(IEnumerable<EntityComponent> cards)
    {
        BuildCardStacks(cards);
        SetCurrentIndex(GetStartIndex());
        previousIndex = currentIndex;
        UpdateScrollButtonDisplay();
    }

    /// <summary>Lets go of the stacks and stacks the cards again in the given order, each on the end of the row or onto its twin.</summary>
    public void BuildCardStacks(IEnumerable<EntityComponent> cards)
    {
        foreach (var card in cardStackContents.SelectMany(stack => stack.entities))
            forgetCount(card);
        cardStackContents.Clear();
        foreach (var card in cards)
            AddStackItem(KeyValuePair.Create(EntityCardStack.ArchetypeOf(card), card), -1, forceInsert: false);
    }

    /// <summary>
    /// In single mode an index keeps the card's place: placeholders fill the gap up to it, and it replaces a placeholder there.
    /// </summary>
    public void AddStackItem(KeyValuePair<ArchetypeID, EntityComponent> card, int index, bool forceInsert)
    {
        if (displayStacked)
        {
            cardStackContents = EntityCardStack.AddOrUpdateStack(cardStackContents, card, selection);
            return;
        }

        var stack = new EntityCardStack(null, [card.Value], selection.IsValidForListSelection(card.Value.EntityID));
        if (index < 0)
            cardStackContents.Add(stack);
        // A forced insert beyond the end keeps its place as any other does, instead of failing.
        else if (forceInsert && index <= cardStackContents.Count)
            cardStackContents.Insert(index, stack);
        else if (index >= cardStackContents.Count)
        {
            while (cardStackContents.Count < index)
                cardStackContents.Add(EntityCardStack.Placeholder());
            cardStackContents.Add(stack);
        }
        else if (cardStackContents[index].IsPlaceholder)
            cardStackContents[index] = stack;
        else
            cardStackContents.Insert(index, stack);
    }

    /// <returns>The place the card had in single mode, or -1.</returns>
    public int RemoveFromContents(KeyValuePair<ArchetypeID, EntityComponent> card, bool preserveContentsCount)
    {
        beforeRemoval();
        var oldCount = cardStackContents.Count;
        var position = -1;
        forgetCount(card.Value);
        if (displayStacked)
            cardStackContents = EntityCardStack.RemoveFromStack(cardStackContents, card, selection);
        else
        {
            position = cardStackContents.FindIndex(stack => stack.entities.Count > 0 && stack.entities[0].EntityID == card.Value.EntityID);
            if (position < 0)
                throw new InvalidOperationException($"{card.Value} is not in the carousel");
            if (preserveContentsCount)
                cardStackContents[position] = EntityCardStack.Placeholder();
            else
                cardStackContents.RemoveAt(position);
        }

        if (cardStackContents.Count == 0)
            currentIndex = GetStartIndex();
        else
            repairIndexAfterRemoval(oldCount);
        UpdateScrollButtonDisplay();
        return position;
    }

    /// <summary>Called as a card is about to leave the row, while the stacks still stand as they are drawn.</summary>
    protected virtual void beforeRemoval() { }

    /// <summary>Removing at the right end of the row moves the window one to the left, where the row lets it.</summary>
    protected virtual void repairIndexAfterRemoval(int oldCount)
    {
        if (cardStackContents.Count < oldCount && currentIndex == oldCount - indexUpperBound - 1 && mayStepBackAfterRemoval(oldCount))
            SetCurrentIndex(currentIndex - 1);
    }

    /// <summary>A card that leaves the row stands for itself alone again, so that no other area shows the count of its old stack.</summary>
    private static void forgetCount(EntityComponent card) => card.Composition?.TryGetOne<CardCountData>()?.SetCount(1);

    /// <summary>Selectable stacks first, each group ordered by kind of card; the order within equal stacks is not kept.</summary>
    public void SortContentsBySelectable()
    {
        var selectable = cardStackContents.Where(stack => stack.selectable).ToList();
        var others = cardStackContents.Where(stack => !stack.selectable).ToList();
        selectable.Sort(sortStacks);
        others.Sort(sortStacks);
        cardStackContents.Clear();
        cardStackContents.AddRange(selectable);
        cardStackContents.AddRange(others);
        UpdateScrollButtonDisplay();
    }

    /// <summary>Creatures by family and stage, trainers by kind and name, special energies before basic ones and then by name.</summary>
    public static int sortStacks(EntityCardStack stackA, EntityCardStack stackB)
    {
        var (a, b) = (stackA.entities[0], stackB.entities[0]);
        var (kindA, kindB) = (a.Composition?.TryGetOne<CardKindLookup>(), b.Composition?.TryGetOne<CardKindLookup>());
        var byType = ((int?)kindA?.Type ?? -1).CompareTo((int?)kindB?.Type ?? -1);
        if (byType != 0)
            return byType;

        if (EntityUtil.IsVexling(a))
        {
            var byFamily = familyOf(a).CompareTo(familyOf(b));
            return byFamily != 0 ? byFamily : ((int?)EntityUtil.Evolution(a) ?? -1).CompareTo((int?)EntityUtil.Evolution(b) ?? -1);
        }
        if (EntityUtil.IsTrainer(a))
        {
            var byTrainer = ((int?)kindA?.TrainerType ?? -1).CompareTo((int?)kindB?.TrainerType ?? -1);
            return byTrainer != 0 ? byTrainer : byName(a, b);
        }
        if (kindA?.Type != CardTypes.Energy)
            return 0;

        var byBasic = isBasicEnergy(kindA).CompareTo(isBasicEnergy(kindB));
        return byBasic != 0 ? byBasic : byName(a, b);
    }

    protected override void awake()
    {
        indexLowerBound = -(carouselAnchors.Length / 2);
        indexUpperBound = carouselAnchors.Length / 2;
        selection = SelectionUtils.Find();
    }

    /// <summary>Whether removing a stack while the row is at its right end moves it one to the left.</summary>
    protected virtual bool mayStepBackAfterRemoval(int oldCount) => true;

    protected override void start() { }

    protected override void OnFrame()
    {
        if (scrollLeft.Pressed != cachedScrollingLeft || scrollRight.Pressed != cachedScrollingRight)
        {
            (cachedScrollingLeft, cachedScrollingRight) = (scrollLeft.Pressed, scrollRight.Pressed);
            if (cachedScrollingLeft || cachedScrollingRight)
            {
                scrollRoutine = StartRoutine(updateCurrentIndexIfNeeded(decrementScroll: cachedScrollingLeft));
            }
            else if (scrollRoutine is not null)
                StopRoutine(scrollRoutine);
        }
        // A click pressed and let go between two frames was never seen held: it still scrolls by one stack.
        leftPressSeen = stepOnUnseenClick(scrollLeft, -1, leftPressSeen);
        rightPressSeen = stepOnUnseenClick(scrollRight, 1, rightPressSeen);
        if (previousIndex != currentIndex)
        {
            previousIndex = currentIndex;
            UpdateScrollButtonDisplay();
        }
    }

    /// <returns>
    /// Whether the arrow's press is seen held now. A press that ended, on the arrow or off it, is forgotten with its click.
    /// </returns>
    private bool stepOnUnseenClick(CommandListenableButton button, int step, bool pressSeen)
    {
        if (button.Clicked)
        {
            button.ResetClick();
            if (!pressSeen)
                SetCurrentIndex(currentIndex + step);
        }
        return button.Pressed;
    }

    /// <summary>The first step comes at once, so a tap scrolls by one stack.</summary>
    private IEnumerator updateCurrentIndexIfNeeded(bool decrementScroll)
    {
        while (cachedScrollingLeft || cachedScrollingRight)
        {
            SetCurrentIndex(currentIndex + (decrementScroll ? -1 : 1));
            yield return new WaitForSeconds(delayForScrollHold);
        }
    }

    private static int familyOf(EntityComponent card) => card.Composition?.TryGetOne<VexlingStatsLookup>()?.VexlingFamily ?? 0;

    private static bool isBasicEnergy(CardKindLookup? kind) => kind is { Type: CardTypes.Energy, IsSpecialEnergy: false };

    private static int byName(EntityComponent a, EntityComponent b) =>
        string.Compare(nameOf(a), nameOf(b), StringComparison.InvariantCultureIgnoreCase);

    private static string nameOf(EntityComponent card) => card.Composition?.TryGetOne<NameLookup>()?.Name ?? "";
}
