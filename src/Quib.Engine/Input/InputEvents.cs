using Quib.Engine.Maths;

namespace Quib.Engine.Input;

/// <summary>Something the player did. Positions are screen pixels from the lower left.</summary>
public abstract record InputEvent;

/// <summary>The pointer is now at a position.</summary>
public sealed record MouseMoved(Vector2 Position) : InputEvent;

/// <summary>A mouse button went down or up.</summary>
public sealed record MouseButtonChanged(MouseButton Button, bool Down) : InputEvent;

/// <summary>The wheel turned; positive is away from the player.</summary>
public sealed record WheelTurned(float Notches) : InputEvent;

/// <summary>A key went down or up. Down again without an up between is the keyboard's repeat.</summary>
public sealed record KeyChanged(Key Key, bool Down) : InputEvent;

/// <summary>Finished text arrived from the keyboard or an input method.</summary>
public sealed record TextTyped(string Text) : InputEvent;

/// <summary>The unfinished text of an input method changed.</summary>
public sealed record TextComposed(string Text) : InputEvent;

/// <summary>A finger landed, moved or left.</summary>
public sealed record TouchChanged(int FingerId, TouchPhase Phase, Vector2 Position) : InputEvent;

/// <summary>A gamepad button went down or up.</summary>
public sealed record GamepadButtonChanged(GamepadButton Button, bool Down) : InputEvent;

/// <summary>A gamepad's stick or trigger moved.</summary>
public sealed record GamepadAxisMoved(GamepadAxis Axis, float Value) : InputEvent;
