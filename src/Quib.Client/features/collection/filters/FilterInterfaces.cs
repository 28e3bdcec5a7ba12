namespace jux.collection;

/// <summary>Decides which items a list shows.</summary>
public interface GenericIFilterModel
{
    bool Filter(object? item);

    /// <summary>Abandons an edit: the checked state returns to the applied one.</summary>
    void Revert();
}

/// <summary>A filter over items of one type.</summary>
public interface ITypedFilterModel<in T>
{
    bool Filter(T item);
}
