namespace fhw.core.events.engineevents;

/// <summary>Tells a list item, whenever the selection of the enclosing list changes, whether it is now the selected one.</summary>
public abstract class EventOnSelectedStateChange<T> : Subscriber<T>
    where T : DataComponent
{
    [Authored]
    public SelectedStateChangedEvent OnSelectionStateInParentChanged = new();

    private SelectedData<T>? selection;

    protected override void start()
    {
        // The nearest provider is the item's own; the next is the list's.
        var listData =
            GetComponentsInParent<SubscriptionProvider>().Skip(1).First().Data
            ?? throw new InvalidOperationException($"The list around \"{Name}\" has no data.");
        selection = listData.GetOne<SelectedData<T>>();
        selection.OnSelectionChanged += onParentSelectionChanged;
    }

    protected override void onDestroy() => selection?.OnSelectionChanged -= onParentSelectionChanged;

    private void onParentSelectionChanged(T? newSelection) => OnSelectionStateInParentChanged.Invoke(Equals(Model, newSelection));

    /// <summary>Carries whether the item is selected.</summary>
    public sealed class SelectedStateChangedEvent : WiredEvent<bool>;
}
