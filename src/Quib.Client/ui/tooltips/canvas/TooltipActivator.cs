namespace fhw.core.ui.canvas.tooltips;

/// <summary>Declares a source active once the pointer has rested on it long enough.</summary>
public class TooltipActivator(float cursorDelay, float touchDelay, params ITooltipPressProcessor[] processors) : VersionedModel
{
    private ITooltipSource? activeTooltip;
    private ulong cached;
    private ulong cachedTooltipVersion;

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
            if (ActiveTooltip is { } source && source.Version != cachedTooltipVersion)
            {
                cachedTooltipVersion = source.Version;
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

        // Going straight from one source to another closes the first tooltip before the next may open.
        var next = activeTooltip is null && delayOf(source!, processor!.TooltipIsTouch) <= processor.TooltipAge ? source : null;
        if (next == activeTooltip)
            return;
        (activeTooltip, cachedTooltipVersion) = (next, next?.Version ?? 0);
        markDirty();
    }

    private float delayOf(ITooltipSource source, bool isTouch)
    {
        var delayOverride = source.SceneObject.GetComponent<TooltipDelayOverride>();
        var own = (isTouch ? delayOverride?.TouchDelay : delayOverride?.CursorDelay) ?? -1f;
        return own >= 0f ? own
            : isTouch ? TouchDelay
            : CursorDelay;
    }
}
