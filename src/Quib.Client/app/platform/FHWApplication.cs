/*
 * Gathers facts about folders, device and product from the classes that hold them, so that callers
 * depend on one static type. It stores nothing itself: each property asks its source again on
 * every read.
 */
namespace fhw.core;

/// <summary>The facts of the running application, in one place.</summary>
public static class FHWApplication
{
    public static string PersistentDataPath => Folders.Data;
    public static string TemporaryCachePath => Folders.Temporary;
    public static string DataPath => Folders.Program;
    public static string StreamingAssetsPath => Folders.Shipped;
    public static bool IsConsolePlatform => Device.IsConsole;
    public static bool IsMobilePlatform => Device.IsMobile;
    public static PlatformKind Platform => Device.Platform;
    public static string Identifier => AppInfo.Identifier;
    public static string ProductName => AppInfo.ProductName;
    public static string CompanyName => AppInfo.CompanyName;
    public static string EngineVersion => AppInfo.EngineVersion;
    public static string Version => AppInfo.Version;

    public static bool OpenURL(string url) => Launcher.OpenAddress(url);

    public static void AddLogMessageReceivedThreadedHandler(Action<LogEntry> handler) => Log.Written += handler;

    /// <summary>
    /// Delegates are matched by equality, so pass the same method or stored delegate that was
    /// added; a lambda written out a second time removes nothing.
    /// </summary>
    public static void RemoveLogMessageReceivedThreadedHandler(Action<LogEntry> handler) => Log.Written -= handler;
}
