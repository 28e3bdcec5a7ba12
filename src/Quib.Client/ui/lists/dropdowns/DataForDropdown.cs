namespace jux.ui;

/// <summary>Fills a canvas dropdown from the list of a composition, and keeps it in step with the composition's selection.</summary>
public abstract class DataForDropdown<T> : VersionedSubscriber<ListLookup<T>>
{
    /// <summary>When it is not set, the one on this object.</summary>
    [Authored(Optional = true)]
    public Dropdown? Dropdown;

    protected SelectedData<T> selectedData = null!;

    private readonly List<int> indexOfOption = [];

    protected IList<T> list => Model.List;

    protected override ulong version => base.version + selectedData.Version;

    private Dropdown dropdown => Dropdown ??= this.GetComponentOrThrow<Dropdown>();

    protected override void start() => dropdown.Changed.AddListener(OnDropdownSelectionChanged);

    protected override void dataChanged() => selectedData = Data.GetOne<SelectedData<T>>();

    protected override void dirtyUpdate()
    {
        dropdown.Options.Clear();
        indexOfOption.Clear();
        for (var index = 0; index < list.Count; index++)
        {
            if (getListElementAsDropdownOption(index) is not { } option)
                continue;

            dropdown.Options.Add(option);
            indexOfOption.Add(index);
        }

        if (indexOfOption.Count > 0)
            dropdown.Value = Math.Max(0, indexOfOption.IndexOf(list.IndexOf(selectedData.Selected!)));
    }

    /// <summary>The text of an item's option, or null to leave the item out.</summary>
    protected abstract string? getListElementAsDropdownOption(int index);

    /// <param name="index">Of the chosen item in the list.</param>
    protected virtual void onDropdownSelectionChanged(int index) { }

    private void OnDropdownSelectionChanged(int option)
    {
        selectedData.Selected = list[indexOfOption[option]];
        onDropdownSelectionChanged(indexOfOption[option]);
    }
}
