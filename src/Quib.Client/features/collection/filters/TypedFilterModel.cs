namespace jux.collection;

/// <summary>A filter over items of one type. Only the untyped test heeds the checked state, and it passes items of other types.</summary>
public class TypedFilterModel<T> : FilterModel, ITypedFilterModel<T>
{
    public override bool Filter(object? item) => !FilterState || item is not T typed || Filter(typed);

    public virtual bool Filter(T item) => true;

    public int GetCount(IEnumerable<T> items) => items.Count(item => Filter(item));

    public T[] GetValidItems(IEnumerable<T> items) => [.. items.Where(item => Filter(item))];
}
