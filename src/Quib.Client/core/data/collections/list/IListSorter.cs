namespace fhw.core.data;

/// <summary>
/// The owner of a comparison that can also sort a whole list at once, faster than pair by pair, into an order that the comparison
/// agrees with. A <see cref="FilteredVersionedList{T}"/> whose sort is such a comparison lets its owner sort.
/// </summary>
public interface IListSorter<T>
{
    /// <summary>Whether the comparison is the one whose order <see cref="SortList"/> makes.</summary>
    bool SortsLike(Comparison<T> comparison);

    void SortList(List<T> items);
}
