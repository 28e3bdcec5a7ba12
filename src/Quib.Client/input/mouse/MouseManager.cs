namespace fhw.core.input;

/// <summary>
/// Knows what is under the mouse, casting rays at most once a frame however often it is asked, and sends it button and hover events.
/// </summary>
public sealed class MouseManager : Behaviour
{
    public const float DoubleClickDuration = 0.3f;

    [Authored(Optional = true)]
    public CursorManager? CursorManager;

    private static readonly RaycastQueryData empty = new([]);

    private readonly List<Transform> visualHierarchy = [];
    private readonly MouseButtonTracker[] buttonTrackers = [.. Buttons.ToArray().Select(button => new MouseButtonTracker(button))];
    private readonly HoverTracker hoverTracker = new();
    private readonly List<string> cursorStack = [];
    private readonly List<CameraRaycastHit> hits = [];
    private RaycastQueryData currentCollisions = empty;
    private int lastCollisionUpdate = -1;
    private bool hasFocus = true;

    // Kept in a field: a span of an enum written out in the getter is made anew at each call of a build without optimisation.
    private static readonly MouseButton[] buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public static ReadOnlySpan<MouseButton> Buttons => buttons;

    public static MouseManager Instance => Finder.FindOrThrow<MouseManager>();

    /// <summary>Valid for this frame only.</summary>
    public static RaycastQueryData CurrentCollisions => Instance.refreshed().currentCollisions;

    public static CameraRaycastHit? FirstHit => CurrentCollisions.Data is [var first, ..] ? first : null;

    public static Transform? MouseTarget => Instance.target;

    /// <summary>A copy of the target and its visual ancestors.</summary>
    public static Transform[] VisualHierarchy => [.. Instance.refreshed().visualHierarchy];

    public static bool IsMouseOnScreen =>
        Mouse.Position is { X: > 0f and var x, Y: > 0f and var y } && x < Screen.Width && y < Screen.Height;

    private Transform? target => refreshed().visualHierarchy is [var first, ..] ? first : null;

    public static bool IsMouseOver(Transform transform) => Instance.refreshed().visualHierarchy.Contains(transform);

    public static bool GetMouseButton(MouseButton button) => getMouseButton(button, Mouse.IsHeld);

    public static bool GetMouseButtonDown(MouseButton button) => getMouseButton(button, Mouse.WentDown);

    public static bool GetMouseButtonUp(MouseButton button) => getMouseButton(button, Mouse.WentUp);

    public static bool IsMacControlHeld() => Device.Platform == PlatformKind.MacOS && Keyboard.Control;

    public static void SetCursor(string? cursorName) => Instance.CursorManager?.SetCursor(cursorName);

    public static void PushCursor(string cursorName)
    {
        Instance.cursorStack.Add(cursorName);
        SetCursor(cursorName);
    }

    /// <summary>Takes the name off the stack wherever it lies. Popping the last one leaves its cursor showing.</summary>
    public static void PopCursor(string cursorName)
    {
        var stack = Instance.cursorStack;
        if (stack.LastIndexOf(cursorName) is >= 0 and var index)
            stack.RemoveAt(index);
        else
            Log.Warning($"The cursor \"{cursorName}\" was popped but never pushed.");

        if (stack is [.., var top])
            SetCursor(top);
        else
            Log.Warning("No cursor is left on the stack.");
    }

    /// <summary>
    /// How many times a button changed since it was last seen, counting a press and release that fell between two frames.
    /// </summary>
    internal static int CountEdges(MouseButton button, bool wasDown)
    {
        var (pressed, released) = (GetMouseButtonDown(button), GetMouseButtonUp(button));
        if (GetMouseButton(button) == wasDown)
            return pressed || released ? 2 : 0;
        return (wasDown ? pressed : released) ? 3 : 1;
    }

    protected override void OnFrame()
    {
        foreach (var tracker in buttonTrackers)
            tracker.Dispatch(this, target);
        if (hoverTracker.Dispatch(refreshed().visualHierarchy))
            this.DispatchEvent(new MouseWithinChanged());
    }

    protected override void OnFocusChanged(bool focused) => hasFocus = focused;

    // On a Mac, the left button with Control held is the right button.
    private static bool getMouseButton(MouseButton button, Func<MouseButton, bool> query) =>
        button switch
        {
            MouseButton.Left when IsMacControlHeld() => false,
            MouseButton.Right when IsMacControlHeld() => query(button) || query(MouseButton.Left),
            _ => query(button),
        };

    private MouseManager refreshed()
    {
        if (lastCollisionUpdate != Clock.Frame)
        {
            lastCollisionUpdate = Clock.Frame;
            hits.Clear();
            currentCollisions = hasFocus ? RayUtil.RacastQueryInAllCameras(Mouse.Position, raycastList: hits) : empty;
            visualHierarchy.Clear();
            RayUtil.GetVisualHierarchy(hits is [var first, ..] ? first.Hit.Transform : null, visualHierarchy);
        }

        return this;
    }

    /// <summary>A button changed, whatever was under the mouse. Dispatched on the manager.</summary>
    public abstract class MouseButtonEvent(MouseButton button) : FHWEvent
    {
        public MouseButton Button => button;
    }

    /// <summary>A button went down.</summary>
    public sealed class MouseDown(MouseButton button) : MouseButtonEvent(button);

    /// <summary>A button went up.</summary>
    public sealed class MouseUp(MouseButton button) : MouseButtonEvent(button);

    /// <summary>What lies under the mouse changed. Dispatched on the manager.</summary>
    public sealed class MouseWithinChanged : FHWEvent;
}
