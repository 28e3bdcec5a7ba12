/*
 * Wraps a function so that a result is computed once per argument and then read from a dictionary,
 * which the caller may supply; a call that throws stores nothing.
 */
namespace fhw.core.util;

/// <summary>Makes functions remember their results.</summary>
public static class FuncUtil
{
    public static Func<TArg, TResult> Memoize<TArg, TResult>(this Func<TArg, TResult> function, IDictionary<TArg, TResult> cache) =>
        argument => cache.TryGetValue(argument, out var result) ? result : cache[argument] = function(argument);

    public static Func<TArg, TResult> Memoize<TArg, TResult>(this Func<TArg, TResult> function)
        where TArg : notnull => function.Memoize(new Dictionary<TArg, TResult>());
}
