/*
 * Recomputes the bar in onPanelChanged, which runs on enabling, at start and whenever Panel
 * reports a change. DragPanel decides whether the bar's widgets show; when they do and the clip
 * height is new, adjustHeight moves the bottom button and resizes the background. Without Panel
 * none of this happens.
 */
namespace jux.ui;

/// <summary>Shows a scroll bar only while its panel can move, and stretches it to the panel's height.</summary>
public sealed class UIScallableScrollBar : Behaviour
{
    [Authored]
    public Orientation Direction = Orientation.Vertical;

    [Authored(Optional = true)]
    public Transform? TopButton;

    [Authored(Optional = true)]
    public Transform? BotButton;

    [Authored]
    public float ButtonPadding;

    [Authored]
    public Widget ScrollBackground = null!;

    [Authored]
    public ScrollPanel DragPanel = null!;

    [Authored(Optional = true)]
    public Panel? Panel;

    /// <summary>
    /// Empty until OnStart fills it, so an earlier OnEnabled switches no widgets; that is why
    /// OnStart calls onPanelChanged again.
    /// </summary>
    private List<Widget> widgets = [];
    private float cachedHeight;

    public bool Show
    {
        set => widgets.ForEach(widget => widget.Enabled = value);
    }

    protected override void OnEnabled() => onPanelChanged();

    protected override void OnStart()
    {
        widgets = GetComponentsInChildren<Widget>();
        Panel?.Changed += onPanelChanged;
        onPanelChanged();
    }

    protected override void OnDestroyed() => Panel?.Changed -= onPanelChanged;

    private static float activateAndMeasure(Transform? button)
    {
        button?.SceneObject.SetActive(true);
        return button is null ? 0f : WidgetTools.BoundsOf(button).Size.Y;
    }

    private void onPanelChanged()
    {
        if (Panel is null)
            return;

        var show = Direction == Orientation.Horizontal ? DragPanel.ShouldMoveHorizontally : DragPanel.ShouldMoveVertically;
        Show = show;
        // The height is cached only while the bar shows, so a change made while it is hidden is
        // applied at the next showing.
        if (show && Panel.ClipSize.Y != cachedHeight)
            adjustHeight(cachedHeight = Panel.ClipSize.Y);
    }

    private void adjustHeight(float height)
    {
        var (top, bottom) = (activateAndMeasure(TopButton), activateAndMeasure(BotButton));
        // With a height of 200, buttons 20 high, padding 5 and the top button at Y 0, the bottom
        // button goes to -185 and the background becomes 160 high.
        BotButton?.LocalPosition = BotButton.LocalPosition.WithY((TopButton?.LocalPosition.Y ?? 0f) - (height - top + ButtonPadding));
        ScrollBackground.Size = ScrollBackground.Size with { Y = height - top - bottom };
    }
}
