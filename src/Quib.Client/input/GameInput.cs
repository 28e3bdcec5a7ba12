using fhw.core.input.multitouch;

namespace fhw.core.input;

/// <summary>Builds the game's input set-up.</summary>
public static class GameInput
{
    public const string ArrowCursor = "arrow";

    private const float CursorTimeoutSeconds = 2f;

    /// <summary>For a scene that runs without the manager object.</summary>
    public static SceneObject Build() => new SceneObject("Input").Tagged(Finder.TAG).WithInput();

    /// <summary>
    /// Adds presses, clicks, drags, gestures, mouse events, focus, cursors and
    /// the canvas's event system to an object that <see cref="Finder"/> searches.
    /// </summary>
    public static SceneObject WithInput(this SceneObject managers) =>
        managers
            .Holding(CanvasInput.Build())
            .With(
                out var arrow,
                new CursorDefinition { Texture = Resources.Load<Texture>(Sprites.CursorPath)!, HotSpot = Vector2.One * Sprites.CursorTip }
            )
            .With(out var cursors, new CursorManager { Cursors = [new(ArrowCursor, arrow)], Current = arrow })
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
