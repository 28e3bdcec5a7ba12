using System.Globalization;

namespace jux.app;

/// <summary>The client's version, whose last part is the build number.</summary>
public static class ClientVersionInfo
{
    public static string Version => AppInfo.Version;
    public static string DisplayVersion => $"v{Version}";
    public static string ReleaseNumber => Version[..Version.LastIndexOf('.')];
    public static int BuildNumber => int.Parse(Version[(ReleaseNumber.Length + 1)..], CultureInfo.InvariantCulture);

    public static void SendUserForUpdate()
    {
        if (GlobalConfigModel.Current?.Get(ConfigKeys.UpdateAddress) is { Length: > 0 } address)
            UrlLauncher.Launch(address);
    }

    public static void SendUserForUpdate(object? sender, EventArgs arguments) => SendUserForUpdate();
}
