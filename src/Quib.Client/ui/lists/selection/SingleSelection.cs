namespace fhw.core.layout.itemlist;

/// <summary>Selects at most one datum. It stays selected when it leaves the list.</summary>
public class SingleSelection : Behaviour, IListSelection
{
    protected object? selection;

    /// <summary>Always one entry, which is null while nothing is selected.</summary>
    public virtual IEnumerable<object?> GetSelections() => [selection];

    public bool IsSelected(object? datum) => datum == selection;

    public int GetCount() => selection is null ? 0 : 1;

    public void ToggleSelection(object? datum) => selection = IsSelected(datum) ? null : datum;

    public void Clear() => selection = null;
}
