/*
 * Holds the data sent with performance events. Field initializers record the circumstances, such
 * as user, device, quality and scene, at the moment a record is constructed, and the code that
 * creates it fills in the measurements. Memory warnings build on ClientEventRecord, scene changes
 * and periods on FrameRateRecord; both bases describe the device through DescribeDevice.
 */
namespace jux.diagnostics;

/// <summary>Who recorded something, and when.</summary>
public class ClientEventRecord
{
    /// <summary>
    /// Milliseconds since the Unix epoch, taken at construction; a memory warning thus carries the
    /// time before its one-frame wait.
    /// </summary>
    [JsonName]
    public long Timestamp = (long)Clock.UtcNow.ToUnixTimeMilliseconds();

    [JsonName]
    public string DeviceID = DeviceUniqueIdentifier.ID;

    [JsonName]
    public string ClientVersion = ClientVersionInfo.Version;

    [JsonName]
    public PlatformKind ClientPlatform = Device.Platform;

    /// <summary>
    /// Null while there is no user, as is AccountID below.
    /// </summary>
    [JsonName]
    public SessionID? SessionID = UserModel.User()?.SessionID;

    [JsonName]
    public AccountID? AccountID = UserModel.User()?.AccountID;

    [JsonName]
    public string Language = TextLocalization.CurrentLocale.ToString();

    internal static string DescribeDevice() => Device.IsMobile ? Device.Model : $"{Device.ProcessorName} / {Graphics.DeviceName}";
}

/// <summary>The managed heap, in bytes, around a low-memory warning.</summary>
public sealed class MemoryWarningRecord : ClientEventRecord
{
    /// <summary>
    /// A float holds about seven digits, so large byte counts are rounded: 16,777,217 becomes
    /// 16,777,216.
    /// </summary>
    [JsonName]
    public float MemoryBefore;

    [JsonName]
    public float MemoryAfter;

    [JsonName]
    public string Scene = SceneLoader.ActiveScene;

    [JsonName]
    public string DeviceGeneration = DescribeDevice();

    [JsonName]
    public bool IsDevelopmentBuild = AppInfo.IsDevelopmentBuild;

    [JsonName]
    public int QualitySetting = Quality.Level;
}

/// <summary>The frame rates over some time.</summary>
public class FrameRateRecord
{
    /// <summary>
    /// Text here, with "none" in place of a null when there is no user or account.
    /// </summary>
    [JsonName]
    public string AccountID = UserModel.User()?.AccountID?.ToString() ?? "none";

    [JsonName]
    public string DeviceGeneration = ClientEventRecord.DescribeDevice();

    [JsonName]
    public int QualitySetting = Quality.Level;

    [JsonName]
    public string Platform = Device.Platform.ToString();

    [JsonName]
    public uint LowFrameRate;

    [JsonName]
    public uint HighFrameRate;

    [JsonName]
    public uint AverageFrameRate;
}

/// <summary>How the scene that was left ran, with the memory in megabytes along the change.</summary>
public sealed class SceneChangeRecord : FrameRateRecord
{
    [JsonName]
    public string LeavingScene;

    [JsonName]
    public string EnteringScene;

    /// <summary>
    /// Read before the scene now being left was loaded.
    /// </summary>
    [JsonName]
    public float PreLoadMemory;

    [JsonName]
    public float PreUnloadMemory;

    [JsonName]
    public float PostUnloadMemory;

    [JsonName]
    public float PostLoadMemory;
}

/// <summary>How one measuring period ran.</summary>
public sealed class PeriodicPerformanceRecord : FrameRateRecord
{
    [JsonName]
    public string CurrentScene = SceneLoader.ActiveScene;

    [JsonName]
    public float LowMemory;

    [JsonName]
    public float HighMemory;

    /// <summary>
    /// The speed at the moment of construction, not an average over the period.
    /// </summary>
    [JsonName]
    public float TimeScale = Clock.TimeScale;
}
