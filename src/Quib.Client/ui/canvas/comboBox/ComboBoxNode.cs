namespace fhw.core.ui.canvas;

/// <summary>One item in a combo box's list. Selecting it chooses it.</summary>
public abstract class ComboBoxNode<T> : Selectable
{
    [Authored]
    public WiredEvent<ComboBoxNode<T>> onSelect = new();

    public T Data { get; private set; } = default!;

    public void Init(T datum) => init(Data = datum);

    public override void OnSelect(EventRecord record)
    {
        base.OnSelect(record);
        onSelect.Invoke(this);
    }

    protected abstract void init(T datum);
}
