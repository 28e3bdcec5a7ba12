namespace fhw.core.ui;

/// <summary>A bar whose thumb glides to its place.</summary>
public class QuibScrollBarView : ScrollBarView
{
    [Authored]
    public float SmoothTime = 0.3f;

    private float yVelocity;
    private Vector2 targetThumbPos;

    public Vector2 CurrentThumbPos => new(0f, thumbDrag.Percent);

    protected override void OnFrame()
    {
        if (IsThumbDragged)
            yVelocity = 0f;
        else if (!Scalar.Approximately(thumbDrag.Percent, targetThumbPos.Y))
            thumbDrag.Percent = Scalar.SmoothDamp(thumbDrag.Percent, targetThumbPos.Y, ref yVelocity, SmoothTime, Clock.DeltaTime);
        base.OnFrame();
    }

    /// <summary>The thumb stands upright at its own size; it glides to the bar's fraction rather than jumping there.</summary>
    protected override void sizeAndPositionThumb()
    {
        (thumb.Transform.LocalScale, thumb.Transform.LocalRotation) = (Vector3.One, Quaternion.Identity);
        placeThumbPath();
        thumbDrag.DragEnabled = ThumbEnabled;
        targetThumbPos = new(0f, Percent);
    }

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
