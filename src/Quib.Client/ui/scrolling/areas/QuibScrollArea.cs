namespace fhw.core.ui;

/// <summary>A scroll area that glides towards a target position, can bring a list's item into view, and can stick to the bottom.</summary>
public class QuibScrollArea : ScrollAreaBase
{
    private const float StickyFrom = 0.975f;

    // A sideways page keeps some items of the last one in view, and takes this gap between items for granted.
    private const int ItemsKeptInView = 4;
    private const float AssumedColumnGap = 0.25f;
    private const float AssumedRowGap = 0.1f;

    [Authored]
    public bool HorizontalLayout;

    /// <summary>Holds the target's x between <see cref="TargetMin"/> and <see cref="TargetMax"/> and leaves its y free.</summary>
    [Authored]
    public bool UseTargetedScrollPosition;

    [Authored]
    public float TargetMin;

    [Authored]
    public float TargetMax = 1f;

    [Authored]
    public float SmoothTime = 0.3f;

    /// <summary>When the content grows, the view stays on its row; or at the bottom, if it was there.</summary>
    [Authored]
    public bool StickyScroll;

    private float xVelocity;
    private float yVelocity;
    private float previousHeight;

    // The next write of the target moves the view at once instead of gliding.
    private bool stickySet;

    [NotCopied]
    public Vector2 TargetViewportPos
    {
        get;
        set
        {
            field = UseTargetedScrollPosition
                ? new(Scalar.Clamp(value.X, TargetMin, TargetMax), value.Y)
                : new(Scalar.Clamp01(value.X), Scalar.Clamp01(value.Y));
            if (stickySet)
            {
                stickySet = false;
                Viewport.SetScroll(field);
            }
        }
    }

    public Vector2 CurrentViewportPos => Viewport.Scroll;

    /// <summary>Writing moves the bars, and the view glides after them.</summary>
    [NotCopied]
    public Vector2 Scroll
    {
        get => Viewport.Scroll;
        set
        {
            HScroll?.Percent = value.X;
            VScroll?.Percent = value.Y;
        }
    }

    /// <summary>The layer of the viewport and the bars.</summary>
    [NotCopied]
    public int RenderLayer
    {
        get => Viewport.SceneObject.Layer;
        set
        {
            Viewport.SceneObject.Layer = value;
            HScroll?.SceneObject.SetLayerRecursively(value);
            VScroll?.SceneObject.SetLayerRecursively(value);
        }
    }

    public float GapSize => list?.GetComponent<VerticalLayoutArea>()?.Gap ?? 0f;

    public bool Fits => range[mainAxis] <= 0f;

    protected override float verticalStep => StepSize.Y;

    protected override Orientation? wheelAxis => HorizontalLayout ? Orientation.Horizontal : base.wheelAxis;

    private int mainAxis => HorizontalLayout ? 0 : 1;

    private Vector3 range => contentSize - ViewportSize;

    private LayoutListRenderer? list => ScrollableArea?.Transform.GetComponent<LayoutListRenderer>();

    private Vector3 itemSize => list?.ItemRenderer?.Size ?? Vector3.Zero;

    public void SetViewportPos(Vector2 pos) => TargetViewportPos = pos;

    public override void HScrollIncrement(float steps = 1f)
    {
        if (HScroll is null)
            TargetViewportPos = Scroll + new Vector2(StepSize.X * steps, 0f);
        else
            base.HScrollIncrement(steps);
    }

    /// <summary>Here a step is a fraction of the whole range.</summary>
    public override void VScrollIncrement(float steps) => VScroll?.Percent += steps;

    /// <summary>Jumps so that the item is the last in view.</summary>
    public void ScrollToIndex(int idx, bool? scrollV = null)
    {
        if (!(idx < list?.Data?.Count))
            return;

        var (axis, bar) = VScroll is not null || scrollV == true ? (1, VScroll) : (0, HScroll);
        var gap = list.GetComponent<PileLayoutArea>()?.Gap ?? new Vector2(0f, AssumedRowGap);
        if ((axis == 0 && bar is null) || fractionEndingAt(gap[axis] * idx + itemSize[axis] * (idx + 1), axis) is not { } fraction)
            return;

        var scroll = Scroll;
        scroll[axis] = fraction;
        bar?.Percent = fraction;
        Viewport.SetScroll(scroll);
        TargetViewportPos = scroll;
    }

