/*
 * Keeps a nullable server time as decimal text in the preference store. TryGet, Store and
 * DeleteKey are public and static, so they serve both as the callbacks of the setting built here
 * and as direct access by key.
 */
using System.Globalization;

namespace fhw.core.networking.keshServer;

/// <summary>Declares a stored server time, which may be absent.</summary>
public sealed class KeshTimePrefDefinition(string key, bool isAccountSetting, KeshTime? defaultValue = null)
    : PrefDefinition<KeshTime?>(key, isAccountSetting, defaultValue)
{
    public static KeshTimePrefDefinition UserPref(string key, KeshTime? defaultValue = null) => new(key, true, defaultValue);

    public static KeshTimePrefDefinition SystemPref(string key, KeshTime? defaultValue = null) => new(key, false, defaultValue);

    public static bool TryGet(string key, out KeshTime? value)
    {
        // Missing text and text that is no whole number both end as null, so the result is false
        // for either; "1500" goes to FromMilliseconds as 1500.
        value =
            PrefStorage.TryGetString(key, out var text) && long.TryParse(text, CultureInfo.InvariantCulture, out var milliseconds)
                ? KeshTime.FromMilliseconds(milliseconds)
                : null;
        return value is not null;
    }

    /// <summary>
    /// Written with the invariant culture because TryGet parses with it; a null time passes null
    /// text on.
    /// </summary>
    public static void Store(string key, KeshTime? value) =>
        PrefStorage.SetString(key, value?.Timestamp.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => PrefStorage.DeleteKey(key);

    protected override PrefSetting<KeshTime?> createSetting() =>
        IsAccountSetting
            ? new AccountPrefSetting<KeshTime?>(Key, Default, TryGet, Store, DeleteKey, new AccountPrefFormatter())
            : new PrefSetting<KeshTime?>(Key, Default, TryGet, Store, DeleteKey);
}
