namespace fhw.core.ui.canvas.collections;

/// <summary>Fades in a hint at one edge of a scroll view as the content reaches past that edge.</summary>
public sealed class FadeWithScroll : CanvasBehaviour
{
    public enum Axis
    {
        X,
        Y,
    }

    [Authored]
    public Axis axis = Axis.Y;

    /// <summary>The top or right edge rather than the bottom or left one.</summary>
    [Authored]
    public bool enabledWhenGreater = true;

    [Authored]
    public CanvasGroup toFade = null!;

    [Authored]
    public float fadeOverDistance = 1f;

    private readonly Vector3[] scrollCorners = new Vector3[4];
    private readonly Vector3[] contentCorners = new Vector3[4];
    private ScrollView scroll = null!;
    private RectTransform rectTransform = null!;

    protected override void OnCreate() => (scroll, rectTransform) = (this.GetComponentOrThrow<ScrollView>(), RectTransform);

    protected override void OnFrame()
    {
        // Corners run lower left, upper left, upper right, lower right: the top and right edges lie at the third.
        scroll.Content.GetWorldCorners(contentCorners);
        rectTransform.GetWorldCorners(scrollCorners);
        var (corner, coordinate) = axis switch
        {
            Axis.Y => (enabledWhenGreater ? 2 : 0, 1),
            Axis.X => (enabledWhenGreater ? 2 : 0, 0),
            _ => throw new NotSupportedException($"A scroll fades only along X or Y, not along {axis}."),
        };
        var reach =
            contentCorners[corner][coordinate]
            - scrollCorners[corner][coordinate]
            + (enabledWhenGreater ? fadeOverDistance : -fadeOverDistance);
        toFade.Alpha =
            reach != 0f && (enabledWhenGreater ? reach > 0f : reach < 0f) ? 1f - Scalar.Clamp01(fadeOverDistance) / MathF.Abs(reach) : 0f;
    }
}
