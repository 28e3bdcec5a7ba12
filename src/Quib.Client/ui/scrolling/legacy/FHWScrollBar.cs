/*
 * Keeps a fraction and moves its knob to match, fed by knob drags, clicks on the bar and clicks or
 * holds on the end buttons. All of these set Percent, which moves the knob at once and leaves a
 * flag for OnFrame to announce; SetPercent moves it silently. The increment button sits at the
 * left and lowers the fraction, the decrement button sits at the right and raises it. A hold
 * passes from waiting to running in OnFrame once the delay is over. OnCreate lays out the parts
 * and adds the listeners that OnDestroyed removes.
 */
namespace fhw.core.ui;

/// <summary>
/// A horizontal mesh bar of four buttons (bar, knob and two end buttons) that holds a fraction from 0 at its left to 1 at its right.
/// Each button sits under a parent whose scale sizes it. A held end button repeats after <see cref="ClickHoldDelay"/> game seconds.
/// </summary>
public class FHWScrollBar : Behaviour, IHideable
{
    [Authored]
    public float ClickHoldDelay = 0.3f;

    [Authored]
    public FHWButton BarBtn = null!;

    [Authored]
    public FHWButton KnobBtn = null!;

    [Authored]
    public FHWButton IncrementBtn = null!;

    [Authored]
    public FHWButton DecrementBtn = null!;

    [Authored]
    public FHWScrollBarKnob ScrollKnob = null!;

    [Authored]
    public bool _show;

    [Authored]
    public bool _enabled = true;

    [Authored]
    public float _width = 5f;

    [Authored]
    public float _height = 0.5f;

    [Authored]
    public float _knobWidth = 0.5f;

    [Authored]
    public float _knobHeight = 0.5f;

    [Authored]
    public float _endButtonWidth = 0.5f;

    [Authored]
    public float _endButtonHeight = 0.5f;

    /// <summary>
    /// How much of the whole range one click moves, and also one frame of a running hold.
    /// </summary>
    [Authored]
    public float _scrollSpeed = 0.01f;

    [Authored]
    public bool _showEndButtons = true;

    [Authored]
    public bool _vertical;

    private float _percent;
    private float startWaitAt;
    /// <summary>
    /// Pressed, but still within the delay. OnFrame turns this into incrementing, and releasing the
    /// button clears both.
    /// </summary>
    private bool waitForIncrement;
    private bool waitForDecrement;
    private bool incrementing;
    private bool decrementing;
    private bool positionChanged;

    public Transform BarScale => BarBtn.Transform.Parent!;

    public Transform KnobScale => KnobBtn.Transform.Parent!;

    public Transform IncrementScale => IncrementBtn.Transform.Parent!;

    public Transform DecrementScale => DecrementBtn.Transform.Parent!;

    public virtual bool Show
    {
        get => _show;
        set
        {
            if (value == _show)
                return;

            // Showing and hiding needs no new layout, so only the parts' visibility is set.
            _show = value;
            showParts();
        }
    }

    public bool SliderEnabled
    {
        get => _enabled;
        set
        {
            if (value == _enabled)
                return;

            _enabled = value;
            // All four buttons follow, the bar and knob included. The end button handlers also
            // check _enabled for themselves.
            foreach (var button in buttons)
                button.ButtonEnabled = value;
        }
    }

    public float Width
    {
        get => _width;
        set => redraw(ref _width, value);
    }

    public float Height
    {
        get => _height;
        set => redraw(ref _height, value);
    }

    public float KnobWidth
    {
        get => _knobWidth;
        set => redraw(ref _knobWidth, value);
    }

    public float KnobHeight
    {
        get => _knobHeight;
        set => redraw(ref _knobHeight, value);
    }

    public float EndButtonWidth
    {
        get => _endButtonWidth;
        set => redraw(ref _endButtonWidth, value);
    }

    public float EndButtonHeight
    {
        get => _endButtonHeight;
        set => redraw(ref _endButtonHeight, value);
    }

    public float ScrollSpeed
    {
        get => _scrollSpeed;
        // Negative speeds become 0, so the end buttons cannot swap directions.
        set => _scrollSpeed = Math.Clamp(value, 0f, float.MaxValue);
    }

    public bool ShowEndButtons
    {
        get => _showEndButtons;
        set
        {
            _showEndButtons = value;
            updateDisplay();
        }
    }

    public bool Vertical
    {
        get => _vertical;
        set
        {
            _vertical = value;
            ScrollKnob.Vertical = value;
            updateDisplay();
        }
    }

