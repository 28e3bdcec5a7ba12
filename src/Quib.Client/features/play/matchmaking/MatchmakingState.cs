namespace jux.play;

/// <summary>Where one matchmaking request stands.</summary>
public enum Statuses
{
    Requesting,
    Waiting,
    Canceling,
    Canceled,
    InGame,
    GameOver,
    Error,
    ReadyForGame,
}

/// <summary>The server's estimate of a queue's wait, and how long the player has waited, in real time.</summary>
public sealed class WaitStatus(int estimatedWaitSeconds)
{
    private readonly float waitStartTime = Clock.RealTime;

    public TimeSpan EstimatedWait { get; } = TimeSpan.FromSeconds(estimatedWaitSeconds);

    public TimeSpan Elapsed => TimeSpan.FromSeconds(Clock.RealTime - waitStartTime);

    public override string ToString() => $"estimated {EstimatedWait}, waited {Elapsed}";
}

/// <summary>A request that the server names by a path once it has it, and whose withdrawal names that path.</summary>
public interface IPathedRequest : IRequest
{
    string Path { get; set; }
}

/// <summary>One request as the matchmaking source keeps it; its requester sees it through a <see cref="State"/>.</summary>
public sealed class MutableState(IRequest? request)
{
    private WaitStatus? wait;

    public IRequest? Request => request;
    public GameID? GameID { get; set; }
    public ErrorInfo Error { get; set; }
    public Statuses Status { get; private set; } = Statuses.Requesting;
    public bool Rejected { get; set; }

    /// <summary>Only while the player waits in a queue.</summary>
    public WaitStatus? Wait => Status == Statuses.Waiting ? wait : null;

    /// <summary>Until it is cancelled, over or failed.</summary>
    public bool IsActive => Status is not (Statuses.Canceled or Statuses.GameOver or Statuses.Error);

    /// <summary>Moves on from one of the expected statuses; from any other it refuses and leaves the state as it is.</summary>
    public void Move(Statuses to, params Statuses[] from)
    {
        if (!from.Contains(Status))
            throw new InvalidOperationException(
                $"A request cannot become {to} while it is {Status}; it must be {string.Join(" or ", from)}."
            );
        Status = to;
    }

    public void Move(Statuses to, WaitStatus? waitStatus, params Statuses[] from)
    {
        Move(to, from);
        wait = waitStatus;
    }

    public void Fail(ErrorInfo error) => (Status, Error) = (Statuses.Error, error);

    /// <summary>The match was found: its game begins, unless a game is already on.</summary>
    public void StartGame(GameID? gameID)
    {
        if (Status == Statuses.InGame)
            throw new InvalidOperationException($"The game {gameID} was found while the game {GameID} is on.");
        Move(Statuses.InGame, Statuses.Requesting, Statuses.Waiting, Statuses.Canceling, Statuses.ReadyForGame);
        GameID = gameID;
    }
}

/// <summary>A read-only view of one request, which goes on showing its changes after the source has let it go.</summary>
public sealed class State(MutableState state)
{
    public IRequest? Request => state.Request;
    public bool IsActive => state.IsActive;
    public Statuses Status => state.Status;
    public WaitStatus? Wait => state.Wait;
    public GameID? GameID => state.GameID;
    public ErrorInfo Error => state.Error;
    public bool Rejected => state.Rejected;

    public override string ToString() =>
        $"[Matchmaking request {Request?.GetType().Name ?? "none"}, active {IsActive}, {Status}, wait {Wait?.ToString() ?? "none"}, "
        + $"game {GameID?.ToString() ?? "none"}, error {Error}, rejected {Rejected}]";
}

/// <summary>Follows the player's one outstanding matchmaking request.</summary>
public interface IMatchmakingSource
{
    State? Current { get; }

    State RequestMatch(IRequest request);

    void CancelRequest();

    bool TryCancelRequest();

    void TerminateRequest(object error);
}
