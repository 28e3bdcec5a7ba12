/*
 * Holds a context's terms twice: as an array for enumeration, and as a map from term to position
 * for lookup and sorting. Set replaces both together and marks the model dirty only when the list
 * differs. GameTermsForContext forwards to the mutable object but offers no Set, so a holder of
 * the view sees every later change without being able to make one.
 */
namespace fhw.core.gameTerms;

/// <summary>The terms of one context. Known terms sort in the server's order, before all others; case is ignored.</summary>
public sealed class MutableGameTermsForContext : VersionedModel, IComparer<string?>, IEnumerable<string>
{
    private readonly string context;
    private readonly Dictionary<string, int> map = new(StringComparer.OrdinalIgnoreCase);
    private string[] orderedList = [];

    public MutableGameTermsForContext(string context, IEnumerable<string>? terms = null)
    {
        (this.context, AsReadOnly) = (context, new(this));
        Set(terms);
    }

    public GameTermsForContext AsReadOnly { get; }

    public void Set(IEnumerable<string>? terms)
    {
        // Copied so that later changes to the caller's list have no effect here and a lazy
        // sequence runs only once.
        string[] replacement = [.. terms ?? []];
        // This comparison does heed case, so a change in spelling alone counts as new. Null and an
        // empty list are the same.
        if (replacement.SequenceEqual(orderedList))
            return;

        orderedList = replacement;
        map.Clear();
        // The first position wins. For Fire, Water, fire the map holds Fire at 0 and Water at 1;
        // the third is logged but still appears when enumerating.
        foreach (var (position, term) in orderedList.Index())
            if (!map.TryAdd(term, position))
                Log.Warning($"The term '{term}' is at {map[term]} and again at {position} in '{context}'.");
        markDirty();
    }

    public bool Contains(string term) => map.ContainsKey(term);

    /// <summary>
    /// Unknown terms and null rank as int.MaxValue and so come last, sorted by name among
    /// themselves. With Water, Fire as the server's list, Ace, Fire, Water sorts to Water, Fire,
    /// Ace.
    /// </summary>
    public int Compare(string? x, string? y) =>
        rank(x) == int.MaxValue && rank(y) == int.MaxValue ? StringComparer.OrdinalIgnoreCase.Compare(x, y) : rank(x).CompareTo(rank(y));

    public IEnumerator<string> GetEnumerator() => orderedList.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int rank(string? term) => term is null ? int.MaxValue : map.GetValueOrDefault(term, int.MaxValue);
}

/// <summary>A read-only view of a context's terms.</summary>
public sealed class GameTermsForContext(MutableGameTermsForContext source) : IComparer<string?>, IEnumerable<string>, IVersionedModel
{
    public ulong Version => source.Version;

    public bool Contains(string term) => source.Contains(term);

    public int Compare(string? x, string? y) => source.Compare(x, y);

    public IEnumerator<string> GetEnumerator() => source.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
