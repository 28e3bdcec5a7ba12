/// <summary>Shuffling, and set operations on plain collections that are cheap enough for every frame.</summary>
public static class ListUtil
{
    /// <summary>
    /// Walks from the end and swaps each place with one drawn from 0 up to and including itself, so
    /// an item may stay where it is. The same seed gives the same swaps for lists of equal length;
    /// without one, the low 32 bits of the clock's ticks serve as seed.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list, int? seed = null)
    {
        var random = new Random(seed ?? unchecked((int)Clock.Now.Ticks));
        for (var last = list.Count - 1; last > 0; last--)
        {
            var drawn = random.Next(last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
    }

    /// <summary>
    /// Indexing avoids the enumerator object that foreach over an IList would allocate. An item
    /// that other repeats is added once, because the check sees earlier additions.
    /// </summary>
    public static void NonAllocatingUnionWith<T>(this ICollection<T> collection, IList<T> other)
    {
        for (var i = 0; i < other.Count; i++)
            addIfAbsent(collection, other[i]);
    }

    public static void NonAllocatingUnionWith<T>(this ICollection<T> collection, HashSet<T> other)
    {
        foreach (var item in other)
            addIfAbsent(collection, item);
    }

    public static void NonAllocatingUnionWith<T>(this ICollection<T> collection, VersionedSet<T> other)
    {
        foreach (var item in other)
            addIfAbsent(collection, item);
    }

    /// <summary>
    /// Takes out one occurrence for each item of other, so the list 1, 1, 2 without 1 becomes 1, 2.
    /// </summary>
    public static void NonAllocatingExceptWith<T>(this ICollection<T> collection, IList<T> other)
    {
        for (var i = 0; i < other.Count; i++)
            collection.Remove(other[i]);
    }

    public static void NonAllocatingExceptWith<T>(this ICollection<T> collection, HashSet<T> other)
    {
        foreach (var item in other)
            collection.Remove(item);
    }

    public static void NonAllocatingExceptWith<T>(this ICollection<T> collection, VersionedSet<T> other)
    {
        foreach (var item in other)
            collection.Remove(item);
    }

    public static bool ArrayContains<T>(this T[] array, T item) => Array.IndexOf(array, item) >= 0;

    private static void addIfAbsent<T>(ICollection<T> collection, T item)
    {
        if (!collection.Contains(item))
            collection.Add(item);
    }
}
