/*
 * Turns the device's platform into a number that also indexes the list of names. PlatformUtil
 * finds this class by its attribute and creates it without arguments.
 */
using fhw.core.platform;

namespace jux.app;

/// <summary>Tells the desktop from the two kinds of handheld.</summary>
[PlatformUtil]
public sealed class JuxPlatformUtil : IPlatformUtil
{
    public const uint Desktop = 1;
    public const uint Android = 2;
    public const uint IOS = 3;

    /// <summary>
    /// The order must follow the constants: Android is 2, so Platforms[2] has to be its name.
    /// </summary>
    public string[] Platforms { get; } = ["Unassigned", nameof(Desktop), nameof(Android), nameof(IOS)];
    public uint DefaultPlatform => Desktop;
    public string CurrentPlatformAsString => Platforms[CurrentPlatform];
    public uint CurrentPlatform =>
        Device.Platform switch
        {
            PlatformKind.Android => Android,
            PlatformKind.IOS => IOS,
            _ => Desktop,
        };
}