    /// <summary>A change is told by <see cref="ChangedEvent"/> in the bar's next frame.</summary>
    public float Percent
    {
        get => _percent;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            // Compared after clamping, so a push beyond an end or a repeated value sends no event.
            if (Scalar.Approximately(clamped, _percent))
                return;

            SetPercent(clamped);
            positionChanged = true;
        }
    }

    private FHWButton[] buttons => [BarBtn, KnobBtn, IncrementBtn, DecrementBtn];

    /// <summary>Moves the knob without telling anybody.</summary>
    public void SetPercent(float percent)
    {
        // Clamped here as well, because callers can come directly and not through Percent. A width
        // of 5 and a fraction of 0.4 put the knob at x = 2.
        _percent = Math.Clamp(percent, 0f, 1f);
        ScrollKnob.Transform.LocalPosition = new(_percent * _width, 0f, 0f);
    }

    protected override void OnCreate()
    {
        updateDisplay();
        KnobScale.LocalPosition = Vector3.Zero;
        ScrollKnob.Vertical = _vertical;
        // The knob reports its position through this one delegate, not through a listener like the
        // buttons.
        ScrollKnob.ReportChange = handleKnobMoved;
        BarBtn.AddListener<ButtonClicked>(handleBarClicked);
        IncrementBtn.Transform.AddListener<MouseDownEvent>(incrementDown);
        IncrementBtn.Transform.AddListener<MouseUpEvent>(incrementUp);
        IncrementBtn.Transform.AddListener<MouseClickEvent>(incrementClicked);
        DecrementBtn.Transform.AddListener<MouseDownEvent>(decrementDown);
        DecrementBtn.Transform.AddListener<MouseUpEvent>(decrementUp);
        DecrementBtn.Transform.AddListener<MouseClickEvent>(decrementClicked);
    }

    protected override void OnFrame()
    {
        // Both waits are read before they are cleared, as the right side of the tuple is evaluated
        // first. From then on the hold runs by frame: at a speed of 0.01, ten frames move the
        // fraction by 0.1.
        if ((waitForIncrement || waitForDecrement) && Clock.Time - startWaitAt > ClickHoldDelay)
            (incrementing, decrementing, waitForIncrement, waitForDecrement) = (waitForIncrement, waitForDecrement, false, false);
        if (incrementing)
            Percent -= _scrollSpeed;
        else if (decrementing)
            Percent += _scrollSpeed;

        if (!positionChanged)
            return;

        // Cleared before the dispatch, so a listener that sets Percent causes another event in the
        // next frame instead of losing it.
        positionChanged = false;
        this.DispatchEvent(new ChangedEvent(_percent));
    }

    protected override void OnDestroyed()
    {
        BarBtn.RemoveListener<ButtonClicked>(handleBarClicked);
        IncrementBtn.Transform.RemoveListener<MouseDownEvent>(incrementDown);
        IncrementBtn.Transform.RemoveListener<MouseUpEvent>(incrementUp);
        IncrementBtn.Transform.RemoveListener<MouseClickEvent>(incrementClicked);
        DecrementBtn.Transform.RemoveListener<MouseDownEvent>(decrementDown);
        DecrementBtn.Transform.RemoveListener<MouseUpEvent>(decrementUp);
        DecrementBtn.Transform.RemoveListener<MouseClickEvent>(decrementClicked);
    }

    protected virtual void updateDisplay()
    {
        showParts();
        BarScale.LocalPosition = Vector3.Zero;
        // The bar is longer than the knob's travel by one knob. With a width of 5 and a knob of
        // 0.5 it measures 5.5: the knob's position runs from 0 to 5, and the right end button is
        // placed at 5.5, just past it.
        BarScale.LocalScale = new(_width + _knobWidth, _height, 1f);
        KnobScale.LocalScale = new(_knobWidth, _knobHeight, 1f);
        IncrementScale.LocalScale = DecrementScale.LocalScale = new(_endButtonWidth, _endButtonHeight, 1f);
        IncrementScale.LocalPosition = new(-_endButtonWidth, 0f, 0f);
        DecrementScale.LocalPosition = new(_width + _knobWidth, 0f, 0f);
    }

    private void showParts()
    {
        BarBtn.Show = KnobBtn.Show = _show;
        IncrementBtn.Show = DecrementBtn.Show = _showEndButtons && _show;
    }

    private void redraw(ref float field, float value)
    {
        // Negative sizes become 0. There is no test for an equal value, so every call lays the bar
        // out again.
        field = Math.Clamp(value, 0f, float.MaxValue);
        updateDisplay();
    }

    /// <summary>
    /// The reverse of SetPercent: position 2 on a width of 5 gives 0.4. Positions outside the
    /// travel are clamped by Percent.
    /// </summary>
    private void handleKnobMoved(float position) => Percent = position / _width;

    private void handleBarClicked()
    {
        // Without a hit there is neither a camera nor a depth to work out the clicked point, so
        // the fraction stays.
        if (MouseManager.FirstHit is not { } hit)
            return;

        // The hit's distance serves as the depth that turns the mouse position into a world point.
        // Below, the point becomes a share of the bar and is scaled back to a length: 0.4 of a bar
        // scaled to 5.5 is 2.2, and on a width of 5 that gives 0.44.
        var world = hit.Camera.ScreenToWorldPoint(new Vector3(Mouse.Position.X, Mouse.Position.Y, hit.Hit.Distance));
        Percent = BarScale.InverseTransformPoint(world).X * BarScale.WorldScale.X / _width;
    }

    private void incrementClicked()
    {
        if (_enabled)
            Percent -= _scrollSpeed;
    }

    private void decrementClicked()
    {
        if (_enabled)
            Percent += _scrollSpeed;
    }

    private void incrementDown()
    {
        // Only starts the wait. The first step of a short press comes from the click handler.
        if (_enabled)
            (startWaitAt, waitForIncrement) = (Clock.Time, true);
    }

    private void decrementDown()
    {
        if (_enabled)
            (startWaitAt, waitForDecrement) = (Clock.Time, true);
    }

    /// <summary>
    /// Does not ask for _enabled, so a bar disabled during a hold still stops on release.
    /// </summary>
    private void incrementUp() => (waitForIncrement, incrementing) = (false, false);

    private void decrementUp() => (waitForDecrement, decrementing) = (false, false);

    /// <summary>The bar's fraction moved.</summary>
    public sealed class ChangedEvent(float percent) : FHWEvent
    {
        public float Percent { get; } = percent;
    }
}
