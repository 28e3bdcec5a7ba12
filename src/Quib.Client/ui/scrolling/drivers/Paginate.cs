/*
 * Turns a page by adding the viewport's share of the scrollable length to the area's fraction.
 */
namespace jux.ui;

/// <summary>Scrolls an area by the length of its viewport.</summary>
public sealed class Paginate() : EasedScroller(Easing.Linear)
{
    [Authored]
    public LayoutArea LayoutArea = null!;

    public void Increment(bool smoothScroll) => turn(1f, smoothScroll);

    public void Decrement(bool smoothScroll) => turn(-1f, smoothScroll);

    protected override void OnCreate() => giveUpWithout(ScrollArea, LayoutArea);

    private void turn(float pages, bool smooth)
    {
        var (viewport, content) = (ScrollArea.ViewportSize.GetAxis(Axis), LayoutArea.Bounds.Size.GetAxis(Axis));
        // Scroll spans content minus viewport: lengths of 2 and 10 give 2 / 8 = 0.25. Content that
        // fits would divide by zero or less, so it counts as 1.
        var page = viewport >= content ? 1f : viewport / (content - viewport);
        // A smooth scrollTo keeps the old time, so the easing is restarted here.
        currentScrollTime = 0f;
        scrollTo(ScrollArea.Scroll.SetAxis(Axis, Scalar.Clamp01(ScrollArea.Scroll.GetAxis(Axis) + pages * page)), smooth);
    }
}
