namespace jux.playmat;

/// <summary>
/// The tap surface of the lost zones: a tap opens both players' lost zones in the viewer, another button (or a double tap on a phone)
/// zooms the top card of the player's own, horizontal swipes over the open viewer's grids turn that side's pages, and the selection
/// commands close it through <see cref="ForceCloseLostZone"/>.
/// </summary>
public sealed class LostZoneClickHandler : Behaviour
{
    [Authored]
    public SlottedGridLayout lostZonePresentAreaP1 = null!;

    [Authored]
    public SlottedGridLayout lostZonePresentAreaP2 = null!;

    [Authored]
    public Transform buttonTemplate = null!;

    [Authored]
    public Transform arrowButtonTemplate = null!;

    [Authored]
    public Transform checkboxTemplate = null!;

    [Authored]
    public Transform forwardButtonAnchorP1 = null!;

    [Authored]
    public Transform backwardButtonAnchorP1 = null!;

    [Authored]
    public Transform forwardButtonAnchorP2 = null!;

    [Authored]
    public Transform backwardButtonAnchorP2 = null!;

    [Authored]
    public Transform doneButtonAnchorPosition = null!;

    [Authored]
    public Transform checkboxAnchorPosition = null!;

    /// <summary>The card beside a selection window, hidden while the lost zones lie over it.</summary>
    [Authored(Optional = true)]
    public SingleCardArea? playerTargetSelectionCardArea;

    [Authored]
    public Collider lostZoneCollider = null!;

    [Authored]
    public EntityObject p1EntityObject = null!;

    [Authored]
    public EntityObject p2EntityObject = null!;

    [Authored]
    public Collider p1PresentCollider = null!;

    [Authored]
    public Collider p2PresentCollider = null!;

    [Authored]
    public float doubleClickDelay = 0.22f;

    private PlaymatProvider playmatProvider = null!;
    private SelectionUtils selection = null!;
    private bool lostZoneIsEmpty;
    private bool doubleclick;

    /// <summary>The last viewer made.</summary>
    public LostZoneViewerCommand? command { get; private set; }

    public IEnumerator ForceCloseLostZone()
    {
        if (command is null)
            yield break;

        command.ForceEnd();
        // The viewer starts closing within the caller's frame; its own routine goes on with the rest.
        command.MoveNext();
        yield return null;
    }

    protected override void OnStart()
    {
        playmatProvider = PlaymatProvider.Find();
        selection = SelectionUtils.Find();
        Transform.AddListener<ClickedEvent>(Click);
        p1PresentCollider.AddListener<DragEndedEvent>(onDragEndedP1);
        p2PresentCollider.AddListener<DragEndedEvent>(onDragEndedP2);
        if (Device.IsMobile)
        {
            Transform.AddListener<LongPressStartedEvent>(handleLongPress);
            Transform.AddListener<LongPressEndedEvent>(handleReleaseLongPress);
        }
        else
            lostZoneCollider.Enabled = false;
    }

    private void handleLongPress(LongPressStartedEvent evt) => lostZoneCollider.Enabled = false;

