/*
 * Keeps a toolkit scroll bar in charge of the area's position. Step buttons and wheel write only
 * the bar's Value, and the area is written only by the handlers of the bar's Changed event.
 * OnStart subscribes, and OnDestroyed undoes it.
 */
namespace jux.ui;

/// <summary>Lets one of the toolkit's scroll bars, two step buttons and the mouse wheel move a scroll area.</summary>
public sealed class ScrollAreaScrollBarReporter : Behaviour
{
    [Authored]
    public ScrollType Type = ScrollType.Vertical;

    [Authored]
    public ScrollArea ScrollArea = null!;

    [Authored]
    public ScrollBar Scrollbar = null!;

    [Authored]
    public BasicButtonController topButton = null!;

    [Authored]
    public BasicButtonController bottomButtom = null!;

    public enum ScrollType
    {
        Horizontal,
        Vertical,
    }

    private AxisXY axis => Type == ScrollType.Horizontal ? AxisXY.X : AxisXY.Y;

    public void TopClick() => step(axis, 1f);

    public void BottomClick() => step(axis, -1f);

    public void OnScroll(float delta) => step(AxisXY.Y, -delta);

    public void VScrollChange(ScrollBar bar) => ScrollArea.Scroll = ScrollArea.Scroll.SetAxis(AxisXY.Y, bar.Value);

    public void HScrollChange(ScrollBar bar) => ScrollArea.Scroll = ScrollArea.Scroll.SetAxis(AxisXY.X, bar.Value);

    /// <summary>
    /// Picked anew on each read. Removing works because delegates for the same method and object
    /// are equal, so Type must not change between OnStart and OnDestroyed.
    /// </summary>
    private Action<ScrollBar> handleBarChanged => Type == ScrollType.Horizontal ? HScrollChange : VScrollChange;

    protected override void OnStart()
    {
        Scrollbar.BarSize = ScrollArea.StepSize.GetAxis(axis);
        Scrollbar.Changed += handleBarChanged;
        topButton.Clicked += TopClick;
        bottomButtom.Clicked += BottomClick;
    }

    protected override void OnDestroyed()
    {
        Scrollbar.Changed -= handleBarChanged;
        topButton.Clicked -= TopClick;
        bottomButtom.Clicked -= BottomClick;
    }

    /// <summary>
    /// Starts from the area's fraction, not the bar's: at 0.5 with a StepSize of 0.1, one step back
    /// writes 0.4 to the bar.
    /// </summary>
    private void step(AxisXY along, float steps) =>
        Scrollbar.Value = ScrollArea.Scroll.GetAxis(along) + ScrollArea.StepSize.GetAxis(along) * steps;
}
