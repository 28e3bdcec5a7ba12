using System.Globalization;
using System.Text.RegularExpressions;

namespace jux.app;

/// <summary>The client's version, whose last part is the build number.</summary>
public static partial class ClientVersionInfo
{
    public static string Version => AppInfo.Version;
    public static string DisplayVersion => $"v{Version}";

    /// <summary>The version without its build number.</summary>
    public static string ReleaseNumber => ReleasePattern().Match(Version).Groups[1].Value;

    public static int BuildNumber => BuildNumberOf(Version);

    /// <summary>The decimal integer after the last point (a build below every store's lowest may be negative); a point in the first place
    /// does not count as one.</summary>
    public static int BuildNumberOf(string version)
    {
        var point = version.Length - 1;
        while (point > 0 && version[point] != '.')
            point--;
        if (point <= 0)
            throw new FormatException($"The version \"{version}\" has no build number.");
        return int.Parse(version.AsSpan(point + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    }

    public static void SendUserForUpdate()
    {
        if (GlobalConfigModel.Current?.Get(ConfigKeys.UpdateAddress) is { Length: > 0 } address)
            UrlLauncher.Launch(address);
    }

    public static void SendUserForUpdate(object? sender, EventArgs arguments) => SendUserForUpdate();

    [GeneratedRegex(@"^(.+)\.[^.]*$")]
    private static partial Regex ReleasePattern();
}
