/*
 * Connects an optional search field and check box to a filter model from the time the component
 * starts until it is destroyed. The base passes items through unchanged; a subclass supplies the
 * model and the actual choice.
 */
using jux.collection;

namespace jux.ui;

/// <summary>Chooses the items of a <see cref="SortableFilterableDataSource{T}"/>, steered by a search field and a check box.</summary>
public abstract class DataSourceFilter<T> : Behaviour
{
    [Authored(Optional = true)]
    public FTPInputField? SearchInput;

    [Authored(Optional = true)]
    public CheckBox? FilterStateCheckbox;

    /// <summary>
    /// The data source compares this each frame, so a new filter setting shows only once the
    /// model's version differs.
    /// </summary>
    public ulong Version => filterModel.Version;

    protected abstract TypedFilterModel<T> filterModel { get; }

    public virtual IEnumerable<T> Filter(IEnumerable<T> items) => items;

    protected sealed override void OnStart()
    {
        SearchInput?.OnChange += SearchInputChanged;
        FilterStateCheckbox?.StateChanged.AddListener(setFilterState);
        start();
    }

    protected override void OnDestroyed()
    {
        SearchInput?.OnChange -= SearchInputChanged;
        FilterStateCheckbox?.StateChanged.RemoveListener(setFilterState);
    }

    protected virtual void start() { }

    protected virtual void SearchInputChanged(string text) { }

    private void setFilterState(bool isChecked) => filterModel.SetFilterState(isChecked);
}
