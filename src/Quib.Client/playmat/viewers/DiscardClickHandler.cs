namespace jux.playmat;

/// <summary>
/// The tap surface of a discard pile: a tap opens the pile in the discard viewer, a click with another button (or a double tap on a
/// phone) zooms its top card, horizontal swipes over the open viewer turn its pages, and the selection commands close it through
/// <see cref="ForceCloseDiscardPile"/>.
/// </summary>
public sealed class DiscardClickHandler : PileTapHandler<DiscardViewerCommand>
{
    [Authored]
    public EntityObject discardPile = null!;

    [Authored]
    public SlottedGridLayout discardPresentArea = null!;

    /// <summary>The surface over the open viewer's grid on which swipes turn pages.</summary>
    [Authored]
    public Transform presentSurface = null!;

    [Authored]
    public Collider discardCollider = null!;

    private bool discardIsEmpty;

    protected override Collider longPressSurface => discardCollider;

    protected override EntityObject zoomedPile => discardPile;

    protected override bool opensOnEveryDesktopClick => true;

    protected override bool isEmpty => discardIsEmpty;

    public IEnumerator ForceCloseDiscardPile() => forceClose();

    protected override void OnStart()
    {
        base.OnStart();
        presentSurface.AddListener<DragEndedEvent>(dragEnded);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        presentSurface.RemoveListener<DragEndedEvent>(dragEnded);
    }

    protected override void noteWhetherEmpty() => discardIsEmpty = discardPile.Entity is not { Children.Count: > 0 };

    /// <summary>A card of the pile being dragged out for a choice keeps the viewer shut.</summary>
    protected override bool mayOpen() => Finder.TryFind<JuxClickAndDragPile>() is not { DragInProgress: true } && base.mayOpen();

    protected override DiscardViewerCommand makeViewer() =>
        new(
            discardPile,
            discardPresentArea,
            buttonTemplate,
            arrowButtonTemplate,
            checkboxTemplate,
            doneButtonAnchorPosition.Position,
            checkboxAnchorPosition.Position
        );

    private void dragEnded(DragEndedEvent evt)
    {
        if (maySwipe(evt, out var leftToRight))
            Viewer!.Swipe(leftToRight);
    }
}
