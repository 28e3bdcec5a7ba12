namespace fhw.core.layout.itemlist;

/// <summary>The data and the selection of a list on screen. Its version follows the data alone.</summary>
public class ItemList : Behaviour, IVersionedModel
{
    private readonly VersionedList<object?> data = [];

    public IList<object?> Data => data;

    public IListSelection Selection { get; private set; } = new NoSelection();

    public ulong Version => data.Version;

    /// <summary>Counts as a change even when the items are the same as before, unless there are none.</summary>
    public void SetData(IEnumerable? items)
    {
        var replacement = items?.Cast<object?>().ToArray() ?? [];
        data.Clear();
        foreach (var item in replacement)
            data.Add(item);
    }

    public void SetData<T>(IList<T>? items) => SetData((IEnumerable?)items);

    protected override void OnCreate() => Selection = GetComponent<IListSelection>() ?? Selection;
}
