using System.Buffers;

namespace jux.collection;

/// <summary>
/// Sorts cards by a list of comparisons as a comparer of them would, but reads the number that a comparison compares once per card,
/// into a column, instead of twice at every one of the many comparisons of a sort: a list of thousands then sorts several times
/// faster. Each column is read the first time a tie reaches its comparison; comparisons of anything but one number compare the
/// cards themselves.
/// </summary>
internal sealed class SortKeys : IComparer<int>, IDisposable
{
    private readonly List<ArchetypeComponent> items;
    private readonly Comparison<ArchetypeComponent>[] methods;
    private readonly int[]?[] columns;
    private readonly bool[] read;
    private readonly bool[] descending;

    private SortKeys(List<ArchetypeComponent> items, Comparison<ArchetypeComponent>[] methods)
    {
        (this.items, this.methods) = (items, methods);
        columns = new int[]?[methods.Length];
        read = new bool[methods.Length];
        descending = new bool[methods.Length];
    }

    public static void Sort(List<ArchetypeComponent> items, Comparison<ArchetypeComponent>[] methods)
    {
        var count = items.Count;
        if (count < 2)
            return;

        using var keys = new SortKeys(items, methods);
        var order = ArrayPool<int>.Shared.Rent(count);
        var sorted = ArrayPool<ArchetypeComponent>.Shared.Rent(count);
        try
        {
            for (var index = 0; index < count; index++)
                order[index] = index;
            Array.Sort(order, 0, count, keys);
            for (var index = 0; index < count; index++)
                sorted[index] = items[order[index]];
            for (var index = 0; index < count; index++)
                items[index] = sorted[index];
        }
        finally
        {
            ArrayPool<int>.Shared.Return(order);
            ArrayPool<ArchetypeComponent>.Shared.Return(sorted, clearArray: true);
        }
    }

    public int Compare(int x, int y)
    {
        for (var method = 0; method < methods.Length; method++)
        {
            var column = read[method] ? columns[method] : readColumn(method);
            var result =
                column is null ? methods[method](items[x], items[y])
                : descending[method] ? column[y].CompareTo(column[x])
                : column[x].CompareTo(column[y]);
            if (result != 0)
                return result;
        }
        return 0;
    }

    /// <summary>The place of each card's ID among the IDs of all, which orders them as the IDs do; equal IDs share a place.</summary>
    private int[] ranksOfIDs()
    {
        var count = items.Count;
        var ids = ArrayPool<Guid>.Shared.Rent(count);
        var order = ArrayPool<int>.Shared.Rent(count);
        var column = ArrayPool<int>.Shared.Rent(count);
        try
        {
            for (var index = 0; index < count; index++)
                (ids[index], order[index]) = ((Guid)items[index].ArchetypeID, index);
            Array.Sort(ids, order, 0, count);
            for (int place = 0, rank = 0; place < count; place++)
            {
                if (place > 0 && ids[place] != ids[place - 1])
                    rank = place;
                column[order[place]] = rank;
            }
            return column;
        }
        finally
        {
            ArrayPool<Guid>.Shared.Return(ids);
            ArrayPool<int>.Shared.Return(order);
        }
    }

    public void Dispose()
    {
        foreach (var column in columns)
        {
            if (column is not null)
                ArrayPool<int>.Shared.Return(column);
        }
    }

    private int[]? readColumn(int method)
    {
        read[method] = true;
        if (CardSortKeys.ComparesIDs(methods[method]))
            return columns[method] = ranksOfIDs();
        if (CardSortKeys.KeyOf(methods[method], out descending[method]) is not { } key)
            return null;

        var column = ArrayPool<int>.Shared.Rent(items.Count);
        for (var index = 0; index < items.Count; index++)
        {
            if (key(items[index]) is not { } number)
            {
                ArrayPool<int>.Shared.Return(column);
                return null;
            }
            column[index] = number;
        }
        return columns[method] = column;
    }
}
