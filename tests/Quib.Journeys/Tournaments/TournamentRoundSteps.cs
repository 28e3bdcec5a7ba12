using Quib.Journeys.Match;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Tournaments;

namespace Quib.Journeys.Tournaments;

/// <summary>
/// What the tournaments' journeys do alike around the rounds: start the server on its clock, win or wait out a round, sign in again
/// between rounds, and record the wins that the boards pay for.
/// </summary>
internal static class TournamentRoundSteps
{
    internal const int ComputerSeat = 1;

    internal const double ServerClockFactor = 4;

    internal static TournamentModel model => Finder.FindOrThrow<TournamentManager>().Model;

    // Signs in a player who won two tournaments last week, twenty points, more than most of the computer's players drew, and signs
    // in again, which pays the week's reward and holds its notice.
    internal static (Quib.LocalServer.Server Server, Guid Account, TournamentManager Manager) SignInWithLastWeeksWins(Player player)
    {
        StartServer(player, ServerClockFactor);
        player.SignIn("Tamsin");
        var server = player.Stage.Server;
        var account = (Guid)UserModel.User()!.AccountID;
        RecordWins(server, account, cups: 2, boards => boards.WeekStart.AddDays(-3));
        // In a month's first days last week lies in the month before, whose reputation the sign-in would pay too, with its own
        // notices over the landing page and the tournament screen. That month counts here as paid already.
        server.Change(() =>
        {
            var boards = server.Service<TournamentLeaderboards>();
            var won = boards.WeekStart.AddDays(-3);
            if (won < boards.MonthStart)
                server.Store.Execute("INSERT INTO monthly_payouts VALUES ($1, $2)", account, won.Year * 12 + won.Month);
        });
        new LogoutCommand().Execute();
        player.SubmitCredentials("Tamsin");
        var manager = Finder.FindOrThrow<TournamentManager>();
        player.WaitUntil(() => manager.TournamentRewardsMessageQueue.Count == 1, seconds: 30f);
        return (server, account, manager);
    }

    // The server's record of tournaments that the player won, each ended at the time given from the boards' weeks and months.
    internal static void RecordWins(
        Quib.LocalServer.Server server,
        Guid account,
        int cups,
        Func<TournamentLeaderboards, DateTimeOffset> ended
    ) =>
        server.Change(() =>
        {
            var at = ended(server.Service<TournamentLeaderboards>()).ToUnixTimeSeconds();
            for (var cup = 0; cup < cups; cup++)
                server.Store.Execute("INSERT INTO tournament_places VALUES ($1, $2, $3, 1)", account, Guid.NewGuid(), at);
        });

    /// <summary>
    /// Starts the server with the seats filled by the computer and its tables played on the server's clock. Each game is dealt to
    /// its board and waits there, so that the computer can give it up; a faster clock lets the pauses between rounds pass in seconds.
    /// </summary>
    internal static void StartServer(Player player, double clockFactor, TimeSpan? seatWait = null, bool dealtToTheBoard = true)
    {
        player.Stage.StartServer(options =>
            options with
            {
                TournamentGameScript = dealtToTheBoard ? MatchWire.Scripts.BoardOnly : null,
                Time = clockFactor == 1 ? TimeProvider.System : new FastTime(clockFactor),
                TournamentSeatWait = seatWait ?? options.TournamentSeatWait,
                // The rest of the round, so that a player who reads a summary on a busy machine is still awaited when they come.
                OnTheirWayWait = TimeSpan.FromHours(1),
            }
        );
        var board = player.Stage.Server.Service<TournamentBoard>();
        player.Stage.KeepRealTimeWhile(() => board.AnythingDue);
    }

    /// <summary>
    /// Starts the server on the real clock with seats that wait an hour, so that no one else comes, signs in and enters the open, to wait
    /// alone in its queue; gives the tickets held before its fee.
    /// </summary>
    internal static int WaitAloneInTheOpen(Player player)
    {
        StartServer(player, clockFactor: 1, seatWait: TimeSpan.FromHours(1));
        player.SignIn("Tamsin");
        player.OpenTheTournaments();
        var before = Tickets(player);
        player.JoinTheOpen();
        return before;
    }

    internal static int Tickets(Player player)
    {
        var server = player.Stage.Server;
        var account = (Guid)UserModel.User()!.AccountID;
        return server.Change(() => server.Service<Wallets>().AmountOf(account, AttributeIds.Tickets));
    }

