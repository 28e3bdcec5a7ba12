namespace Quib.Contract;

/// <summary>Keys of the device description that goes with analytics events and download error reports.</summary>
public static class SystemInfoWire
{
    public const string ClientVersion = "clientVersion";
    public const string ManifestVersion = "manifestVersion";
    public const string AssetURL = "assetURL";
    public const string VersionURL = "versionURL";
    public const string Scene = "scene";
    public const string CacheFreeSpace = "cacheFreeSpace";
    public const string CacheMaximumSpace = "cacheMaximumSpace";
    public const string DeviceName = "deviceName";
    public const string DeviceModel = "deviceModel";
    public const string DeviceType = "deviceType";
    public const string GraphicsDevice = "graphicsDevice";
    public const string GraphicsMemory = "graphicsMemory";
    public const string OperatingSystem = "operatingSystem";
    public const string Processor = "processor";
    public const string SystemMemory = "systemMemory";

    /// <summary>Also the preference under which the install id is kept.</summary>
    public const string InstallID = "installID";
}
