namespace fhw.core.ui.canvas;

/// <summary>Follows another rectangle, with some padding.</summary>
public sealed class RectTransformTargetWrapper : CanvasBehaviour
{
    [Authored(Optional = true)]
    public RectTransform? target;

    [Authored]
    public Vector2 padding;

    protected override void OnFrame()
    {
        if (target.Exists())
            (RectTransform.Position, RectTransform.SizeDelta) = (target.Position, target.SizeDelta + padding);
    }
}
