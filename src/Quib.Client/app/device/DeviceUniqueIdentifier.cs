/*
 * Looks for the identifier in memory, then in the preferences, and creates and saves one only if
 * both are empty.
 */
namespace fhw.core.device;

/// <summary>An identifier of this device that stays the same from run to run.</summary>
public static class DeviceUniqueIdentifier
{
    private const string PREF_KEY = "DeviceID";

    private static string? id;

    static DeviceUniqueIdentifier() => StaticState.OnReset(() => id = null);

    public static string ID => id ??= Preferences.GetString(PREF_KEY) is { Length: > 0 } stored ? stored : create();

    private static string create()
    {
        // Android and consoles get a random value, so there the identifier lasts only as long as
        // the stored preference.
        var created = Device.Platform is PlatformKind.Android or PlatformKind.Console ? Guid.NewGuid().ToString() : Device.Identifier;
        Preferences.SetString(PREF_KEY, created);
        Preferences.Save();
        return created;
    }
}
