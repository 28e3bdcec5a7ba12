namespace jux.playmat;

/// <summary>
/// The tap surface of the lost zones: a tap opens both players' lost zones in the viewer, another button (or a double tap on a phone)
/// zooms the top card of the player's own, horizontal swipes over the open viewer's grids turn that side's pages, and the selection
/// commands close it through <see cref="ForceCloseLostZone"/>.
/// </summary>
public sealed class LostZoneClickHandler : PileTapHandler<LostZoneViewerCommand>
{
    [Authored]
    public SlottedGridLayout lostZonePresentAreaP1 = null!;

    [Authored]
    public SlottedGridLayout lostZonePresentAreaP2 = null!;

    [Authored]
    public Transform forwardButtonAnchorP1 = null!;

    [Authored]
    public Transform backwardButtonAnchorP1 = null!;

    [Authored]
    public Transform forwardButtonAnchorP2 = null!;

    [Authored]
    public Transform backwardButtonAnchorP2 = null!;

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

    private bool lostZoneIsEmpty;

    protected override Collider longPressSurface => lostZoneCollider;

    /// <summary>The player's own lost zone.</summary>
    protected override EntityObject zoomedPile => p1EntityObject;

    protected override bool opensOnEveryDesktopClick => false;

    /// <summary>Neither zone had a card at the last tap.</summary>
    protected override bool isEmpty => lostZoneIsEmpty;

    public IEnumerator ForceCloseLostZone() => forceClose();

    /// <summary>The show-reveal button and the target card stay hidden until both lost zones have closed.</summary>
    public IEnumerator disableRevealElementsUntilLostZoneClose(SelectionRevealArea selectionReveal) =>
        PileViewerGate.HideRevealElementsWhileViewerOpen(provider, selectionReveal, playerTargetSelectionCardArea);

    protected override IEnumerator hideRevealElementsWhileOpen(SelectionRevealArea selectionReveal) =>
        disableRevealElementsUntilLostZoneClose(selectionReveal);

    protected override void OnStart()
    {
        base.OnStart();
        // The drags are told by the transforms that they hit, not by their colliders.
        p1PresentCollider.Transform.AddListener<DragEndedEvent>(onDragEndedP1);
        p2PresentCollider.Transform.AddListener<DragEndedEvent>(onDragEndedP2);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        p1PresentCollider.Transform.RemoveListener<DragEndedEvent>(onDragEndedP1);
        p2PresentCollider.Transform.RemoveListener<DragEndedEvent>(onDragEndedP2);
    }

    protected override void noteWhetherEmpty() =>
        lostZoneIsEmpty = p1EntityObject.Entity is not { Children.Count: > 0 } && p2EntityObject.Entity is not { Children.Count: > 0 };

    protected override LostZoneViewerCommand makeViewer() =>
        new(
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

    private void onDragEndedP1(DragEndedEvent evt) => swipe(evt, player1: true);

    private void onDragEndedP2(DragEndedEvent evt) => swipe(evt, player1: false);

    private void swipe(DragEndedEvent evt, bool player1)
    {
        if (maySwipe(evt, out var leftToRight))
            Viewer!.Swipe(leftToRight, player1);
    }
}