    /// <summary>
    /// Enters the open on the real clock, whose pause before the second round is long enough to sign out and in again, wins the first
    /// round's game, and at the bracket signs out and submits the sign-in form again.
    /// </summary>
    internal static void SignInAgainAfterTheFirstRound(Player player)
    {
        WinTheFirstRound(player, clockFactor: 1);
        new LogoutCommand().Execute();
        player.SubmitCredentials("Tamsin");
    }

    /// <summary>
    /// Signs Tamsin in on a server whose clock runs this many times as fast as the real one, enters the open, wins the first round's
    /// game and waits to be back at the bracket.
    /// </summary>
    internal static void WinTheFirstRound(Player player, double clockFactor)
    {
        StartServer(player, clockFactor);
        player.SignIn("Tamsin");
        player.OpenTheTournaments();
        player.JoinTheOpen();
        player.WaitUntilShown("Bracket", seconds: 60f);
        WinTheGame(player, previous: null);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tournament, seconds: 30f);
        // The next round's notice, which came while the summary stood, shows at the bracket with the seconds still left.
        var nextRound = L.LT("tournament.next_round.title");
        var ok = Target.Inside("Dialog", "OK");
        player.WaitUntil(() => player.CanClick(ok) || model.NextRoundStartTime.Value < 0, seconds: 10f, what: "the notice");
        if (player.Sees(nextRound) && player.CanClick(ok))
        {
            player.Click(ok);
            player.WaitUntilGone(nextRound);
        }
    }

    /// <summary>
    /// Plays the next game of the tournament, the computer giving up, and leaves its summary, over which no notice of the next round
    /// stands: it waits for the bracket.
    /// </summary>
    internal static Guid WinTheGame(Player player, Guid? previous)
    {
        var server = player.Stage.Server;
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat && (Guid)MatchContext.CurrentGameID != previous, seconds: 90f);
        var game = (Guid)MatchContext.CurrentGameID;
        player.WaitUntil(() => server.Change(() => server.Service<MatchList>().Find(game) is { Started: true }), seconds: 30f);
        player.Wait(1f);
        server.Change(() => server.Service<MatchList>().Find(game)!.Game.Concede(ComputerSeat));

        player.WaitUntil(() => player.CanClick("Done"), seconds: 60f);
        Assert.False(player.Sees(L.LT("tournament.next_round.title")!), "the next round's notice stands over the summary");
        player.Click("Done");
        return game;
    }

    /// <summary>
    /// Waits until the client shows the board of the tournament's game, the server has the player at that game, still running, and
    /// the board stands.
    /// </summary>
    internal static void WaitAtTheTournamentBoard(Player player, Quib.LocalServer.Matches.Match game, float seconds = 30f)
    {
        var server = player.Stage.Server;
        var account = (Guid)UserModel.User()!.AccountID;
        player.WaitUntil(
            () => SceneLoader.ActiveScene == SceneNames.Playmat && (Guid)MatchContext.CurrentGameID == game.Table.GameId,
            seconds,
            what: "the tournament's board"
        );
        player.WaitUntil(
            () => server.Change(() => server.Service<MatchList>().Find(game.Table.GameId)?.Watchers.Contains(account) == true),
            seconds: 30f,
            what: "the player at the tournament's game"
        );
        player.WaitForTheBoardToStand();
    }

    /// <summary>
    /// Signs in, enters the open and loses the first round's game by conceding it, and waits on the tournament's screen until the
    /// bracket says that the player is out.
    /// </summary>
    internal static void KnockOutInTheFirstRound(Player player, double clockFactor = ServerClockFactor, bool inRussian = false)
    {
        StartServer(player, clockFactor);
        player.SignIn("Tamsin", inRussian);
        player.OpenTheTournaments(inRussian);
        player.JoinTheOpen();
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 90f);
        var server = player.Stage.Server;
        var game = (Guid)MatchContext.CurrentGameID;
        player.WaitUntil(() => server.Change(() => server.Service<MatchList>().Find(game) is { Started: true }), seconds: 30f);
        player.Wait(1f);
        server.Change(() => server.Service<MatchList>().Find(game)!.Game.Concede(1 - ComputerSeat));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tournament || player.CanClick("Done"), seconds: 60f);
        if (SceneLoader.ActiveScene != SceneNames.Tournament)
            player.Click("Done");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tournament, seconds: 30f);
        player.WaitUntilShown("Bracket", seconds: 20f);
        player.WaitUntil(() => model.CurrentState.Value == TournamentModel.State.Lost, seconds: 30f);
    }
}
