namespace fhw.core.keshServer;

/// <summary>Says which traffic may be logged. It keeps no setting, so traffic, which holds passwords and tickets, never is.</summary>
public sealed class KeshSocketLogConfiguration
{
    /// <summary>The kinds of traffic and activity.</summary>
    [Flags]
    public enum LogType
    {
        None = 0,
        Serialize = 1,
        Deserialize = 2,
        SocketState = 4,
        ReadThreadActivity = 8,
        WriteThreadActivity = 16,
        PingPong = 32,
        ReadQueue = 64,
        WriteQueue = 128,
        MessageSize = 256,
        AcknowledgeRequest = 512,
    }

    public static bool ShouldLogFromFlags(LogType flags, LogType type) => flags.HasFlag(type);

    public static bool ShouldLogFromConfig(bool? configSetting, LogType type) =>
        configSetting == true && type is (LogType.Serialize or LogType.Deserialize);

    public bool ShouldLog(LogType type) => ShouldLogFromFlags(LogType.None, type);

    public void Log(string message, LogType type) => write(LogSeverity.Info, message, type);

    public void LogWarning(string message, LogType type) => write(LogSeverity.Warning, message, type);

    private void write(LogSeverity severity, string message, LogType type)
    {
        if (ShouldLog(type))
            Quib.Engine.Logging.Log.Write(severity, message);
    }
}
