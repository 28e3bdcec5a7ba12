namespace jux.theme;

/// <summary>
/// The tail of a speech bubble, which points from the middle of the bubble's side at its speaker. The bubble's scale is its size, so
/// the tail undoes it: enabled, it keeps its own size and stays against the bubble's edge while a bubble that fits its lines grows or
/// shrinks.
/// </summary>
public sealed class SpeechTail : Behaviour
{
    [Authored]
    public float Width;

    [Authored]
    public float Height;

    /// <summary>How far the tail reaches back over the bubble's edge, so as to cover the outline there.</summary>
    [Authored]
    public float Overlap;

    /// <summary>The bubble's side that the tail stands on: -1 for the left, where it points left, and 1 for the right.</summary>
    [Authored]
    public float Side = 1f;

    [Authored]
    public float Depth;

    private Vector2 fittedTo;

    /// <summary>Places the tail on a bubble of this size.</summary>
    public void Fit(Vector2 bubble)
    {
        fittedTo = bubble;
        // A bubble of no width or height hides the tail with it whatever its own scale.
        if (MathF.Abs(bubble.X) < 1e-4f || MathF.Abs(bubble.Y) < 1e-4f)
            return;
        Transform.LocalScale = new(Side * Width / bubble.X, Height / bubble.Y, 1f);
        Transform.LocalPosition = new(Side * (bubble.X / 2f + Width / 2f - Overlap) / bubble.X, 0f, Depth);
    }

    protected override void OnLateFrame()
    {
        if (Transform.Parent is not { } bubble)
            return;
        var size = new Vector2(bubble.LocalScale.X, bubble.LocalScale.Y);
        if (size != fittedTo)
            Fit(size);
    }
}
