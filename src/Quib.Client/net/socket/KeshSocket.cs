using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net.Sockets;
using fhw.core.keshServer.serialized;

namespace fhw.core.keshServer;

/// <summary>
/// The connection to a game server: frames in both directions, pings and, where the server asks for it, resuming after a break:
/// a failed connection either closes the socket or, where the session can be resumed, has the reading thread connect again for a
/// while and ask the server to resume, telling the game how it went through the silent reconnect events.
/// </summary>
/// <remarks>
/// Each connection is a generation with a read chain and a write thread of its own, which stop when the generation has moved on.
/// Locks are taken in this order: writeLock, reconnectLock, lockObject, the write queue's.
/// </remarks>
public sealed class KeshSocket(string? hostname, int port, KeshSocketLogConfiguration? logConfiguration = null) : ISocket, IDisposable
{
    public const int PING_DELAY = FrameWire.PingDelayMilliseconds;
    public const string PING_MESSAGE = FrameWire.PingBody;
    public const int HEADER_SIZE = FrameWire.HeaderSize;

    private const int MIN_WAIT = 100;
    private const int DEFAULT_RECONNECT_DURATION = 30000;
    private const int RetryDelay = 200;
    private const int WriteVerdictWait = 5000;
    private const int ReadBufferSize = 8192;

    private static readonly ArraySegment<byte> pingBytes = RawWriter.Frame(PING_MESSAGE, new() { PingPong = true }, 0, []);

    private readonly Lock writeLock = new();
    private readonly Lock reconnectLock = new();
    private readonly Lock lockObject = new();
    private readonly WriteQueue writeQueue = new();
    private readonly PingTimer ping = new();
    private readonly UTF8TextReader textReader = new();
    private readonly ConcurrentQueue<FHWEvent> silentReconnectEvents = [];

    // A null entry wakes the reader without a message.
    private readonly BlockingCollection<RawMessage?> readQueue = [];
    private readonly ManualResetEventSlim closed = new();

    private SocketOptions? socketOptions;
    private Stream? netStream;

    // What the current connection's reader has read, against what whole frames have taken of it.
    private volatile FrameArrivals? arrivals;

    // Frames queued for the reader that it has not yet handed over whole; the one it is handing over counts until it comes back.
    private int framesUnread;
    private bool handingOver;
    private MessageBundleReader? bundleReader;
    private readonly RequestOrder requestOrder = new();
    private volatile State currentState;
    private volatile int sessionID = 1;
    private volatile bool reconnecting;

    // Set once an orderly end has begun: nothing new is read and no ping is sent. Once the sending side has ended too, a failure
    // closes rather than reconnects.
    private volatile bool ending;
    private volatile bool sendingEnded;

    // The server ended its side in order, which it does only once it has read all that came before; a reset or an error is no such end.
    private volatile bool serverEnded;
    private bool reconnectEnabled;
    private bool dropDuplicateReads;
    private int reconnectAttemptDuration;

    private enum State
    {
        Initial,
        Connected,
        Closed,
    }

    public bool IsConnected => currentState == State.Connected;

    /// <summary>
    /// Whether something that the server sent has reached this end and has not yet been handed over by <see cref="Read()"/>: bytes
    /// waiting on the connection or taken from it and still on their way up through the TLS, a frame partly read, or whole frames
    /// still queued or being decoded.
    /// </summary>
    /// <remarks>Each is asked after the one that a frame leaves only for it, so that no frame is missed between two of them.</remarks>
    public bool Receiving =>
        Active
        && (
            netStream is { } stream && Dialer.IsArriving(stream)
            || arrivals is { FramePartlyRead: true }
            || Volatile.Read(ref framesUnread) > 0
        );
    public bool Active => currentState != State.Closed;
    public bool Reconnecting => reconnecting;

    /// <summary>An orderly end gave up before the server had confirmed everything.</summary>
    public bool EndedUnconfirmed { get; private set; }
    public int LatencyAverage => ping.LatencyAverage;
    public SocketError SocketError { get; private set; } = SocketError.NotConnected;
    public Exception? Exception { get; private set; }
    public KeshSocketLogConfiguration LogConfiguration { get; } = logConfiguration ?? new();

    /// <summary>The text with which the server lets this session be resumed.</summary>
    public string? Session { get; set; } = "";
    public bool RequireRequestAcknowledgement { get; set; }

    private bool canResume => reconnectEnabled && !string.IsNullOrEmpty(Session);

