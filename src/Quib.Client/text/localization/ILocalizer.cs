namespace fhw.core.localization;

using System.Diagnostics.CodeAnalysis;

/// <summary>A store of texts by key, with the checksums of the sources that they came from.</summary>
public interface ILocalizer : IVersionedModel
{
    /// <summary>While set, every look-up gives its key.</summary>
    bool Disabled { get; }

    bool Initialized { get; }

    Dictionary<string, string> GetChecksums();

    void SetChecksums(IEnumerable<KeyValuePair<string, string>> pairs);

    /// <summary>False when no transaction could be opened.</summary>
    bool BeginTransaction();

    void EndTransaction();

    /// <summary>Keys are stored as they are given, and looked up in lower case.</summary>
    void SetPairs(IEnumerable<KeyValuePair<string, string>> pairs);

    void RemoveKeys(IEnumerable<string> keys);

    /// <summary>The key's text filled with the arguments, or the key itself when there is none.</summary>
    [return: NotNullIfNotNull(nameof(key))]
    string? Localize(string? key, params object?[]? args);

    bool TryLocalize(string key, out string value, params object?[]? args);

    bool Has(string key);

    /// <summary>
    /// Reads the texts of many keys at once, so that looking each of them up until the scope is disposed costs no trip to the store. A
    /// change of the texts meanwhile makes the look-ups read the store again. Null when the texts need no reading ahead.
    /// </summary>
    IDisposable? Preload(IEnumerable<string?> keys);

    void Clear();

    void SetDisabled(bool disabled);

    /// <summary>Appends to the list; true on success.</summary>
    bool GetKeysWithPrefix(string prefix, List<string> keys);
}
