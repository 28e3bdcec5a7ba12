namespace jux.code.jux.gameModules.common.events;

/// <summary>Raises an event when its row becomes, or stops being, the selected one of its list.</summary>
public sealed class EventsForSelected : RegisteredSubscriber<SelectedData>
{
    [Authored]
    public WiredEvent<bool> IsSelected = new();

    private SelectedData? cachedParentModel;
    private ulong cachedParentModelVersion;
    private bool? cachedSelected;

    public override void ParentDirtyUpdate(SelectedData? model)
    {
        // The same selection at the same version has nothing new to say.
        if (ReferenceEquals(model, cachedParentModel) && model is not null && model.Version == cachedParentModelVersion)
            return;

        cachedParentModel = model;
        cachedParentModelVersion = model?.Version ?? 0;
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
