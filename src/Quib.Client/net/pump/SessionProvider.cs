using System.Net.NetworkInformation;
using System.Net.Sockets;
using static fhw.core.keshServer.KeshSession;

namespace fhw.core.keshServer;

/// <summary>
/// Owns the session on the main thread. Each frame it starts the command of every new message and then tells its listeners.
/// </summary>
/// <remarks>Listeners are held weakly: pass methods of objects that something keeps, never lambdas that capture.</remarks>
public class SessionProvider : DataProvider, ISessionWriter, IClientErrorHandler, IBlockingApplicationQuitHandler
{
    public const int MAX_ERROR_MESSAGE_CHARS = 256000;

    /// <summary>
    /// How long signing out or quitting waits for what was written to reach the server: as long as the server is given for each step
    /// of a sign-in, for a server on a slow or busy machine, such as the local one beside the game, can take seconds to read the last
    /// requests, and a shorter wait would tell the player that changes the server went on to keep were not saved.
    /// </summary>
    public static readonly TimeSpan EndingLimit = SocketOptions.DefaultExchangeTimeout;

    private readonly EventHandlers eventHandlers = new();
    private IMessageToCommandFactory? messageFactory;
    private AsyncKeshSession? asyncSession;

    public override bool Initialized
    {
        get => asyncSession is { Active: true };
        protected set => throw new InvalidOperationException("Whether the provider is initialized follows from its session.");
    }

    public virtual AsyncKeshSession Session => asyncSession ?? throw noSession();
    public bool QueueSuspended { get; private set; }

    /// <summary>
    /// Whether the server's words are on their way to the game: come to the connection and not yet taken by a frame, which takes them
    /// all at its start unless the queue is suspended.
    /// </summary>
    public bool Receiving => !QueueSuspended && asyncSession?.Receiving == true;

    /// <summary>The session is ending in order and the end has not been told yet; no other session may begin meanwhile.</summary>
    public bool Ending => asyncSession is { Ending: true };
    public DisconnectReasons? LastDisconnect { get; set; }

    /// <summary>The last session ended in order, but the server had not confirmed all that it was sent.</summary>
    public bool LastEndUnconfirmed { get; private set; }

    public IMessageToCommandFactory? MessageFactory
    {
        set
        {
            if (messageFactory is not null && value is not null && value != messageFactory)
                Log.Warning($"The message factory {messageFactory.GetType()} is replaced by {value.GetType()}.");
            messageFactory = value;
        }
    }

    public static SessionProvider Find() => Finder.FindOrThrow<SessionProvider>();

    public static RequestMap GenerateSimpleMessage(string name) => new(name) { [Envelope.Value] = null };

    public void Initialize(KeshSession session)
    {
        if (Initialized)
            throw new InvalidOperationException("There already is a session.");

        asyncSession = new(session);
        dispatch(new Connected(), logUnhandled: true);
    }

    /// <summary>
    /// Sends a message on the session. A session that is ending or has just ended takes nothing more: what a listener of the last
    /// messages writes then goes nowhere, for the end itself is told in the same frame or soon after.
    /// </summary>
    public virtual void Write(object message)
    {
        if (Initialized && !Session.Ending)
            Session.Write(message);
        else if (asyncSession is not null)
            Log.Info($"{describe(message)} was not sent: the session has ended.");
        else
            throw noSession();
    }

    public void WriteSimpleMessage(string name) => Write(GenerateSimpleMessage(name));

    public void AddListener<T>(Action callback)
        where T : FHWEvent => eventHandlers.AddHandler(typeof(T), callback, withParam: false);

    public void AddListener<T>(Action<T> callback)
        where T : FHWEvent => eventHandlers.AddHandler(typeof(T), callback, withParam: true);

    public void RemoveListener<T>(Action callback)
        where T : FHWEvent => eventHandlers.RemoveHandler(typeof(T), callback, withParam: false);

    public void RemoveListener<T>(Action<T> callback)
        where T : FHWEvent => eventHandlers.RemoveHandler(typeof(T), callback, withParam: true);

    /// <summary>Delivers a message as if the server had sent it; sanitizing delivers a copy made through JSON.</summary>
    public void DispatchOfflineMessage(FHWEvent message, bool sanitize = false)
    {
        var delivered = sanitize ? JSON.Deserialize(JSON.ToJSON(message), message.GetType()) as FHWEvent : message;
        deliver(
            delivered ?? throw new ArgumentException($"{message} does not survive being written and read.", nameof(message)),
            logUnhandled: true
        );
    }

    /// <summary>Closes the session. <see cref="Disconnected"/> follows in a later frame.</summary>
    public virtual void Terminate(DisconnectReasons reason) => asyncSession?.Close(reason);

    /// <summary>
    /// Ends the session once what was written has reached the server (or after <see cref="EndingLimit"/>), without a notice.
    /// </summary>
    public void Logout() => asyncSession?.CloseAfterSending(DisconnectReasons.Logout, EndingLimit);

