namespace fhw.core.ui.canvas.tooltips;

/// <summary>Hears from the reporters which sources the pointers are on; the latest one counts.</summary>
public sealed class EventSystemTooltipProcessor : Behaviour, ITooltipPressProcessor
{
    private readonly List<PointerInfo> stack = [];
    private bool tooltipsAllowed = true;
    private float tooltipStartRealtime = float.NaN;
    private float tooltipAge;
    private ITooltipSource? currentTooltip;
    private PointerInfo? cachedActive;
    private int lastUpdated = -1;
    private bool dirty;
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

    public float TooltipAge
    {
        get
        {
            update();
            return tooltipAge;
        }
    }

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
            if (dirty)
                (dirty, version) = (false, version + 1);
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
        while (stack is [.., var top] && !(top.Tooltip.Exists() && top.Tooltip.IsActiveAndEnabled))
            stack.RemoveAt(stack.Count - 1);

        // Read again within a frame, nothing has changed unless another entry came to the top.
        PointerInfo? active = stack.Count > 0 ? stack[^1] : null;
        if (lastUpdated == Clock.Frame && active == cachedActive)
            return;

        (lastUpdated, cachedActive) = (Clock.Frame, active);
        var source = active?.Tooltip;
        if (source != currentTooltip)
            (dirty, currentTooltip, tooltipStartRealtime) = (true, source, source is null ? float.NaN : Clock.RealTime);

        // While a source is current its age grows, and so does the version once a frame, for the activators to look again.
        dirty |= !float.IsNaN(tooltipStartRealtime);
        tooltipAge = float.IsNaN(tooltipStartRealtime) ? 0f : Clock.RealTime - tooltipStartRealtime;
    }

    private readonly record struct PointerInfo(int PointerID, ITooltipSource Tooltip);
}
