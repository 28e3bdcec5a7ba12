namespace fhw.core.ui;

/// <summary>A bar whose thumb glides to its place.</summary>
public class QuibScrollBarView : ScrollBarView
{
    [Authored]
    public float SmoothTime = 0.3f;

    private float yVelocity;
    private float targetThumbPos;

    public Vector2 CurrentThumbPos => new(0f, thumbDrag.Percent);

    protected override void OnFrame()
    {
        if (IsThumbDragged)
            yVelocity = 0f;
        else if (!Scalar.Approximately(thumbDrag.Percent, targetThumbPos))
            thumbDrag.Percent = Scalar.SmoothDamp(thumbDrag.Percent, targetThumbPos, ref yVelocity, SmoothTime, Clock.DeltaTime);
        base.OnFrame();
    }

    protected override void positionThumb() => targetThumbPos = Percent;

    protected override void handleThumbDrag()
    {
        if (!IsThumbDragged)
            return;

        base.handleThumbDrag();
        this.DispatchEvent(new ThumbUpdate(thumbDrag.Percent));
    }

    /// <summary>The thumb was dragged to this fraction.</summary>
    public sealed class ThumbUpdate(float percent) : FHWEvent
    {
        public float Percent => percent;
    }
}