    private void handleReleaseLongPress(LongPressEndedEvent evt) => lostZoneCollider.Enabled = true;

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<ClickedEvent>(Click);
        p1PresentCollider.RemoveListener<DragEndedEvent>(onDragEndedP1);
        p2PresentCollider.RemoveListener<DragEndedEvent>(onDragEndedP2);
        if (Device.IsMobile)
        {
            Transform.RemoveListener<LongPressStartedEvent>(handleLongPress);
            Transform.RemoveListener<LongPressEndedEvent>(handleReleaseLongPress);
        }
    }

    private void Click(ClickedEvent evt)
    {
        if (evt.Consecutive % 2 == 1)
        {
            if (playmatProvider.model is { pileViewerOpen: false })
                CommandUtil.Execute(Clicked(evt));
        }
        else if (Device.IsMobile)
            doubleclick = true;
    }

    private IEnumerator Clicked(ClickedEvent evt)
    {
        if (Device.IsMobile)
        {
            yield return new WaitForSeconds(doubleClickDelay);
            if (doubleclick)
            {
                doubleclick = false;
                zoomOwnTopCard(evt);
                yield break;
            }
        }
        yield return null;

        lostZoneIsEmpty = p1EntityObject.Entity is not { Children.Count: > 0 } && p2EntityObject.Entity is not { Children.Count: > 0 };
        if (!evt.Press.IsPrimaryPress())
        {
            zoomOwnTopCard(evt);
            yield break;
        }
        if (!mayOpen())
            yield break;

        var shownReveal = PileViewerGate.ShownSelectionReveal(playmatProvider);
        command = new LostZoneViewerCommand(
            p1EntityObject,
            p2EntityObject,
            p1PresentCollider,
            p2PresentCollider,
            lostZonePresentAreaP1,
            lostZonePresentAreaP2,
            buttonTemplate,
            arrowButtonTemplate,
            checkboxTemplate,
            forwardButtonAnchorP1,
            backwardButtonAnchorP1,
            forwardButtonAnchorP2,
            backwardButtonAnchorP2,
            doneButtonAnchorPosition.Position,
            checkboxAnchorPosition.Position
        );
        CommandUtil.Execute(command);
        if (shownReveal is not null)
            StartRoutine(disableRevealElementsUntilLostZoneClose(shownReveal));
    }

    private IEnumerator disableRevealElementsUntilLostZoneClose(SelectionRevealArea selectionReveal) =>
        PileViewerGate.HideRevealElementsWhileViewerOpen(playmatProvider, selectionReveal, playerTargetSelectionCardArea);

    private bool mayOpen() => PileViewerGate.MayOpen(playmatProvider, selection, command, !lostZoneIsEmpty);

    /// <summary>The top card of the player's own lost zone, when the press ended on this surface.</summary>
    private void zoomOwnTopCard(ClickedEvent evt)
    {
        var onSurface = evt.Press.Current.Hit is { Transforms.Count: > 0 } hit && hit.Transforms[0] == Transform;
        if (!lostZoneIsEmpty && onSurface && p1EntityObject.Entity is { Children.Count: > 0 } zone)
            CommandUtil.Execute(new ZoomEntityCommand(zone.Children[^1]));
    }

    private void onDragEndedP1(DragEndedEvent evt) => swipe(evt, player1: true);

    private void onDragEndedP2(DragEndedEvent evt) => swipe(evt, player1: false);

    private void swipe(DragEndedEvent evt, bool player1)
    {
        if (command is null || !PileViewerGate.MaySwipe(playmatProvider, evt))
            return;

        command.Swipe(leftToRight: evt.Press.Current.Position.X > evt.Press.Down.Position.X, player1);
    }
}

/// <summary>Keeps the last two cards moved into either lost zone on the board, the newest on a place of its own.</summary>
public sealed class LostZoneTopCardPileArea : RenderRequester
{
    [Authored]
    public EntityObject p1EntityObj = null!;

    [Authored]
    public EntityObject p2EntityObj = null!;

    [Authored(Optional = true)]
    public Transform? CardPosition;

    [Authored]
    public Transform SecondaryCardPosition = null!;

    [Authored]
    public Layer layer = jux.playmat.Layer.PlayArea;

    private EntityComponent? previousLastAdded;
    private EntityComponent? lastAdded;
    private LastMovedData lastMoveTimestampData = new();

    public override int Layer => (int)layer;

    protected override void start()
    {
        lastMoveTimestampData = new LastMovedData();
        lastMoveTimestampData.Reset();
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        var zoneCards = lostCards().ToList();
        foreach (var card in zoneCards)
        {
            var moved =
                card.Composition?.TryGetOne<LastMovedData>()
                ?? throw new InvalidOperationException($"{card} lies in a lost zone without a move time");
            lastAdded ??= card;
            if (moved.LastMoved > lastMoveTimestampData.LastMoved)
                (previousLastAdded, lastAdded, lastMoveTimestampData) = (lastAdded, card, moved);
        }
        if (!SceneObject.ActiveInHierarchy)
            return;

        foreach (var card in zoneCards)
        {
            if (card.Composition is not { } data)
                continue;
            var config = getConfig(cards, data);
            var place = card == lastAdded ? SecondaryCardPosition : CardPosition ?? Transform;
            (config.Transform, config.Show) = (new GlobalTransform(place), card == lastAdded || card == previousLastAdded);
            if (config.Setting<HierarchyData>() is { } hierarchy)
                hierarchy.Parent = Transform;
        }
    }

    private IEnumerable<EntityComponent> lostCards() =>
        (p1EntityObj.Entity?.Children ?? Enumerable.Empty<EntityComponent>()).Concat(
            p2EntityObj.Entity?.Children ?? Enumerable.Empty<EntityComponent>()
        );
}
