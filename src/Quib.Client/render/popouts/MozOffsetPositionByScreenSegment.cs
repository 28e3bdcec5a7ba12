namespace fhw.core.ui;

/// <summary>Shifts pop-out content by the offset of the screen segment that overlaps its source the most.</summary>
public sealed class MozOffsetPositionByScreenSegment : Behaviour, IMozContentPositionOffsetSource
{
    /// <summary>Whose camera and units the offsets use; the root canvas above when left empty.</summary>
    public Canvas? mozCanvas;

    /// <summary>When set, offsets apply only while there is no cursor, that is under a finger.</summary>
    public bool forTouchModeOnly = true;

    public OffsetByScreenSegment[] offsetsByScreenSegments = [];

    private InputManager input = null!;

    bool IMozContentPositionOffsetSource.enabled
    {
        get => Enabled;
        set => Enabled = value;
    }

    public void OffsetContentScreenPosition(IMozContent mozContent, IMozSource source, ref Vector2 contentScreenPosition)
    {
        if (forTouchModeOnly && input.Cursor is not null)
            return;

        var sourceRect = source.GetCurrentScreenRect();
        OffsetByScreenSegment? best = null;
        var bestArea = float.NaN;
        foreach (var entry in offsetsByScreenSegments)
        {
            if (!entry.screenSegmentRect.StillExists())
                continue;
            var segment = ScreenRect.FromRectTransform(entry.screenSegmentRect, mozCanvas!.Camera!);
            var overlap = ScreenRect.Intersection(segment, sourceRect);
            var area = overlap.Width * overlap.Height;
            if (area > 0f && (float.IsNaN(bestArea) || area > bestArea))
                (best, bestArea) = (entry, area);
        }

        if (best is null)
            return;
        contentScreenPosition += best.offsetIsFactored
            ? new Vector2(sourceRect.Width * best.offset.X, sourceRect.Height * best.offset.Y)
            : MozUtil.CanvasVectorToScreenVector(best.offset, mozCanvas!);
    }

    protected override void OnStart()
    {
        if (!mozCanvas.StillExists())
            mozCanvas = GetComponentInParent<Canvas>(includeInactive: true)?.Root;
        input = Finder.FindOrThrow<InputManager>();
    }

    /// <summary>One segment of the screen, marked by a canvas element, and the offset it gives.</summary>
    public sealed class OffsetByScreenSegment
    {
        public RectTransform? screenSegmentRect;

        public Vector2 offset;

        /// <summary>Set: the offset is a fraction of the source's size. Clear: it is in canvas units.</summary>
        public bool offsetIsFactored = true;
    }
}
