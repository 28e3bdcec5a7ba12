namespace jux.playmat;

/// <summary>
/// The carousel of revealed or offered cards during a selection: the window of stacks that fits on the anchors is shown, every other
/// card waits hidden at one place, and cards that a full list of a reveal association no longer takes are not hinted.
/// </summary>
public class CarouselRenderRequester : CardStackCarousel
{
    [Authored]
    public Transform hiddenAnchor = null!;

    /// <summary>Hint suppression of every card that is not on an anchor.</summary>
    [Authored]
    public bool suppressHint = true;

    /// <summary>
    /// Whether the row keeps its cards where they stand while the pointer stays over it after a card is taken from it, so that a
    /// second quick click lands on the card the player aimed at and not on one that closed up into the gap under the pointer. The row
    /// closes up once the pointer leaves it, it is scrolled, a card comes back to it, or nothing on it can be chosen any more.
    /// </summary>
    [Authored(Optional = true)]
    public bool HoldsPlacesUnderPointer;

    /// <summary>The first card of the last stack placed on an anchor.</summary>
    protected EntityComponent? entity;

    /// <summary>While the row holds its places, the stack that each anchor showed before the first card was taken, and its shift.</summary>
    private EntityCardStack?[]? heldStacks;

    private Vector3 heldShift;

    /// <summary>The window's index once the removal had repaired it: any other index means that the row was scrolled since.</summary>
    private int heldIndex;

    private BoxCollider? rowCollider;

    /// <summary>Whether the row now keeps its places for a pointer over it.</summary>
    public bool HoldsPlaces => heldStacks is not null;

    public virtual void AddToContents(KeyValuePair<ArchetypeID, EntityComponent> card, int index, bool forceInsert)
    {
        heldStacks = null;
        AddStackItem(card, index, forceInsert);
        if (!forceInsert)
            SortContentsBySelectable();
        if (holdsCentred)
        {
            SetCurrentIndex(GetStartIndex());
            UpdateScrollButtonDisplay();
        }
    }

    /// <summary>Names are compared, not cards: a copy of a card shown on an anchor counts as shown.</summary>
    public bool EntityDisplayedInCarousel(DataComposition card)
    {
        var name = card.TryGetOne<NameLookup>()?.Name;
        return onAnchors().Any(shown => shown.Stack.entities[0].Composition?.TryGetOne<NameLookup>()?.Name == name);
    }

    public override EntityComponent?[] CardsOnAnchors()
    {
        var cards = new EntityComponent?[carouselAnchors.Length];
        foreach (var (anchor, stack) in onAnchors())
            cards[anchor] = stack.entities[0];
        return cards;
    }

    /// <summary>
    /// The cards that the row draws now, but for one that is leaving it, each held by a slide where it is drawn: once the row has
    /// changed, <see cref="SlideToNewPlaces"/> lets each that now stands elsewhere slide there rather than be put down there at once.
    /// </summary>
    public List<(EntityComponent Card, Vector3 Place, EntityCurveMotionCommand Slide)> HoldDrawnCards(EntityComponent? leaving) =>
        [
            .. drawnPlaces()
                .Where(drawn => drawn.Card != leaving)
                .Select(drawn =>
                    (
                        drawn.Card,
                        drawn.Place,
                        new EntityCurveMotionCommand(drawn.Card, new Stack<string>([CompositeRevealSelectionCommand.SettleTag]))
                        {
                            IsSecondary = true,
                        }
                    )
                ),
        ];

    /// <summary>The held cards that the row now draws elsewhere slide there; the others are let go where they lie.</summary>
    public void SlideToNewPlaces(List<(EntityComponent Card, Vector3 Place, EntityCurveMotionCommand Slide)> held)
    {
        var after = drawnPlaces().ToDictionary(drawn => drawn.Card, drawn => drawn.Place);
        foreach (var (card, place, slide) in held)
        {
            if (after.TryGetValue(card, out var now) && now != place)
                slide.Play();
            else
                slide.Cancel();
        }
    }

    /// <summary>Lets the row close up at once, each card sliding to its new place.</summary>
    public void ClosePlaces()
    {
        if (heldStacks is null)
            return;
        var held = HoldDrawnCards(leaving: null);
        heldStacks = null;
        SlideToNewPlaces(held);
    }

    /// <summary>A choice that needs no card but still offers some draws no hint on the anchors.</summary>
    public virtual bool shouldSuppressCarouselAnchorHints() =>
        selection.selectionNode is ICompositeRevealSelection { NumberToSelect: 0 } composite && composite.AllAvailableSelections.Any();

    /// <summary>
    /// Stacks that all fit on the anchors start centred on them, as a mulligan's do, an even count half a place right of the middle,
    /// which their drawing makes up; a longer row starts with its first stack on the middle anchor.
    /// </summary>
    public override int GetStartIndex()
    {
        var stacks = cardStackContents.Count;
        return stacks == 0 || stacks > carouselAnchors.Length ? base.GetStartIndex() : base.GetStartIndex() + (stacks - 1) / 2;
    }

    /// <summary>
    /// Whether a row that fits on the anchors stands centred on them, an even one drawn half a place aside; a row that starts elsewhere,
    /// as the chosen cards on their numbered places, keeps its cards on the anchors.
    /// </summary>
    protected virtual bool centresRowsThatFit => true;

    /// <summary>
    /// A row whose every stack stands centred on the anchors holds still there, with no arrows, also as stacks are taken out or put
    /// back: scrolling it would only push a card past the end of the row.
    /// </summary>
    private bool holdsCentred => centresRowsThatFit && cardStackContents.Count > 0 && cardStackContents.Count <= carouselAnchors.Length;

