namespace jux.playmat;

/// <summary>
/// Shows one card of the match enlarged in front of the board, with the cards that belong to it fanned out behind it, and pages
/// through them. It raises a shield behind the fan that closes the view on a click, and closes itself when the card leaves the match.
/// </summary>
public sealed class ZoomRenderRequester : RenderRequester
{
    /// <summary>The engine layer that only the zoom camera draws.</summary>
    public const int ZoomLayer = 10;

    /// <summary>The name under which the view keeps the inactivity reminder quiet.</summary>
    public const string ReminderBlocker = "Zoom";

    [Authored]
    public PlaymatProvider provider = null!;

    [Authored]
    public SubscriptionProvider zoomCardProvider = null!;

    /// <summary>
    /// The provider above the windows that stand beside the fan. They are drawn over the shield, by another camera than the cards,
    /// so they hang in another tree; it is given the zoomed card too.
    /// </summary>
    [Authored(Optional = true)]
    public SubscriptionProvider? windowCardProvider;

    /// <summary>The camera the fan faces.</summary>
    [Authored]
    public Camera Camera = null!;

    [Authored]
    public TransitionBehaviour ModalTransition = null!;

    /// <summary>Fades the windows beside the fan, which hang in a tree of their own, in and out with the view.</summary>
    [Authored(Optional = true)]
    public TransitionBehaviour? WindowTransition;

    [Authored]
    public Collider ShieldPanelCollider = null!;

    [Authored]
    public Collider ClickShield = null!;

    [Authored(Optional = true)]
    public TriggeredInstantiator? ZoomInfoInstantiator;

    [Authored(Optional = true)]
    public TriggeredInstantiator? StatusInfoInstantiator;

    [Authored]
    public jux.playmat.Layer layer = jux.playmat.Layer.UI;

    /// <summary>The step from one card of the fan to the next: right, lower and further back.</summary>
    [Authored]
    public Vector3 OffsetVector = new(-0.75f, -0.2f, 0.2f);

    [Authored]
    public int cardsFromCurrentIndexToDisplay = 2;

    [Authored]
    public Vector3 scale = Vector3.One;

    private readonly List<DataComposition> zoomedCards = [];
    private InactiveReminderTimer? reminder;
    private JuxClickAndDragPile? clickAndDrag;

    /// <summary>The scene's sliding social panel, where it has one.</summary>
    private SocialPanelHideShowController? spchsc;
    private Quaternion standard = Quaternion.Identity;
    private Quaternion inverted = Quaternion.Identity;

    public override int Layer => (int)layer;

    public int CurrentlyViewedIndex { get; private set; }

    public bool zoomAllowed { get; private set; } = true;

    /// <summary>The wheel turned away from the player this frame, which pages the fan back.</summary>
    public bool scrollWheelIncrement { get; private set; }

    /// <summary>The wheel turned toward the player this frame, which pages the fan on.</summary>
    public bool scrollWheelDecrement { get; private set; }

    public bool Zooming => zoomedCards.Count > 0;

    public int ZoomCardCount => zoomedCards.Count;

    public bool SingleCardZoom => zoomedCards.Count == 1;

    public EntityComponent? ZoomedEntityClone => zoomedCards.Count > 0 ? zoomedCards[0].TryGetOne<EntityComponent>() : null;

    public IReadOnlyList<DataComposition> ZoomedCards => zoomedCards;

    public bool IsZoomedCard(DataComposition cardDataComp) => zoomedCards.Contains(cardDataComp);

    private PlaymatGameModel? model => provider.model;

    public void AddCard(DataComposition card) => AddCards([card]);

    public void AddCards(IEnumerable<DataComposition> cards)
    {
        if (!zoomAllowed)
            return;
        var wasEmpty = zoomedCards.Count == 0;
        var first = zoomedCards.Count;
        zoomedCards.AddRange(cards);
        if (wasEmpty && zoomedCards.Count > first)
        {
            var entities = zoomedCards.Select(added => added.TryGetOne<EntityComponent>()?.EntityID).OfType<EntityID>();
            ClientTriggerSignal.Start(new ZoomEntitiesTrigger(entities));
        }
    }

