using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;

namespace fhw.core.keshServer;

/// <summary>The standing conversation with one game server: its socket, what the server granted, and why it ended.</summary>
public sealed class KeshSession
{
    private readonly KeshSocket socket;
    private readonly double startedAt = Clock.PreciseRealTime;
    private readonly ManualResetEventSlim orderlyEndDone = new();
    private DisconnectReasons disconnectReason;
    private int ending;

    public KeshSession(KeshSocket socket, GrantedSession sessionInfo, IEnumerable<string> validAuthTypes)
    {
        ArgumentNullException.ThrowIfNull(socket);
        ArgumentNullException.ThrowIfNull(sessionInfo);
        ArgumentNullException.ThrowIfNull(validAuthTypes);

        this.socket = socket;
        Options = new Dictionary<string, string>(sessionInfo.Options ?? []);
        ValidAuthTypes = [.. validAuthTypes];
        Version = sessionInfo.Version;
        ServerTimeAtSessionStart = new(sessionInfo.ServerTime);
    }

    /// <summary>Why a session ended.</summary>
    public enum DisconnectReasons
    {
        UNKNOWN,
        Error,
        Logout,
        DuplicateLogin,
        Timeout,
        DataError,
        ReadNull,
    }

    public AuthenticationResult? Authentication { get; set; }
    public IReadOnlyDictionary<string, string> Options { get; }
    public IReadOnlyList<string> ValidAuthTypes { get; }
    public string Version { get; }
    public KeshTime ServerTimeAtSessionStart { get; }
    public DisconnectReasons DisconnectReason => disconnectReason;
    public bool Active => socket.Active;
    public bool Reconnecting => socket.Reconnecting;

    /// <summary>Whether the server's words have reached the socket and wait to be read whole.</summary>
    public bool Receiving => socket.Receiving;
    public bool Ending => ending != 0;
    public bool EndedUnconfirmed => socket.EndedUnconfirmed;
    public int LatencyAverage => socket.LatencyAverage;
    public SocketError SocketError => socket.SocketError;
    public Exception? SocketException => socket.Exception;
    public KeshSocketLogConfiguration LogConfiguration => socket.LogConfiguration;

    public NetworkMessageEvent? Read() => socket.Read();

    public void Write(object? message) => socket.Write(message);

    /// <summary>
    /// Closes once what was written has reached the server, or after so long, on a thread of its own; <see cref="Active"/> turns false
    /// when it has. The first reason that is given stays.
    /// </summary>
    public void CloseAfterSending(DisconnectReasons reason, TimeSpan limit)
    {
        Interlocked.CompareExchange(ref disconnectReason, reason, DisconnectReasons.UNKNOWN);
        if (socket.Active && Interlocked.Exchange(ref ending, 1) == 0)
            new Thread(() => closeAfterSending(limit)) { Name = "Session closer", IsBackground = true }.Start();
    }

    /// <summary>
    /// Waits until an orderly end under way has finished, so that <see cref="EndedUnconfirmed"/> is settled. Bounded by its limit.
    /// </summary>
    public void AwaitOrderlyEnd()
    {
        if (Ending)
            orderlyEndDone.Wait();
    }

    /// <summary>The first reason that is given stays.</summary>
    public void Close(DisconnectReasons reason)
    {
        Interlocked.CompareExchange(ref disconnectReason, reason, DisconnectReasons.UNKNOWN);
        socket.Close();
    }

    public void AttemptReconnect() => socket.AttemptReconnect();

    public void ForceReconnect() => socket.ForceReconnect();

    public bool TryDequeueSilentReconnectEvent([NotNullWhen(true)] out FHWEvent? reconnectEvent) =>
        socket.TryDequeueSilentReconnectEvent(out reconnectEvent);

    public TimeSpan GetElapsedSessionTime() => TimeSpan.FromSeconds(Clock.PreciseRealTime - startedAt);

    public KeshTime ServerTimeNow() => ServerTimeAtSessionStart + GetElapsedSessionTime();

    private void closeAfterSending(TimeSpan limit)
    {
        try
        {
            socket.CloseAfterSending(limit);
        }
        finally
        {
            orderlyEndDone.Set();
        }
    }
}