    public void Connect(SocketOptions? options, bool closeOnThrow)
    {
        lock (lockObject)
        {
            throwUnlessInitial();
            socketOptions = options ?? new();
        }

        Stream? stream = null;
        try
        {
            // Outside the lock, so that closing never waits for a server that does not answer.
            stream = Dialer.Open(hostname, port, socketOptions);
            lock (lockObject)
            {
                throwUnlessInitial();
                (netStream, currentState, SocketError) = (stream, State.Connected, SocketError.Success);
                if (!reconnecting)
                    startReadingAndWriting();
            }
        }
        catch
        {
            stream?.Dispose();
            if (closeOnThrow)
                Close();
            throw;
        }
    }

    /// <summary>Waits for the next message. Null when the socket has closed, a reconnect is wanted or a frame had no body.</summary>
    public NetworkMessageEvent? Read() => Read(Timeout.InfiniteTimeSpan);

    /// <summary>Gives up, with a socket error, after so long. Any failure closes the socket.</summary>
    public NetworkMessageEvent? Read(TimeSpan timeout)
    {
        try
        {
            using var limit = timeout == Timeout.InfiniteTimeSpan ? null : new CancellationTokenSource(timeout);
            return nextMessage(limit?.Token ?? default);
        }
        catch (OperationCanceledException)
        {
            Close();
            throw Dialer.TimedOut();
        }
        catch
        {
            Close();
            throw;
        }
    }

    public void Write(object? message) => queue(message, RawFlags.DEFAULT, PendingWrite.NextID());

    public void AcknowledgeServerRequest(uint requestID) => queue(null, RawFlags.ACK_REQUEST, requestID);

    public void SetClientOptions(IReadOnlyDictionary<string, string>? clientOptions)
    {
        RequireRequestAcknowledgement = isOn(SessionWire.Options.Acknowledge);
        reconnectEnabled = isOn(SessionWire.Options.Reconnect);
        dropDuplicateReads = isOn(SessionWire.Options.DropDuplicates);
        var duration = clientOptions?.GetValueOrDefault(SessionWire.Options.ReconnectMilliseconds);
        reconnectAttemptDuration =
            int.TryParse(duration, CultureInfo.InvariantCulture, out var given) && given > 0 ? given : DEFAULT_RECONNECT_DURATION;

        bool isOn(string option) => clientOptions?.GetValueOrDefault(option) == SessionWire.Options.Yes;
    }

    /// <summary>
    /// Ends in order: sends what is queued, waits for the server's confirmations where it gives them, ends the sending side, and
    /// closes once the server has ended its side too, which it does only after it has read everything before. Blocks, at most so
    /// long, and closes in any case. False when something written may not have reached the server.
    /// </summary>
    public bool CloseAfterSending(TimeSpan limit)
    {
        var elapsed = Stopwatch.StartNew();
        ending = true;
        var sent = writeQueue.WaitUntilSent(limit, () => !Active, () => reconnecting);
        var unsent = writeQueue.Outstanding;
        var answered = sent && endSending() && closed.Wait(TimeSpan.FromTicks(Math.Max(0, (limit - elapsed.Elapsed).Ticks))) && serverEnded;
        if (!sent)
            Log.Warning($"The connection closed before {unsent} messages had been sent or confirmed.");
        else if (!answered)
            Log.Warning("The connection closed before the server had ended its side: it may not have read the last messages.");
        EndedUnconfirmed = !answered;
        Close();
        return answered;
    }

    public void Dispose() => Close();

    public void Close()
    {
        lock (lockObject)
        {
            if (!Active)
                return;

            resetConnection(State.Closed);
            reconnecting = false;
            readQueue.Add(null);
            writeQueue.Clear();
            closed.Set();
        }
    }

    private void throwUnlessInitial()
    {
        if (currentState != State.Initial)
            throw new InvalidOperationException(IsConnected ? "The socket is already connected." : "The socket is closed.");
    }

    private NetworkMessageEvent? nextMessage(CancellationToken limit)
    {
        while (true)
        {
            while (bundleReader is { Remaining: > 0 })
            {
                if (bundleReader.Read() is { } bundled)
                    return bundled;
            }
            bundleReader = null;

            // The frame taken before has been handed over whole, and the reader comes back for the next.
            if (handingOver)
            {
                handingOver = false;
                Interlocked.Decrement(ref framesUnread);
            }

            if (!Active && readQueue.Count == 0)
                return null;

            var frame = readQueue.Take(limit);
            handingOver = frame is not null;
            switch (frame?.Deserialize(textReader))
            {
                case Unparseable:
                    break;
                case MessageBundleMessage { Messages.Length: > 0 } bundle:
                    bundleReader = new(bundle);
                    break;
                case MessageBundleMessage:
                    Log.Error("The server sent a bundle without messages.");
                    break;
                case var message:
                    return (NetworkMessageEvent?)message;
            }
        }
    }

