namespace fhw.core.switchboard;

/// <summary>The code by which the server's feature notices name this client's platform, which is not the engine's own numbering.</summary>
public static class FeaturePlatform
{
    public static int Current => Of(Device.Platform);

    public static int Of(PlatformKind platform) =>
        platform switch
        {
            PlatformKind.Windows => FeatureWire.WindowsPlatform,
            PlatformKind.MacOS => FeatureWire.MacPlatform,
            PlatformKind.Linux => FeatureWire.LinuxPlatform,
            PlatformKind.Android => FeatureWire.AndroidPlatform,
            PlatformKind.IOS => FeatureWire.IosPlatform,
            PlatformKind.Console => FeatureWire.ConsolePlatform,
            _ => throw new ArgumentOutOfRangeException(nameof(platform), platform, null),
        };
}
