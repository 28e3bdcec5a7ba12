namespace fhw.core.layout.itemlist;

/// <summary>Which of a list's items are selected.</summary>
public interface IListSelection
{
    IEnumerable<object?> GetSelections();

    bool IsSelected(object? datum);

    int GetCount();

    void ToggleSelection(object? datum);

    void Clear();
}
