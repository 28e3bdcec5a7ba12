using fhw.core.input.multitouch;

namespace fhw.core.input;

/// <summary>Builds the game's input set-up.</summary>
public static class GameInput
{
    private const float CursorTimeoutSeconds = 2f;

    /// <summary>Everything, the canvas's event system included, for a scene that runs without the manager object.</summary>
    public static SceneObject Build() => new SceneObject("Input", CanvasInput.Build()).Tagged(Finder.TAG).WithInput();

    /// <summary>Adds presses, clicks, drags, gestures, mouse events, focus and cursors to an object that <see cref="Finder"/> searches.</summary>
    public static SceneObject WithInput(this SceneObject managers) =>
        managers
            .With(out var cursors, new CursorManager())
            .With(
                new InputManager { mouseTimeout = CursorTimeoutSeconds },
                new ClickDispatcher(),
                new DragDispatcher(),
                new MultitouchInputManager(),
                new MouseManager { CursorManager = cursors },
                new FocusManager(),
                new InputManagerCursorHider()
            );
}
