namespace jux.collection;

/// <summary>The checkbox of one filter in a filter window: it shows the filter, and only the window's apply sets it.</summary>
public class FilterClickController : VersionedView<FilterModel>
{
    [Authored]
    public CheckBox checkbox = null!;

    [Authored]
    public bool defaultValue = true;

    /// <summary>Shows the default without touching the filter.</summary>
    public virtual void ResetFilter() => checkbox.IsChecked = defaultValue;

    public virtual void ApplyFilter() => Model?.SetFilterState(checkbox.IsChecked);

    protected override void dirtyUpdate() => checkbox.IsChecked = Model.FilterState;
}
