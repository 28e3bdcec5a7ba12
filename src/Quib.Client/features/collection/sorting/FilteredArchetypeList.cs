namespace jux.collection;

/// <summary>Definitions that pass a filter, sorted by a named sort method.</summary>
public sealed class FilteredArchetypeList : VersionedModel
{
    private readonly List<ArchetypeComponent> items = [];

    /// <summary>Applies from the next <see cref="SetItems"/>.</summary>
    public Predicate<ArchetypeComponent>? Filter { get; set; }

    public IReadOnlyList<ArchetypeComponent> Data => field ??= items.AsReadOnly();

    public void SetItems(IEnumerable<ArchetypeComponent> source)
    {
        items.Clear();
        items.AddRange(Filter is { } filter ? source.Where(item => filter(item)) : source);
        markDirty();
    }

    public void Sort(QuibSortUtil.CardSortMethods method)
    {
        items.Sort(QuibSortUtil.GetComparer(method));
        markDirty();
    }
}