    /// <summary>Quitting waits until the session has ended in order, so that nothing written before is lost.</summary>
    public Command HandleBlockingApplicationQuit()
    {
        Logout();
        return new Until(() => asyncSession is not { Active: true });
    }

    public void SuspendQueue() => QueueSuspended = true;

    public void ResumeQueue() => QueueSuspended = false;

    public void HandleError(string? errorMessage, string? stackTrace, string? additionalInfo)
    {
        if (!Initialized)
            return;

        var debugInfo = new Dictionary<string, string?>
        {
            [SessionWire.ErrorReport.StackTrace] = cut(stackTrace),
            [SessionWire.ErrorReport.Context] = cut(additionalInfo),
        };
        Write(new LogClientError(SessionWire.ErrorReport.Name, cut(errorMessage), userData: false, debugInfo));

        static string? cut(string? text) => text?.Length > MAX_ERROR_MESSAGE_CHARS ? text[..MAX_ERROR_MESSAGE_CHARS] : text;
    }

    protected override void OnStart()
    {
        Finder.TryFind<ClientErrorReporter>()?.RegisterErrorHandler(this);
        SceneLoader.Loaded += onSceneLoaded;
        if (Device.Platform == PlatformKind.IOS)
            NetworkChange.NetworkAddressChanged += onAddressChanged;
    }

    protected override void OnFrame()
    {
        if (asyncSession is not { } session)
            return;

        // Read before draining: messages that arrive between a drain and the end would otherwise be lost.
        var ended = !session.Active;
        while (!QueueSuspended && session.GetNextMessage(out var message))
            deliver(message, logUnhandled: false);
        while (session.TryDequeueSilentReconnectEvent(out var reconnectEvent))
            dispatch(reconnectEvent, logUnhandled: true);
        if (!ended)
            return;

        LastDisconnect = session.DisconnectReason;
        LastEndUnconfirmed = session.EndedUnconfirmed;
        var length = session.GetElapsedSessionTime().TotalSeconds;
        // Most ways that a session ends show the player the same notice, so the log keeps which it was.
        Log.Info(
            $"The session ended after {(int)length} s: {session.DisconnectReason}, socket {session.SocketError}, "
                + $"latency {session.LatencyAverage} ms{(session.Exception is { } failure ? $", {failure.Message}" : "")}."
        );
        dispatch(
            new Disconnected(session.DisconnectReason, session.SocketError, session.Exception, [session.LatencyAverage], length),
            logUnhandled: true
        );

        // A listener may have begun the next session.
        if (asyncSession == session)
            asyncSession = null;
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (!paused && Device.IsMobile)
            asyncSession?.ForceReconnect();
    }

    protected override void OnQuit()
    {
        if (Finder.TryFind<IApplicationQuitHandler>() is null)
            Log.Warning("The application quits without a control that would end the session first.");
    }

    protected override void OnDestroyed()
    {
        unsubscribe();
        eventHandlers.Clear();
        Logout();
    }

    protected void unsubscribe()
    {
        Finder.TryFind<ClientErrorReporter>()?.RemoveErrorHandler(this);
        SceneLoader.Loaded -= onSceneLoaded;
        if (Device.Platform == PlatformKind.IOS)
            NetworkChange.NetworkAddressChanged -= onAddressChanged;
    }

    private static string describe(object message) => message is RequestMap request ? $"{request[Envelope.Name]}" : message.GetType().Name;

    private static InvalidOperationException noSession() => new("There is no session with the game server.");

    private void onSceneLoaded(string scene, SceneLoadMode mode) => eventHandlers.Cleanup(logCleanedTypes: Initialized);

    private void onAddressChanged(object? sender, EventArgs change) => asyncSession?.ForceReconnect();

    private void deliver(FHWEvent message, bool logUnhandled)
    {
        messageFactory?.Create(message)?.Execute();
        dispatch(message, logUnhandled);
    }

    private void dispatch(FHWEvent message, bool logUnhandled)
    {
        if (!eventHandlers.DispatchEvent(message) && logUnhandled && message is not LoggedClientError)
            Log.Warning($"Nobody listens for {message.GetType()}.");
    }

    /// <summary>A session has been taken over.</summary>
    public sealed class Connected : FHWEvent;

    /// <summary>The session has ended, after so many seconds.</summary>
    public sealed class Disconnected(
        DisconnectReasons reason,
        SocketError socketError,
        Exception? exception,
        int[] recentLatencySamples,
        double sessionLength
    ) : FHWEvent
    {
        public DisconnectReasons Reason { get; } = reason;
        public SocketError SocketError { get; } = socketError;
        public Exception? Exception { get; } = exception;
        public int[] RecentLatencySamples { get; } = recentLatencySamples;
        public double SessionLength { get; } = sessionLength;
    }
}
