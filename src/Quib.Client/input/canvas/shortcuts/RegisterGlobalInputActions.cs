/*
 * Registers the authored actions on the first frame after each enabling, not in OnEnabled itself,
 * and removes them on disabling.
 */
namespace fhw.core.input;

/// <summary>Binds global input actions from its first frame until it is disabled.</summary>
public sealed class RegisterGlobalInputActions : Behaviour
{
    [Authored]
    public InputAction[] inputActions = [];

    private GlobalInputDispatcher? registeredWith;
    private bool updatedAfterEnable;

    protected override void OnEnabled() => updatedAfterEnable = false;

    protected override void OnFrame()
    {
        if (updatedAfterEnable)
            return;

        updatedAfterEnable = true;
        registeredWith = CanvasInput.Service<GlobalInputDispatcher>();
        Array.ForEach(inputActions, registeredWith.RegisterInput);
    }

    protected override void OnDisabled()
    {
        // Uses the dispatcher that took the actions, not a new lookup. It is null if no frame ran
        // since enabling, and then there is nothing to remove.
        if (registeredWith.Exists())
            Array.ForEach(inputActions, registeredWith.UnregisterInput);
        registeredWith = null;
    }
}
