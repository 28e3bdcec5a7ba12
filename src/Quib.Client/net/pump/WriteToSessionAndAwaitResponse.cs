namespace fhw.core.keshServer;

/// <summary>How a request with two possible answers ended.</summary>
public enum SessionResponseResult
{
    NONE,
    Success,
    Failure,
    Error,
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

/// <summary>
/// Tells which of several requests a refusal answers when the refusal does not say: the server answers a session's requests in the
/// order in which they came, so a refusal answers the earliest of them that is still unanswered. The requests are written in the
/// order in which they are asked for here.
/// </summary>
public sealed class RefusalsInOrder<TRefusal>(SessionProvider sessionProvider)
    where TRefusal : FHWEvent
{
    private readonly List<SessionRequestCommand> asked = [];
    private TRefusal? lastRefusal;
    private SessionRequestCommand? lastRefused;

    /// <summary>A request that waits for its answer or for the refusal that falls to it.</summary>
    public WriteToSessionAndAwaitResponse<TAnswer, TRefusal> Ask<TAnswer>(object messageToWrite)
        where TAnswer : FHWEvent
    {
        WriteToSessionAndAwaitResponse<TAnswer, TRefusal>? request = null;
        request = new(sessionProvider, messageToWrite, failureFilter: refusal => refuses(refusal, request!));
        asked.Add(request);
        return request;
    }

    // Each of the requests hears every refusal; the first to hear one decides for all, before any has taken it.
    private bool refuses(TRefusal refusal, SessionRequestCommand request)
    {
        if (!ReferenceEquals(refusal, lastRefusal))
            (lastRefusal, lastRefused) = (refusal, asked.Find(each => !each.Answered));
        return lastRefused == request;
    }
}
