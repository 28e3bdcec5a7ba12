using Comparisons = System.Comparison<fhw.core.archetypes.ArchetypeComponent>[];

namespace jux.collection;

/// <summary>Compares two definitions by one sort method, and sorts whole lists by it.</summary>
public sealed class SortMethodComparer(QuibSortUtil.CardSortMethods method) : IComparer<ArchetypeComponent>, IListSorter<ArchetypeComponent>
{
    private readonly Comparisons methods = QuibSortUtil.GetSortMethod(method);

    public int Compare(ArchetypeComponent? x, ArchetypeComponent? y)
    {
        foreach (var compare in methods)
        {
            var result = compare(x!, y!);
            if (result != 0)
                return result;
        }
        return 0;
    }

    public bool SortsLike(Comparison<ArchetypeComponent> comparison) => comparison == (Comparison<ArchetypeComponent>)Compare;

    /// <summary>Into the order of <see cref="Compare"/>, reading each card's keys once instead of at every comparison.</summary>
    public void SortList(List<ArchetypeComponent> items) => SortKeys.Sort(items, methods);
}
