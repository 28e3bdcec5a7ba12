namespace fhw.core.layout.itemlist;

/// <summary>A single selection that code can set, and that is empty while nothing is selected.</summary>
public class JuxSingleSelection : SingleSelection
{
    public override IEnumerable<object?> GetSelections() => selection is null ? [] : [selection];

    public void Select(object? datum) => selection = datum;
}
