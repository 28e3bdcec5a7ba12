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

    protected override void OnFrame()
    {
        var (content, view) = (this.GetComponentOrThrow<ScrollView>().Content.RectIn(Transform), RectTransform.Rect);
        var reach = (enabledWhenGreater ? content.Max - view.Max : view.Min - content.Min)[(int)axis] + fadeOverDistance;
        toFade.Alpha = reach > 0f ? 1f - Scalar.Clamp01(fadeOverDistance) / reach : 0f;
    }
}
