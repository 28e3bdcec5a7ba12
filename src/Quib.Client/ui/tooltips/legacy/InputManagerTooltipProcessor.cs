using CanvasTooltips = fhw.core.ui.canvas.tooltips;

namespace fhw.core.ui.tooltips;

/// <summary>Finds the tooltip source under the mouse, or under a single finger, through the input manager.</summary>
public sealed class InputManagerTooltipProcessor : Behaviour, ITooltipPressProcessor
{
    private InputManager? input;
    private TouchPress? activeTouch;
    private ITooltipSource? currentTooltip;
    private float tooltipStartRealtime = float.NaN;
    private int lastUpdated = -1;
    private InputSample? currentSample;
    private InputSample cachedSample;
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
        // A held button hides the tooltip unless it is the one finger on the screen. An unchanged sample hits what it hit before.
        currentSample = input.Cursor is { } cursor && input.Presses.Count == 0 ? cursor : activeTouch?.Down;
        var changed = false;
        if (currentSample is { } sample && sample != cachedSample)
        {
            cachedSample = sample;
            var source = sample.GetInterfaceFromSample<ITooltipSource>();
            changed = source != currentTooltip;
            if (changed)
                currentTooltip = source;
        }
        else if (currentSample is null && currentTooltip is not null)
            (changed, currentTooltip) = (true, null);

        if (changed)
            tooltipStartRealtime = currentTooltip is null ? float.NaN : Clock.RealTime;
        if (changed || currentTooltip is not null)
            version++;
        return this;
    }
}
