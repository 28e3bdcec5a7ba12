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

    public override bool GetMouseButtonDown(MouseButton button) => Mouse.WentDown(button);

    public override bool GetMouseButtonUp(MouseButton button) => Mouse.WentUp(button);

    public override Vector2 GetMouseScrollDelta() => new(0f, Mouse.Wheel / Mouse.WheelNotch);

    protected override bool InternalButtonWasPressed(string inputId) => InputAxes.WentDown(inputId);

    protected override bool InternalButtonWasReleased(string inputId) => InputAxes.WentUp(inputId);

    protected override bool InternalButtonIsDown(string inputId) => InputAxes.IsHeld(inputId);

    protected override float InternalGetAxisValue(string inputId) => InputAxes.Read(inputId);
}
