/*
 * Turns clicks, held buttons and the mouse wheel into a scroll share of the wheel. They all end in
 * step, which moves ScrollPercent by a multiple of StepSize; SetScrollPercent wraps the result,
 * hands it to the layout and dispatches a ViewableAreaChange on the list. When an
 * FHWElementChanged names the area's own layout, StepSize is worked out again, since it depends on
 * the item count. StepSize starts at 0, so steps move nothing until a layout or a caller has set
 * it.
 */
namespace fhw.core.layout.wheel;

/// <summary>Turns a wheel of items by its buttons, faster while one is held, and by the mouse wheel.</summary>
public class CarouselController : Behaviour, IHideable, ISceneObject
{
    private const float StepsPerWheelUnit = 10f;
    /// <summary>
    /// Limits the turn in one frame: a wheel reading of 0.05 gives 0.5 steps, but 0.1 would give 1
    /// and is cut to 0.75.
    /// </summary>
    private const float MostStepsByWheel = 0.75f;

    [Authored]
    public LayoutListRenderer List = null!;

    [Authored]
    public CarouselLayoutArea LayoutArea = null!;

    [Authored(Optional = true)]
    public FHWButton? Increment;

    [Authored(Optional = true)]
    public FHWButton? Decrement;

    [Authored(Optional = true)]
    public BoxCollider? ClickShield;

    /// <summary>The viewport through which the wheel is seen, which is shown and hidden with it.</summary>
    [Authored(Optional = true)]
    public IHideable? CarouselViewport;

    /// <summary>The controller moves <see cref="ZOffset"/> in front of this camera when it starts.</summary>
    [Authored(Optional = true)]
    public Transform? ViewportCamera;

    [Authored]
    public float ZOffset = 3.5f;

    [Authored]
    public float ClickHoldDelay = 0.3f;

    /// <summary>
    /// 1 for the increment button, -1 for the decrement button, 0 when neither is down. Since
    /// buttonHeld is set only while this is not 0, and both are reset together, OnFrame can take
    /// "held and not positive" as a decrement.
    /// </summary>
    private int heldDirection;
    private bool buttonHeld;
    private float buttonDownAt;
    private bool mouseOver;
    /// <summary>
    /// Until this is set, Show only stores its value, and OnStart applies it.
    /// </summary>
    private bool started;

    public bool Show
    {
        get;
        set
        {
            field = value;
            if (started)
                updateShow();
        }
    } = true;

    /// <summary>How many steps move the wheel by one item.</summary>
    public float StepSizeMod { get; private set; } = 1f;

    [NotCopied]
    public float StepSize { get; private set; }

    [NotCopied]
    public float ScrollPercent { get; private set; }

    private int itemCount => LayoutArea.Layout?.ChildCount ?? 0;

    private IEnumerable<FHWButton> buttons => new[] { Increment, Decrement }.OfType<FHWButton>();

    public void SetStepSizeMod(float value)
    {
        if (value.Approximately(StepSizeMod))
            return;

        // At least 1, so that a single step cannot pass over an item. With 4 and 10 items,
        // StepSize becomes 1 / 4 / 10 = 0.025, and four steps make one item.
        StepSizeMod = Scalar.Clamp(value, 1f, float.MaxValue);
        updateStepSize();
    }

    /// <summary>
    /// A value given here lasts until the next layout or change of StepSizeMod, which derive it
    /// from the item count again.
    /// </summary>
    public void SetStepSize(float value)
    {
        if (!value.Approximately(StepSize))
            StepSize = value.Clamp01();
    }

    public void SetScrollPercent(float value)
    {
        if (value.Approximately(ScrollPercent))
            return;

        // Wraps a step past either end: 1.05 becomes 0.05, and -0.1 becomes 0.9. Exactly 1 stays 1
        // here, and the layout turns it into 0.
        ScrollPercent =
            value > 1f ? value % 1f
            : value < 0f ? value + 1f
            : value;
        updatePercent();
    }

    /// <summary>
    /// Item 3 of 12 gives 0.25, from which the layout's CenterIndex finds 3 again.
    /// </summary>
    public void CenterOnIndex(int index) => SetScrollPercent(itemCount == 0 ? 0f : (float)index / itemCount);

