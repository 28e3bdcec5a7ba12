namespace jux.playmat;

/// <summary>
/// The tap surface of a discard pile: a tap opens the pile in the discard viewer, a click with another button zooms its top card,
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

    private PlaymatProvider provider = null!;
    private SelectionUtils selection = null!;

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
    }

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<ClickedEvent>(click);
        presentSurface.RemoveListener<DragEndedEvent>(dragEnded);
    }

    private void click(ClickedEvent evt)
    {
        // The second click of a double click opens nothing more.
        if (evt.Consecutive % 2 == 0 || provider.model is { pileViewerOpen: true })
            return;
        CommandUtil.Execute(clicked(evt));
    }

    /// <summary>
    /// The click is judged a frame later, once the card under the press has had it: a click that picked a card of the pile up for a
    /// choice belongs to that choice and opens nothing.
    /// </summary>
    private IEnumerator clicked(ClickedEvent evt)
    {
        yield return null;

        // Another button zooms the top card instead.
        if (!evt.Press.IsPrimaryPress())
        {
            if (discardPile.Entity is { Children.Count: > 0 } pile && provider.model is { pileViewerOpen: false })
                CommandUtil.Execute(new ZoomEntityCommand(pile.Children[^1]));
            yield break;
        }
        if (Finder.TryFind<JuxClickAndDragPile>() is { DragInProgress: true } || !mayOpen())
            yield break;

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
    }

    private bool mayOpen() => PileViewerGate.MayOpen(provider, selection, Viewer, discardPile.Entity is { Children.Count: > 0 });

    private void dragEnded(DragEndedEvent evt)
    {
        if (Viewer is not { Completed: false } viewer || !PileViewerGate.MaySwipe(provider, evt))
            return;

        viewer.Swipe(leftToRight: evt.Press.Current.Position.X > evt.Press.Down.Position.X);
    }
}
