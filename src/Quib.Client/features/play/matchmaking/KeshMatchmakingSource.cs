/*
 * Drives one matchmaking request at a time through its statuses: the client's calls start or
 * withdraw it, and server messages move it on. RequestMatch stores a fresh MutableState and writes
 * the request; the listeners registered in the constructor then take it from Requesting through
 * Waiting towards a game and GameOver, or to Canceled or a failure. Callers see only the read-only
 * State made from it. An ended request stays stored until Current is next read, so handlers that
 * need a live one go through active(), which reads Current first and throws when nothing is left.
 */
using fhw.core.asynctournament.messages;
using fhw.core.errorInfo;
using Disconnected = fhw.core.keshServer.SessionProvider.Disconnected;

namespace jux.play;

/// <summary>
/// Follows the player's one outstanding matchmaking request from its writing until its game has ended, it was withdrawn, or it
/// failed, and shows where it stands through a read-only <see cref="State"/>.
/// </summary>
public class KeshMatchmakingSource : VersionedModel, IMatchmakingSource
{
    private readonly SessionProvider sessionProvider;
    private readonly IHandleErrorInfo errorHandler;
    /// <summary>
    /// This and readOnlyCurrent are set together, only in replaceCurrent, so both are null or both
    /// belong to the same request.
    /// </summary>
    private MutableState? _current;
    private State? readOnlyCurrent;
    /// <summary>
    /// Counts replacements of the request and some failures; Version adds it to the base version,
    /// so those changes show there too.
    /// </summary>
    private ulong changes;

    public KeshMatchmakingSource(SessionProvider sessionProvider)
        : this(sessionProvider, new ErrorLogger()) { }

    public KeshMatchmakingSource(SessionProvider sessionProvider, IHandleErrorInfo errorHandler)
    {
        (this.sessionProvider, this.errorHandler) = (sessionProvider, errorHandler);
        sessionProvider.AddListener<Disconnected>(handleDisconnected);
        sessionProvider.AddListener<MatchQueueEntered>(handleQueueEntered);
        sessionProvider.AddListener<MatchRequestSent>(handleRequestSent);
        sessionProvider.AddListener<SpectatedMatchRequestSent>(handleSpectatedRequestSent);
        sessionProvider.AddListener<MatchQueueLeft>(handleQueueLeft);
        sessionProvider.AddListener<ConfirmReadyForMatch>(handleConfirmReady);
        sessionProvider.AddListener<MatchFound>(handleMatchFound);
        sessionProvider.AddListener<GameEnded>(handleGameEnded);
        sessionProvider.AddListener<SequenceMessage>(handleSequence);
        sessionProvider.AddListener<StoppedObserving>(handleStoppedObserving);
        sessionProvider.AddListener<MatchRequestError>(handleRequestError);
        sessionProvider.AddListener<GameDoesNotExist>(handleGameDoesNotExist);
        sessionProvider.AddListener<MatchFailure>(handleMatchFailure);
        sessionProvider.AddListener<ObserveGameError>(handleObserveError);
        sessionProvider.AddListener<MatchQueueJoinFailed>(handleJoinFailed);
        sessionProvider.AddListener<MatchRequestWithSpecificClientFailed>(handleSpecificClientFailed);
        sessionProvider.AddListener<DeckNotValidForQueue>(handleInvalidDeck);
        sessionProvider.AddListener<StartAsyncTournamentGameError>(handleTournamentGameRefused);
        sessionProvider.AddListener<MatchRequestCancelled>(handleCancelled);
        sessionProvider.AddListener<MatchRequestRejected>(handleRejected);
    }

    public override ulong Version => base.Version + changes;

    /// <summary>The view that the last replacement of the current request displaced.</summary>
    public State? previousState { get; private set; }

    /// <summary>The active request. One that has ended is reported once, through the state its requester kept, and then dropped.</summary>
    public virtual State? Current
    {
        // Reading this can change state: an ended request is dropped, previousState takes its
        // view, Version rises and null is returned, which lets a new request follow.
        get
        {
            if (_current is { IsActive: false })
                replaceCurrent(null);
            return readOnlyCurrent;
        }
    }

    public virtual State RequestMatch(IRequest request)
    {
        if (Current is not null)
            throw new InvalidOperationException("A matchmaking request is active already.");
        // The message is worked out before anything is stored, so an unsupported request throws
        // and leaves no active request behind.
        var message = getRequestMessage(request) ?? throw new NotSupportedException($"{request} is not a request to the server.");
        // The state must be in place before the write, because the handlers of the server's
        // answers look for an active request and throw without one.
        replaceCurrent(new MutableState(request));
        sessionProvider.Write(message);
        return Current!;
    }

