/*
 * Each frame copies the target's position and padded size onto this object's own rectangle, which
 * keeps its last values while there is no target.
 */
namespace fhw.core.ui.canvas;

/// <summary>Follows another rectangle, with some padding.</summary>
public sealed class RectTransformTargetWrapper : CanvasBehaviour
{
    [Authored(Optional = true)]
    public RectTransform? target;

    /// <summary>
    /// Added once to each axis: 10 widens the rectangle by 10 in all.
    /// </summary>
    [Authored]
    public Vector2 padding;

    private RectTransform? myTransform;

    protected override void OnCreate() => myTransform = RectTransform;

    protected override void OnFrame()
    {
        if (target.Exists() && myTransform is not null)
            (myTransform.Position, myTransform.SizeDelta) = (target.Position, target.SizeDelta + padding);
    }
}
