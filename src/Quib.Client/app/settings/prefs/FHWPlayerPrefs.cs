/*
 * Forwards each call to the engine's Preferences with its arguments unchanged, adding defaults for
 * the typed reads.
 */
namespace fhw.core.settings.playerPrefs;

/// <summary>The client's door to the values that the engine keeps between runs. Nothing is flushed until <see cref="Save"/>.</summary>
public static class FHWPlayerPrefs
{
    /// <summary>
    /// Tells a stored value from a missing one, which GetInt cannot: it returns 0 for a missing key
    /// and for a stored 0.
    /// </summary>
    public static bool HasKey(string key) => Preferences.Has(key);

    public static int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Preferences.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public static void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    public static void SetString(string key, string? value) => Preferences.SetString(key, value);

    public static void DeleteKey(string key) => Preferences.Delete(key);

    public static void DeleteAll() => Preferences.DeleteAll();

    /// <summary>
    /// PrefStorage calls this after each write; code that uses the setters here directly must do so
    /// itself.
    /// </summary>
    public static void Save() => Preferences.Save();
}
