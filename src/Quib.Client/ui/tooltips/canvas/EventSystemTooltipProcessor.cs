namespace fhw.core.ui.canvas.tooltips;

/// <summary>Hears from the reporters which sources the pointers are on; the latest one counts.</summary>
public sealed class EventSystemTooltipProcessor : Behaviour, ITooltipPressProcessor
{
    private readonly List<PointerInfo> stack = [];
    private bool tooltipsAllowed = true;
    private float tooltipStartRealtime;
    private ITooltipSource? currentTooltip;
    private int lastUpdated = -1;
    private ulong version = 1;

    public bool TooltipsAllowed
    {
        get => tooltipsAllowed;
        set
        {
            tooltipsAllowed = value;
            if (!value)
                HideTooltip();
        }
    }

    public float TooltipAge => CurrentTooltip is null ? 0f : Clock.RealTime - tooltipStartRealtime;

    public bool TooltipIsTouch => CurrentTooltip is not null && stack[^1].PointerID >= 0;

    public ITooltipSource? CurrentTooltip
    {
        get
        {
            update();
            return currentTooltip;
        }
    }

    /// <summary>Rises in every frame while a source is current, as its age does.</summary>
    public ulong Version
    {
        get
        {
            update();
            return version;
        }
    }

    public void SignalEnter(int pointerID, ITooltipSource? tooltip)
    {
        if (tooltip is not null && tooltipsAllowed && !stack.Contains(new PointerInfo(pointerID, tooltip)))
            stack.Add(new PointerInfo(pointerID, tooltip));
    }

    public void SignalExit(int pointerID, ITooltipSource tooltip) => stack.Remove(new PointerInfo(pointerID, tooltip));

    public void HideTooltip()
    {
        stack.Clear();
        update();
    }

    private void update()
    {
        while (stack is [.., { Tooltip.IsActiveAndEnabled: false }])
            stack.RemoveAt(stack.Count - 1);

        var source = stack.Count > 0 ? stack[^1].Tooltip : null;
        if (source != currentTooltip || (source is not null && lastUpdated != Clock.Frame))
            version++;
        if (source != currentTooltip)
            (currentTooltip, tooltipStartRealtime) = (source, Clock.RealTime);
        lastUpdated = Clock.Frame;
    }

    private readonly record struct PointerInfo(int PointerID, ITooltipSource Tooltip);
}
