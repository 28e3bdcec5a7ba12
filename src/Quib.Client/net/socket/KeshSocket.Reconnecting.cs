using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;

namespace fhw.core.keshServer;

/// <summary>
/// Resuming after a break: a failed connection either closes the socket or, where the session can be resumed, has the reading thread
/// connect again for a while and ask the server to resume, telling the game how it went through the silent reconnect events.
/// </summary>
public sealed partial class KeshSocket
{
    /// <summary>Asks the reading thread to reconnect, if the session can be resumed and no reconnect runs.</summary>
    public void ForceReconnect()
    {
        if (!canResume || !reconnectLock.TryEnter())
            return;

        try
        {
            initReconnectOrClose(sessionID, null);
        }
        finally
        {
            reconnectLock.Exit();
        }
    }

    /// <summary>Connects again and asks the server to resume the session, or closes when the time for that runs out. Blocks.</summary>
    public void AttemptReconnect()
    {
        lock (reconnectLock)
        {
            lock (lockObject)
            {
                if (!Active)
                    return;
                if (IsConnected)
                    Log.Error($"A reconnect began although the socket is {currentState}.");
                reconnecting = true;
                resetConnection(State.Initial);
            }

            silentReconnectEvents.Enqueue(new SilentReconnectStarted(Exception));
            var stopwatch = Stopwatch.StartNew();
            var attempts = 0;
            for (; currentState == State.Initial && stopwatch.ElapsedMilliseconds < reconnectAttemptDuration; attempts++)
            {
                if (!tryConnectAgain())
                    Thread.Sleep(RetryDelay);
            }
            finishReconnect(attempts, stopwatch.ElapsedMilliseconds);
        }
    }

    public bool TryDequeueSilentReconnectEvent([NotNullWhen(true)] out FHWEvent? reconnectEvent) =>
        silentReconnectEvents.TryDequeue(out reconnectEvent);

    private void connectionFailed(int generation, Exception error)
    {
        // Closing or resetting the connection makes its reader and writer fail, which is no news.
        if (generation != sessionID)
            return;

        ExceptionUtil.LogNetworkException(error, networkFailureAsWarning: true);
        initReconnectOrClose(generation, error);
    }

    private void initReconnectOrClose(int fromSessionID, Exception? fromException)
    {
        lock (reconnectLock)
            lock (lockObject)
            {
                if (!IsConnected || fromSessionID != sessionID)
                    return;

                setSocketErrorsFromException(fromException);
                if (!canResume || sendingEnded)
                {
                    Close();
                    return;
                }

                reconnecting = true;
                resetConnection(State.Initial);
                readQueue.Add(null);
            }
    }

    private bool tryConnectAgain()
    {
        try
        {
            Connect(socketOptions, closeOnThrow: false);
            return true;
        }
        catch (Exception error)
        {
            if (Active && (error as SocketException)?.SocketErrorCode.IsNetworkConnectionRelated() != true)
                ExceptionUtil.LogNetworkException(error, networkFailureAsWarning: true);
            return false;
        }
    }

    private void finishReconnect(int tries, long timeElapsed)
    {
        lock (lockObject)
        {
            if (IsConnected)
            {
                silentReconnectEvents.Enqueue(new SilentReconnectSucceded(Exception, tries, timeElapsed));
                ping.Restart();
                var resume = PendingWrite.NextID();
                var frame = RawWriter.GetMessageBytesWithHeader(Outgoing.ReconnectSession(Session), RawFlags.RECONNECT_SESSION, resume);
                writeQueue.Resume(new(frame, RawFlags.RECONNECT_SESSION, resume));
                Exception = null;
                startReadingAndWriting();
            }
            else if (Active)
            {
                silentReconnectEvents.Enqueue(new SilentReconnectFailed(Exception, tries, timeElapsed));
                Log.Warning($"The session could not be resumed in {tries} attempts.");
                Close();
            }
        }
    }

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
}
