namespace jux.decks;

/// <summary>
/// Widens the deck manager's grid over the chosen deck's panel, so that more decks show side by side, and back. Its button takes
/// clicks only while there is more than fits, or while the grid is wide; a new tab narrows the grid again.
/// </summary>
public sealed class ToggleExpandedDeckDisplay : Behaviour
{
    [Authored]
    public SceneObject expandedToggleButtonObject = null!;

    [Authored]
    public ListView deckList = null!;

    /// <summary>The button's collider; an image button looks disabled while its collider is.</summary>
    [Authored]
    public Collider buttonCollider = null!;

    [Authored]
    public QuibDeckManagerDataSource deckManagerDataSource = null!;

    [Authored]
    public Animator viewAnimator = null!;

    [Authored]
    public string expandedParam = ToggleDeckbuilderExpandedView.ExpandedParameter;

    /// <summary>How much wider the grid's room is while it is wide: the panel's width and the gap before it.</summary>
    [Authored]
    public float widening;

    // The left edge and the width of the grid's room as it was built, narrow; its height follows the window.
    private (float Left, float Width)? narrowRoom;

    private QuibDeckTabFilterButton? cachedActiveTab;
    private bool? cachedCanScroll;
    private bool cachedToggled;

    public bool Toggled { get; set; }

    /// <summary>Set by a toggle and cleared only by the animation's end.</summary>
    public bool ToggleAnimating { get; set; }

    public void ToggleView(bool toggled)
    {
        if (Toggled == toggled)
            return;

        (Toggled, ToggleAnimating) = (toggled, true);
        viewAnimator.SetBool(expandedParam, toggled);
    }

    protected override void OnCreate()
    {
        expandedToggleButtonObject.RequireComponent<ButtonBase>().Clicked.AddListener(onToggleClicked);
        buttonCollider.Enabled = false;
    }

    protected override void OnDestroyed() =>
        expandedToggleButtonObject.OrNull()?.GetComponent<ButtonBase>()?.Clicked.RemoveListener(onToggleClicked);

    protected override void OnFrame()
    {
        if (deckList.CanMove != cachedCanScroll || Toggled != cachedToggled)
        {
            (cachedCanScroll, cachedToggled) = (deckList.CanMove, Toggled);
            buttonCollider.Enabled = deckList.CanMove || Toggled;
        }
        if (deckManagerDataSource.activeTab == cachedActiveTab)
            return;

        cachedActiveTab = deckManagerDataSource.activeTab;
        if (Toggled)
            ToggleView(false);
    }

    private void onToggleClicked()
    {
        if (WidgetInput.CurrentTouchId < WidgetPointer.LeftButton || ToggleAnimating)
            return;

        ToggleView(!Toggled);
    }

    [AnimationEvent]
    private void Event_ToggleAnimComplete()
    {
        ToggleAnimating = false;
        StartRoutine(updateWhenShown());
    }

    /// <summary>
    /// The grid holds this many decks side by side, in the middle of its room: the room as built while the grid is narrow, and that
    /// room grown to the right by <see cref="widening"/> while it is wide, so that what the whole columns leave over lies evenly on
    /// either side rather than in a strip on the right.
    /// </summary>
    [AnimationEvent]
    private void Event_SetDeckListMaxPerLineCount(int newMaxPerLine)
    {
        var panel = deckList.RequireComponent<Panel>();
        var clip = panel.ClipArea;
        var (left, narrow) = narrowRoom ??= (clip.XMin, clip.Width);
        var room = Toggled ? narrow + widening : narrow;
        var pitch = deckList.CellSize.X + deckList.Spacing.X;
        // The room the narrow grid keeps beyond its whole columns, where the outer decks' glow shows, stays around the columns.
        var margin = (narrow + deckList.Spacing.X) % pitch;
        var width = MathF.Min(room, newMaxPerLine * pitch - deckList.Spacing.X + margin);
        var area = clip with { X = left + (room - width) / 2f, Width = width };
        (panel.ClipCenter, panel.ClipSize) = (area.Center, area.Size);
        if (deckList.GetComponent<BoxCollider>() is { } bounds)
            (bounds.Center, bounds.Size) = (bounds.Center with { X = area.Center.X }, bounds.Size with { X = width });
    }

    private IEnumerator updateWhenShown()
    {
        while (!deckManagerDataSource.SceneObject.ActiveInHierarchy)
            yield return null;
        deckManagerDataSource.UpdateDeckView();
    }
}
