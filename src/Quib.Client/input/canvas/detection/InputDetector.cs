namespace fhw.core.input;

/// <summary>What the canvas's input modules know of the devices.</summary>
public abstract class InputDetector : CanvasBehaviour
{
    /// <summary>While false, the ids listed as hotkeys read as idle.</summary>
    [Authored]
    public bool HotkeysEnabled;

    private Vector2 lastMousePosition;
    private bool mouseMovedThisFrame;

    public abstract List<string> Buttons { get; }
    public abstract List<string> Axes { get; }
    public abstract List<string> Hotkeys { get; }

    public int TouchCount => GetTouches().Count;

    public bool IsHotkey(string inputId) => Hotkeys.Contains(inputId);

    public bool ButtonWasPressed(string inputId) => isLive(inputId) && InternalButtonWasPressed(inputId);

    public bool ButtonWasReleased(string inputId) => isLive(inputId) && InternalButtonWasReleased(inputId);

    public bool ButtonIsDown(string inputId) => isLive(inputId) && InternalButtonIsDown(inputId);

    public float GetAxisValue(string inputId) => isLive(inputId) ? InternalGetAxisValue(inputId) : 0f;

    public bool GetAnyButtonDown() => Buttons.Exists(ButtonIsDown);

    public bool GetAnyAxisMoved() => Axes.Exists(id => GetAxisValue(id) is < 0f or > 0f);

    public bool GetAnyTouchActive() => TouchCount > 0;

    public bool GetAnyMouseButtonDown() => GetLeftMouseButtonDown() || GetRightMouseButtonDown() || GetMiddleMouseButtonDown();

    /// <summary>Whether the button went down this frame.</summary>
    public bool GetMouseButtonDown(MouseButton button) =>
        button switch
        {
            MouseButton.Left => GetLeftMouseButtonDown(),
            MouseButton.Right => GetRightMouseButtonDown(),
            MouseButton.Middle => GetMiddleMouseButtonDown(),
            _ => false,
        };

    /// <summary>Whether the button went up this frame.</summary>
    public bool GetMouseButtonUp(MouseButton button) =>
        button switch
        {
            MouseButton.Left => GetLeftMouseButtonUp(),
            MouseButton.Right => GetRightMouseButtonUp(),
            MouseButton.Middle => GetMiddleMouseButtonUp(),
            _ => false,
        };

    public bool GetMouseMoved() => mouseMovedThisFrame;

    public Touch GetTouch(int index) => GetTouches()[index];

    /// <summary>Two axes as a vector; a key that has just gone down counts in full.</summary>
    public Vector2 GetMoveVector(string horizontalId, string verticalId) => new(moveAlong(horizontalId), moveAlong(verticalId));

    public abstract bool GetAnyKeyboardButtonPressed();
    public abstract bool GetAnyGamepadButtonPressed();
    public abstract bool GetAnyGamepadAxisMoved();
    public abstract IReadOnlyList<Touch> GetTouches();
    public abstract Vector2 GetMousePosition();
    public abstract bool GetLeftMouseButtonDown();
    public abstract bool GetLeftMouseButtonUp();
    public abstract bool GetRightMouseButtonDown();
    public abstract bool GetRightMouseButtonUp();
    public abstract bool GetMiddleMouseButtonDown();
    public abstract bool GetMiddleMouseButtonUp();

    /// <summary>In notches.</summary>
    public abstract Vector2 GetMouseScrollDelta();

    protected abstract bool InternalButtonWasPressed(string inputId);
    protected abstract bool InternalButtonWasReleased(string inputId);
    protected abstract bool InternalButtonIsDown(string inputId);
    protected abstract float InternalGetAxisValue(string inputId);

    protected override void OnStart() => lastMousePosition = GetMousePosition();

    protected override void OnFrame() =>
        (mouseMovedThisFrame, lastMousePosition) = (GetMousePosition() != lastMousePosition, GetMousePosition());

    private bool isLive(string inputId) => HotkeysEnabled || !IsHotkey(inputId);

    private float moveAlong(string id) => ButtonWasPressed(id) ? MathF.Sign(GetAxisValue(id)) : GetAxisValue(id);
}
