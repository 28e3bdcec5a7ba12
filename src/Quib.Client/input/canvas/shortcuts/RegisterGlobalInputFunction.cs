/*
 * Keeps a subclass's function registered with the global dispatcher while the component is
 * enabled. When the input fires, execute asks canExecuteFunction and then runs either
 * executeFunction and onSuccess, or onFailure alone.
 */
namespace fhw.core.input;

/// <summary>Runs a function when an input id is pressed, from a frame after it is enabled until it is disabled.</summary>
public abstract class RegisterGlobalInputFunction : CanvasBehaviour
{
    [Authored]
    public string inputId = "";

    private Routine? registerRoutine;
    private (GlobalInputDispatcher Dispatcher, InputAction Action)? registered;

    protected virtual bool canExecuteFunction() => true;

    protected abstract void executeFunction();

    protected virtual void onSuccess() { }

    protected virtual void onFailure() { }

    protected override void OnEnabled() => registerRoutine = StartRoutine(register());

    protected override void OnDisabled()
    {
        // Covers disabling during the one-frame wait: a routine left running would register an
        // action after this method had finished cleaning up.
        StopRoutine(registerRoutine);
        if (registered is var (dispatcher, action))
            dispatcher.OrNull()?.UnregisterInput(action);
        registered = null;
    }

    private IEnumerator register()
    {
        yield return null;
        var dispatcher = CanvasInput.Service<GlobalInputDispatcher>();
        // The id is read here, so a later change to inputId takes effect only after the component
        // is enabled again.
        var action = new InputAction { InputId = inputId, Action = { execute } };
        dispatcher.RegisterInput(action);
        registered = (dispatcher, action);
    }

    private void execute()
    {
        if (canExecuteFunction())
        {
            executeFunction();
            onSuccess();
        }
        else
            onFailure();
    }
}
