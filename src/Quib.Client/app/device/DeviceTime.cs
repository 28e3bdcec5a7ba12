using System.Globalization;
using Microsoft.Win32;

namespace fhw.core;

/// <summary>The time of day as the user has chosen to see it.</summary>
public static class DeviceTime
{
    private const string REG_KEY = @"HKEY_CURRENT_USER\Control Panel\International";
    private const string REG_VAL = "sShortTime";
    private const string REG_DEFAULT = "h:mm tt";

    public static string GetDeviceTimeString()
    {
        var format = OperatingSystem.IsWindows() ? (string?)Registry.GetValue(REG_KEY, REG_VAL, REG_DEFAULT) : null;
        return Clock.Now.ToString(format ?? REG_DEFAULT, CultureInfo.CurrentCulture);
    }
}