    /// <summary>Glides sideways to an item; never to the last.</summary>
    public void ScrollToHIndex(int idx)
    {
        if (!(idx + 1 < list?.Data?.Count))
            return;

        var edge = list.GetComponent<ResizingTileLayoutArea>()?.Layout.CurrentChildSizeOf(idx + 1).X ?? itemSize.X * (idx + 1);
        if (fractionEndingAt(edge, 0) is not { } fraction)
            return;

        HScroll?.Percent = fraction;
        TargetViewportPos = new(fraction, Scroll.Y);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Viewport.SceneObject.GetOrAddComponent<DragRelay>();
        VScroll.AddListener<QuibScrollBarView.ThumbUpdate>(handleThumbUpdate);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var next = TargetViewportPos;
        if (HorizontalLayout)
            next.X = Scalar.SmoothDamp(Scroll.X, next.X, ref xVelocity, SmoothTime, Clock.DeltaTime);
        else
            next.Y = Scalar.SmoothDamp(Scroll.Y, next.Y, ref yVelocity, SmoothTime, Clock.DeltaTime);
        Viewport.SetScroll(next);
    }

    protected override void handleScrollChanged(ScrollBarView.PercentChanged evt)
    {
        if (evt.ScrollBar == HScroll)
            handleHScrollChanged(evt);
        else
            handleVScrollChanged(evt);
    }

    protected virtual void handleHScrollChanged(ScrollBarView.PercentChanged evt)
    {
        if (!evt.ScrollBar.IsThumbDragged)
            TargetViewportPos = new(evt.Percent, Scroll.Y);
    }

    protected virtual void handleVScrollChanged(ScrollBarView.PercentChanged evt)
    {
        if (!evt.ScrollBar.IsThumbDragged)
            TargetViewportPos = new(Scroll.X, evt.Percent);
    }

    protected virtual void handleThumbUpdate(QuibScrollBarView.ThumbUpdate evt) =>
        TargetViewportPos = new(HScroll is null ? 0f : evt.Percent, evt.Percent);

    protected override void updateDisplay()
    {
        var at = placeViewport(new(HorizontalLayout ? 0f : VScroll?.Size.X ?? 0f, HScroll?.Size.X ?? 0f));
        if (HScroll is { } across)
            placeBar(across, ViewportSize.X, contentSize.X, new(at.WithY((across.Size.X - Size.Y) / 2f), Vector3.One, lyingDown));
        if (VScroll is { } down)
            placeBar(
                down,
                ViewportSize.Y,
                contentSize.Y,
                new(at.WithX(ScrollBarPadding + (ViewportSize.X - down.Size.X) / 2f), Vector3.One, Quaternion.Identity)
            );
        if (StickyScroll)
            stick();
        updateStepSize();
    }

    /// <summary>Makes a step a page of whole items.</summary>
    protected virtual void updateStepSize()
    {
        if (list?.ItemRenderer is null || itemSize[mainAxis] <= 0f)
            return;

        var items = MathF.Floor(ViewportSize[mainAxis] / itemSize[mainAxis]) - (HorizontalLayout ? ItemsKeptInView : 0);
        var page = items * (itemSize[mainAxis] + (HorizontalLayout ? AssumedColumnGap : GapSize));
        var whole = HorizontalLayout && list.GetComponent<BoxCollider>() is { } box ? box.Size.X - ViewportSize.X : range[mainAxis];
        StepSize = Vector2.Zero;
        StepSize[mainAxis] = Scalar.Approximately(whole, 0f) ? 0f : MathF.Max(0f, page / whole);
    }

    private void stick()
    {
        var sameRow = TargetViewportPos.Y * (previousHeight - ViewportSize.Y) / range.Y;
        if (TargetViewportPos.Y >= StickyFrom)
            Scroll = new(0f, 1f);
        else if (contentSize.Y != previousHeight && !float.IsNaN(sameRow))
        {
            stickySet = true;
            TargetViewportPos = new(TargetViewportPos.X, sameRow);
            VScroll?.Percent = sameRow;
        }

        previousHeight = contentSize.Y;
    }

    /// <summary>The scroll at which the view ends so far into the content; none when there is nothing to scroll.</summary>
    private float? fractionEndingAt(float edge, int axis) =>
        range[axis] > 0f ? (MathF.Min(edge, contentSize[axis]) - ViewportSize[axis]) / range[axis] : null;
}
