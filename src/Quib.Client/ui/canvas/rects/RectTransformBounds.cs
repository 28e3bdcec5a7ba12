namespace fhw.core.ui.canvas;

/// <summary>Offers a canvas element's rectangle as its bounds.</summary>
public sealed class RectTransformBounds : MonoBounds
{
    public RectTransform? RectTransform => Transform as RectTransform;

    public override Bounds Bounds => CalculateBounds(RectTransform);

    public static Bounds CalculateBounds(RectTransform? rt) => rt.Exists() ? new Bounds(rt.Rect.Center, rt.Size) : default;
}
