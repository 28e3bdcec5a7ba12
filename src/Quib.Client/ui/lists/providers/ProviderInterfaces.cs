namespace fhw.core.layout.itemlist;

/// <summary>Hands out the renderers of a list and takes them back.</summary>
public interface IItemProvider
{
    /// <summary>The room that a datum's renderer would take, so that it can be placed before it exists.</summary>
    Bounds PrecalculateItemSize(object? datum, bool selected, int index);

    IListItem RequestRenderer(object? datum, bool selected, int index, LocalTransform startingPosition);

    void ReleaseRenderer(IListItem renderer);
}

/// <summary>Makes an object that is bound to one datum.</summary>
public interface IProviderSource<P, in D>
{
    P Acquire(D data);

    void Release(P provider);
}
