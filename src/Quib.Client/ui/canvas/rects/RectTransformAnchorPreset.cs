namespace fhw.core.ui.canvas;

/// <summary>A way of hanging a rectangle in its parent.</summary>
public readonly record struct RectTransformAnchorPreset(Vector2 AnchorMax, Vector2 AnchorMin, Vector2 OffsetMax, Vector2 OffsetMin)
{
    public static RectTransformAnchorPreset FullStretch() => new(Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);
}
