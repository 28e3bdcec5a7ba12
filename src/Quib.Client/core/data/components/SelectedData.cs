namespace fhw.core.data;

/// <summary>The item that is selected on a screen or in a list.</summary>
public class SelectedData<T>(T? initialSelection) : VersionedDataComponent
{
    private T? selected = initialSelection;

    public event Action<T?>? OnSelectionChanged;

    public T? Selected
    {
        get => selected;
        set => setSelected(value);
    }

    public override SelectedData<T> Clone() => new(selected);

    public override string ToString() => $"Selected({selected})";

    protected virtual void setSelected(T? value)
    {
        if (EqualityComparer<T>.Default.Equals(selected, value))
            return;

        selected = value;
        markDirty();
        OnSelectionChanged?.Invoke(value);
    }
}

/// <summary>A selection whose item is a whole composition.</summary>
public sealed class SelectedData(DataComposition? initialSelection) : SelectedData<DataComposition>(initialSelection)
{
    public override SelectedData Clone() => new(Selected);
}
