namespace fhw.core.input;

/// <summary>Knows what is under the mouse, casting rays at most once a frame however often it is asked.</summary>
public sealed class MouseManager : Behaviour
{
    private static readonly RaycastQueryData empty = new([]);

    private readonly List<Transform> visualHierarchy = [];
    private RaycastQueryData currentCollisions = empty;
    private int lastCollisionUpdate = -1;
    private bool hasFocus = true;

    public static MouseManager Instance => Finder.FindOrThrow<MouseManager>();

    public static RaycastQueryData CurrentCollisions => Instance.refreshed().currentCollisions;

    public static CameraRaycastHit? FirstHit => CurrentCollisions.Data is [var first, ..] ? first : null;

    public static Transform? MouseTarget => FirstHit?.Hit.Transform;

    /// <summary>A copy of the target and its visual ancestors.</summary>
    public static Transform[] VisualHierarchy => [.. Instance.refreshed().visualHierarchy];

    public static bool IsMouseOnScreen =>
        Mouse.Position is { X: > 0f and var x, Y: > 0f and var y } && x < Screen.Width && y < Screen.Height;

    public static bool IsMouseOver(Transform transform) => Instance.refreshed().visualHierarchy.Contains(transform);

    protected override void OnFocusChanged(bool focused) => hasFocus = focused;

    private MouseManager refreshed()
    {
        if (lastCollisionUpdate != Clock.Frame)
        {
            lastCollisionUpdate = Clock.Frame;
            currentCollisions = hasFocus ? RayUtil.RacastQueryInAllCameras() : empty;
            visualHierarchy.Clear();
            RayUtil.GetVisualHierarchy(MouseTarget, visualHierarchy);
        }

        return this;
    }
}
