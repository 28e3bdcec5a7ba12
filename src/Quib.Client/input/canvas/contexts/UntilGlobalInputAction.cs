namespace fhw.core.input;

/// <summary>Waits until one of some input ids is pressed.</summary>
public sealed class UntilGlobalInputAction(string inputID, params IEnumerable<string> inputIDs) : Command, IReceivesInterrupt
{
    private readonly InputAction action = new() { InputId = inputID, AdditionalInputIds = [.. inputIDs] };
    private GlobalInputDispatcher? inputDispatcher;
    private bool fired;

    public void Interrupted() => cleanUp();

    protected override IEnumerator execute()
    {
        action.Action.AddListener(() => fired = true);
        while ((inputDispatcher = EventSystem.Current?.GetComponent<GlobalInputDispatcher>()) is null)
            yield return null;
        inputDispatcher.RegisterInput(action);
        while (!fired)
            yield return null;
        cleanUp();
    }

    private void cleanUp()
    {
        inputDispatcher.OrNull()?.UnregisterInput(action);
        action.Action.RemoveAllListeners();
    }
}