    public virtual void CancelRequest()
    {
        // Taken before the attempt so that the exception can name the request and the status that
        // prevented the withdrawal.
        var current = Current ?? throw noActiveRequest();
        if (!TryCancelRequest())
            throw new NotSupportedException($"The request {current.Request} cannot be withdrawn while it is {current.Status}.");
    }

    public virtual bool TryCancelRequest()
    {
        // A request without a cancel message cannot be withdrawn: RequestSinglePlayerMatch is no
        // ICancellableKeshRequest, so this returns false for it and CancelRequest throws.
        if (Current is not { } current || getCancelMessage(current) is not { } cancel)
            return false;
        // Only Requesting and Waiting go on to the withdrawal; a request already in Canceling,
        // ReadyForGame or InGame gives false, and no second cancel message is written.
        if (current.Status == Statuses.Requesting)
            Log.Warning($"The request {current.Request} is withdrawn before the server has confirmed it.");
        else if (current.Status != Statuses.Waiting)
            return false;
        _current!.Move(Statuses.Canceling, Statuses.Requesting, Statuses.Waiting);
        sessionProvider.Write(cancel);
        return true;
    }

    /// <summary>Ends the request as failed, as a lost connection does.</summary>
    public virtual void TerminateRequest(object error)
    {
        if (Current is null)
            throw noActiveRequest();
        _current!.Fail(new ErrorInfo(CoreErrors.GENERIC_DISCONNECTED));
        changes++;
    }

    /// <summary>
    /// Null means that the request cannot be sent, which RequestMatch turns into an exception; an
    /// override can supply a message for other kinds of request.
    /// </summary>
    protected virtual object? getRequestMessage(IRequest request) => request is IKeshRequest ? request : null;

    protected virtual object? getCancelMessage(State state) => (state.Request as ICancellableKeshRequest)?.GetCancelMessage();

    /// <summary>
    /// GameEnded, a GameEnded carried in a SequenceMessage and StoppedObserving all end here. The
    /// ID must match the one stored by handleConfirmReady or handleMatchFound, so that the end of
    /// another game cannot close this request.
    /// </summary>
    protected virtual void handleGameEnded(GameID gameID)
    {
        var current = active();
        if (current.GameID != gameID)
            throw new InvalidOperationException($"The game {gameID} has ended, but the request is for the game {current.GameID}.");
        current.Move(Statuses.GameOver, Statuses.InGame);
    }

    private void replaceCurrent(MutableState? state)
    {
        if (ReferenceEquals(state, _current))
            return;
        // The displaced view may itself be null: dropping the ended request A makes previousState
        // A, and starting B afterwards makes it null, since B displaced nothing.
        previousState = readOnlyCurrent;
        (_current, readOnlyCurrent) = (state, state is null ? null : new State(state));
        changes++;
    }

    /// <summary>
    /// Goes through Current rather than _current, so a request that has ended is dropped and counts
    /// as none.
    /// </summary>
    private MutableState active() => Current is null ? throw noActiveRequest() : _current!;

    private static InvalidOperationException noActiveRequest() => new("No matchmaking request is active.");

    private void handleDisconnected(Disconnected _)
    {
        // A connection can be lost with no request outstanding, so this returns quietly where
        // active() would throw. Otherwise the request fails first, for whoever kept its state, and
        // is then dropped at once.
        if (_current is null)
            return;
        _current.Fail(new ErrorInfo(CoreErrors.GENERIC_DISCONNECTED));
        replaceCurrent(null);
    }

    private void handleQueueEntered(MatchQueueEntered message) =>
        active().Move(Statuses.Waiting, new WaitStatus(message.EstimatedWaitTime), Statuses.Requesting);

    private void handleRequestSent(MatchRequestSent message)
    {
        var current = active();
        // The path lets cancelled() match later messages to this request. A spectating request is
        // left out because it takes its path from SpectatedMatchRequestSent alone.
        if (current.Request is IPathedRequest pathed and not RequestSpectatedMatchByScreenName)
            pathed.Path = message.Path;
        current.Move(Statuses.Waiting, null, Statuses.Requesting);
    }

    private void handleSpectatedRequestSent(SpectatedMatchRequestSent message)
    {
        var current = active();
        if (current.Request is RequestSpectatedMatchByScreenName spectated)
            spectated.Path = message.Path;
        current.Move(Statuses.Waiting, null, Statuses.Requesting);
    }

    private void handleQueueLeft(MatchQueueLeft _) => active().Move(Statuses.Canceled, Statuses.Canceling);