    public override void SetCurrentIndex(int index) => base.SetCurrentIndex(holdsCentred ? GetStartIndex() : index);

    public override void UpdateScrollButtonDisplay()
    {
        base.UpdateScrollButtonDisplay();
        if (!holdsCentred)
            return;
        scrollLeft.SceneObject.SetActive(false);
        scrollRight.SceneObject.SetActive(false);
    }

    protected override void repairIndexAfterRemoval(int oldCount)
    {
        if (holdsCentred)
            SetCurrentIndex(GetStartIndex());
        else
            base.repairIndexAfterRemoval(oldCount);
        heldIndex = currentIndex;
    }

    /// <summary>A card taken from under the pointer leaves the others where they stand, as they stood before it went.</summary>
    protected override void beforeRemoval()
    {
        if (!HoldsPlacesUnderPointer || heldStacks is not null || !pointerOverRow())
            return;
        var held = new EntityCardStack?[carouselAnchors.Length];
        foreach (var (anchor, stack) in onAnchors())
            held[anchor] = stack;
        (heldStacks, heldShift, heldIndex) = (held, evenRowShift(), currentIndex);
    }

    protected override void awake()
    {
        base.awake();
        rowCollider = GetComponent<BoxCollider>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (heldStacks is not null && !(currentIndex == heldIndex && pointerOverRow() && anyChoosable()))
            ClosePlaces();
    }

    private bool pointerOverRow() =>
        rowCollider is { Enabled: true }
        && SceneObject.ActiveInHierarchy
        && MouseManager.IsMouseOnScreen
        && (Camera.Main ?? Finder.TryFind<JuxClickAndDragPile>()?.perspCamera) is { } camera
        && rowCollider.Cast(camera.ScreenPointToRay(Mouse.Position), out _);

    private bool anyChoosable() =>
        cardStackContents.Exists(stack => stack.entities.Exists(card => selection.IsValidForListSelection(card.EntityID)));

    /// <summary>Removing at the right end of the row moves the window one to the left, unless the row just fits on its anchors.</summary>
    protected override bool mayStepBackAfterRemoval(int oldCount) => !(currentIndex == 0 && oldCount == carouselAnchors.Length + 1);

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;

        var parked = new GlobalTransform(hiddenAnchor);
        foreach (var card in cardStackContents.SelectMany(stack => stack.entities))
        {
            if (card.Composition is not { } data)
                continue;
            var config = getConfig(cards, data);
            (config.Show, config.Transform) = (false, parked);
            if (config.Setting<HintConfig>() is { } hint)
                hint.SuppressHint = suppressHint;
        }

        var suppressAnchors = shouldSuppressCarouselAnchorHints();
        foreach (var (anchor, drawn) in onAnchors())
        {
            var stack = drawn.entities;
            if (stack[0].Composition is not { } shown)
                continue;
            var config = getConfig(cards, shown);
            var place = new GlobalTransform(carouselAnchors[anchor]);
            (config.Show, config.Transform) = (true, place with { Position = placeOf(anchor) });
            if (config.Setting<HintConfig>() is { } hint)
                hint.SuppressHint = suppressAnchors || shouldSuppressSpecificEntity(stack[0].EntityID);
            if (config.Setting<RenderModeConfig>() is { } mode)
                mode.RenderMode = renderMode;
            entity = stack[0];
            shown.TryGetOne<CardCountData>()?.SetCount(stack.Count);
        }
    }

    /// <summary>
    /// Half a place to the left when an even number of stacks fits on an odd row of anchors, which the start puts half a place right of
    /// the middle; nothing otherwise.
    /// </summary>
    private Vector3 evenRowShift()
    {
        var stacks = cardStackContents.Count;
        var fitsEvenly = holdsCentred && stacks % 2 == 0 && carouselAnchors.Length % 2 == 1;
        return fitsEvenly ? (carouselAnchors[0].Position - carouselAnchors[1].Position) / 2f : Vector3.Zero;
    }

    /// <summary>In a reveal association, a card whose every list that takes it is full is not hinted.</summary>
    protected bool shouldSuppressSpecificEntity(EntityID id)
    {
        if (selection.NodeSelection is not { } node)
            return false;

        foreach (var list in node.RevealedCandidates)
        {
            if (!list.ValidTargets.Contains(id))
                continue;
            var chosen = node.PreviousSelections.Count(list.ValidTargets.Contains);
            if (chosen >= list.NumberToSelect)
                return true;
        }
        return false;
    }

    /// <summary>Each anchor that shows a stack now and its stack: those it held, while the row holds its places.</summary>
    private IEnumerable<(int Anchor, EntityCardStack Stack)> onAnchors() =>
        heldStacks is { } held
            ? held.Select((stack, anchor) => (anchor, stack))
                .Where(shown => shown.stack is { entities.Count: > 0 } && cardStackContents.Contains(shown.stack))
                .Select(shown => (shown.anchor, shown.stack!))
            : Enumerable
                .Range(0, carouselAnchors.Length)
                .Where(anchor =>
                    currentIndex + anchor is var position
                    && position >= 0
                    && position < cardStackContents.Count
                    && cardStackContents[position].entities.Count > 0
                )
                .Select(anchor => (anchor, cardStackContents[currentIndex + anchor]));

    /// <summary>Where the card on an anchor is drawn, with the half place aside of an even row that fits.</summary>
    private Vector3 placeOf(int anchor) =>
        new GlobalTransform(carouselAnchors[anchor]).Position + (HoldsPlaces ? heldShift : evenRowShift());

    private IEnumerable<(EntityComponent Card, Vector3 Place)> drawnPlaces() =>
        onAnchors().Select(shown => (shown.Stack.entities[0], placeOf(shown.Anchor)));
}
