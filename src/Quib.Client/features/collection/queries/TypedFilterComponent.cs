namespace jux.collection;

/// <summary>Carries one filter as a data component, so that a subscriber to the component also sees the filter change.</summary>
public sealed class TypedFilterComponent<T>(TypedFilterModel<T> filter) : VersionedDataComponent
{
    public TypedFilterModel<T> Filter => filter;

    public override ulong Version => base.Version + filter.Version;

    public override TypedFilterComponent<T> Clone() => new(filter);
}
