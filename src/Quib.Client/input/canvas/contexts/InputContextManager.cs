namespace fhw.core.input;

/// <summary>Keeps the input contexts. The newest on the highest layer is active; a covered one gets its selection back later.</summary>
public sealed class InputContextManager : CanvasBehaviour
{
    // By layer, and within a layer by age.
    private readonly List<InputContext> contexts = [];
    private readonly Dictionary<InputContext, SceneObject?> lastSelectionForContext = [];

    public InputContext? ActiveContext => contexts.Count > 0 ? contexts[^1] : null;

    public void PushContext(InputContext context) => AddContext(context);

    public void AddContext(InputContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (contexts.Contains(context))
            throw new InvalidOperationException("This input context has been added already.");

        var covered = ActiveContext;
        contexts.Insert(contexts.FindLastIndex(other => other.Layer <= context.Layer) + 1, context);
        lastSelectionForContext[context] = context.GetInitialSelection()?.SceneObject;
        if (ActiveContext != context)
            return;
        if (covered is not null)
            lastSelectionForContext[covered] = EventSystem.Current?.Selected;
        enterActiveContext();
    }

    public void RemoveContext(InputContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var wasActive = ActiveContext == context;
        if (!contexts.Remove(context))
            throw new InvalidOperationException("This input context was never added.");

        lastSelectionForContext.Remove(context);
        if (!wasActive)
            return;
        EventSystem.Current?.Select(null);
        enterActiveContext();
    }

    private void enterActiveContext()
    {
        if (ActiveContext is not { } context)
            return;
        lastSelectionForContext.Remove(context, out var selection);
        if (!EventSystem.Current.SelectIfAllowed(selection))
            EventSystem.Current?.Select(null);
        GetComponent<AxialSelectionNavigator>()?.FastAndRectless = context.UseRectlessNavigation;
    }
}
