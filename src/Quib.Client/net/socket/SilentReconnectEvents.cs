namespace fhw.core.keshServer;

/// <summary>The socket has begun to reconnect, because of this error or on request.</summary>
public sealed class SilentReconnectStarted(Exception? exception) : FHWEvent
{
    public Exception? Exception { get; } = exception;
}

/// <summary>How a reconnect went.</summary>
public abstract class SilentReconnectEnded(Exception? exception, int attempts, long timeMs) : FHWEvent
{
    public Exception? Exception { get; } = exception;
    public int Attempts { get; } = attempts;
    public long TimeMs { get; } = timeMs;
}

/// <summary>The socket is connected again; the server has yet to grant the session.</summary>
public sealed class SilentReconnectSucceded(Exception? exception, int attempts, long timeMs)
    : SilentReconnectEnded(exception, attempts, timeMs);

/// <summary>The time for reconnecting ran out, and the socket is closed.</summary>
public sealed class SilentReconnectFailed(Exception? exception, int attempts, long timeMs)
    : SilentReconnectEnded(exception, attempts, timeMs);
