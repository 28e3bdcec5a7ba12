namespace jux.playmat;

/// <summary>
/// Scrolls the row of a reveal window a card at a time by sideways drags that start on the row, so that drags up or down stay free to
/// lift cards out of it. Dragging to the left brings later cards in.
/// </summary>
public sealed class DraggableSelectionRevealItems : Draggable
{
    [Authored(Optional = true)]
    public float ScrollFactor = 1f;

    /// <summary>Cards per unit of the row's own space that the pointer moves.</summary>
    [Authored(Optional = true)]
    public float dragScrollFactor = 1f;

    [Authored(Optional = true)]
    public float MaxSpeed = 1f;

    /// <summary>A drag within this many degrees of straight up or down lifts a card instead.</summary>
    [Authored(Optional = true)]
    public float VerticalAngleRestriction = 45f;

    private ICardStackCarousel? carousel;
    private Camera? perspCamera;
    private BoxCollider? boxCollider;
    private float lastDrag;
    private float dragAmount;
    private float cachedPressTime = float.NaN;
    private bool cachedValidDrag;
    private bool held;

    public ICardStackCarousel? Carousel => carousel;

    public float DragAmount => dragAmount;

    protected override void OnStart()
    {
        perspCamera = Camera.Main ?? Finder.TryFind<JuxClickAndDragPile>()?.perspCamera;
        boxCollider = GetComponent<BoxCollider>();
        carousel = GetComponent<ICardStackCarousel>();
    }

    public override void Press(bool pressed)
    {
        held = pressed;
        base.Press(pressed);
    }

    /// <summary>Decided once a press: a sideways drag that began over the row. Without a pointer, the last verdict stands.</summary>
    public bool ValidDrag(WidgetPointer? touch)
    {
        if (touch is null || touch.PressTime == cachedPressTime)
            return cachedValidDrag;
        cachedPressTime = touch.PressTime;
        var vertical = DragDirection.IsVertical(touch.TotalDelta, VerticalAngleRestriction);
        var start = touch.Position - touch.TotalDelta;
        cachedValidDrag =
            !vertical && perspCamera is not null && boxCollider is not null && boxCollider.Cast(perspCamera.ScreenPointToRay(start), out _);
        return cachedValidDrag;
    }

    protected override float GetScrollPosition() =>
        carousel?.GetContents() is { Count: > 0 } contents ? carousel.GetCurrentIndex() / (float)contents.Count : 0f;

    protected override void DoScroll(float delta)
    {
        lastDrag = delta;
        dragAmount += Math.Clamp(ScrollFactor * delta, -MaxSpeed, MaxSpeed);
    }

    protected override void DoMoveRelative(Vector3 relative)
    {
        if (!ValidDrag(WidgetInput.CurrentTouch))
            return;
        lastDrag = relative.X;
        dragAmount += Math.Clamp(relative.X * dragScrollFactor, -MaxSpeed, MaxSpeed);
    }

    protected override void OnFrame()
    {
        if (lastDrag != 0f)
            lastDrag = 0f;
        else if (!held)
            dragAmount = DragSnap.ToNearest(dragAmount);
        AdjustCarouselIndex();
    }

    public void AdjustCarouselIndex()
    {
        if (carousel is null)
            return;
        while (dragAmount <= -1f)
        {
            carousel.IncrementIndex();
            dragAmount += 1f;
        }
        while (dragAmount >= 1f)
        {
            carousel.DecrementIndex();
            dragAmount -= 1f;
        }
    }
}
