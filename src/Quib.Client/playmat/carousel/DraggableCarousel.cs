using jux.sharedComponents.layout;

namespace jux.playmat;

/// <summary>
/// Scrolls a carousel by dragging or the wheel: the carousel follows the pointer between its items, and once let go it settles on the
/// nearest one.
/// </summary>
public sealed class DraggableCarousel : Draggable
{
    [Authored(Optional = true)]
    public float ScrollFactor = 1f;

    /// <summary>The most items that one drag step or wheel step moves.</summary>
    [Authored(Optional = true)]
    public float MaxSpeed = 1f;

    [Authored]
    public Carousel Carousel = null!;

    private float lastDrag;
    private bool held;

    public override void Press(bool pressed)
    {
        held = pressed;
        base.Press(pressed);
    }

    protected override float GetScrollPosition() => Carousel.Data.Count == 0 ? 0f : Carousel.CenterIndex / (float)Carousel.Data.Count;

    protected override void DoScrollUpdate(float amount) { }

    protected override void DoMoveRelative(Vector3 relative)
    {
        var between = Carousel.XDistanceBetweenItems;
        if (between == 0f)
            return;
        lastDrag = relative.X;
        Carousel.DragAmount += Math.Clamp(relative.X / between, -MaxSpeed, MaxSpeed);
    }

    protected override void DoScroll(float delta)
    {
        lastDrag = delta;
        Carousel.DragAmount += Math.Clamp(ScrollFactor * delta, -MaxSpeed, MaxSpeed);
    }

    // Not in the frame in which a drag or wheel step arrived, nor while the pointer is down.
    protected override void OnFrame()
    {
        if (lastDrag != 0f)
        {
            lastDrag = 0f;
            return;
        }
        if (!held)
            Carousel.DragAmount = DragSnap.ToNearest(Carousel.DragAmount);
    }
}

/// <summary>Where a dragged row comes to rest: on the nearest whole item, a half going to the even neighbour.</summary>
public static class DragSnap
{
    public static float ToNearest(float amount) => MathF.Round(amount, MidpointRounding.ToEven);
}
