/*
 * Shows content of any size through a viewport and moves it by bars and wheel. Viewport, camera
 * and bars are found or made when first asked for, then kept. OnStart adds the listeners and sets
 * isStarted; until then changed settings are only stored, afterwards each one runs the subclass's
 * updateDisplay. Bar buttons and wheel end in HScrollIncrement or VScrollIncrement, which here
 * only change a bar's Percent. The bar announces that in its own frame, and handleScrollChanged,
 * written by the subclass, receives it.
 */
namespace fhw.core.ui;

/// <summary>What the scroll areas share: a viewport with a camera for the content, up to two bars, and the wheel.</summary>
public abstract class ScrollAreaBase : Behaviour, IFHWElement, IHideable
{
    public const string ViewportPath = "Viewport";
    public const string HScrollPath = "HScroll";
    public const string VScrollPath = "VScroll";

    /// <summary>
    /// A bar runs along its own y axis with 0 at the top. This quarter turn about z carries +y to
    /// -x, so a bar lying down has 0 at its left.
    /// </summary>
    protected static readonly Quaternion lyingDown = Quaternion.Euler(0f, 0f, 90f);

    [Authored]
    public MouseWheelBehaviors MouseWheelBehavior;

    [Authored]
    public float MouseWheelSensitivity = 10f;

    /// <summary>The part of the whole range that one step scrolls.</summary>
    [Authored]
    public Vector2 StepSize = new(0.1f, 0.1f);

    [Authored(Optional = true)]
    public Mesh? ViewportMesh;

    [Authored(Optional = true)]
    public Material? ViewportMaterialOverride;

    /// <summary>How far the camera sees. The content lies halfway.</summary>
    [Authored]
    public float ViewportDepth = 10f;

    [Authored(Optional = true)]
    public ScrollBarView? HScrollTemplate;

    [Authored(Optional = true)]
    public ScrollBarView? VScrollTemplate;

    private Viewport? _viewport;
    private OrthoScrollCamera? _cam;
    /// <summary>
    /// Null means not looked up yet; a pair of nulls means looked up and no bar found. The search
    /// and the templates are therefore used once, even for an area without bars.
    /// </summary>
    private (ScrollBarView? H, ScrollBarView? V)? bars;
    private Transform? contentHeard;
    private bool isStarted;
    private bool mouseOver;

    /// <summary>What the wheel does.</summary>
    public enum MouseWheelBehaviors
    {
        YElseX,
        NONE,
    }

    /// <summary>The outer size, with the bars.</summary>
    [Authored]
    public Vector2 Size
    {
        get;
        set => change(ref field, value);
    }

    [Authored]
    public bool Show
    {
        get;
        set => change(ref field, value);
    } = true;

    [Authored]
    public float ScrollBarPadding
    {
        get;
        set => change(ref field, value);
    }

    [Authored]
    public NineWayAnchor ScrollAreaAnchor
    {
        get;
        set => change(ref field, value);
    }

    /// <summary>The content. It moves under the area's camera, and is destroyed when it is replaced.</summary>
    [Authored(Optional = true)]
    public IFHWElement? ScrollableArea
    {
        get => field.OrNull();
        set
        {
            if (value == field)
                return;

            // An element that is not a Behaviour is stored as null, which leaves the area empty. A
            // camera that does not exist yet is skipped below, because makeCamera reads this
            // property itself; likewise OnStart listens to content that was set before it ran.
            field = value is Behaviour ? value : null;
            _cam?.SetScrollableArea(field);
            if (isStarted)
                listenToContent(field);
            refresh();
        }
    }

    public bool MouseWheelActive { get; private set; }

    /// <summary>Whether the wheel or a bar is at work.</summary>
    public bool ScrollActive { get; private set; }

    public Viewport Viewport => _viewport ?? makeViewport();

    public OrthoScrollCamera Cam => _cam ?? makeCamera();

    public ScrollBarView? HScroll => (bars ??= makeBars()).H;

    public ScrollBarView? VScroll => (bars ??= makeBars()).V;

    public Vector3 ViewportSize => Viewport.Size;

    Vector3 IFHWElement.Size => outerSize;

    /// <summary>
    /// What the area reports to a layout around it. A subclass can override this without touching
    /// Size, from which the viewport is cut.
    /// </summary>
    protected virtual Vector2 outerSize => Size;

    protected Vector3 contentSize => ScrollableArea?.Size ?? Vector3.Zero;

