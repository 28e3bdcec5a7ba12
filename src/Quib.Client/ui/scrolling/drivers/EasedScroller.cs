namespace jux.ui;

/// <summary>Moves a scroll area to a position, at once or eased along one axis.</summary>
public abstract class EasedScroller(Easing scrollType) : Behaviour
{
    private const float CloseEnough = 0.01f;

    [Authored]
    public ScrollArea ScrollArea = null!;

    [Authored]
    public AxisXY Axis;

    [Authored]
    public Easing ScrollType = scrollType;

    /// <summary>The longest that a smooth scroll lasts, in seconds; 0 counts as 1.</summary>
    [Authored]
    public float ScrollSpeed = 1f;

    protected float currentScrollTime;

    private Vector2? target;

    protected override void OnFrame()
    {
        if (target is not { } to)
            return;

        currentScrollTime += Clock.DeltaTime;
        var progress = currentScrollTime / (ScrollSpeed == 0f ? 1f : ScrollSpeed);
        // Eased anew from wherever the area is, so it slows as it nears the target.
        var value = Scalar.LerpUnclamped(ScrollArea.Scroll.GetAxis(Axis), to.GetAxis(Axis), ScrollType.Apply(progress.Clamp01()));
        if (progress > 1f || MathF.Abs(value - to.GetAxis(Axis)) < CloseEnough)
            scrollTo(to, smooth: false);
        else
            ScrollArea.Scroll = Axis.AxisAsVector2(value);
    }

    protected void scrollTo(Vector2 to, bool smooth)
    {
        target = smooth ? to : null;
        if (!smooth)
            (ScrollArea.Scroll, currentScrollTime) = (to, 0f);
    }

    protected void giveUpWithout(params object?[] parts)
    {
        if (parts.All(part => part.Exists()))
            return;

        Log.Error($"The {GetType().Name} on \"{SceneObject.Name}\" lacks its scroll area or its content.", this);
        Destroy();
    }
}
