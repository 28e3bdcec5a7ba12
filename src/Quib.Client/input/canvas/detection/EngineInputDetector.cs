namespace fhw.core.input;

/// <summary>Reads the engine's devices.</summary>
public sealed class EngineInputDetector : InputDetector
{
    [Authored]
    public List<string> buttons = [];

    [Authored]
    public List<string> axes = [];

    [Authored]
    public List<string> hotkeys = [];

    [Authored]
    public List<string> gamepadOnlyAxes = [];

    public override List<string> Buttons => buttons;
    public override List<string> Axes => axes;
    public override List<string> Hotkeys => hotkeys;

    public override bool GetAnyKeyboardButtonPressed() => Keyboard.AnyHeld;

    public override bool GetAnyGamepadButtonPressed() => Gamepad.AnyWentDown;

    public override bool GetAnyGamepadAxisMoved() => gamepadOnlyAxes.Exists(static id => InputAxes.Read(id) != 0f);

    public override IReadOnlyList<Touch> GetTouches() => Touchscreen.Touches;

    public override Vector2 GetMousePosition() => Mouse.Position;

    public override bool GetLeftMouseButtonDown() => Mouse.WentDown(MouseButton.Left);

    public override bool GetLeftMouseButtonUp() => Mouse.WentUp(MouseButton.Left);

    public override bool GetRightMouseButtonDown() => Mouse.WentDown(MouseButton.Right);

    public override bool GetRightMouseButtonUp() => Mouse.WentUp(MouseButton.Right);

    public override bool GetMiddleMouseButtonDown() => Mouse.WentDown(MouseButton.Middle);

    public override bool GetMiddleMouseButtonUp() => Mouse.WentUp(MouseButton.Middle);

    public override Vector2 GetMouseScrollDelta() => new(0f, Mouse.Wheel / Mouse.WheelNotch);

    protected override bool InternalButtonWasPressed(string inputId) => InputAxes.WentDown(inputId);

    protected override bool InternalButtonWasReleased(string inputId) => InputAxes.WentUp(inputId);

    protected override bool InternalButtonIsDown(string inputId) => InputAxes.IsHeld(inputId);

    protected override float InternalGetAxisValue(string inputId) => InputAxes.Read(inputId);
}
