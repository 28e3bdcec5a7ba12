/*
 * Answers look-ups from a dictionary and marks itself changed when new texts, a clearing or a
 * switch of Disabled can alter the answers. Look-ups lower-case the key they are given, but
 * writing and removing use keys exactly as they come, so callers must hand those over lower-cased,
 * as TextLocalization.LocEnumerator does. The checksums are kept beside the texts and have no part
 * in a look-up.
 */
namespace fhw.core.localization;

using System.Diagnostics.CodeAnalysis;
using System.Globalization;

/// <summary>Keeps texts in memory.</summary>
public sealed class LocalizationLookup : VersionedModel, ILocalizer
{
    private const int ExpectedTexts = 8192;

    private readonly Dictionary<string, string> checksums = [];
    private readonly Dictionary<string, string> lookup = new(ExpectedTexts);

    public bool Disabled { get; private set; }

    public bool Initialized => true;

    /// <summary>
    /// A copy, so a caller may change it without touching the stored checksums.
    /// </summary>
    public Dictionary<string, string> GetChecksums() => new(checksums);

    public void SetChecksums(IEnumerable<KeyValuePair<string, string>> pairs)
    {
        foreach (var (source, checksum) in pairs)
            checksums[source] = checksum;
    }

    // Writes to memory take effect at once, so there is nothing to open or commit.
    public bool BeginTransaction() => true;

    public void EndTransaction() { }

    public void SetPairs(IEnumerable<KeyValuePair<string, string>> pairs)
    {
        // A key that occurs twice keeps its last text.
        foreach (var (key, text) in pairs)
            lookup[key] = text;
        markDirty();
    }

    public void RemoveKeys(IEnumerable<string> keys)
    {
        foreach (var key in keys)
            lookup.Remove(key);
    }

    // Every text is in memory already, so there is nothing to read ahead.
    public IDisposable? Preload(IEnumerable<string?> keys) => null;

    [return: NotNullIfNotNull(nameof(key))]
    public string? Localize(string? key, params object?[]? args)
    {
        if (string.IsNullOrEmpty(key))
            return key;

        // An unknown key serves as its own text, in the caller's spelling: "Menu.Play" comes back
        // as "Menu.Play", not lower-cased.
        var text = Disabled ? key : lookup.GetValueOrDefault(formatKey(key), key);
        try
        {
            // Without arguments the text is not parsed at all, so braces in it stand as they are
            // and cannot cause a format error.
            return args is null or [] ? text : Placeholders.Fill(CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException exception)
        {
            Log.Exception(exception);
            // A text that does not fit its arguments is still shown, with its placeholders
            // unfilled.
            return text;
        }
    }

    public bool TryLocalize(string key, out string value, params object?[]? args)
    {
        value = Localize(key, args);
        // Success is judged by the outcome, so a text that is identical to its key counts as not
        // found.
        return value != key;
    }

    /// <summary>
    /// Looks at the stored texts even while Disabled is set, when Localize would return the key.
    /// </summary>
    public bool Has(string key) => lookup.ContainsKey(formatKey(key));

    public void Clear()
    {
        // Must be checked before the texts are removed; clearing an empty lookup does not count as
        // a change.
        if (lookup.Count > 0)
            markDirty();
        lookup.Clear();
        checksums.Clear();
    }

    public void SetDisabled(bool disabled)
    {
        if (Disabled != disabled)
            markDirty();
        Disabled = disabled;
    }

    public bool GetKeysWithPrefix(string prefix, List<string> keys)
    {
        keys.AddRange(lookup.Keys.Where(key => key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)));
        return true;
    }

    // Not the device's culture: in Turkish an "I" would not become the "i" of the stored key.
    private static string formatKey(string key) => key.ToLowerInvariant();
}
