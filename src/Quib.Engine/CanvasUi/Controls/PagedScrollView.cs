/*
 * Replaces free momentum with a chosen page: the wheel, the end of a drag and code set Page, and
 * Coast eases the content towards it in frames without a drag.
 */
using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>A sideways scroll view that comes to rest on whole pages, each as wide as the view.</summary>
public class PagedScrollView : ScrollView
{
    private const float FlickSpeed = 300f;
    private const float SnapRate = 14f;

    /// <summary>Raised for changes by code too.</summary>
    [Authored]
    public WiredEvent<int> PageChanged = new();

    private int page;

    public PagedScrollView() => (Horizontal, Vertical) = (true, false);

    /// <summary>
    /// Content three views wide overflows by two, which gives 3 pages.
    /// </summary>
    public int PageCount => View.Size.X > 0f ? Scalar.RoundToInt(Overflow.X / View.Size.X) + 1 : 1;

    public int Page
    {
        get => page;
        set
        {
            var allowed = Math.Clamp(value, 0, PageCount - 1);
            if (allowed != page)
                PageChanged.Invoke(page = allowed);
        }
    }

    public override void OnScroll(PointerRecord pointer) => Page += Math.Sign(pointer.ScrollDelta.X - pointer.ScrollDelta.Y);

    public override void OnEndDrag(PointerRecord pointer)
    {
        if (!IsDragging || !pointer.IsPrimary)
            return;
        base.OnEndDrag(pointer);
        // With 5 pages, a position of 0.4 is page 1.6: a fast leftward flick goes to 2, a
        // rightward one to 1, and a slow release to the nearest, 2.
        var exact = Position.X * (PageCount - 1);
        Page =
            Velocity.X < -FlickSpeed ? Scalar.CeilToInt(exact)
            : Velocity.X > FlickSpeed ? Scalar.FloorToInt(exact)
            : Scalar.RoundToInt(exact);
    }

    protected override void Coast(float seconds)
    {
        // Clamps the page again, since the content or the view may have changed size.
        Page = page;
        var (position, rest) = (Position, (float)page / Math.Max(1, PageCount - 1));
        // The exponential makes the easing independent of the frame rate.
        Position = new Vector2(Scalar.Lerp(position.X, rest, 1f - MathF.Exp(-SnapRate * seconds)), position.Y);
    }
}
