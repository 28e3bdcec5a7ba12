/*
 * Supplies the load, store and delete functions that SimpleSettings hands to its settings. Each
 * TryGet method reports by its result whether the key exists, so that the setting can apply its
 * own default when it does not.
 */
namespace fhw.core.settings.playerPrefs;

/// <summary>Typed access to stored preferences. Every write and removal flushes the whole store.</summary>
public static class PrefStorage
{
    /// <summary>
    /// Flags are stored as whole numbers: SetBool writes 1 or 0, and any number but 0 reads as
    /// true. A missing key gives false in both the value and the result.
    /// </summary>
    public static bool TryGetBool(string key, out bool value)
    {
        var found = TryGetInt(key, out var stored);
        value = stored != 0;
        return found;
    }

    public static bool TryGetInt(string key, out int value)
    {
        // For a missing key this is 0, the same as a stored 0; only the result below tells them
        // apart.
        value = FHWPlayerPrefs.GetInt(key);
        return FHWPlayerPrefs.HasKey(key);
    }

    public static bool TryGetFloat(string key, out float value)
    {
        value = FHWPlayerPrefs.GetFloat(key);
        return FHWPlayerPrefs.HasKey(key);
    }

    public static bool TryGetString(string key, out string value)
    {
        value = FHWPlayerPrefs.GetString(key);
        return FHWPlayerPrefs.HasKey(key);
    }

    /// <summary>
    /// Goes through SetInt and so is flushed as well.
    /// </summary>
    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void SetInt(string key, int value)
    {
        FHWPlayerPrefs.SetInt(key, value);
        FHWPlayerPrefs.Save();
    }

    public static void SetFloat(string key, float value)
    {
        FHWPlayerPrefs.SetFloat(key, value);
        FHWPlayerPrefs.Save();
    }

    public static void SetString(string key, string? value)
    {
        FHWPlayerPrefs.SetString(key, value);
        FHWPlayerPrefs.Save();
    }

    public static void DeleteKey(string key)
    {
        FHWPlayerPrefs.DeleteKey(key);
        FHWPlayerPrefs.Save();
    }

    /// <summary>Joins a base key with a namespace or an account id.</summary>
    public static string WithSuffix(string key, object suffix) => $"{key}_{suffix}";
}