    public void MoveRelative(Vector3 relative) => step(relative.X);

    public void DoIncrement() => step(1f);

    public void DoDecrement() => step(-1f);

    protected override void OnStart()
    {
        started = true;
        if (ViewportCamera is not null)
        {
            Transform.SetParent(ViewportCamera);
            (Transform.LocalPosition, Transform.LocalRotation) = (Vector3.Forward * ZOffset, Quaternion.Identity);
        }

        LayoutArea.Transform.AddListener<FHWElementChanged>(handleLayoutPerformed);
        Transform.AddListener<MouseEnteredEvent>(handleHover);
        Transform.AddListener<MouseExitedEvent>(handleHover);
        foreach (var button in buttons)
        {
            button.AddListener<ButtonClicked>(handleClick);
            button.Transform.AddListener<MouseDownEvent>(handleDown);
            button.Transform.AddListener<MouseUpEvent>(release);
        }

        updateShow();
    }

    protected override void OnFrame()
    {
        // Holding a button steps every frame, from the frame after the delay ran out.
        if (buttonHeld && heldDirection > 0)
            DoIncrement();
        else if (buttonHeld)
            DoDecrement();
        else if (heldDirection != 0 && Clock.Time - buttonDownAt > ClickHoldDelay)
            buttonHeld = true;
        // The sign is turned, so a positive reading moves towards lower indexes. A reading of 0
        // leaves the percent unchanged, and SetScrollPercent returns early.
        if (mouseOver)
            step(-Scalar.Clamp(InputAxes.Read(InputAxes.Wheel) * StepsPerWheelUnit, -MostStepsByWheel, MostStepsByWheel));
    }

    protected override void OnDestroyed()
    {
        LayoutArea.Transform.RemoveListener<FHWElementChanged>(handleLayoutPerformed);
        Transform.RemoveListener<MouseEnteredEvent>(handleHover);
        Transform.RemoveListener<MouseExitedEvent>(handleHover);
        foreach (var button in buttons)
        {
            button.RemoveListener<ButtonClicked>(handleClick);
            button.Transform.RemoveListener<MouseDownEvent>(handleDown);
            button.Transform.RemoveListener<MouseUpEvent>(release);
        }
    }

    private void step(float steps) => SetScrollPercent(ScrollPercent + steps * StepSize);

    private void handleHover(MouseWithinChanged evt) => mouseOver = evt is MouseEnteredEvent;

    private void handleDown(MouseDownEvent evt) =>
        (heldDirection, buttonDownAt) = (evt.Source == Increment?.Transform ? 1 : -1, Clock.Time);

    private void handleClick(ButtonClicked evt)
    {
        if (evt.Button == Increment)
            DoIncrement();
        else
            DoDecrement();
        // Ends the hold here too, because a click made by code comes without a mouse up.
        release();
    }

    private void release() => (heldDirection, buttonHeld, buttonDownAt) = (0, false, Clock.Time);

    private void handleLayoutPerformed(FHWElementChanged evt)
    {
        if (evt.Element != LayoutArea.Layout)
            return;

        updateStepSize();
        signalViewableArea();
    }

    private void updatePercent()
    {
        if (LayoutArea.Layout is null)
            return;

        LayoutArea.Layout.SetScrollPercent(ScrollPercent);
        signalViewableArea();
    }

    private void updateStepSize() => SetStepSize(itemCount == 0 ? 0f : 1f / StepSizeMod / itemCount);

    private void signalViewableArea() =>
        List.Transform.DispatchEvent(new ViewableAreaChange(LayoutArea.Transform.LocalPosition, LayoutArea.Layout.Size));

    private void updateShow()
    {
        List.Show = Show;
        Increment?.Show = Show;
        Decrement?.Show = Show;
        ClickShield?.Enabled = Show;
        CarouselViewport?.Show = Show;
        // Called directly, since SetScrollPercent would return early on an unchanged value and the
        // list would not hear of its area.
        updatePercent();
    }
}
