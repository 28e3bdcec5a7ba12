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

    /// <summary>The clipping panel of the deck list, whose area the list fills.</summary>
    [Authored]
    public Panel layoutArea = null!;

    /// <summary>The deck list's area in the wide layout and in the normal one, in the panel's own space.</summary>
    [Authored]
    public Rect toggledLayoutAreaMaxWidth;

    [Authored]
    public Rect untoggledLayoutAreaMaxWidth;

    /// <summary>The deck being edited, whose list is sized through it when it is set; else the panel is sized here.</summary>
    [Authored]
    public QuibDeckBuilderDeckDataSource? deckData;

    /// <summary>The deck list's bar, hidden while the layout moves.</summary>
    [Authored]
    public ScrollBar scrollBar = null!;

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
        var area = Toggled ? toggledLayoutAreaMaxWidth : untoggledLayoutAreaMaxWidth;
        if (deckData.Exists())
        {
            deckData.setScrollAreaSize(area.Size);
            return;
        }
        (layoutArea.ClipCenter, layoutArea.ClipSize) = (area.Center, area.Size);
        if (layoutArea.GetComponent<BoxCollider>() is { } bounds)
            (bounds.Center, bounds.Size) = (
                new Vector3(area.Center.X, area.Center.Y, bounds.Center.Z),
                new Vector3(area.Size.X, area.Size.Y, bounds.Size.Z)
            );
    }

    [AnimationEvent]
    private void Event_ScrollBarCanBeVisible() => scrollBar.SceneObject.SetActive(true);

    [AnimationEvent]
    private void Event_ScrollBarCannotBeVisible() => scrollBar.SceneObject.SetActive(false);
}
