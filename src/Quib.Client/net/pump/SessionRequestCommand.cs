namespace fhw.core.keshServer;

/// <summary>Sends a message, or replays it offline, and waits until it is answered or the session ends. There is no time-out.</summary>
public abstract class SessionRequestCommand(SessionProvider sessionProvider, object messageToWrite, bool dispatchOffline) : Command
{
    protected readonly SessionProvider sessionProvider = sessionProvider;

    protected abstract bool hasOutcome { get; }

    /// <summary>Whether the request has had its answer, or the session has ended without one.</summary>
    public bool Answered => hasOutcome;

    protected override IEnumerator execute()
    {
        listen();
        sessionProvider.AddListener<SessionProvider.Disconnected>(onDisconnected);
        try
        {
            if (dispatchOffline)
                sessionProvider.DispatchOfflineMessage((FHWEvent)messageToWrite, sanitize: true);
            else
                sessionProvider.Write(messageToWrite);

            while (!hasOutcome)
                yield return null;
        }
        finally
        {
            stopListening();
            sessionProvider.RemoveListener<SessionProvider.Disconnected>(onDisconnected);
        }
    }

    protected abstract void listen();

    protected abstract void stopListening();

    protected abstract void fail(ErrorInfo error);

    private void onDisconnected(SessionProvider.Disconnected end) =>
        fail(new Exception($"The session ended before the answer came: {end.Reason}."));
}
