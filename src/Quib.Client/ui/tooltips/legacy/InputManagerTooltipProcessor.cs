using CanvasTooltips = fhw.core.ui.canvas.tooltips;

namespace fhw.core.ui.tooltips;

/// <summary>Finds the tooltip source under the mouse, or under a single finger, through the input manager.</summary>
public sealed class InputManagerTooltipProcessor : Behaviour, ITooltipPressProcessor
{
    private InputManager? input;
    private TouchPress? activeTouch;
    private ITooltipSource? currentTooltip;
    private float tooltipStartRealtime;
    private int lastUpdated = -1;
    private ulong version = 1;

    public ITooltipSource? CurrentTooltip => updated().currentTooltip;

    public float TooltipAge => CurrentTooltip is null ? 0f : Clock.RealTime - tooltipStartRealtime;

    public bool TooltipIsTouch => CurrentTooltip is not null && activeTouch is not null;

    /// <summary>Rises every frame while there is a source, because its age does.</summary>
    public ulong Version => updated().version;

    CanvasTooltips.ITooltipSource? CanvasTooltips.ITooltipPressProcessor.CurrentTooltip => CurrentTooltip;

    protected override void OnStart()
    {
        Superseded.Warn(this);
        input = InputManager.Find();
        input.AddListener<PressEvent>(onPress);
    }

    protected override void OnDestroyed() => input.RemoveListener<PressEvent>(onPress);

    private void onPress(PressEvent evt) =>
        activeTouch = evt is PressStartedEvent && input!.Presses.Count == 1 ? evt.Press as TouchPress : null;

    private InputManagerTooltipProcessor updated()
    {
        if (input is null || lastUpdated == Clock.Frame)
            return this;

        lastUpdated = Clock.Frame;
        var sample = input.Cursor is { } cursor && input.Presses.Count == 0 ? cursor : activeTouch?.Down;
        var source = sample?.GetInterfaceFromSample<ITooltipSource>();
        if (source is not null || currentTooltip is not null)
            version++;
        if (source != currentTooltip)
            (currentTooltip, tooltipStartRealtime) = (source, Clock.RealTime);
        return this;
    }
}