    /// <summary>From now on no card enters the view, so that nothing covers the end of the game.</summary>
    public void DisallowZoom() => zoomAllowed = false;

    public void SetZoomedEntity(EntityComponent zoomedEntity)
    {
        zoomCardProvider.SetData(zoomedEntity.Composition);
        windowCardProvider?.SetData(zoomedEntity.Composition);
        var setup = Finder.TryFind<FHWDataManager>()?.Get(MatchSetupModel.Name) as MatchSetupModel;
        var suppressInfo = setup is { IsTutorialGame: true } && setup.GetOpponentIndex() == TutorialWithoutInfo;
        if (zoomedEntity.Composition?.TryGetOne<CardKindLookup>() is { IsVexling: true } && !suppressInfo)
            ZoomInfoInstantiator?.Instantiate();
        if (zoomedEntity.Composition?.TryGetOne<VisualizationsData>() is { VisualizationSet.Count: > 0 })
            StatusInfoInstantiator?.Instantiate();
        WindowTransition?.TransitionIn();
        ShieldPanelCollider.Enabled = true;
        provider.optionsKeyHolds.Hold(this, true);
        spchsc?.Toggle(false);
        // The match's chat is drawn over the board's cameras, so its open dialog would hide the fan.
        PlaymatUtil.CloseCannedChat(provider);
    }

    public void ClearZoom()
    {
        var closedCards = zoomedCards.Count > 0;
        ZoomInfoInstantiator?.DestroyInstance();
        StatusInfoInstantiator?.DestroyInstance();
        zoomedCards.Clear();
        ModalTransition.TransitionOut();
        WindowTransition?.TransitionOut();
        CurrentlyViewedIndex = 0;
        ShieldPanelCollider.Enabled = false;
        provider.optionsKeyHolds.Hold(this, false);
        if (closedCards)
            ClientTriggerSignal.Start(new ClosedPileZoomTrigger());
    }

    /// <summary>
    /// Pages the fan by a step, or with <paramref name="setAmount"/> goes to an index; the two halves of a card page as one.
    /// </summary>
    public void UpdateZoomedIndex(int newIndex, bool setAmount)
    {
        if (zoomedCards.Count < 2)
            return;
        if (setAmount)
        {
            CurrentlyViewedIndex = newIndex;
            return;
        }

        if (StepTarget(newIndex) is { } next)
            CurrentlyViewedIndex = next;
    }

    /// <summary>
    /// The index that a step back (below 1) or forward would show, or none when it would leave the fan: a step over a two-part card
    /// goes one further, past its other half.
    /// </summary>
    public int? StepTarget(int amount)
    {
        if (zoomedCards.Count < 2)
            return null;
        var backward = amount < 1;
        var probe = backward && CurrentlyViewedIndex > 0 ? CurrentlyViewedIndex - 1 : CurrentlyViewedIndex;
        var step = amount;
        if (zoomedCards[probe].TryGetOne<SplitCardData>() is { IsTessil: true })
            step += backward ? -1 : 1;
        var next = CurrentlyViewedIndex + step;
        return next >= 0 && next < zoomedCards.Count ? next : null;
    }

    public bool shouldShowCard(int index) => Math.Abs(index - CurrentlyViewedIndex) <= cardsFromCurrentIndexToDisplay;

    /// <summary>Upright, or turned half a revolution for a card that its owner's side shows the other way up.</summary>
    public Quaternion getNewRotation(CardOrientations? orientation, bool ownedByPlayer1) =>
        orientation is { } value && (value == CardOrientations.Inverted) == ownedByPlayer1 ? inverted : standard;

    public float getOffset(int currentIndex, float leftGapAmount, float rightGapAmount) =>
        currentIndex < CurrentlyViewedIndex ? (CurrentlyViewedIndex - currentIndex) * rightGapAmount
        : currentIndex > CurrentlyViewedIndex ? (currentIndex - CurrentlyViewedIndex) * leftGapAmount
        : 0f;

