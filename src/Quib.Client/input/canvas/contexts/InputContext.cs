namespace fhw.core.input;

/// <summary>What may be selected, and which inputs act, while a screen or dialog shows. The lists stay the creator's to change.</summary>
public sealed class InputContext : IInputActionExecutor
{
    private readonly Dictionary<string, WiredEvent> inputActionLookup = [];

    public InputContext(
        List<Selectable>? availableSelectables,
        List<Selectable>? prioritizedSelectables,
        IEnumerable<InputAction>? inputActions,
        bool suppressGlobalInput,
        bool useRectlessNavigation,
        int layer
    )
    {
        (AvailableSelectables, PrioritizedSelectables) = (availableSelectables ?? [], prioritizedSelectables ?? []);
        (SuppressGlobalInput, UseRectlessNavigation, Layer) = (suppressGlobalInput, useRectlessNavigation, layer);
        foreach (var action in inputActions ?? [])
        foreach (var id in action.InputIds)
            if (!inputActionLookup.TryAdd(id, action.Action))
                throw new InvalidOperationException($"The input context on layer {layer} binds \"{id}\" twice.");
    }

    public List<Selectable> AvailableSelectables { get; }
    public List<Selectable> PrioritizedSelectables { get; }
    public bool SuppressGlobalInput { get; }
    public bool UseRectlessNavigation { get; }
    public int Layer { get; }

    public static InputContext GetBlockingInputContext(int layer = 0) =>
        new(null, null, null, suppressGlobalInput: true, useRectlessNavigation: false, layer);

    public bool Offers(Selectable? selectable) => selectable is not null && AvailableSelectables.Contains(selectable);

    public Selectable? GetInitialSelection() =>
        PrioritizedSelectables.Find(isUsable) is { } first && Offers(first) ? first : AvailableSelectables.Find(isUsable);

    public void ExecuteInput(string inputId) => inputActionLookup.GetValueOrDefault(inputId)?.Invoke();

    private static bool isUsable(Selectable? selectable) => selectable is { IsActiveAndEnabled: true, IsInteractable: true };
}
