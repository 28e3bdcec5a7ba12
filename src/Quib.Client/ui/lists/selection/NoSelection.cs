namespace fhw.core.layout.itemlist;

/// <summary>The selection of a list in which nothing can be selected.</summary>
public class NoSelection : IListSelection
{
    private readonly List<object?> emptySelections = [];

    public IEnumerable<object?> GetSelections() => emptySelections;

    public bool IsSelected(object? datum) => false;

    public int GetCount() => 0;

    public void ToggleSelection(object? datum) { }

    public void Clear() { }
}
