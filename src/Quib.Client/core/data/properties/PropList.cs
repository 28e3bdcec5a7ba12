namespace fhw.core.property;

/// <summary>A list that announces its changes: first the new count, then what happened.</summary>
/// <remarks>
/// Only the operations declared here announce anything. The inherited <c>Add</c>, <c>Remove</c> and <c>Clear</c> are silent.
/// </remarks>
public class PropList<T> : List<T>
{
    public readonly Prop<int> ItemCount = new(0);

    public event EventHandler? ListReplaced;
    public event EventHandler<ListChangeEventArgs<T>>? ItemAdded;
    public event EventHandler<ListChangeEventArgs<T>>? ItemRemoved;
    public event EventHandler? Cleared;

    public void AddListReplacedHandler(EventHandler handler) => ListReplaced += handler;

    public void RemoveListReplacedHandler(EventHandler handler) => ListReplaced -= handler;

    public void AddItemAddedHandler(EventHandler<ListChangeEventArgs<T>> handler) => ItemAdded += handler;

    public void RemoveItemAddedHandler(EventHandler<ListChangeEventArgs<T>> handler) => ItemAdded -= handler;

    public void AddItemRemovedHandler(EventHandler<ListChangeEventArgs<T>> handler) => ItemRemoved += handler;

    public void RemoveItemRemovedHandler(EventHandler<ListChangeEventArgs<T>> handler) => ItemRemoved -= handler;

    public void AddClearedHandler(EventHandler handler) => Cleared += handler;

    public void RemoveClearedHandler(EventHandler handler) => Cleared -= handler;

    public void AddItem(T item) => insertItem(Count, item);

    public void InsertFirst(T item) => insertItem(0, item);

    /// <summary>Announces the removal even when the item was not in the list.</summary>
    public void RemoveItem(T item)
    {
        Remove(item);
        UpdateCount();
        OnItemRemoved(new(item));
    }

    public void ClearAll()
    {
        Clear();
        UpdateCount();
        OnCleared(EventArgs.Empty);
    }

    public void SetItems(IEnumerable<T> items)
    {
        // Copied before clearing, because the items may be this very list.
        var copy = items.ToArray();
        Clear();
        AddRange(copy);
        UpdateCount();
        RaiseListReplaced();
    }

    public void RaiseListReplaced() => OnListReplaced(EventArgs.Empty);

    protected virtual void OnListReplaced(EventArgs args) => ListReplaced?.Invoke(this, args);

    protected virtual void OnItemAdded(ListChangeEventArgs<T> args) => ItemAdded?.Invoke(this, args);

    protected virtual void OnItemRemoved(ListChangeEventArgs<T> args) => ItemRemoved?.Invoke(this, args);

    protected virtual void OnCleared(EventArgs args) => Cleared?.Invoke(this, args);

    private void insertItem(int index, T item)
    {
        Insert(index, item);
        UpdateCount();
        OnItemAdded(new(item));
    }

    private void UpdateCount() => ItemCount.SetValue(Count);
}
