namespace jux.ui;

/// <summary>Orders the items of a <see cref="SortableFilterableDataSource{T}"/>, steered by a popup list.</summary>
public abstract class DataSourceSorter<T> : Behaviour
{
    [Authored(Optional = true)]
    public FTPPopupList? SortingPopup;

    protected Comparison<T>[] comparisons = [];

    public ulong Version { get; private set; }

    protected virtual List<string> PopupOptions => [];

    public virtual void Sort(List<T> items) { }

    /// <summary>A subclass raises it when the order changes.</summary>
    protected void SetVersion(ulong version) => Version = version;

    protected override void OnEnabled()
    {
        if (SortingPopup is null)
            return;

        SortingPopup.Items = PopupOptions;
        SortingPopup.OnSelectionChange += SortSelectionChanged;
        if (SortingPopup.Items is [var first, ..])
            SortingPopup.Selection = first;
    }

    protected override void OnDisabled() => SortingPopup?.OnSelectionChange -= SortSelectionChanged;

    protected virtual void SortSelectionChanged(string option) { }
}
