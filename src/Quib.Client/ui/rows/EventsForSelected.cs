namespace jux.code.jux.gameModules.common.events;

/// <summary>Raises an event when its row becomes, or stops being, the selected one of its list.</summary>
public sealed class EventsForSelected : RegisteredSubscriber<SelectedData>
{
    [Authored]
    public WiredEvent<bool> IsSelected = new();

    private SelectedData? cachedParentModel;
    private bool? cachedSelected;

    public override void ParentDirtyUpdate(SelectedData? model)
    {
        cachedParentModel = model;
        dirtyUpdate();
    }

    protected override void dataChanged() => dirtyUpdate();

    private void dirtyUpdate()
    {
        var selected = Data is not null && ReferenceEquals(cachedParentModel?.Selected, Data);
        if (selected == cachedSelected)
            return;

        cachedSelected = selected;
        IsSelected.Invoke(selected);
    }
}