    /// <summary>
    /// Nothing moves here without a bar. Percent clamps to 0 to 1, so steps past an end are lost:
    /// with a StepSize of 0.1, three steps from 0.8 end at 1, not 1.1. Negative steps go back,
    /// which is how the decrement methods work.
    /// </summary>
    public virtual void HScrollIncrement(float steps = 1f) => HScroll?.Percent += StepSize.X * steps;

    public void HScrollDecrement(float steps = 1f) => HScrollIncrement(-steps);

    public void VScrollIncrement() => VScrollIncrement(verticalStep);

    public void VScrollDecrement() => VScrollIncrement(-verticalStep);

    public virtual void VScrollIncrement(float steps) => VScroll?.Percent += StepSize.Y * steps;

    public void VScrollDecrement(float steps) => VScrollIncrement(-steps);

    /// <summary>What a click on an end of the vertical bar passes to <see cref="VScrollIncrement(float)"/>.</summary>
    protected virtual float verticalStep => 1f;

    /// <summary>The axis that the wheel moves, if any.</summary>
    protected virtual Orientation? wheelAxis =>
        VScroll is not null ? Orientation.Vertical
        : HScroll is not null ? Orientation.Horizontal
        : null;

    protected abstract void updateDisplay();

    protected abstract void handleScrollChanged(ScrollBarView.PercentChanged evt);

    protected override void OnStart()
    {
        Cam.SetViewport(Viewport);
        foreach (var bar in (ScrollBarView?[])[HScroll, VScroll])
        {
            bar.AddListener<ScrollBarView.PercentChanged>(handleScrollChanged);
            bar.AddListener<ScrollBarView.Changed>(handleBar);
        }

        Transform.AddListener<MouseEnteredEvent>(handleMouseEntered);
        Transform.AddListener<MouseExitedEvent>(handleMouseExited);
        listenToContent(ScrollableArea);
        // Must come before refresh, which does nothing while this is false.
        isStarted = true;
        refresh();
    }

    protected override void OnFrame()
    {
        var wheel = InputAxes.Read(InputAxes.Wheel);
        // True only in frames with a wheel reading while the mouse is over the area and there is
        // an axis to move. It is computed anew each frame, so the updateActive below also notices
        // when the wheel comes to rest.
        MouseWheelActive = mouseOver && wheel != 0f && MouseWheelBehavior == MouseWheelBehaviors.YElseX && wheelAxis is not null;
        if (MouseWheelActive)
            scrollByWheel(wheel);
        updateActive();
    }

    protected override void OnDestroyed()
    {
        // Listeners exist only once OnStart has run. The camera is reached through its field,
        // since the property would create one just to destroy it.
        if (isStarted)
            stopListening();
        isStarted = false;
        _cam?.SceneObject.Destroy();
        this.DispatchEvent(new FHWElementDestroyed());
    }

    private void stopListening()
    {
        // Reads the stored pair and not HScroll and VScroll, which could make new bars during
        // teardown.
        foreach (var bar in (ScrollBarView?[])[bars?.H, bars?.V])
        {
            bar?.RemoveListener<ScrollBarView.PercentChanged>(handleScrollChanged);
            bar?.RemoveListener<ScrollBarView.Changed>(handleBar);
        }

        Transform.RemoveListener<MouseEnteredEvent>(handleMouseEntered);
        Transform.RemoveListener<MouseExitedEvent>(handleMouseExited);
        listenToContent(null);
    }

    /// <summary>The content's transform is kept, so that its listener can be removed even after the content went first.</summary>
    private void listenToContent(IFHWElement? content)
    {
        // The old listener goes first, so replaced content no longer triggers a refresh. Passing
        // null only removes.
        contentHeard?.RemoveListener<FHWElementChanged>(refresh);
        contentHeard = content?.Transform;
        contentHeard?.AddListener<FHWElementChanged>(refresh);
    }

    protected void refresh()
    {
        if (isStarted)
            updateDisplay();
    }

    /// <summary>Gives the viewport what the bars leave of the area, at its upper left. Returns where that is.</summary>
    protected Vector3 placeViewport(Vector2 barRoom)
    {
        Viewport.Show = Show;
        Viewport.SetScrollAreaAnchor(ScrollAreaAnchor);
        // An area of 4 by 3 with a barRoom of 0.5 by 0.5 gets a viewport of 3.5 by 2.5. Its centre
        // moves by half the room, to (-0.25, 0.25), which leaves the free strips at the right and
        // the bottom.
        Viewport.Size = Size - barRoom;
        return Viewport.Transform.LocalPosition = new(-barRoom.X / 2f, barRoom.Y / 2f, 0f);
    }

