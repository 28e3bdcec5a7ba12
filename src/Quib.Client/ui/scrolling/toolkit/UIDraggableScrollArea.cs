/*
 * Adapts a ScrollArea to the hooks of Draggable: the overrides answer where the area stands and
 * whether it can move, and turn drags and wheel turns into changes of its scroll. OnCreate finds
 * the area on the same object, adds a relay aimed at this component to its viewport and hands the
 * area to the arrows. OnFrame refreshes the arrows when the layout's version changes. Without a
 * ScrollArea the hooks answer 0 or false, or do nothing.
 */
namespace fhw.core.ui;

/// <summary>
/// Drags and wheels the <see cref="ScrollArea"/> on its object through the toolkit, and keeps the area's arrows up to date.
/// </summary>
public class UIDraggableScrollArea : Draggable
{
    public enum ScrollDirection
    {
        VERTICAL,
        HORIZONTAL,
        BOTH,
    }

    [Authored]
    public ScrollDirection ScrollAreaDirection = ScrollDirection.VERTICAL;

    /// <summary>When its layout changes, the arrows look again.</summary>
    [Authored(Optional = true)]
    public LayoutArea? area;

    /// <summary>
    /// Scales the wheel only; drags pass through unscaled.
    /// </summary>
    [Authored]
    public float ScrollSpeedX = 1f;

    [Authored]
    public float ScrollSpeedY = 1f;

    private ScrollArea? scrollArea;
    private ILayout? layout;
    /// <summary>
    /// Starts at 0, so a layout already past version 0 refreshes the arrows on the first frame.
    /// </summary>
    private ulong cachedVersion;

    protected override void OnCreate()
    {
        scrollArea = GetComponent<ScrollArea>();
        if (scrollArea is not null)
        {
            scrollArea.Viewport.SceneObject.AddComponent(new DragRelay { Target = this });
            foreach (var button in ScrollButtons)
            {
                switch (button)
                {
                    case UIScrollAreaButtonBehaviour stepper:
                        stepper.scrollArea = scrollArea;
                        // A stepper writes to the area directly, so its callback is what brings
                        // UpdateScrollBar into play.
                        stepper.clicked += UpdateScrollBar;
                        break;
                    case UIScrollAreaPaginatedButtonBehaviour pager:
                        pager.scrollArea = scrollArea;
                        break;
                }
            }
        }
        if (area is not null)
            layout = area.GetLayout();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (layout is null || layout.Version == cachedVersion)
            return;

        cachedVersion = layout.Version;
        foreach (var button in ScrollButtons)
            button.Refresh();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // This also runs when no area was found; removing a handler that was never added does
        // nothing.
        foreach (var stepper in ScrollButtons.OfType<UIScrollAreaButtonBehaviour>())
            stepper.clicked -= UpdateScrollBar;
    }

    protected override float GetScrollPosition() =>
        scrollArea is not { } scrolling
            ? 0f
            : ScrollAreaDirection switch
            {
                ScrollDirection.VERTICAL => scrolling.Scroll.Y,
                ScrollDirection.HORIZONTAL => scrolling.Scroll.X,
                _ => scrolling.Scroll.X * scrolling.Scroll.Y,
            };

    /// <summary>
    /// BOTH answers false and has no case in DoScrollUpdate either, so in that mode the area moves
    /// from here only through ScrollRelative.
    /// </summary>
    protected override bool CanItemMove() =>
        scrollArea is { } scrolling
        && ScrollAreaDirection switch
        {
            ScrollDirection.HORIZONTAL => scrolling.CanScrollX,
            ScrollDirection.VERTICAL => scrolling.CanScrollY,
            _ => false,
        };

    protected override void DoScrollUpdate(float amount)
    {
        if (scrollArea is not { } scrolling)
            return;

        if (ScrollAreaDirection == ScrollDirection.HORIZONTAL)
            scrolling.Scroll = scrolling.Scroll with { X = amount };
        else if (ScrollAreaDirection == ScrollDirection.VERTICAL)
            scrolling.Scroll = scrolling.Scroll with { Y = amount };
    }

    /// <summary>
    /// Only X changes its sign, and an axis outside the chosen direction gets 0: a drag of (-5, 3)
    /// becomes (5, 3) for BOTH and (0, 3) for VERTICAL.
    /// </summary>
    protected override void DoMoveRelative(Vector3 relative) =>
        scrollArea?.ScrollRelative(
            new(
                ScrollAreaDirection is ScrollDirection.HORIZONTAL or ScrollDirection.BOTH ? -relative.X : 0f,
                ScrollAreaDirection is ScrollDirection.VERTICAL or ScrollDirection.BOTH ? relative.Y : 0f
            )
        );

    /// <summary>
    /// The wheel goes to both axes whatever the direction is; a speed of 0 keeps an axis still.
    /// </summary>
    protected override void DoScroll(float delta) => scrollArea?.ScrollRelative(new(ScrollSpeedX * -delta, ScrollSpeedY * -delta));
}
