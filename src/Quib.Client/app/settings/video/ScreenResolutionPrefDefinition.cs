/*
 * Stores a screen size as two whole numbers, whose names GetKeys derives from the one key. The
 * static methods need no instance, so ScreenPrefsDefinition also calls them for the size inside
 * its own value, while createSetting passes them to a setting of this definition's own.
 */
namespace fhw.core.video.settings;

/// <summary>Declares a stored screen size, spread over two keys.</summary>
public sealed class ScreenResolutionPrefDefinition(string key, bool isAccountSetting, ScreenResolution defaultValue)
    : PrefDefinition<ScreenResolution>(key, isAccountSetting, defaultValue)
{
    public static ScreenResolutionPrefDefinition UserPref(string key, ScreenResolution defaultValue) => new(key, true, defaultValue);

    public static ScreenResolutionPrefDefinition SystemPref(string key, ScreenResolution defaultValue) => new(key, false, defaultValue);

    /// <summary>
    /// Reading, storing and deleting all take their names from here; a changed suffix would leave
    /// sizes already stored unread.
    /// </summary>
    public static (string xKey, string yKey) GetKeys(string key) => ($"{key}.Width", $"{key}.Height");

    public static bool TryGet(string key, out ScreenResolution resolution)
    {
        var (xKey, yKey) = GetKeys(key);
        var found = PrefStorage.TryGetInt(xKey, out var width) & PrefStorage.TryGetInt(yKey, out var height);
        // Both sides must be present: a stored width of 1280 without a height gives false and the
        // default size, not 1280 by 0.
        resolution = found ? new(width, height) : default;
        return found;
    }

    public static void Store(string key, ScreenResolution resolution)
    {
        var (xKey, yKey) = GetKeys(key);
        PrefStorage.SetInt(xKey, resolution.Width);
        PrefStorage.SetInt(yKey, resolution.Height);
    }

    public static void DeleteKey(string key)
    {
        var (xKey, yKey) = GetKeys(key);
        PrefStorage.DeleteKey(xKey);
        PrefStorage.DeleteKey(yKey);
    }

    /// <summary>
    /// Both kinds of setting share the same load, store and delete methods; the account kind also
    /// takes a formatter.
    /// </summary>
    protected override PrefSetting<ScreenResolution> createSetting() =>
        IsAccountSetting
            ? new AccountPrefSetting<ScreenResolution>(Key, Default, TryGet, Store, DeleteKey, new AccountPrefFormatter())
            : new PrefSetting<ScreenResolution>(Key, Default, TryGet, Store, DeleteKey);
}
