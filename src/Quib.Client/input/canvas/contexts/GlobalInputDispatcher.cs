namespace fhw.core.input;

/// <summary>Runs the actions that hold in every input context that does not suppress them.</summary>
public sealed class GlobalInputDispatcher : CanvasBehaviour, IInputActionExecutor
{
    private readonly Dictionary<string, WiredEvent[]> inputActionLookup = [];

    public void RegisterInput(InputAction inputAction)
    {
        ArgumentNullException.ThrowIfNull(inputAction);
        foreach (var id in inputAction.InputIds)
            inputActionLookup[id] = [.. inputActionLookup.GetValueOrDefault(id, []), inputAction.Action];
    }

    public void UnregisterInput(InputAction inputAction)
    {
        ArgumentNullException.ThrowIfNull(inputAction);
        foreach (var id in inputAction.InputIds)
        {
            var actions =
                inputActionLookup.GetValueOrDefault(id)?.ToList()
                ?? throw new InvalidOperationException($"Nothing was registered for \"{id}\".");
            actions.Remove(inputAction.Action);
            inputActionLookup[id] = [.. actions];
        }
    }

    /// <summary>Handlers may register and unregister actions; that counts from the next call.</summary>
    public void ExecuteInput(string inputId)
    {
        foreach (var action in inputActionLookup.GetValueOrDefault(inputId, []))
            action.Invoke();
    }
}
