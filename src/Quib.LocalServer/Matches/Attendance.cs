using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Matches;

/// <summary>
/// A person who goes offline in the middle of a game against another person: the other is told, and the game waits a while for the
/// absent one to come back. One who is not back in time gives the game up, so that nobody is left at a board where nothing moves.
/// Every clock waits with the game, as the clocks stand still on the others' boards: nothing is charged while a player is away,
/// and no offer runs out meanwhile, neither the absent player's nor that of the one who waits for them. Against the computer nobody
/// waits: the absent player's offers run out as they would at the board. A tournament's game, whose bracket waits for it, begins
/// without a player who has not come to its board in time: soon for one who is away or at another game's board, a few minutes later
/// for one on their way to it, as from the last game's summary.
/// </summary>
internal sealed class Attendance(Server server, Match match, MatchClock clock)
{
    private MatchTable Table => match.Table;
    private Game Game => match.Game;
    private Dictionary<string, string> Options => match.Options;

    // When a tournament's game begins without those who have not come to its board; none while it waits for every board.
    private DateTimeOffset? boardsDue;

    // How long it waits for a player on their way to its board, signed in and at the board of no other game.
    private DateTimeOffset? onTheirWayDue;

    /// <summary>The people whose boards the game has not had yet.</summary>
    private IEnumerable<Seat> Awaited => Table.Seats.Where(seat => !seat.IsComputer && !match.HasCome(seat.AccountId));

    /// <summary>Signed in, and at the board of no other running game: on the way to this one's.</summary>
    private bool OnTheirWay(Guid account) =>
        server.Sessions.Of(account) is not null
        && !server.Service<MatchList>().AllOf(account).Any(other => other != match && other.Watchers.Contains(account));

    /// <summary>The board wait is over, but someone on their way has a while longer to come.</summary>
    public bool WaitsForOneOnTheirWay => onTheirWayDue > server.Now && Awaited.Any(seat => OnTheirWay(seat.AccountId));

    /// <summary>
    /// The board wait is over and nobody is on their way: a board that comes now, of the last one on their way, begins the game
    /// without those who are away, at once.
    /// </summary>
    public bool WaitForBoardsOver => boardsDue <= server.Now && !WaitsForOneOnTheirWay;

    /// <summary>When the game begins without those it waits for, as things stand.</summary>
    private DateTimeOffset? BoardsDue => onTheirWayDue is { } later && Awaited.Any(seat => OnTheirWay(seat.AccountId)) ? later : boardsDue;

    /// <summary>
    /// A board that comes before the game begins is told whom it waits for, when the game waits for them no longer than a while, and
    /// the seconds left are told again each second until the game begins: a figure that stood still would read as a frozen board.
    /// </summary>
    public void TellOfTheBoardsAwaited(PlayerView view)
    {
        if (BoardsDue is not { } due || view.Viewer < 0 || Game.IsOver || match.Started)
            return;
        if (Awaited.FirstOrDefault() is not { } awaited)
            return;
        view.AwaitOpponentsBoard(awaited.Name, Math.Max(1, (int)Math.Ceiling((due - server.Now).TotalSeconds)));
        server.After(
            TimeSpan.FromSeconds(1),
            () =>
            {
                // A board that has come again has a view of its own, told afresh as it came.
                if (view.AwaitsOpponentsBoard && match.Views.Values.Contains(view))
                    TellOfTheBoardsAwaited(view);
            }
        );
    }

    /// <summary>The game begins: no board waits for another's any longer.</summary>
    public void EndTheWaitsForBoards()
    {
        foreach (var view in match.Views.Values)
            view.EndTheWaitForOpponentsBoard();
    }

    // The person who lost the game by staying away past the wait, told of it apart rather than by the end of a game on a board.
    private Guid? leftForGood;

    /// <summary>The person who lost the game by staying away past the wait, if anyone did.</summary>
    public Guid? LeftForGood => leftForGood;

    // Each absent seat, with what calls off its wait and when the wait ends.
    private readonly Dictionary<int, (Action CallOff, DateTimeOffset Until)> absent = [];

    // The people whom the game began without and who have not come to its board since: offline, or at the board of another game,
    // which hears nothing of this one. They are told of it when they are back (PlayerStillInGame), and the game then goes on with them.
    private readonly HashSet<Guid> boardless = [];

    /// <summary>Whether the game began without the person, who has not come to its board since.</summary>
    public bool IsBoardless(Guid account) => boardless.Contains(account);

    /// <summary>
    /// Waits as long as given for every player to come to the board; a player on their way to it is waited for until
    /// <paramref name="onTheirWayUntil"/>.
    /// </summary>
    public void WaitForBoards(TimeSpan wait, DateTimeOffset? onTheirWayUntil)
    {
        boardsDue = server.Now + wait;
        onTheirWayDue = onTheirWayUntil > boardsDue ? onTheirWayUntil : null;
    }

