namespace fhw.core.ui.canvas.tooltips;

/// <summary>Declares a source active once the pointer has rested on it long enough.</summary>
public class TooltipActivator(float cursorDelay, float touchDelay, params ITooltipPressProcessor[] processors) : VersionedModel
{
    private ITooltipSource? activeTooltip;
    private ulong cached;

    // The source that the processors offered last, active or still waiting for its delay, with what was read of it then.
    private ITooltipSource? cachedTooltip;
    private ulong cachedTooltipVersion;
    private TooltipDelayOverride? delayOverride;

    public float CursorDelay { get; set; } = cursorDelay;

    public float TouchDelay { get; set; } = touchDelay;

    public ITooltipSource? ActiveTooltip
    {
        get
        {
            update();
            return activeTooltip;
        }
    }

    /// <summary>Also rises when the active source's data changes.</summary>
    public override ulong Version
    {
        get
        {
            update();
            if (cachedTooltip.Exists() && cachedTooltip.Version is var version && version != cachedTooltipVersion)
            {
                cachedTooltipVersion = version;
                markDirty();
            }
            return base.Version;
        }
    }

    private void update()
    {
        ulong sum = 0;
        foreach (var each in processors)
            sum += each.Version;
        if (sum == cached)
            return;
        cached = sum;

        var processor = Array.Find(processors, static each => each.CurrentTooltip.Exists());
        var source = processor?.CurrentTooltip;
        if (source == activeTooltip)
            return;

        if (source != cachedTooltip)
        {
            cachedTooltip = source;
            (cachedTooltipVersion, delayOverride) = source is null
                ? (0UL, null)
                : (source.Version, source.SceneObject.GetComponent<TooltipDelayOverride>());
        }

        // Going straight from one source to another closes the first tooltip before the next may open.
        var next = activeTooltip is null && delayOf(processor!.TooltipIsTouch) <= processor.TooltipAge ? source : null;
        if (next == activeTooltip)
            return;
        activeTooltip = next;
        markDirty();
    }

    private float delayOf(bool isTouch)
    {
        var own = (isTouch ? delayOverride?.TouchDelay : delayOverride?.CursorDelay) ?? -1f;
        return own >= 0f ? own
            : isTouch ? TouchDelay
            : CursorDelay;
    }
}
