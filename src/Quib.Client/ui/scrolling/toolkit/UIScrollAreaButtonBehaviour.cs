/*
 * Steps a ScrollArea along one axis and keeps the arrow's state in line with the position. OnPress
 * only records that the button is held; OnFrame does the work, first advancing a running glide,
 * then updating the arrow if the position changed, then taking the next step that is due. The
 * scrollArea setter has to run before that, since it derives the sign, the end and the end zone
 * that step and updateState rely on.
 */
namespace fhw.core.ui;

/// <summary>
/// An arrow of a <see cref="ScrollArea"/> on a toolkit image button: a press steps the area by its step size along one axis, at once
/// or eased, and again every <see cref="RepeatTime"/> game seconds while held. At the end it points to the arrow is disabled.
/// </summary>
public class UIScrollAreaButtonBehaviour : ScrollButton
{
    private const float DestinationReached = 0.01f;
    private const float EndZoneInSteps = 0.1f;

    [Authored]
    public bool Logging;

    [Authored]
    public AxisXY axis = AxisXY.X;

    /// <summary><see cref="Direction.Positive"/> scrolls towards 1, the right or the bottom; anything else towards 0.</summary>
    [Authored]
    public Direction direction = Direction.Positive;

    [Authored]
    public float RepeatTime = 0.2f;

    /// <summary>A disabled arrow stays visible instead of vanishing.</summary>
    [Authored]
    public bool showDisabledState = true;

    [Authored]
    public Easing scrollType = Easing.Linear;

    /// <summary>The seconds of an eased step.</summary>
    [Authored]
    public float ScrollSpeed = 1f;

    [Authored]
    public bool UseSmoothScrolling;

    [Authored(Optional = true)]
    public ScrollArea? _scrollArea;

    /// <summary>Called after every step.</summary>
    public Action? clicked;

    private float dirMod = 1f;
    /// <summary>
    /// The width of the zone at the arrow's end in which it counts as arrived, not a lower limit of
    /// the scroll.
    /// </summary>
    private float minValue;
    /// <summary>
    /// The scroll position the arrow points to, 0 or 1.
    /// </summary>
    private float maxValue;
    private Vector2 mostRecentScrollPos;
    private Vector2 scrollDestination;
    private Easing easeFunc;
    private bool startScroll;
    private float currentScrollTime;
    private bool canScroll;
    private float lastScrollPos;
    private bool currentlyPressed;

    // Never, so that a press steps at once, also in the first moments of a run.
    private float lastPress = float.NegativeInfinity;

    public virtual ScrollArea? scrollArea
    {
        get => _scrollArea;
        set
        {
            _scrollArea = value;
            if (value is null)
            {
                Log.Error($"{Name} has no scroll area to step.", this);
                return;
            }

            // A step size of 0.2 gives a zone of 0.02, so a Positive arrow, whose end is 1, is
            // disabled above 0.98.
            minValue = on(value.StepSize) * EndZoneInSteps;
            dirMod = direction == Direction.Positive ? -1f : 1f;
            maxValue = dirMod > 0f ? 0f : 1f;
        }
    }

    public static bool IsWithin(float closeTo, float value, float amount) => MathF.Abs(closeTo - value) < amount;

    /// <summary>
    /// Needed when the content changes size: that can change whether the area scrolls while its
    /// position stays the same, and OnFrame watches only the position.
    /// </summary>
    public override void Refresh()
    {
        if (_scrollArea is null)
            return;

        lastScrollPos = on(_scrollArea.Scroll);
        canScroll = canScrollOnAxis;
        updateState();
    }

    protected override void OnCreate()
    {
        // Sends the authored area through the setter, as the derived fields would otherwise keep
        // their defaults.
        if (_scrollArea is not null)
            scrollArea = _scrollArea;
    }

    protected override void OnFrame()
    {
        if (_scrollArea is not { } area)
            return;

        if (UseSmoothScrolling && startScroll)
            glide(area);

        // Compares positions rather than counting steps, so drags and the wheel update the arrow
        // too.
        if (Button is not null && on(area.Scroll) != lastScrollPos)
        {
            lastScrollPos = on(area.Scroll);
            canScroll = canScrollOnAxis;
            updateState();
        }

        if (currentlyPressed && Clock.Time > lastPress + RepeatTime)
        {
            lastPress = Clock.Time;
            step(area);
        }
    }

    private bool canScrollOnAxis => axis == AxisXY.X ? _scrollArea!.CanScrollX : _scrollArea!.CanScrollY;

    private float on(Vector2 value) => axis == AxisXY.X ? value.X : value.Y;

    private Vector2 with(Vector2 value, float onAxis) => axis == AxisXY.X ? value with { X = onAxis } : value with { Y = onAxis };

    private void OnPress(bool pressed)
    {
        // A press and release between two frames makes no step, because only OnFrame steps.
        currentlyPressed = pressed;
        if (!currentlyPressed)
            lastPress = float.NegativeInfinity;
    }

    private void glide(ScrollArea area)
    {
        currentScrollTime += Clock.DeltaTime;
        var from = on(area.Scroll);
        var to = on(scrollDestination);
        // The start is read anew each frame, so the eased share applies to what is left: linear
        // from 0 to 1 over 1 second, with frames of 0.1 seconds, gives 0.1 and then 0.1 + 0.9 *
        // 0.2 = 0.28.
        mostRecentScrollPos = with(mostRecentScrollPos, from + (to - from) * easeFunc.Apply(currentScrollTime / ScrollSpeed));
        area.Scroll = mostRecentScrollPos;
        // The glide ends when its time is up or the target is near, whichever comes first; the
        // assignment below then lands exactly on the target.
        if (currentScrollTime <= ScrollSpeed && !IsWithin(on(area.Scroll), to, DestinationReached))
            return;

        area.Scroll = scrollDestination;
        (currentScrollTime, startScroll) = (0f, false);
    }

    private void step(ScrollArea area)
    {
        // Positive has dirMod -1, so the step is added: 0.9 with a step of 0.2 gives 1.1, clamped
        // to 1. A step during a glide counts from the position reached, not from the old target.
        var next = Math.Clamp(on(area.Scroll) - dirMod * on(area.StepSize), 0f, 1f);
        if (UseSmoothScrolling)
        {
            (currentScrollTime, mostRecentScrollPos) = (0f, area.Scroll);
            scrollDestination = with(scrollDestination, next);
            (easeFunc, startScroll) = (scrollType, true);
        }
        else
            area.Scroll = with(Vector2.Zero, next);
        // With easing this runs when the glide is set up, before the area has moved for this step.
        clicked?.Invoke();
    }

    private void updateState()
    {
        if (Button is not { } button)
            return;

        if (!canScroll)
        {
            button.IsEnabled = false;
            Alpha = showDisabledState ? 1f : 0f;
            log("cannot scroll", 0f);
            return;
        }

        button.IsEnabled = !IsWithin(maxValue, lastScrollPos, minValue);
        Alpha = button.IsEnabled || showDisabledState ? 1f : 0f;
        log("enabled at", lastScrollPos);
    }

    private void log(string what, float value)
    {
        if (Logging)
            Log.Info($"{Name} | {what} {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}", this);
    }
}
