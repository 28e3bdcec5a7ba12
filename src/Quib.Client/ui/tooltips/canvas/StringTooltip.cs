/*
 * Writes a localized key's text to a label every frame and makes the canvas group opaque only
 * after the size has held still for stabilityBuffer frames.
 */
namespace fhw.core.ui.canvas.tooltips;

/// <summary>Shows the text of a key, and stays invisible until its size has settled.</summary>
public sealed class StringTooltip : CanvasBehaviour
{
    [Authored]
    public CanvasText label = null!;

    [Authored]
    public int stabilityBuffer = 2;

    private readonly LocalizedString model = new();
    private CanvasGroup group = null!;
    private Vector2? cachedSize;
    private int lastChangeFrameCount;

    public string? TooltipString
    {
        get => model.Key;
        set
        {
            model.Set(value);
            label.Text = model.DisplayText ?? "";
        }
    }

    protected override void OnCreate() => this.GetComponentOrThrow(out group).Alpha = 0f;

    protected override void OnEnabled() => group.Alpha = 0f;

    protected override void OnFrame()
    {
        label.Text = model.DisplayText ?? "";
        // The first frame always counts as a change, since cachedSize starts null. With a buffer
        // of 2, a size last changed in frame 10 shows in frame 12.
        if (cachedSize != RectTransform.SizeDelta)
            (group.Alpha, lastChangeFrameCount, cachedSize) = (0f, Clock.Frame, RectTransform.SizeDelta);
        else if (Clock.Frame - lastChangeFrameCount >= stabilityBuffer)
            group.Alpha = 1f;
    }
}
