/*
 * Turns presses, clicks and thumb drags into events, and lays its parts out from the length and
 * the part sizes. The end buttons do not move the bar: they dispatch Increment or Decrement, and a
 * listener such as the scroll area answers by setting Percent. A drag sets Percent directly.
 * Either way the new fraction is laid out at once if the object is live, but announced by OnFrame.
 * OnCreate wires the buttons, and OnStart does the first layout with whatever was set before.
 */
namespace fhw.core.ui;

/// <summary>A scroll bar of four mesh buttons along its y axis: 0 is at the top. Its events are dispatched on it.</summary>
public class ScrollBarView : Behaviour, IHideable, IFHWElement
{
    public const string BarPath = "Bar";
    public const string ThumbPath = "Thumb";
    public const string IncrementPath = "Increment";
    public const string DecrementPath = "Decrement";

    /// <summary>The seconds for which an end button must be held before it repeats.</summary>
    public const float ClickHoldDelay = 0.3f;

    /// <summary>
    /// Local z of the thumb and the end buttons. The bar lies at 0, and SliderBarView puts its fill
    /// between them at -0.005.
    /// </summary>
    private const float InFront = -0.01f;

    [Authored]
    private float length = 0.5f;

    private StretchButton? _bar;
    private IFHWButton? _thumb;
    private IFHWButton? _increment;
    private IFHWButton? _decrement;
    /// <summary>
    /// When the present hold began, in Clock.Time. Set on press and on release, and not moved on by
    /// repeats.
    /// </summary>
    private float startWaitAt;
    private bool positionChanged;

    [Authored]
    public virtual bool Show
    {
        get;
        set => change(ref field, value);
    } = true;

    /// <summary>Hidden end buttons keep their room.</summary>
    [Authored]
    public bool ShowEndButtons
    {
        get;
        set => change(ref field, value);
    } = true;

    [Authored]
    public bool ThumbEnabled
    {
        get;
        set => change(ref field, value);
    } = true;

    /// <summary>A change is announced in the bar's next frame.</summary>
    [NotCopied]
    public float Percent
    {
        get;
        set
        {
            // Clamping comes before the comparison, so pushing on at an end changes nothing: from
            // 1, adding 0.1 gives 1 again and returns. The same test stops the thumb from starting
            // a new round by handing back the fraction it was just given.
            value = Scalar.Clamp01(value);
            if (Scalar.Approximately(value, field))
                return;

            // Several changes between two frames leave one flag, so listeners get a single event
            // with the latest value.
            positionChanged = true;
            change(ref field, value);
        }
    }

    /// <summary>Whether an end button is held or the thumb is dragged.</summary>
    public bool Active { get; private set; }

    public bool IsThumbDragged => thumbDrag.Active;

