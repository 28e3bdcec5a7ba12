namespace fhw.core.input;

/// <summary>
/// Samples the mouse and the touch screen once a frame, whoever asks first, and dispatches a <see cref="PressEvent"/> on itself
/// for every press that starts or ends.
/// </summary>
public sealed class InputManager : Behaviour
{
    /// <summary>When set, the first finger acts as the mouse and there are no touch presses.</summary>
    [Authored]
    public bool simulateMouseWithTouches;

    [Authored]
    public bool disableCursor;

    /// <summary>Seconds of mouse inactivity after which a touch hides the cursor. Negative for never.</summary>
    [Authored]
    public float mouseTimeout;

    private readonly List<PressAction> actions = [];
    private readonly List<Press> presses = [];
    private readonly List<IPointerFollower> followers = [];
    private MousePressInterpreter mouse = null!;
    private TouchPressInterpreter touches = null!;
    private InputSample? cursor;
    private int lastUpdated = -1;
    private float? lastMouseTime;
    private float? lastTouchTime;
    private bool hasFocus = true;

    /// <summary>The mouse's sample; nothing while the player is not using a mouse.</summary>
    public InputSample? Cursor => updated().cursor;

    /// <summary>The presses that last, the earliest first.</summary>
    public IReadOnlyList<Press> Presses => updated().presses;

    public bool AnyPressStarted => updated().actions.Exists(static action => action.Down);

    public bool AnyPressEnded => updated().actions.Exists(static action => !action.Down);

    public static InputManager Find() => Finder.FindOrThrow<InputManager>();

    public bool IsMouseOver(Transform? transform) => Cursor is { } sample && sample.Contains(transform);

    /// <summary>From the next frame on, the follower is put under the pointer before the frame's presses are sampled.</summary>
    public void AddFollower(IPointerFollower follower) => followers.Add(follower);

    public void RemoveFollower(IPointerFollower follower) => followers.Remove(follower);

    /// <summary>Samples and dispatches, unless that has happened in this frame.</summary>
    internal void updateData()
    {
        if (lastUpdated == Clock.Frame)
            return;

        lastUpdated = Clock.Frame;
        var now = Clock.RealTime;
        actions.Clear();
        presses.Clear();

        for (var index = 0; index < followers.Count; index++)
            followers[index].FollowPointer(Mouse.Position);
        if (sample(mouse) || (Touchscreen.Touches.Count == 0 && Mouse.Movement != Vector2.Zero))
            lastMouseTime = now;
        if (!simulateMouseWithTouches && sample(touches))
            lastTouchTime = now;

        var replacedByTouch = lastMouseTime < lastTouchTime && mouseTimeout >= 0f && now > lastMouseTime + mouseTimeout;
        cursor = disableCursor || !hasFocus || lastMouseTime is null || replacedByTouch ? null : mouse.Current;
        presses.Sort();

        foreach (var (down, press) in actions)
            this.DispatchEvent(down ? new PressStartedEvent(press) : new PressEndedEvent(press));
    }

    protected override void OnCreate()
    {
        mouse = new(updateData, TryGetComponent(out IMousePressProvider? provider) ? provider.GetMouseActions : null);
        touches = new(updateData);
        Touchscreen.SimulatesMouse = simulateMouseWithTouches;
    }

    protected override void OnFrame() => updateData();

    protected override void OnFocusChanged(bool focused) => hasFocus = focused;

    protected override void OnDestroyed() => touches.Dispose();

    private InputManager updated()
    {
        updateData();
        return this;
    }

    /// <summary>Whether the device is in use.</summary>
    private bool sample<TPress>(PressInterpreter<TPress> device)
        where TPress : Press
    {
        device.Sample(presses);
        actions.AddRange(device.Actions);
        return device.Actions.Count > 0 || device.ActivePresses.Count > 0;
    }
}