    protected override void start()
    {
        reminder = Finder.TryFind<InactiveReminderTimer>();
        clickAndDrag = Finder.TryFind<JuxClickAndDragPile>();
        // A screen's own panel, which no service tag marks.
        spchsc = World.FindComponent<SocialPanelHideShowController>();
        // The cards lie flat on the board, face up: a quarter turn stands one up before it takes the camera's rotation.
        standard = Camera.Transform.Rotation * StandUp;
        inverted = standard * HalfTurn;
    }

    protected override void OnFrame()
    {
        if (!Zooming)
            return;
        (scrollWheelIncrement, scrollWheelDecrement) = (Mouse.Wheel > 0f, Mouse.Wheel < 0f);
        if (scrollWheelIncrement)
            UpdateZoomedIndex(-1, setAmount: false);
        else if (scrollWheelDecrement)
            UpdateZoomedIndex(1, setAmount: false);
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        ClickShield.Enabled = Zooming;
        // While a card is dragged the fan keeps the pose it had; only the check below still runs.
        if (clickAndDrag?.DragInProgress != true)
        {
            reminder?.BlockReminder(new(ReminderBlocker, Zooming));
            if (Zooming)
                placeFan(cards);
        }

        if (Zooming && model is { revealOpen: false, matchEntities: { } entities } && ZoomedEntityClone is { } zoomed)
        {
            if (!entities.EntityExists(zoomed.EntityID) || !entities[zoomed.EntityID].Introduced)
                ClearZoom();
        }
    }

    private void placeFan(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        var player1 = model?.matchEntities?.Player1AccountID;
        var origin = Transform.Position;
        var frame = Transform.Rotation;
        // The row keeps its places as it pages: the zoomed card stays in the middle, right of the windows that stand beside it, and
        // the card paged to comes forward at its own place, in front of its neighbours, which stand back the further they are from it.
        var step = RowStep(zoomedCards.Count);
        for (var index = 0; index < zoomedCards.Count; index++)
        {
            var card = zoomedCards[index];
            var steps = Math.Abs(index - CurrentlyViewedIndex);
            if (card.TryGetOne<ZoomIndexData>() is { } place)
                place.Index = index;
            var entity = card.TryGetOne<EntityComponent>();
            var offset = new Vector3(-OffsetVector.X * step * index, OffsetVector.Y * step * steps, OffsetVector.Z * step * steps);
            var config = getConfig(cards, card);
            // The row in its places closes up to stay short enough to show whole.
            config.Show = true;
            config.Transform = new GlobalTransform(
                origin + frame * offset,
                scale,
                getNewRotation(card.TryGetOne<OrientationData>()?.Orientation, entity?.OwningPlayerID == player1)
            );
            if (config.Setting<HintConfig>() is { } hint)
                hint.SuppressHint = true;
            if (config.Setting<RenderModeConfig>() is { } mode)
                mode.RenderMode = card.TryGetOne<SplitCardData>() is { IsTessil: true, BotHalfID: not null }
                    ? RenderModeConfig.RenderModes.ZoomTessil
                    : RenderModeConfig.RenderModes.Zoom;
            if (config.Setting<LayerConfig>() is { } cardLayer)
                cardLayer.Layer = ZoomLayer;
            if (config.Setting<MozConfig>() is { } moz)
                moz.Type = MOZType.None;
            if (config.Setting<HierarchyData>() is { } hierarchy)
                hierarchy.DisableCollider = false;
        }
    }

    /// <summary>
    /// The share of <see cref="OffsetVector"/> between neighbours of the fan's row: the whole step, or less for a long row, so that its
    /// last card stays clear of the paging button and the cards furthest from the one in front stay in the window.
    /// </summary>
    private static float RowStep(int cards) => cards <= MaxFullSteps + 1 ? 1f : MaxFullSteps / (cards - 1f);

    /// <summary>How many whole steps the row reaches right of the zoomed card before its cards close up.</summary>
    private const float MaxFullSteps = 2f;

    /// <summary>The tutorial's opponent whose games show no info window beside a zoomed card.</summary>
    private const int TutorialWithoutInfo = 1;

    private static readonly Quaternion StandUp = Quaternion.Euler(-90f, 0f, 0f);
    private static readonly Quaternion HalfTurn = Quaternion.Euler(0f, 0f, 180f);
}
