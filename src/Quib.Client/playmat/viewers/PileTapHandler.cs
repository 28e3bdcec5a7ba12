namespace jux.playmat;

/// <summary>A viewer of a pile that its tap surface can be asked to close.</summary>
public interface IPileViewer
{
    void ForceEnd();
}

/// <summary>
/// What the tap surfaces of the discard piles and the lost zones do alike: a tap opens the viewer, another button (or a double tap on a
/// phone) zooms the top card, a phone's long press switches the surface off while it lasts, and the selection commands close the
/// viewer. The click is judged a frame later, once the card under the press has had it: a click that picked a card of the pile up for
/// a choice, or chose it there, belongs to that choice and opens nothing. On a phone it waits for a second tap, which zooms the top
/// card instead.
/// </summary>
public abstract class PileTapHandler<TViewer> : Behaviour
    where TViewer : Command, IPileViewer
{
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

    /// <summary>The card beside a selection window, hidden while the viewer lies over it.</summary>
    [Authored(Optional = true)]
    public SingleCardArea? playerTargetSelectionCardArea;

    [Authored]
    public float doubleClickDelay = 0.22f;

    private SelectionUtils selection = null!;
    private bool doubleclick;

    /// <summary>
    /// The bonus abilities beside the menu, taken when started; while they show, the viewer (which would cover them) stays shut.
    /// </summary>
    private BonusAbilityScrollDisplayController? bonusAbilityDisplay;

    /// <summary>The last viewer made.</summary>
    public TViewer? Viewer { get; private set; }

    protected PlaymatProvider provider { get; private set; } = null!;

    /// <summary>A surface over the pile that a phone's long press switches off while it lasts; a desktop has no use for it.</summary>
    protected abstract Collider longPressSurface { get; }

    /// <summary>Whose top card another button zooms.</summary>
    protected abstract EntityObject zoomedPile { get; }

    /// <summary>Whether a desktop's second click of a double click opens the viewer as the first one would.</summary>
    protected abstract bool opensOnEveryDesktopClick { get; }

    /// <summary>The pile had no card at the last tap.</summary>
    protected abstract bool isEmpty { get; }

    /// <summary>Notes at a tap whether the pile holds no card.</summary>
    protected abstract void noteWhetherEmpty();

    protected abstract TViewer makeViewer();

    /// <summary>
    /// Hides the selection reveal's elements that the open viewer would overlap, and shows them again once it has closed.
    /// </summary>
    protected virtual IEnumerator hideRevealElementsWhileOpen(SelectionRevealArea selectionReveal) =>
        PileViewerGate.HideRevealElementsWhileViewerOpen(provider, selectionReveal, playerTargetSelectionCardArea);

    protected virtual bool mayOpen() => PileViewerGate.MayOpen(provider, selection, bonusAbilityDisplay, Viewer, !isEmpty);

    /// <summary>Asks the viewer to end; it starts closing within the caller's frame and its own routine goes on with the rest.</summary>
    protected IEnumerator forceClose()
    {
        if (Viewer is null)
            yield break;

        Viewer.ForceEnd();
        Viewer.MoveNext();
        yield return null;
    }

    protected override void OnStart()
    {
        provider = PlaymatProvider.Find();
        selection = SelectionUtils.Find();
        bonusAbilityDisplay = provider.bonusAbilityMenuList?.GetComponent<BonusAbilityScrollDisplayController>();
        Transform.AddListener<ClickedEvent>(click);
        if (Device.IsMobile)
        {
            Transform.AddListener<LongPressStartedEvent>(handleLongPress);
            Transform.AddListener<LongPressEndedEvent>(handleReleaseLongPress);
        }
        else
            longPressSurface.Enabled = false;
    }

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<ClickedEvent>(click);
        if (Device.IsMobile)
        {
            Transform.RemoveListener<LongPressStartedEvent>(handleLongPress);
            Transform.RemoveListener<LongPressEndedEvent>(handleReleaseLongPress);
        }
    }

    /// <summary>A sideways swipe over the open viewer turns its page; the direction is the press's, left to right or back.</summary>
    protected bool maySwipe(DragEndedEvent evt, out bool leftToRight)
    {
        leftToRight = isSwipeRight(evt.Press);
        return Viewer is { Completed: false } && PileViewerGate.MaySwipe(provider, evt);
    }

    /// <summary>The press ended to the right of where it went down on the screen.</summary>
    protected static bool isSwipeRight(Press press) => press.Current.Position.X > press.Down.Position.X;

    private void handleLongPress(LongPressStartedEvent evt) => longPressSurface.Enabled = false;

    private void handleReleaseLongPress(LongPressEndedEvent evt) => longPressSurface.Enabled = true;

    private void click(ClickedEvent evt)
    {
        if (evt.Consecutive % 2 == 1 || (opensOnEveryDesktopClick && !Device.IsMobile))
        {
            if (provider.model is { pileViewerOpen: false })
                CommandUtil.Execute(clicked(evt));
        }
        else if (Device.IsMobile)
            doubleclick = true;
    }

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

        noteWhetherEmpty();
        // Another button zooms the top card instead.
        if (!evt.Press.IsPrimaryPress())
        {
            zoomTopCard(evt);
            yield break;
        }
        if (!mayOpen() || choseWithoutLifting(evt))
            yield break;

        var shownReveal = PileViewerGate.ShownSelectionReveal(provider);
        Viewer = makeViewer();
        CommandUtil.Execute(Viewer);
        if (shownReveal is not null)
            StartRoutine(hideRevealElementsWhileOpen(shownReveal));
    }

    /// <summary>The click chose a card of the pile for a choice, which left the card where it lies.</summary>
    private static bool choseWithoutLifting(ClickedEvent evt) =>
        Finder.TryFind<JuxClickAndDragPile>() is { } drag && drag.ChoseWithoutLifting(evt.Press);

    /// <summary>The pile's top card, when the press ended on this surface.</summary>
    private void zoomTopCard(ClickedEvent evt)
    {
        var onSurface = evt.Press.Current.Hit is { Transforms.Count: > 0 } hit && hit.Transforms[0] == Transform;
        if (!isEmpty && onSurface && zoomedPile.Entity is { Children.Count: > 0 } pile)
            CommandUtil.Execute(new ZoomEntityCommand(pile.Children[^1]));
    }
}
