namespace fhw.core.data;

/// <summary>The arithmetic by which a deep collection's version follows those of its elements and never falls.</summary>
internal static class ElementVersions
{
    /// <summary>Takes the enumerator by its own type, so that polling a deep collection allocates nothing.</summary>
    public static ulong Sum<T, TEnumerator>(TEnumerator elements)
        where T : IVersionedModel
        where TEnumerator : IEnumerator<T>
    {
        ulong sum = 0;
        while (elements.MoveNext())
            sum += elements.Current.Version;
        return sum;
    }

    public static ulong Distance(ulong a, ulong b) => Math.Max(a, b) - Math.Min(a, b);
}