    /// <summary>A bar is shown when there is something to scroll and it has room for its parts.</summary>
    protected void placeBar(ScrollBarView bar, float viewLength, float contentLength, LocalTransform place)
    {
        // The bar ignores the x given here, as its parts decide its thickness. With a view of 3
        // and content of 5 the bar shows if its thumb and end buttons together are shorter than 3.
        // Content of exactly 3 hides it, because nothing is left to scroll.
        bar.Size = new(0f, viewLength);
        bar.Show = Show && viewLength < contentLength && viewLength > bar.MinSize.Y;
        place.ApplyToTransform(bar.Transform);
    }

    private void change<T>(ref T setting, T value)
    {
        // An equal value ends here, so setting the same thing again costs no new layout.
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        refresh();
    }

    private Viewport makeViewport() =>
        _viewport =
            Transform.GetComponentByPathOrSilence<Viewport>(ViewportPath)
            ?? new SceneObject(ViewportPath)
                .With(
                    new MeshRenderer(),
                    new MeshCollider(),
                    new Viewport { MaterialOverride = ViewportMaterialOverride, Mesh = ViewportMesh ?? ViewportSurface.DefaultMesh }
                )
                .OnLayer(SceneObject.Layer)
                .Spawn(Transform)
                .RequireComponent<Viewport>();

    private OrthoScrollCamera makeCamera()
    {
        // Viewport and content are handed over at once, so a camera first asked for late still has
        // what was set earlier.
        _cam = ViewportManager.CreateCamera<OrthoScrollCamera>(ViewportDepth);
        _cam.SetViewport(Viewport);
        _cam.SetScrollableArea(ScrollableArea);
        return _cam;
    }

    private (ScrollBarView?, ScrollBarView?) makeBars() => (makeBar(HScrollPath, HScrollTemplate), makeBar(VScrollPath, VScrollTemplate));

    private ScrollBarView? makeBar(string path, ScrollBarView? template)
    {
        var bar = Transform.GetComponentByPathOrSilence<ScrollBarView>(path) ?? template.InstantiateAndZero(Transform);
        bar?.SceneObject.Named(path).SetLayerRecursively(SceneObject.Layer);
        return bar;
    }

    private void handleBar(ScrollBarView.Changed evt)
    {
        // Any bar other than the horizontal one counts as the vertical one. The guarded cases must
        // stay ahead of the plain ones, which would otherwise take the horizontal bar's steps too.
        // PercentChanged and ActiveChanged fall to the default, where only the active state is
        // checked.
        var horizontal = evt.ScrollBar == HScroll;
        switch (evt)
        {
            case ScrollBarView.Increment when horizontal:
                HScrollIncrement();
                break;
            case ScrollBarView.Decrement when horizontal:
                HScrollDecrement();
                break;
            case ScrollBarView.Increment:
                VScrollIncrement();
                break;
            case ScrollBarView.Decrement:
                VScrollDecrement();
                break;
            default:
                updateActive();
                break;
        }
    }

    // Wheel up, a positive reading, scrolls toward the top, or toward the left where there is no vertical bar.
    private void scrollByWheel(float wheel)
    {
        // A reading of 0.1 with a sensitivity of 10 makes one step, or 0.1 of the range at the
        // default StepSize. The sign picks the direction below; zero does not get here, as OnFrame
        // filters it out.
        var steps = MathF.Abs(wheel) * MouseWheelSensitivity;
        var vertical = wheelAxis == Orientation.Vertical;
        if (vertical && wheel > 0f)
            VScrollDecrement(steps);
        else if (vertical)
            VScrollIncrement(steps);
        else if (wheel > 0f)
            HScrollDecrement(steps);
        else
            HScrollIncrement(steps);
    }

    private void handleMouseEntered() => mouseOver = true;

    private void handleMouseExited() => mouseOver = false;

    private void updateActive()
    {
        // The event is sent only when the combined state flips. Letting go of a bar while the
        // wheel still turns therefore sends nothing.
        var active = MouseWheelActive || HScroll is { Active: true } || VScroll is { Active: true };
        if (active == ScrollActive)
            return;

        ScrollActive = active;
        this.DispatchEvent(new ScrollActiveChanged(this));
    }

    /// <summary>Scrolling began or ended. Dispatched on the area.</summary>
    public sealed class ScrollActiveChanged(ScrollAreaBase scrollArea) : FHWEvent
    {
        public ScrollAreaBase ScrollArea => scrollArea;
    }
}
