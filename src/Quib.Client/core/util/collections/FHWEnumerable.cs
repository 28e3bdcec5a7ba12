/*
 * The iterator methods run no code until their result is enumerated, and run it again for each
 * enumeration. This holds for the null checks in SelectWhere and TakeWhere too, which throw at the
 * first step and not at the call. As, AndAnd and Log act at once.
 */
namespace fhw.core.util;

/// <summary>Small lazy sequences, and helpers that keep a chain of calls flowing.</summary>
public static class FHWEnumerable
{
    /// <summary>The element alone, or nothing for null.</summary>
    public static IEnumerable<T> Only<T>(T? element)
    {
        if (element is not null)
            yield return element;
    }

    /// <summary>
    /// OfType drops the nulls, so "a", null, "b" yields "a" and "b".
    /// </summary>
    public static IEnumerable<T> Only<T>(params T?[] elements) => elements.OfType<T>();

    public static bool As<T>(this object? obj, Action<T> action)
    {
        if (obj is not T match)
            return false;

        action(match);
        return true;
    }

    /// <summary>Like <c>?.</c>, but a destroyed object counts as missing too.</summary>
    public static TOut? AndAnd<TIn, TOut>(this TIn? input, Func<TIn, TOut> function) =>
        input is null or EngineObject { Exists: false } ? default : function(input);

    public static T Log<T>(this T input, Func<T, string> message, bool logging = true)
    {
        // The message is built only when logging is on, so a costly one is free otherwise.
        if (logging)
            Quib.Engine.Logging.Log.Info(message(input));
        return input;
    }

    public static IEnumerable<TValue> PostOrderTraversal<TValue>(TValue root, Func<TValue, IEnumerable<TValue>> descendantsSelector)
    {
        // Children come before their parent: a root A with children B and C yields B, C, A. The
        // graph must have no cycles, and a node that two parents share is yielded twice.
        foreach (var child in descendantsSelector(root))
        foreach (var node in PostOrderTraversal(child, descendantsSelector))
            yield return node;
        yield return root;
    }

    public static IEnumerable<TResult> SelectWhere<TSource, TResult>(
        this IEnumerable<TSource> source,
        Func<TSource, bool> condition,
        Func<TSource, TResult> selector
    )
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(selector);
        ArgumentNullException.ThrowIfNull(condition);
        foreach (var item in source.Where(condition))
            yield return selector(item);
    }

    public static IEnumerable<T> TakeWhere<T>(this IEnumerable<T> source, Func<T, bool> condition, int count)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(condition);
        // Take stops reading the source once it has enough matches; a count of zero or less yields
        // nothing.
        foreach (var item in source.Where(condition).Take(count))
            yield return item;
    }
}
