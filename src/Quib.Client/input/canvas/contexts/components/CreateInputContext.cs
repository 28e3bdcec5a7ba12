namespace fhw.core.input;

/// <summary>Keeps an input context in force from a frame after it is enabled until it is disabled.</summary>
public abstract class CreateInputContext : CanvasBehaviour
{
    [Authored]
    public List<Selectable> initialSelectionPriority = [];

    [Authored]
    public List<InputAction> inputActions = [];

    [Authored]
    public bool suppressGlobalInput;

    [Authored]
    public bool useRectlessNavigation;

    [Authored]
    public int layer;

    private InputContext? createdContext;
    private InputContextManager? contextManager;

    /// <summary>The context keeps this very list.</summary>
    protected abstract List<Selectable> availableSelectables { get; }

    protected virtual List<Selectable> prioritizedSelectables => initialSelectionPriority;

    public void UpdateContextLayer(int newLayer)
    {
        layer = newLayer;
        if (!IsActiveAndEnabled)
            return;

        removeContext();
        addContext();
    }

    protected virtual void dirtyUpdate() { }

    protected override void OnEnabled() => addContext();

    protected override void OnDisabled() => removeContext();

    private void addContext() =>
        StartRoutine(
            addNextFrame(new(availableSelectables, prioritizedSelectables, inputActions, suppressGlobalInput, useRectlessNavigation, layer))
        );

    private IEnumerator addNextFrame(InputContext context)
    {
        yield return null;
        contextManager = CanvasInput.Service<InputContextManager>();
        contextManager.AddContext(createdContext = context);
        dirtyUpdate();
    }

    private void removeContext()
    {
        StopAllRoutines();
        if (createdContext is not null)
            contextManager.OrNull()?.RemoveContext(createdContext);
        createdContext = null;
    }
}
