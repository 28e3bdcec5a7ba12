namespace jux.decks;

/// <summary>
/// Switches the deck builder between its normal layout and the wide one of the show-all view, in which the deck's side spreads over
/// the collection's. The animation of the layout does the moving and calls back at its key frames; the deck list takes its new
/// width at one of them, so its rows are laid out once rather than on every frame.
/// </summary>
public sealed class ToggleDeckbuilderExpandedView : Behaviour
{
    public const string ExpandedParameter = "Expanded";

    [Authored]
    public Animator viewAnimator = null!;

    [Authored]
    public string expandedParam = ExpandedParameter;

    /// <summary>The tile layout of the deck list's rows, which wraps them at its maximum width.</summary>
    [Authored]
    public ResizingTileLayoutArea layoutArea = null!;

    /// <summary>The maximum size of the rows' layout in the wide layout and in the normal one; 0 leaves an axis unbounded.</summary>
    [Authored]
    public Vector3 toggledLayoutAreaMaxWidth = new(13f, 0f, 2f);

    [Authored]
    public Vector3 untoggledLayoutAreaMaxWidth = new(0f, 2.4f, 2f);

    /// <summary>The deck list's window in the wide layout and in the normal one.</summary>
    [Authored]
    public Vector2 toggledScrollAreaSize;

    [Authored]
    public Vector2 untoggledScrollAreaSize;

    /// <summary>The deck being edited, whose list's window takes its new size through it.</summary>
    [Authored]
    public QuibDeckBuilderDeckDataSource deckData = null!;

    /// <summary>The deck list's bar, hidden while the layout moves.</summary>
    [Authored]
    public HandleQuibScrollAreaScrollBar scrollBar = null!;

    /// <summary>Controls of the collection's side, which take no clicks while the deck's side covers it.</summary>
    [Authored]
    public Collider[] collidersToDisableOnAnimate = [];

    public bool Toggled { get; set; }

    /// <summary>Set by a toggle and cleared only by the animation's end.</summary>
    public bool ToggleAnimating { get; set; }

    public void ToggleView(bool toggled)
    {
        if (Toggled == toggled)
            return;

        (Toggled, ToggleAnimating) = (toggled, true);
        viewAnimator.SetBool(expandedParam, toggled);
        foreach (var collider in collidersToDisableOnAnimate)
            collider.Enabled = !toggled;
    }

    [AnimationEvent]
    private void Event_ToggleAnimComplete() => ToggleAnimating = false;

    [AnimationEvent]
    private void Event_ToggleLayoutMaxSize()
    {
        layoutArea.MaxSize = Toggled ? toggledLayoutAreaMaxWidth : untoggledLayoutAreaMaxWidth;
        deckData.setScrollAreaSize(Toggled ? toggledScrollAreaSize : untoggledScrollAreaSize);
    }

    [AnimationEvent]
    private void Event_ScrollBarCanBeVisible() => scrollBar.ScrollViewportUpdated(true);

    [AnimationEvent]
    private void Event_ScrollBarCannotBeVisible() => scrollBar.ScrollViewportUpdated(false);
}
