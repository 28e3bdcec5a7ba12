/*
 * Moves a connection through its states by compare-and-set steps under one gate, while the
 * blocking work runs outside it. StartConnect must come first, and StartAuthenticating only once
 * the state is ReadyForAuthentication. Either task may finish after the owner has closed the
 * connection, so each checks the state again before it publishes a result.
 */
using static fhw.core.keshServer.KeshSession;

namespace fhw.core.keshServer;

/// <summary>Connects and authenticates on worker tasks; its owner watches <see cref="CurrentState"/>.</summary>
public sealed class AsyncConnection(IKeshConnector connector) : IDisposable
{
    private readonly IKeshConnector connector = connector ?? throw new ArgumentNullException(nameof(connector));
    /// <summary>
    /// The lock can be entered again by the thread that holds it, which connect relies on when it
    /// calls Close from inside.
    /// </summary>
    private readonly Lock gate = new();
    /// <summary>
    /// Volatile, as CurrentState reads it without the gate.
    /// </summary>
    private volatile State currentState;

    /// <summary>How far the connection has come.</summary>
    public enum State
    {
        INITIAL,
        Connecting,
        ReadyForAuthentication,
        Authenticating,
        Authenticated,
        Closed,
        Disposed,
    }

    public State CurrentState => currentState;
    public KeshSession? Session { get; private set; }

    public void StartConnect()
    {
        // The state changes before the task starts, so a second call meets Connecting and throws.
        // A closed connection may connect again; a disposed one may not.
        if (!advance(State.INITIAL, State.Connecting) && !advance(State.Closed, State.Connecting))
            throw new InvalidOperationException(currentState == State.Disposed ? "The connection is disposed." : "The connection is busy.");
        Task.Run(connect);
    }

    public void StartAuthenticating(IKeshAuthenticator authenticator, ICredentials credentials)
    {
        var session = Session;
        if (!advance(State.ReadyForAuthentication, State.Authenticating))
            throw new InvalidOperationException("The connection is not ready for authentication.");
        Task.Run(() => authenticate(session!, authenticator, credentials));
    }

    /// <summary>
    /// Does nothing once closed or disposed, so a later reason never replaces the first.
    /// </summary>
    public void Close(DisconnectReasons reason)
    {
        lock (gate)
        {
            if (currentState is State.Closed or State.Disposed)
                return;

            Session?.Close(reason);
            Session = null;
            currentState = State.Closed;
        }
    }

    public void Dispose()
    {
        Close(DisconnectReasons.Logout);
        currentState = State.Disposed;
    }

    private bool advance(State from, State to)
    {
        lock (gate)
        {
            if (currentState != from)
                return false;

            currentState = to;
            return true;
        }
    }

    private void connect()
    {
        try
        {
            var session = connector.Connect();
            lock (gate)
            {
                // If Close ran while the connector was still dialling, there was no Session for it
                // to close, so the late one is closed here instead of being published.
                if (currentState != State.Connecting)
                    session?.Close(DisconnectReasons.Logout);
                else if (session is null)
                    Close(DisconnectReasons.Timeout);
                else
                    (Session, currentState) = (session, State.ReadyForAuthentication);
            }
        }
        catch (Exception error)
        {
            ExceptionUtil.LogNetworkException(error, networkFailureAsWarning: true);
            Close(DisconnectReasons.Error);
        }
    }

    private void authenticate(KeshSession session, IKeshAuthenticator authenticator, ICredentials credentials)
    {
        var succeeded = false;
        try
        {
            authenticator.Authenticate(session, credentials);
            succeeded = session.Authentication?.Succeeded == true;
        }
        catch (Exception error)
        {
            if (error is not IOException)
                Log.Error($"Authenticating failed: {error}");
        }
        // A failed attempt goes back to ReadyForAuthentication, so the same session can be tried
        // again. If the state became Closed meanwhile, the step does not match and Closed stays.
        advance(State.Authenticating, succeeded ? State.Authenticated : State.ReadyForAuthentication);
    }
}
