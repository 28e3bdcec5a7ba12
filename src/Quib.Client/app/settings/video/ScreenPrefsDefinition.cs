/*
 * Keeps a ScreenSettings value as separate preferences under one name, leaving the size to
 * ScreenResolutionPrefDefinition and storing the window flag itself. The static methods agree on
 * the names through GetKeys, and createSetting hands them to the setting as its way to load, store
 * and delete.
 */
namespace fhw.core.video.settings;

/// <summary>Declares the stored screen size and window mode as one preference.</summary>
public sealed class ScreenPrefsDefinition(ScreenSettings defaultValue) : PrefDefinition<ScreenSettings>("Screen", false, defaultValue)
{
    public ScreenPrefsDefinition(ScreenResolution resolution, bool isWindowed)
        : this(new ScreenSettings(resolution, isWindowed)) { }

    public ScreenPrefsDefinition()
        : this(ScreenResolution.Native, isWindowed: false) { }

    /// <summary>
    /// The size key is split again further down, so "Screen" ends up as Screen.Resolution.Width,
    /// Screen.Resolution.Height and Screen.Windowed.
    /// </summary>
    public static (string rezKey, string isWinKey) GetKeys(string key) => ($"{key}.Resolution", $"{key}.Windowed");

    public static bool TryGet(string key, out ScreenSettings value)
    {
        var (rezKey, isWinKey) = GetKeys(key);
        // The single & runs both reads even if the first fails; with && isWindowed would not be
        // definitely assigned below, and this would not compile.
        var found =
            ScreenResolutionPrefDefinition.TryGet(rezKey, out var resolution) & PrefStorage.TryGetBool(isWinKey, out var isWindowed);
        value = found ? new(resolution, isWindowed) : default;
        return found;
    }

    public static void Store(string key, ScreenSettings value)
    {
        var (rezKey, isWinKey) = GetKeys(key);
        ScreenResolutionPrefDefinition.Store(rezKey, value.Resolution);
        PrefStorage.SetBool(isWinKey, value.IsWindowed);
    }

    public static void DeleteKey(string key)
    {
        var (rezKey, isWinKey) = GetKeys(key);
        ScreenResolutionPrefDefinition.DeleteKey(rezKey);
        PrefStorage.DeleteKey(isWinKey);
    }

    protected override PrefSetting<ScreenSettings> createSetting() => new(Key, Default, TryGet, Store, DeleteKey);
}
