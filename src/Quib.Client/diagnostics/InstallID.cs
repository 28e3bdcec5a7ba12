namespace jux.diagnostics;

/// <summary>A random identifier that lasts as long as the installation.</summary>
public static class InstallID
{
    private static string? id;

    static InstallID() => StaticState.OnReset(() => id = null);

    public static string ID => id ??= load();

    private static string load()
    {
        var value = Preferences.GetString(SystemInfoWire.InstallID, Guid.NewGuid().ToString());
        Preferences.SetString(SystemInfoWire.InstallID, value);
        Preferences.Save();
        return value;
    }
}