    /// <summary>The game begins without those who have not come to its board, as if they had left it at once.</summary>
    public void BeginWithoutTheAwaited()
    {
        EndTheWaitsForBoards();
        foreach (var seat in Awaited.ToList())
        {
            server.Log.Note($"The game {Table.GameId} begins without {seat.Name}, who has not come to its board.");
            boardless.Add(seat.AccountId);
            Dropped(seat.AccountId);
        }
    }

    /// <summary>
    /// The session by which the game speaks to a player outside the board: none for one whom it began without, while they are not at it.
    /// </summary>
    public Sessions.Session? Reach(Guid account) => boardless.Contains(account) ? null : server.Sessions.Of(account);

    /// <summary>The account's session has ended, and it has no other: in a game against a person, that person waits for it.</summary>
    public void Dropped(Guid account)
    {
        if (match.SeatOf(account) is not { } seat || absent.ContainsKey(seat) || Table.Seats.Any(other => other.IsComputer))
            return;
        var wait = server.Options.AbsenceWait;
        server.Log.Note($"{Table.Seats[seat].Name} left the game {Table.GameId}; it waits {wait.TotalSeconds:0} s for them.");
        TellTheOthers(
            account,
            "PlayerDisconnected",
            new
            {
                gameID = Table.GameId,
                accountID = account,
                waitTime = (int)wait.TotalMilliseconds,
            }
        );
        var callOff = server.After(
            wait,
            () =>
            {
                // The game is lost for having gone, which the end of the game tells both sides: nobody conceded it. The one who
                // went has no board to hear the end on, even if signed in again meanwhile: they are told of the lost game by a notice,
                // at once if signed in and otherwise at their next sign-in. A tournament's bracket tells its own players.
                if (!absent.Remove(seat))
                    return;
                var toldApart = !Options.ContainsKey(GameOptionKeys.Tournament);
                if (toldApart)
                    leftForGood = account;
                Game.Abandon(seat);
                if (toldApart)
                    server.Service<LostWhileAway>().Lost(Table.GameId, account, Table.Seats[1 - seat].Name);
            }
        );
        absent[seat] = (callOff, server.Now + wait);
        // Every clock stops, as on the others' boards, which wait without a choice to make: whoever is asked is charged nothing
        // meanwhile, and no offer runs out.
        clock.Charge();
        if (Game.Pending is { } offer)
        {
            clock.CancelTimer();
            if (offer.Player != seat)
                clock.IdleTimer(Table.Seats[offer.Player].AccountId, TimeSpan.Zero);
        }
    }

    /// <summary>An absent player has the board again: the wait is over, and the others are told.</summary>
    public void Returned(Guid account)
    {
        boardless.Remove(account);
        if (match.SeatOf(account) is not { } seat || !absent.Remove(seat, out var wait))
            return;
        wait.CallOff();
        // The others' boards stopped the clock when told of the absence: they are told where it stands, which is where it stopped.
        TellTheOthers(
            account,
            "PlayerReconnected",
            new { gameID = Table.GameId, accountID = account },
            view =>
            {
                if (match.Timed)
                    view.ShowClock(seat);
            }
        );
    }

    /// <summary>Whether a player is away and the game waits for them.</summary>
    public bool AnyoneAway => absent.Count > 0;

    /// <summary>The game is over: nobody waits for anyone any longer.</summary>
    public void CallOffAbsences()
    {
        foreach (var wait in absent.Values)
            wait.CallOff();
        absent.Clear();
    }

    /// <summary>
    /// A board that comes while another player is away is told of the wait for them, which the boards before it were told.
    /// </summary>
    public void TellOfAbsences(Guid account, PlayerView view)
    {
        foreach (var (seat, wait) in absent.Where(pair => Table.Seats[pair.Key].AccountId != account))
        {
            view.Begin(SequenceNames.GroupedMove);
            view.Send(
                "PlayerDisconnected",
                new
                {
                    gameID = Table.GameId,
                    accountID = Table.Seats[seat].AccountId,
                    waitTime = (int)Math.Max(0, (wait.Until - server.Now).TotalMilliseconds),
                }
            );
            view.End();
        }
    }

    private void TellTheOthers(Guid account, string name, object body, Action<PlayerView>? alsoTell = null)
    {
        foreach (var view in match.Views.Where(pair => pair.Key != account).Select(pair => pair.Value))
        {
            view.Begin(SequenceNames.GroupedMove);
            view.Send(name, body);
            alsoTell?.Invoke(view);
            view.End();
        }
    }
}
