namespace jux.ui;

/// <summary>
/// On a phone or tablet, moves the text tooltip sideways, once for each showing, when it has come to lie wholly outside the
/// interface camera's view, and puts it back when the tooltip is gone. On a desktop it does nothing.
/// </summary>
public sealed class UITooltipPosition : Behaviour
{
    private const float RestingDepth = -50f;

    // The pointer counts as right of the tooltip beyond this world distance.
    private const float PointerSide = 0.05f;

    /// <summary>The resting height above the tooltip's origin.</summary>
    [Authored]
    public float TooltipPosition = 100f;

    /// <summary>The tooltip's extent.</summary>
    [Authored]
    public Collider bounds = null!;

    [Authored]
    public float defaultXPos = 50f;

    [Authored]
    public float scale = 1.5f;

    private FTPTooltip? tooltipRoot;
    private JuxFTPTextArea? label;
    private Camera? uiCamera;

    // Taken once, when the interface camera is first known.
    private Plane[]? cameraPlanes;
    private bool isActivelyViewed;

    protected override void OnStart()
    {
        if (!Device.IsMobile)
            return;

        Transform.LocalPosition = new(0f, TooltipPosition, RestingDepth);
        tooltipRoot = GetComponentInParent<FTPTooltip>();
        label = tooltipRoot?.Text;
    }

    protected override void OnFrame()
    {
        // The tooltip finds its camera at its own start.
        uiCamera ??= tooltipRoot?.UiCamera;
        if (!Device.IsMobile || label is null || tooltipRoot is null || uiCamera is null)
            return;

        cameraPlanes ??= uiCamera.FrustumPlanes();

        if (tooltipRoot.Current != 0f && !isActivelyViewed && outOfView())
        {
            isActivelyViewed = true;
            var pointer = uiCamera.ScreenToWorldPoint(new Vector3(Mouse.Position.X, Mouse.Position.Y, 0f));
            Transform.LocalPosition =
                pointer.X - tooltipRoot.Transform.Position.X > PointerSide
                    ? new(-(label.Size.X + defaultXPos * scale), 0f, 0f)
                    : new(defaultXPos, 0f, 0f);
        }
        else if (tooltipRoot.Current == 0f && isActivelyViewed)
        {
            isActivelyViewed = false;
            Transform.LocalPosition = new(0f, TooltipPosition, RestingDepth);
        }
    }

    // Wholly outside when every corner of the box lies behind one and the same plane of the view.
    private bool outOfView()
    {
        var box = bounds.Bounds;
        return cameraPlanes!.Any(plane =>
            (
                from x in (float[])[box.Min.X, box.Max.X]
                from y in (float[])[box.Min.Y, box.Max.Y]
                from z in (float[])[box.Min.Z, box.Max.Z]
                select plane.DistanceTo(new Vector3(x, y, z))
            ).All(distance => distance < 0f)
        );
    }
}
