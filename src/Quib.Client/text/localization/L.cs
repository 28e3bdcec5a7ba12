namespace fhw.core.localization;

using System.Diagnostics.CodeAnalysis;

/// <summary>Looks up every text that the player sees. A key without a text comes back unchanged.</summary>
public static class L
{
    private static ILocalizer? localizer;

    static L() => StaticState.OnReset(() => localizer = null);

    /// <summary>An empty one in memory until start-up installs the database.</summary>
    public static ILocalizer Localizer => localizer ??= new LocalizationLookup();

    /// <summary>Rises whenever texts change, so that a cached text knows when it is stale.</summary>
    public static ulong Version => Localizer.Version;

    public static void SetLocalizer(ILocalizer? replacement) => localizer = replacement;

    [return: NotNullIfNotNull(nameof(key))]
    public static string? LT(string? key, params object?[]? args) => Localizer.Localize(key, args);

    [return: NotNullIfNotNull(nameof(key))]
    public static string? Localize(string? key, params object?[]? args) => LT(key, args);

    [return: NotNullIfNotNull(nameof(keyOrText))]
    public static string? LocalizeIfNeeded(string? keyOrText) => LT(keyOrText);

    public static bool TryLocalize(string key, out string value, params object?[]? args) => Localizer.TryLocalize(key, out value, args);

    /// <summary>Reads these keys' texts in a few queries, for a run of look-ups until the scope is disposed.</summary>
    public static IDisposable? Preload(IEnumerable<string?> keys) => Localizer.Preload(keys);

    public static bool Has([NotNullWhen(true)] string? key) => !string.IsNullOrEmpty(key) && Localizer.Has(key);
}
