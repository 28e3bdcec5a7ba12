using System.Diagnostics.CodeAnalysis;

/// <summary>Questions about collections that may be null.</summary>
public static class CollectionUtil
{
    public static bool IsEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static bool IsEmpty([NotNullWhen(false)] this IEnumerable? items) =>
        items switch
        {
            null => true,
            ICollection collection => collection.Count == 0,
            _ => !items.Cast<object>().Any(),
        };

    /// <summary>The position of the first match, or -1.</summary>
    public static int FirstIndexOf<T>(this IEnumerable<T>? items, Func<T, bool> predicate)
    {
        foreach (var (index, item) in (items ?? []).Index())
        {
            if (predicate(item))
                return index;
        }

        return -1;
    }

    /// <summary>Whether both hold the same items equally often, in any order.</summary>
    public static bool HasSameContents<T>(this ICollection<T>? a, ICollection<T>? b)
        where T : notnull
    {
        if (ReferenceEquals(a, b))
            return true;
        if (a is null || b is null || a.Count != b.Count)
            return false;

        var unmatched = a.CountBy(item => item).ToDictionary();
        return b.All(item => unmatched.ContainsKey(item) && unmatched[item]-- > 0);
    }
}
