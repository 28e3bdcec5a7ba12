/*
 * Caches the words of a key together with the L.Version at which they were looked up. Set and
 * Clear only mark the cache stale; reading DisplayText or Version does the look-up, if one is due.
 * The object's own version thus follows the visible words, and whoever watches it need not know
 * about changes of language.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.localization;

/// <summary>A text key with arguments. Its words are looked up again only after a change, and its version rises when they differ.</summary>
public class LocalizedString : VersionedModel
{
    /// <summary>
    /// Stored in cachedDisplay to force the next look-up, which relies on L.Version not being 0;
    /// LocalizationDB, for one, starts at 1 and counts up.
    /// </summary>
    private const ulong Stale = 0;

    private object?[]? args;
    private string? _DisplayText;
    private ulong cachedDisplay;

    public LocalizedString() { }

    public LocalizedString(string? key, params object?[]? args) => Set(key, args);

    public string? Key { get; private set; }

    public string? DisplayText
    {
        get
        {
            updateDisplayText();
            return _DisplayText;
        }
    }

    public override ulong Version
    {
        get
        {
            // Refreshed first, so that polling the version alone is enough to notice new words.
            updateDisplayText();
            return base.Version;
        }
    }

    public static implicit operator string?(LocalizedString? text) => text?.DisplayText;

    [return: NotNullIfNotNull(nameof(key))]
    public static implicit operator LocalizedString?(string? key) => key is null ? null : new(key);

    [return: NotNullIfNotNull(nameof(text))]
    public static implicit operator LocalizedString?(LocalizableText? text) => text is null ? null : new(text.ID);

    /// <summary>
    /// Judges the key, not the words, and so triggers no look-up.
    /// </summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] LocalizedString? text) => string.IsNullOrEmpty(text?.Key);

    public void Set(string? key, params object?[]? args)
    {
        // Arguments are not compared with the previous ones: any call that brings some makes the
        // words stale, even if nothing differs.
        if (key != Key || args is { Length: > 0 })
            (Key, this.args, cachedDisplay) = (key, args, Stale);
    }

    public void Set(LocalizableText? text)
    {
        if (text is null)
            Clear();
        else
            Set(text.ID);
    }

    public void Clear() => (Key, args, cachedDisplay) = (null, null, Stale);

    public override string ToString() => DisplayText ?? "";

    private void updateDisplayText()
    {
        if (cachedDisplay == L.Version)
            return;

        cachedDisplay = L.Version;
        var words = Key is null ? null : L.LT(Key, args ?? []);
        // New texts often leave these words as they were; returning here keeps the version still,
        // so watchers do not redraw for nothing.
        if (words == _DisplayText)
            return;

        _DisplayText = words;
        markDirty();
    }
}
