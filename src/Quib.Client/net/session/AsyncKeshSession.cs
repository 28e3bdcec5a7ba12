using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;
using static fhw.core.keshServer.KeshSession;

namespace fhw.core.keshServer;

/// <summary>Reads and decodes a session's messages on a thread of its own, so that the main thread only takes finished ones.</summary>
public sealed class AsyncKeshSession
{
    private readonly KeshSession session;
    private readonly Thread readThread;
    private readonly ConcurrentQueue<NetworkMessageEvent> messageQueue = [];
    private volatile Exception? readThreadException;

    public AsyncKeshSession(KeshSession session)
    {
        // Here rather than on the reader's thread, where nothing would catch it.
        ArgumentNullException.ThrowIfNull(session);
        this.session = session;
        readThread = new(readMessages)
        {
            Name = "Session reader",
            IsBackground = true,
            Priority = ThreadPriority.AboveNormal,
        };
        readThread.Start();
    }

    /// <summary>Once this is false, no further message will be queued.</summary>
    public bool Active => readThread.IsAlive;
    public IReadOnlyDictionary<string, string> Options => session.Options;
    public string Version => session.Version;
    public AuthenticationResult? Authentication => session.Authentication;
    public bool Reconnecting => session.Reconnecting;

    /// <summary>
    /// Whether the server's words are on their way to the main thread: come to the socket and not read whole yet, or read and queued.
    /// The socket is asked first, as a word leaves it only for the queue.
    /// </summary>
    public bool Receiving => (readThread.IsAlive && session.Receiving) || !messageQueue.IsEmpty;
    public bool Ending => session.Ending;
    public bool EndedUnconfirmed => session.EndedUnconfirmed;
    public int LatencyAverage => session.LatencyAverage;
    public KeshSocketLogConfiguration LogConfiguration => session.LogConfiguration;
    public SocketError SocketError => session.SocketError;
    public Exception? Exception => session.SocketException ?? readThreadException;

    public DisconnectReasons DisconnectReason =>
        session.DisconnectReason == DisconnectReasons.UNKNOWN && Exception is not null ? DisconnectReasons.Error : session.DisconnectReason;

    public bool GetNextMessage([NotNullWhen(true)] out NetworkMessageEvent? nextMessage) => messageQueue.TryDequeue(out nextMessage);

    public void Write(object? message) => session.Write(message);

    public void Close(DisconnectReasons reason) => session.Close(reason);

    public void CloseAfterSending(DisconnectReasons reason, TimeSpan limit) => session.CloseAfterSending(reason, limit);

    public void ForceReconnect() => session.ForceReconnect();

    public bool TryDequeueSilentReconnectEvent([NotNullWhen(true)] out FHWEvent? reconnectEvent) =>
        session.TryDequeueSilentReconnectEvent(out reconnectEvent);

    public TimeSpan GetElapsedSessionTime() => session.GetElapsedSessionTime();

    public KeshTime ServerTimeNow() => session.ServerTimeNow();

    // Nothing may escape this thread: an exception that ended it would end the game. Whatever the close meets, the thread ends,
    // and with it the session, as its owner sees it.
    private void readMessages()
    {
        var reason = DisconnectReasons.Error;
        try
        {
            reason = readUntilEnd();
        }
        catch (Exception error)
        {
            failed(error);
        }

        try
        {
            session.Close(reason);
        }
        catch (Exception error)
        {
            failed(error);
        }

        // A connection that broke while the session ended in order ends this thread before the closer has said how the end went;
        // the session counts as active until it has, so that the end is told with its outcome.
        session.AwaitOrderlyEnd();
    }

    private void failed(Exception error)
    {
        Log.Exception(error);
        readThreadException ??= error;
    }

    private DisconnectReasons readUntilEnd()
    {
        while (true)
        {
            switch (session.Read())
            {
                case AccountDuplicateLogin:
                    return DisconnectReasons.DuplicateLogin;
                case { } message:
                    messageQueue.Enqueue(message);
                    if (message is Notification { Payload: { } payload })
                        messageQueue.Enqueue(payload);
                    break;
                case null when session.Active:
                    session.AttemptReconnect();
                    break;
                default:
                    return DisconnectReasons.ReadNull;
            }
        }
    }
}
