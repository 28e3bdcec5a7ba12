namespace fhw.core.ui;

/// <summary>Shows larger content through a window, with bars along the bottom and the right edge.</summary>
public class ScrollArea : ScrollAreaBase, IFHWSizableElement
{
    /// <summary>The local scale of the viewport and the bars.</summary>
    [Authored]
    public float ViewportScale = 1f;

    /// <summary>When set, it counts instead of the content's own size.</summary>
    [Authored(Optional = true)]
    public MonoBounds? ScrollableBounds;

    private Bounds cachedBounds;

    public float Scale => ViewportScale;

    /// <summary>From (0, 0), the content's upper left, to (1, 1).</summary>
    [NotCopied]
    public Vector2 Scroll
    {
        get => Viewport.Scroll;
        set => Viewport.SetScroll(value);
    }

    public Bounds Scrollable => ScrollableBounds.OrNull()?.Bounds ?? new(Vector3.Zero, contentSize);

    public bool CanScrollX => ScrollableBounds.OrNull()?.Size.X > Size.X;

    public bool CanScrollY => ScrollableBounds.OrNull()?.Size.Y > Size.Y;

    Vector3 IFHWSizableElement.Size
    {
        get => outerSize;
        set
        {
            Log.Warning($"{Name} was resized as an element, which has to undo its viewport scale.", this);
            Size = ViewportScale == 0f ? value : value / ViewportScale;
        }
    }

    protected override Vector2 outerSize => Size * ViewportScale;

    /// <summary>Scrolls by a distance in the content's units.</summary>
    public void ScrollRelative(Vector2 relative)
    {
        var (scroll, range) = (Scroll, ((Vector2)Scrollable.Size - Size) * ViewportScale);
        for (var axis = 0; axis < 2; axis++)
            if (range[axis] != 0f)
                scroll[axis] += relative[axis] / range[axis];
        Scroll = scroll;
    }

    protected override void OnStart()
    {
        Cam.ScrollableBounds = ScrollableBounds;
        base.OnStart();
        Viewport.AddListener<ViewportChanged>(showScrollOnBars);
        showScrollOnBars();
    }

    protected override void OnFrame()
    {
        Cam.ScrollableBounds = ScrollableBounds;
        base.OnFrame();
        if (Scrollable == cachedBounds)
            return;

        cachedBounds = Scrollable;
        refresh();
    }

    protected override void updateDisplay()
    {
        var at = placeViewport(new(roomFor(VScroll), roomFor(HScroll)));
        var scale = Viewport.Transform.LocalScale = Vector3.One * ViewportScale;
        if (HScroll is { } across)
            placeBar(
                across,
                ViewportSize.X,
                Scrollable.Size.X,
                new(at.WithY((across.Size.X - Size.Y) / 2f) * ViewportScale, scale, lyingDown)
            );
        if (VScroll is { } down)
            placeBar(
                down,
                ViewportSize.Y,
                Scrollable.Size.Y,
                new(at.WithX((Size.X - down.Size.X) / 2f) * ViewportScale, scale, Quaternion.Identity)
            );
    }

    // Both at once: the viewport answers by setting the bars, which would undo a change that the other has yet to announce.
    protected override void handleScrollChanged(ScrollBarView.PercentChanged evt) =>
        Scroll = new(HScroll?.Percent ?? Scroll.X, VScroll?.Percent ?? Scroll.Y);

    private float roomFor(ScrollBarView? bar) => bar?.Size.X is > 0f and { } thickness ? thickness + ScrollBarPadding : 0f;

    private void showScrollOnBars()
    {
        HScroll?.Percent = Scroll.X;
        VScroll?.Percent = Scroll.Y;
    }
}
