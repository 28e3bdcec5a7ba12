namespace fhw.core.keshServer;

/// <summary>How a request with two possible answers ended.</summary>
public enum SessionResponseResult
{
    NONE,
    Success,
    Failure,
    Error,
}

/// <summary>Sends a message, or replays it offline, and waits until it is answered or the session ends. There is no time-out.</summary>
public abstract class SessionRequestCommand(SessionProvider sessionProvider, object messageToWrite, bool dispatchOffline) : Command
{
    protected readonly SessionProvider sessionProvider = sessionProvider;

    protected abstract bool hasOutcome { get; }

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

/// <summary>Sends a message and waits for an answer of one type.</summary>
public sealed class WriteToSessionAndAwaitResponse<TResponse>(
    SessionProvider sessionProvider,
    object messageToWrite,
    Predicate<TResponse>? responseFilter = null,
    bool dispatchOffline = false
) : SessionRequestCommand(sessionProvider, messageToWrite, dispatchOffline), IFailable
    where TResponse : FHWEvent
{
    public TResponse? Response { get; private set; }
    public ErrorInfo Status { get; private set; } = ErrorInfo.NONE;

    protected override bool hasOutcome => Response is not null || Status.Failed;

    protected override void listen() => sessionProvider.AddListener<TResponse>(onResponse);

    protected override void stopListening() => sessionProvider.RemoveListener<TResponse>(onResponse);

    protected override void fail(ErrorInfo error) => Status = error;

    private void onResponse(TResponse response)
    {
        if (responseFilter?.Invoke(response) ?? true)
            Response = response;
    }
}

/// <summary>Sends a message and waits for the answer that means success or the one that means failure.</summary>
public sealed class WriteToSessionAndAwaitResponse<TSuccessResponse, TFailureResponse>(
    SessionProvider sessionProvider,
    object messageToWrite,
    Predicate<TSuccessResponse>? successFilter = null,
    Predicate<TFailureResponse>? failureFilter = null,
    bool dispatchOffline = false
) : SessionRequestCommand(sessionProvider, messageToWrite, dispatchOffline)
    where TSuccessResponse : FHWEvent
    where TFailureResponse : FHWEvent
{
    public TSuccessResponse? SuccessResponse { get; private set; }
    public TFailureResponse? FailureResponse { get; private set; }
    public ErrorInfo ErrorInfo { get; private set; } = ErrorInfo.NONE;
    public SessionResponseResult ResponseResult { get; private set; }

    protected override bool hasOutcome => ResponseResult != SessionResponseResult.NONE;

    protected override void listen()
    {
        sessionProvider.AddListener<TSuccessResponse>(onSuccess);
        sessionProvider.AddListener<TFailureResponse>(onFailure);
    }

    protected override void stopListening()
    {
        sessionProvider.RemoveListener<TSuccessResponse>(onSuccess);
        sessionProvider.RemoveListener<TFailureResponse>(onFailure);
    }

    protected override void fail(ErrorInfo error) => (ResponseResult, ErrorInfo) = (SessionResponseResult.Error, error);

    private void onSuccess(TSuccessResponse response)
    {
        if (successFilter?.Invoke(response) ?? true)
            (ResponseResult, SuccessResponse) = (SessionResponseResult.Success, response);
    }

    private void onFailure(TFailureResponse response)
    {
        if (failureFilter?.Invoke(response) ?? true)
            (ResponseResult, FailureResponse) = (SessionResponseResult.Failure, response);
    }
}