    private void handleConfirmReady(ConfirmReadyForMatch message)
    {
        var current = active();
        if (current.Status == Statuses.ReadyForGame)
            throw new InvalidOperationException($"The game {message.GameID} is ready, but the game {current.GameID} was ready already.");
        // The move comes before the confirmation is written, so the request is ReadyForGame and
        // knows its game before the server can answer. A second confirmation request in that
        // status has already thrown above.
        current.Move(Statuses.ReadyForGame, Statuses.Waiting);
        current.GameID = message.GameID;
        sessionProvider.Write(new ReadyForMatchConfirmation(message.QueueName, message.GameID!, message.Path));
    }

    private void handleMatchFound(MatchFound message)
    {
        // A game without a request is logged and still followed, through a state whose request is
        // null, so that its end finds an active state to close.
        if (_current is null)
        {
            Log.Error($"A match was found that nobody asked for; the request before was {previousState?.Status.ToString() ?? "none"}.");
            replaceCurrent(new MutableState(null));
        }
        _current!.StartGame(message.GameID);
    }

    private void handleGameEnded(GameEnded message) => handleGameEnded(message.GameID);

    private void handleSequence(SequenceMessage message)
    {
        if (message.Msg is GameEnded ended)
            handleGameEnded(ended.GameID);
    }

    private void handleStoppedObserving(StoppedObserving message) => handleGameEnded(message.GameID!);

    private void handleRequestError(MatchRequestError message) =>
        active()
            .Fail(
                new ErrorInfo(MatchmakingErrorCodes.MATCH_REQUEST_ERROR, new InvalidOperationException(message.ErrorMessage?.DisplayText))
            );

    private void handleGameDoesNotExist(GameDoesNotExist _) => active().Fail(new ErrorInfo(MatchmakingErrorCodes.GAME_DOES_NOT_EXIST));

    private void handleMatchFailure(MatchFailure _) => active().Fail(new ErrorInfo(MatchmakingErrorCodes.MATCH_FAILURE));

    private void handleObserveError(ObserveGameError message) =>
        active().Fail(new ErrorInfo(MatchmakingErrorCodes.OBSERVE_FAILURE, new InvalidOperationException(message.Error?.DisplayText)));

    private void handleJoinFailed(MatchQueueJoinFailed message) => reportFailure(MatchmakingErrorCodes.Get_COULD_NOT_JOIN_QUEUE(message));

    private void handleSpecificClientFailed(MatchRequestWithSpecificClientFailed message) =>
        reportFailure(MatchmakingErrorCodes.Get_COULD_NOT_JOIN_QUEUE(message));

    private void handleInvalidDeck(DeckNotValidForQueue _) => reportFailure(MatchmakingErrorCodes.INVALID_DECK_FOR_QUEUE);

    private void handleTournamentGameRefused(StartAsyncTournamentGameError message) =>
        reportFailure(MatchmakingErrorCodes.Get_COULD_NOT_JOIN_QUEUE(message));

    private void reportFailure(int code)
    {
        // Fetched before the error is handled, so a refusal that arrives with no active request
        // throws and does not reach the error handler.
        var current = active();
        errorHandler.Handle(new ErrorInfo(code));
        current.Fail(new ErrorInfo(code));
        changes++;
    }

    private void handleCancelled(MatchRequestCancelled message) => cancelled(message.Path, rejected: false);

    private void handleRejected(MatchRequestRejected message) => cancelled(message.Path, rejected: true);

    private void cancelled(string path, bool rejected)
    {
        // Messages for another path, or arriving when no pathed request is stored, are ignored
        // rather than treated as errors.
        if (_current?.Request is not IPathedRequest pathed || pathed.Path != path)
            return;
        switch (_current.Status)
        {
            // The server ended a request that the player had not withdrawn; it passes through
            // Canceling first, because the final move below starts from there.
            case Statuses.Waiting:
                _current.Move(Statuses.Canceling, Statuses.Waiting);
                break;
            case Statuses.Canceling:
                break;
            // MatchQueueLeft may have finished the withdrawal already, so a later message for the
            // same path changes nothing, not even Rejected.
            case Statuses.Canceled:
                return;
            default:
                errorHandler.Handle(new ErrorInfo(MatchmakingErrorCodes.UNEXPECTED_MATCH_REQUEST_REJECTED));
                _current.Fail(new ErrorInfo(MatchmakingErrorCodes.UNEXPECTED_MATCH_REQUEST_REJECTED));
                return;
        }
        // Set before the last move, so that the reason is in place once the status reads Canceled.
        _current.Rejected = rejected;
        _current.Move(Statuses.Canceled, Statuses.Canceling);
    }
}