    /// <summary>The end button that scrolls forward is held with the left button.</summary>
    protected bool incrementHeld
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            updateActive();
        }
    }

    protected bool decrementHeld
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            updateActive();
        }
    }

    /// <summary>The thickness, which the parts decide, and the length.</summary>
    [NotCopied]
    public Vector2 Size
    {
        get => new(thickness, length);
        // Only y is used, without its sign: (7, -3) sets a length of 3.
        set => change(ref length, MathF.Abs(value.Y));
    }

    /// <summary>
    /// The end buttons count even when hidden, since they keep their room. At exactly this length
    /// the track is as long as the thumb, which then has nowhere to go.
    /// </summary>
    public Vector2 MinSize => new(thickness, sizeOf(thumb).Y + sizeOf(increment).Y + sizeOf(decrement).Y);

    Vector3 IFHWElement.Size => Size;

    protected StretchButton bar => WireUtil.Wire(this, ref _bar, BarPath);

    protected Dragable thumbDrag => field ??= thumb.Transform.GetComponentOrThrow<Dragable>();

    protected IFHWButton thumb => WireUtil.Wire(this, ref _thumb, ThumbPath);

    private IFHWButton increment => WireUtil.Wire(this, ref _increment, IncrementPath);

    private IFHWButton decrement => WireUtil.Wire(this, ref _decrement, DecrementPath);

    private float thickness => MathF.Max(MathF.Max(bar.Size.X, sizeOf(thumb).X), MathF.Max(sizeOf(increment).X, sizeOf(decrement).X));

    protected override void OnCreate()
    {
        foreach (var end in (IFHWButton[])[increment, decrement])
        {
            end.Transform.AddListener<MouseDownEvent>(handleEndDown);
            end.Transform.AddListener<MouseUpEvent>(handleEndUp);
            end.AddListener<ButtonClicked>(handleEndClicked);
        }

        thumb.Transform.AddListener<Dragable.Changed>(handleThumbChanged);
    }

    protected override void OnStart()
    {
        bar.ButtonEnabled = false;
        updateDisplay();
    }

    protected override void OnFrame()
    {
        // After the delay a held button steps in every frame, because startWaitAt stays put.
        // Quicker presses are left to the click handler, which makes one step.
        var repeats = Clock.Time - startWaitAt > ClickHoldDelay;
        if (incrementHeld && repeats)
        {
            step(increment);
            // Asks the mouse itself, so a button released away from the bar stops repeating even
            // if no mouse-up event arrives here.
            incrementHeld = MouseManager.GetMouseButton(MouseButton.Left);
        }

        if (decrementHeld && repeats)
        {
            step(decrement);
            decrementHeld = MouseManager.GetMouseButton(MouseButton.Left);
        }

        if (!positionChanged)
            return;

        // Cleared before the dispatch, so a listener that sets Percent again gets its own event in
        // the next frame.
        positionChanged = false;
        this.DispatchEvent(new PercentChanged(this, Percent));
    }

    protected override void OnDestroyed() => this.DispatchEvent(new FHWElementDestroyed());

    protected virtual void updateDisplay()
    {
        increment.Show = decrement.Show = Show && ShowEndButtons;
        bar.Show = thumb.Show = Show;
        thumb.SetButtonEnabled(thumbDrag.DragEnabled = ThumbEnabled);

        // The track takes what the end buttons leave and shifts off centre when they differ. With
        // a length of 5, 1 below and 0.5 above, the track is 3.5 long around 0.25, the increment
        // button lies at -2 and the decrement button at 2.25, and the parts fill -2.5 to 2.5
        // without gaps.
        var (below, above) = (sizeOf(increment).Y, sizeOf(decrement).Y);
        var (track, middle) = (length - below - above, (below - above) / 2f);
        bar.Size = new(bar.Size.X, track);
        bar.Transform.LocalPosition = new(0f, middle, 0f);
        increment.Transform.LocalPosition = new(0f, middle - (track + below) / 2f, InFront);
        decrement.Transform.LocalPosition = new(0f, middle + (track + above) / 2f, InFront);

        sizeAndPositionThumb();
    }

    /// <summary>Lays the thumb's path along the bar, top to bottom, and puts the thumb at the bar's fraction.</summary>
    protected virtual void sizeAndPositionThumb()
    {
        placeThumbPath();
        thumbDrag.Percent = Percent;
    }

    protected void placeThumbPath()
    {
        var (track, middle) = (bar.Size.Y, bar.Transform.LocalPosition.Y);
        // Half the thumb is kept off each end so that it stays on the track: a track of 4 and a
        // thumb of 1 let its centre move 1.5 either way.
        var reach = (track - sizeOf(thumb).Y) / 2f;
        thumbDrag.LocalBound1 = new(0f, middle + reach, InFront);
        thumbDrag.LocalBound2 = new(0f, middle - reach, InFront);
    }

    protected virtual void handleThumbDrag() => Percent = thumbDrag.Percent;

    private static Vector3 sizeOf(IFHWButton button) => ((IFHWElement)button).Size;

    private void change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        // Stored even when the object is not live; the layout then waits for OnStart.
        setting = value;
        if (SceneObject is { IsLive: true })
            updateDisplay();
    }

    private void handleEndDown(MouseDownEvent evt)
    {
        // The press may land on the button's own transform or on something below it. Only the two
        // end buttons have this listener, so whatever is not the increment button is the decrement
        // button.
        if (evt.Button == MouseButton.Left)
            hold(evt.OriginalSource.HasAncestor(increment.Transform) || evt.OriginalSource == increment.Transform ? increment : decrement);
    }

    private void handleEndUp(MouseUpEvent evt)
    {
        if (evt.Button == MouseButton.Left)
            hold(null);
    }

    private void handleEndClicked(ButtonClicked evt) => step(evt.Button);

    private void handleThumbChanged()
    {
        // A disabled thumb does not change the fraction, but the active state is still brought up
        // to date.
        if (ThumbEnabled)
            handleThumbDrag();
        updateActive();
    }

    /// <summary>
    /// Null releases both ends. At most one is held after this, and the repeat delay starts over.
    /// </summary>
    private void hold(IFHWButton? end)
    {
        startWaitAt = Clock.Time;
        (incrementHeld, decrementHeld) = (end is not null && end == increment, end is not null && end == decrement);
    }

    private void step(IFHWButton end) => this.DispatchEvent(end == increment ? new Increment(this) : new Decrement(this));

    private void updateActive()
    {
        var active = incrementHeld || decrementHeld || IsThumbDragged;
        // Active is assigned while the event is being built, so listeners already read the new
        // state from the bar.
        if (active != Active)
            this.DispatchEvent(new ActiveChanged(this, Active = active));
    }

    /// <summary>Something happened to a bar.</summary>
    public abstract class Changed(ScrollBarView scrollBar) : FHWEvent
    {
        public ScrollBarView ScrollBar => scrollBar;
    }

    /// <summary>The player took hold of the bar or let it go.</summary>
    public sealed class ActiveChanged(ScrollBarView scrollBar, bool active) : Changed(scrollBar)
    {
        public bool Active => active;
    }

    /// <summary>The fraction changed since the last frame.</summary>
    public sealed class PercentChanged(ScrollBarView scrollBar, float percent) : Changed(scrollBar)
    {
        public float Percent => percent;
    }

    /// <summary>A step towards 1 is asked for.</summary>
    public sealed class Increment(ScrollBarView scrollBar) : Changed(scrollBar);

    /// <summary>A step towards 0 is asked for.</summary>
    public sealed class Decrement(ScrollBarView scrollBar) : Changed(scrollBar);
}