    private void startReadingAndWriting()
    {
        var (stream, generation) = (netStream!, sessionID);
        Task.Run(() => readFrames(stream, generation));
        new Thread(() => writeFrames(stream, generation)) { Name = "Socket writer", IsBackground = true }.Start();
    }

    private async Task readFrames(Stream stream, int generation)
    {
        try
        {
            var read = arrivals = new FrameArrivals(stream);
            var reader = new RawReader(new BufferedStream(read, ReadBufferSize));
            while (await reader.ReadAsync().ConfigureAwait(false) is { } frame && generation == sessionID)
            {
                handleRawMessage(frame);
                read.Framed(frame);
            }

            // A reset is reported only once. If a write met it, this end only looks orderly, and that write decides what follows.
            if (generation == sessionID && writeLock.TryEnter(WriteVerdictWait))
                writeLock.Exit();

            lock (lockObject)
            {
                if (generation != sessionID)
                    return;

                serverEnded = true;
                SocketError = SocketError.ConnectionRefused;
                Close();
            }
        }
        catch (Exception error)
        {
            connectionFailed(generation, error);
        }
    }

    private void handleRawMessage(RawMessage frame)
    {
        if (frame.IsPingPong)
        {
            ping.PongArrived();
        }
        else if (frame.Flags.ConnectionError)
        {
            Log.Warning($"The server dropped the connection: {frame.AsJsonString()}");
            Close();
        }
        else if (frame.Flags.AcknowledgeRequest)
        {
            writeQueue.Confirm(frame.RequestID);
        }
        else if (frame.Flags.GrantedSession && reconnecting)
        {
            reconnecting = false;
            writeQueue.Wake();
        }
        else if (Active && !ending && !(requestOrder.Repeats(frame.RequestID) && dropDuplicateReads))
        {
            Interlocked.Increment(ref framesUnread);
            readQueue.Add(frame);
            if (RequireRequestAcknowledgement)
                AcknowledgeServerRequest(frame.RequestID);
        }
    }

    private void writeFrames(Stream stream, int generation)
    {
        Predicate<PendingWrite> mayGo = write =>
            generation == sessionID && !sendingEnded && (!reconnecting || write.Flags.ReconnectSession);
        Func<bool> retain = () => RequireRequestAcknowledgement;
        try
        {
            while (generation == sessionID)
            {
                if (!reconnecting && !ending && ping.TryBeginPing())
                    send(stream, pingBytes, generation);

                var wait = ping.MillisecondsToNextPing is > 0 and var due ? due : MIN_WAIT;
                if (writeQueue.Take(wait, mayGo, retain) is not { } write)
                    continue;
                send(stream, write.Frame, generation);
                writeQueue.Written();
            }
        }
        catch (Exception error)
        {
            connectionFailed(generation, error);
        }
    }

    private void send(Stream stream, ReadOnlySpan<byte> bytes, int generation)
    {
        lock (writeLock)
        {
            try
            {
                stream.Write(bytes);
            }
            catch (Exception error)
            {
                connectionFailed(generation, error);
            }
        }
    }

    // Framed on the caller's thread, so that the server gets the message as it was when it was written, whatever its writer changes
    // after, and so that no other thread reads objects that the game goes on changing.
    private void queue(object? message, RawFlags flags, uint requestID)
    {
        if (frameOrClose(message, flags, requestID) is { } frame)
            writeQueue.Add(new(frame, flags, requestID));
    }

    private byte[]? frameOrClose(object? message, RawFlags flags, uint requestID)
    {
        try
        {
            return RawWriter.GetMessageBytesWithHeader(message, flags, requestID);
        }
        catch (Exception error)
        {
            Log.Error($"A {message?.GetType().Name} could not be written: {error}");
            setSocketErrorsFromException(error);
            Close();
            return null;
        }
    }

    // Whether the sending side could be ended. The writer has nothing left to send, and sends no pings while the socket ends.
    private bool endSending()
    {
        lock (writeLock)
        {
            Stream? stream;
            lock (lockObject)
                (stream, sendingEnded) = (netStream, true);
            try
            {
                return stream is not null && Dialer.EndSending(stream);
            }
            catch (Exception error)
            {
                ExceptionUtil.LogNetworkException(error, networkFailureAsWarning: true);
                return false;
            }
        }
    }

    private void resetConnection(State next)
    {
        sessionID++;
        currentState = next;
        netStream?.Dispose();
        netStream = null;
        writeQueue.Wake();
    }

    private void setSocketErrorsFromException(Exception? error)
    {
        var socketException = error?.GetInnerExceptionOfType<SocketException>();
        Exception = socketException ?? error;
        SocketError = socketException?.SocketErrorCode ?? SocketError.SocketError;
    }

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
}
