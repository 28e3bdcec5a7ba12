namespace fhw.core.input;

/// <summary>Hides the cursor of the manager beside it while the player is not using a mouse.</summary>
public sealed class InputManagerCursorHider : Behaviour
{
    private CursorManager cursors = null!;
    private InputManager input = null!;

    protected override void OnCreate()
    {
        cursors = this.GetComponentOrThrow<CursorManager>();
        cursors.Hide = true;
    }

    protected override void OnStart() => input = InputManager.Find();

    protected override void OnFrame() => cursors.Hide = input.Cursor is null;
}
