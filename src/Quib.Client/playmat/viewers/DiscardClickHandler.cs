namespace jux.playmat;

/// <summary>
/// The tap surface of a discard pile: a tap opens the pile in the discard viewer, a click with another button (or a double tap on a phone) zooms its top
/// card,
/// horizontal swipes over the open viewer turn its pages, and the selection commands close it through <see cref="ForceCloseDiscardPile"/>.
/// </summary>
public sealed class DiscardClickHandler : Behaviour
{
    [Authored]
    public EntityObject discardPile = null!;

    [Authored]
    public SlottedGridLayout presentArea = null!;

    [Authored]
    public Transform buttonTemplate = null!;

    [Authored]
    public Transform arrowButtonTemplate = null!;

    [Authored]
    public Transform checkboxTemplate = null!;

    [Authored]
    public Transform doneButtonAnchorPosition = null!;

    [Authored]
    public Transform checkboxAnchorPosition = null!;

    /// <summary>The surface over the open viewer's grid on which swipes turn pages.</summary>
    [Authored]
    public Transform presentSurface = null!;

    /// <summary>The card beside a selection window, hidden while the viewer lies over it.</summary>
    [Authored(Optional = true)]
    public SingleCardArea? playerTargetSelectionCardArea;

    /// <summary>A surface over the pile that a phone's long press switches off while it lasts; a desktop has no use for it.</summary>
    [Authored]
    public Collider discardCollider = null!;

    [Authored]
    public float doubleClickDelay = 0.22f;

    private PlaymatProvider provider = null!;
    private SelectionUtils selection = null!;
    private bool discardIsEmpty;
    private bool doubleclick;

    /// <summary>The last viewer made.</summary>
    public DiscardViewerCommand? Viewer { get; private set; }

    public IEnumerator ForceCloseDiscardPile()
    {
        if (Viewer is null)
            yield break;

        Viewer.ForceEnd();
        // The viewer starts closing within the caller's frame; its own routine goes on with the rest.
        Viewer.MoveNext();
        yield return null;
    }

    protected override void OnStart()
    {
        provider = PlaymatProvider.Find();
        selection = SelectionUtils.Find();
        Transform.AddListener<ClickedEvent>(click);
        presentSurface.AddListener<DragEndedEvent>(dragEnded);
        if (Device.IsMobile)
        {
            Transform.AddListener<LongPressStartedEvent>(handleLongPress);
            Transform.AddListener<LongPressEndedEvent>(handleReleaseLongPress);
        }
        else
            discardCollider.Enabled = false;
    }

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<ClickedEvent>(click);
        presentSurface.RemoveListener<DragEndedEvent>(dragEnded);
        if (Device.IsMobile)
        {
            Transform.RemoveListener<LongPressStartedEvent>(handleLongPress);
            Transform.RemoveListener<LongPressEndedEvent>(handleReleaseLongPress);
        }
    }

    private void handleLongPress(LongPressStartedEvent evt) => discardCollider.Enabled = false;

    private void handleReleaseLongPress(LongPressEndedEvent evt) => discardCollider.Enabled = true;

    private void click(ClickedEvent evt)
    {
        if (evt.Consecutive % 2 == 1 || !Device.IsMobile)
        {
            if (provider.model is { pileViewerOpen: false })
                CommandUtil.Execute(clicked(evt));
        }
        else
            doubleclick = true;
    }

    /// <summary>
    /// The click is judged a frame later, once the card under the press has had it: a click that picked a card of the pile up for a
    /// choice belongs to that choice and opens nothing. On a phone it waits for a second tap, which zooms the top card instead.
    /// </summary>
    private IEnumerator clicked(ClickedEvent evt)
    {
        if (Device.IsMobile)
        {
            yield return new WaitForSeconds(doubleClickDelay);
            if (doubleclick)
            {
                doubleclick = false;
                zoomTopCard(evt);
                yield break;
            }
        }
        yield return null;

        discardIsEmpty = discardPile.Entity is not { Children.Count: > 0 };
        // Another button zooms the top card instead.
        if (!evt.Press.IsPrimaryPress())
        {
            zoomTopCard(evt);
            yield break;
        }
        if (Finder.TryFind<JuxClickAndDragPile>() is { DragInProgress: true } || !mayOpen())
            yield break;

        var shownReveal = PileViewerGate.ShownSelectionReveal(provider);
        Viewer = new DiscardViewerCommand(
            discardPile,
            presentArea,
            buttonTemplate,
            arrowButtonTemplate,
            checkboxTemplate,
            doneButtonAnchorPosition.Position,
            checkboxAnchorPosition.Position
        );
        CommandUtil.Execute(Viewer);
        if (shownReveal is not null)
            StartRoutine(PileViewerGate.HideRevealElementsWhileViewerOpen(provider, shownReveal, playerTargetSelectionCardArea));
    }

    private bool mayOpen() => PileViewerGate.MayOpen(provider, selection, Viewer, !discardIsEmpty);

    /// <summary>The pile's top card, when the press ended on this pile.</summary>
    private void zoomTopCard(ClickedEvent evt)
    {
        var onPile = evt.Press.Current.Hit is { Transforms.Count: > 0 } hit && hit.Transforms[0] == Transform;
        if (!discardIsEmpty && onPile && discardPile.Entity is { Children.Count: > 0 } pile)
            CommandUtil.Execute(new ZoomEntityCommand(pile.Children[^1]));
    }

    private void dragEnded(DragEndedEvent evt)
    {
        if (Viewer is not { Completed: false } viewer || !PileViewerGate.MaySwipe(provider, evt))
            return;

        viewer.Swipe(leftToRight: evt.Press.Current.Position.X > evt.Press.Down.Position.X);
    }
}
