namespace fhw.core;

using System.Diagnostics.CodeAnalysis;
using fhw.core.fastFind;

/// <summary>The service locator: finds a manager by class or interface on the active objects that carry <see cref="TAG"/>.</summary>
/// <remarks>A repeated look-up is one dictionary probe, so callers need not keep the result.</remarks>
public static class Finder
{
    public const string TAG = "FastFind";

    public static bool TryFind<T>([NotNullWhen(true)] out T? result)
        where T : class => FastFindOneCache.Find(out result);

    public static T? TryFind<T>()
        where T : class => TryFind(out T? result) ? result : null;

    public static T FindOrThrow<T>()
        where T : class => TryFind<T>() ?? throw new InvalidOperationException($"No active object tagged {TAG} has a {typeof(T).Name}");

    public static void FindOrThrow<T>(out T result)
        where T : class => result = FindOrThrow<T>();

    public static bool Find<T>([NotNullWhen(true)] out T? result)
        where T : class => TryFind(out result);

    /// <summary>Throws when there is none.</summary>
    public static T Find<T>()
        where T : class => FindOrThrow<T>();

    public static void ClearCache() => FastFindOneCache.Clear();
}
