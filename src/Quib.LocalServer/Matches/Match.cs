using System.Globalization;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Daily;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Quests;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Seasons;

namespace Quib.LocalServer.Matches;

/// <summary>
/// A game on the server between two players, each an account or the computer, with a view for each person who watches it. The
/// computer answers at once; an account's answers arrive as requests, and only an answer that fits the open offer moves the game on.
/// </summary>
public sealed class Match
{
    /// <summary>After this many offers that ran out of time in a row, the player loses on time.</summary>
    public const int TimeOutsToLose = 3;

    /// <summary>Each player's time for the whole game, which runs while that player is asked.</summary>
    public static readonly TimeSpan GameClock = TimeSpan.FromMinutes(20);

    /// <summary>
    /// The longest that a player's clock stands still when a card holds it; after it the client goes on by itself, and so does the
    /// server for a client that has gone.
    /// </summary>
    public static readonly TimeSpan HeldAtMost = TimeSpan.FromMinutes(2);

    /// <summary>What a player earns for a won game.</summary>
    public const int WinTokens = 10;

    private static readonly object[] WinRewards =
    [
        new
        {
            name = EndOfGameWire.WinReward,
            rewardType = EndOfGameWire.TokensType,
            rewardAmount = WinTokens,
            rewardDescription = Json.Text(EndOfGameWire.WinRewardDescription),
        },
    ];

    private readonly Server server;
    private readonly Dictionary<Guid, PlayerView> views = [];
    private readonly HashSet<Guid> ready = [];
    private readonly TimeSpan[] left = [GameClock, GameClock];

    /// <summary>
    /// The seat whose clock the boards were last told runs, none when they were told that no clock runs: the turn's own player at each
    /// change of turn, a player asked out of turn while they are asked, the computer while its moves play.
    /// </summary>
    private int? ratesShown;
    private readonly bool[] held = [false, false];

    /// <summary>
    /// The seat whose board still plays the computer's moves before its offer: that player's clock waits for the board to say that the
    /// offer is shown, or for the longest hold.
    /// </summary>
    private readonly bool[] watching = [false, false];

    /// <summary>
    /// The computer whose clock runs while the person's board plays its turn. It answers at once, so its clock would never move; it runs
    /// instead, as a person's would, from the start of its turn until the person's offer shows, and the time is charged to it. It cannot
    /// run out: the computer is never timed out.
    /// </summary>
    private int? computerRun;
    private Action? cancelTimer;
    private (int Seat, DateTimeOffset Since)? running;
    private DateTimeOffset startedAt;

    // Each player's own run of offers that ran out: one player's answers do not excuse the other's silence.
    private readonly int[] timeOutsInARow = [0, 0];

    /// <summary>
    /// A game of the versus queue, between two people or a person and a simulated player. Only these count on the daily trail and
    /// move ratings; after one both players spin the prize wheel and move their quests on.
    /// </summary>
    public bool IsVersus => IsVersusQueue(Options);

    /// <summary>Friends may play without clocks: nobody then runs out of time or is hurried.</summary>
    private bool Timed => Options.GetValueOrDefault(GameOptionKeys.Timers) != GameOptionKeys.TimersOff;

    public static bool IsVersusQueue(IReadOnlyDictionary<string, string> options) =>
        options.GetValueOrDefault(GameOptionKeys.QueueID)?.StartsWith(MatchWire.Queues.VersusPrefix, StringComparison.Ordinal) == true;

    /// <summary>A versus game of theme decks, which moves the theme-deck ratings.</summary>
    private bool IsThemeDeckGame => IsThemeDeckQueue(Options);

    public static bool IsThemeDeckQueue(IReadOnlyDictionary<string, string> options) =>
        options.GetValueOrDefault(GameOptionKeys.QueueID) == ThemeDeckQueue;

    private const string ThemeDeckQueue = MatchWire.Queues.VersusPrefix + "ThemeDeck";

    /// <summary>The seed that the game was dealt from.</summary>
    public int Seed { get; init; }

    private const int RewardSeedSalt = 0x70FF1E;

    /// <summary>
    /// The deck of each seat that the end of the game shows: a player's as stored (none for one that is not on the shelf), the
    /// theme deck that the computer played.
    /// </summary>
    public IReadOnlyList<Deck?> Decks { get; init; } = [null, null];

    public Match(Server server, MatchTable table, Game game, Dictionary<string, string> options)
    {
        this.server = server;
        Table = table;
        Game = game;
        Options = options;
        Game.Happened += happened =>
        {
            if (happened is GameFinished finished)
                Completed(finished.Result);
            else if (happened is ClockHeld clock)
                Hold(clock.Player);
            else if (happened is ActivePlayerChanged active)
                // The change of turn tells the boards that the new turn's player's clock runs.
                ratesShown = active.Player;
        };
    }

    /// <summary>Coaches the player of a tutorial game before each of the player's questions.</summary>
    public Tutorial.TutorialGuide? Guide { get; set; }

    public MatchTable Table { get; }
    public Game Game { get; }
    public Dictionary<string, string> Options { get; }
    public bool Started { get; private set; }

    /// <summary>How long the game has been played, from the moment that both sides had the board; a game not yet begun has lasted nothing.</summary>
    public TimeSpan PlayedFor => Started ? server.Now - startedAt : TimeSpan.Zero;

    public IEnumerable<Guid> Watchers => views.Keys;

    public int? SeatOf(Guid account)
    {
        var seat = Table.Seats.ToList().FindIndex(seat => seat.AccountId == account && !seat.IsComputer);
        return seat < 0 ? null : seat;
    }

    /// <summary>The found match, as this account is told of it.</summary>
    public Message Found(bool rejoining) =>
        new(
            "MatchFound",
            new
            {
                gameID = Table.GameId,
                players = Table.Seats.Select(seat => seat.AccountId),
                gameOptions = rejoining
                    ? new Dictionary<string, string>(Options) { [GameOptionKeys.Reconnect] = GameOptionKeys.On }
                    : Options,
            }
        );

    /// <summary>Someone's client has the match scene: it gets the board as it may see it, and the game starts or goes on.</summary>
    public void Ready(Guid account)
    {
        if (!ready.Add(account) && views.ContainsKey(account))
            return;
        var viewer = SeatOf(account) ?? -1;
        if (views.Remove(account, out var old))
            old.Detach();
        var view = new PlayerView(Game, viewer, Table)
        {
            ClockSeconds = SecondsLeft,
            ClockCountedOnBoards = seat => computerRun == seat,
            ClockShownRunning = seat => Game.Turn > 0 && ratesShown == seat,
        };
        view.Worded += message => server.Sessions.Of(account)?.Send(message);
        view.Answered += () => Guide?.GoesOn(view);
        views[account] = view;
        var options = new Dictionary<string, string>(Options)
        {
            [GameOptionKeys.Timers] = Timed ? GameOptionKeys.On : GameOptionKeys.TimersOff,
        };
        view.Send("SerializedGameState", view.State(options));

        // A game between two people starts once both have the board.
        if (!Started && Table.Seats.All(seat => seat.IsComputer || ready.Contains(seat.AccountId)))
        {
            Started = true;
            startedAt = server.Now;
            if (Options.GetValueOrDefault(MatchWire.ScriptOption) != MatchWire.Scripts.BoardOnly)
                Game.Start();
        }
        else if (Game.Turn > 0)
        {
            view.Begin(SequenceNames.ActivePlayerSet);
            view.Send("ActivePlayerSet", new { gameID = Table.GameId, accountID = Table.Seats[Game.Current].AccountId });
            view.End();
        }
        // The open offer goes to the new view with the others: once, with its clock.
        Drive();
    }

    /// <summary>Takes an answer of an account; one that does not fit the open offer changes nothing.</summary>
    public bool Answer(Guid account, Incoming request)
    {
        if (SeatOf(account) is not { } seat || Game.Pending is not { } offer || offer.Player != seat)
            return false;
        if (OfferWording.Read(offer, request) is not { } answer)
            return false;
        Charge();
        if (!Game.Answer(seat, answer))
        {
            running = (seat, server.Now);
            return false;
        }
        timeOutsInARow[seat] = 0;
        IdleTimer(account, TimeSpan.Zero);
        if (views.TryGetValue(account, out var view))
            Guide?.AfterAnswer(view, offer);
        Drive();
        return true;
    }

    /// <summary>The player is there and goes on: a held clock runs again, and so does the clock of the player's open offer.</summary>
    public void RestartClock(Guid account)
    {
        if (SeatOf(account) is not { } seat)
            return;
        watching[seat] = false;
        if (held[seat])
            Release(seat);
        if (Game.Pending is { } offer && offer.Player == seat)
            StartClock(offer);
    }

    // The computer goes on at once, so its clock is released as soon as it is held.
    private void Hold(int seat)
    {
        if (Table.Seats[seat].IsComputer)
        {
            foreach (var view in views.Values)
                view.ClockReleased();
            return;
        }
        Charge();
        held[seat] = true;
    }

    private void Release(int seat)
    {
        held[seat] = false;
        foreach (var view in views.Values)
            view.ClockReleased();
    }

    public void Concede(Guid account)
    {
        if (SeatOf(account) is { } seat)
            Game.Concede(seat);
    }

    public void Leave(Guid account)
    {
        ready.Remove(account);
        if (views.Remove(account, out var view))
            view.Detach();
    }

    // The computer answers its offers at once; the person's offer is sent with a clock.
    private void Drive()
    {
        cancelTimer?.Invoke();
        cancelTimer = null;
        var computerMoved = false;
        while (Game.Pending is { } offer && Table.Seats[offer.Player].IsComputer)
        {
            // Its turn may begin in the middle of its answers, as after the new active creature that it chose after a knockout.
            BeginComputerRun();
            WatchAll(offer);
            Game.Answer(offer.Player, ComputerPlayer.Choose(Game, offer, Options.GetValueOrDefault(GameOptionKeys.Difficulty)));
            computerMoved = true;
        }
        if (Game.Pending is not { } open)
            return;
        // The computer answers at once, but the person's board plays its moves for a while before the offer shows: meanwhile the
        // computer's clock runs after a turn of its own, and no clock after moves that it made in the person's turn.
        if (computerMoved && Game.Turn > 0 && Timed)
        {
            watching[open.Player] = true;
            if (computerRun is { } computer)
                ShowRunning(computer);
            else
                StandStill();
        }

        WatchAll(open);
        if (views.TryGetValue(Table.Seats[open.Player].AccountId, out var view))
            Offer(view, open);
        StartClock(open);
    }

    private void StartClock(Offer offer)
    {
        cancelTimer?.Invoke();
        cancelTimer = null;
        if (!Timed)
            return;
        var account = Table.Seats[offer.Player].AccountId;
        if (watching[offer.Player])
        {
            // The computer's clock, if it runs, goes on running until the board has played its moves.
            if (computerRun is null)
                Charge();
            cancelTimer = server.After(HeldAtMost, () => RestartClock(account));
            IdleTimer(account, TimeSpan.Zero);
            return;
        }
        Charge();
        if (held[offer.Player])
        {
            // Nothing runs down while the clock is held.
            cancelTimer = server.After(HeldAtMost, () => RestartClock(account));
            IdleTimer(account, TimeSpan.Zero);
            return;
        }
        running = (offer.Player, server.Now);
        ShowRunning(offer.Player);
        var counter = offer.Counter;
        var limit = TimeSpan.FromSeconds(OfferWording.OfferSeconds);
        var wait = limit < left[offer.Player] ? limit : left[offer.Player];
        cancelTimer = server.After(wait, () => TimedOut(counter));
        IdleTimer(account, wait);
    }

    /// <summary>
    /// A choice asked of the player whose turn it is not (a new active creature after a knockout, say) runs that player's clock, not
    /// the turn's: the boards are told which clock runs while it is asked, and again once the turn's player is asked next. The change
    /// of turn itself tells it with the new turn.
    /// </summary>
    private void ShowRunning(int seat)
    {
        if (Game.Turn == 0 || ratesShown == seat)
            return;
        ShowRates(seat);
    }

    /// <summary>The computer's turn begins: its clock runs from now, on the server and on the boards, which the change of turn told.</summary>
    private void BeginComputerRun()
    {
        if (
            !Timed
            || computerRun is not null
            || Game.Turn == 0
            || Game.Pending is not { } offer
            || offer.Player != Game.Current
            || !Table.Seats[offer.Player].IsComputer
        )
            return;
        Charge();
        computerRun = offer.Player;
        running = (offer.Player, server.Now);
        ShowRunning(offer.Player);
    }

    /// <summary>No clock runs on the boards while the computer's moves play there; the server charges nobody meanwhile.</summary>
    private void StandStill()
    {
        ShowRates(null);
    }

    private void ShowRates(int? running)
    {
        ratesShown = running;
        foreach (var view in views.Values)
            for (var each = 0; each < Table.Players.Count; each++)
                view.Modify(
                    Table.Players[each],
                    new { name = AttributeIds.ClockRate, value = each == running ? PlayerView.RunningRate : PlayerView.HeldRate }
                );
    }

    /// <summary>Tells a player how long they may stay idle before the offer is taken from them; no time stops their countdown.</summary>
    private void IdleTimer(Guid account, TimeSpan wait) =>
        server
            .Sessions.Of(account)
            ?.Send(
                "SetIdleTimer",
                new
                {
                    playerID = account,
                    inactivityDuration = (int)wait.TotalMilliseconds,
                    endTurnDuration = 0,
                    forced = false,
                }
            );

    // The time since the offer was made comes off the clock of the player who was asked. A clock that does not run on the
    // screen (all through the opening, and the waiting player's during a turn) only changes when it is told, so it is told.
    private void Charge()
    {
        if (running is not { } clock)
            return;
        running = null;
        left[clock.Seat] -= server.Now - clock.Since;
        // The computer's clock ran on the boards until now: its figure is told once it stops, whoever's turn it is.
        var computerStops = computerRun == clock.Seat;
        computerRun = null;
        if (clock.Seat == Game.Current && Game.Turn > 0 && !computerStops)
            return;
        foreach (var view in views.Values)
            view.ShowClock(clock.Seat);
    }

    private int SecondsLeft(int seat)
    {
        var spent = running is { } clock && clock.Seat == seat ? server.Now - clock.Since : TimeSpan.Zero;
        return Math.Max(0, (int)(left[seat] - spent).TotalSeconds);
    }

    private void Offer(PlayerView view, Offer offer)
    {
        Guide?.BeforeOffer(view, offer);
        // A clock with less left than an offer's time ends the offer sooner, and the board's countdowns end with it.
        var seconds = Timed ? Math.Min(OfferWording.OfferSeconds, SecondsLeft(offer.Player)) : OfferWording.OfferSeconds;
        var ask = OfferWording.Ask(offer, view, server.Now, seconds);
        view.Suspend();
        view.Send(ask.Name, ask.Value);
    }

    // Everyone at the table, the chooser too, sees who is choosing at the opening coin toss.
    private void WatchAll(Offer offer)
    {
        foreach (var view in views.Values)
            Watch(view, offer);
    }

    private void Watch(PlayerView view, Offer offer)
    {
        if (offer is not ChoiceOffer { Kind: ChoiceKind.CallCoin or ChoiceKind.GoFirst } choice)
            return;
        var name = choice.Kind == ChoiceKind.CallCoin ? SequenceNames.OpponentPickingHeadsOrTails : SequenceNames.OpponentChoosingToGoFirst;
        view.Begin(name);
        view.Send("ObserverCustomChoiceOfferMessage", new { gameID = Table.GameId, selectingPlayer = Table.Seats[offer.Player].AccountId });
        view.End();
    }

    private void TimedOut(int counter)
    {
        if (Game.Pending is not { } offer || offer.Counter != counter)
            return;
        var account = Table.Seats[offer.Player].AccountId;
        Charge();
        server.Sessions.Of(account)?.Send("ForceSelectionFinished", new { gameID = Table.GameId });
        server.Sessions.Of(account)?.Send("RequestTimeOutConfirmation", new { gameID = Table.GameId });
        if (++timeOutsInARow[offer.Player] >= TimeOutsToLose || left[offer.Player] <= TimeSpan.Zero)
        {
            Game.RunOutOfTime(offer.Player);
            return;
        }
        // The player's turn goes on as the computer would play it.
        Game.Answer(offer.Player, ComputerPlayer.Choose(Game, offer));
        if (views.TryGetValue(account, out var view))
            Guide?.AfterAnswer(view, offer);
        Drive();
    }

    private void Completed(GameResult result)
    {
        cancelTimer?.Invoke();
        cancelTimer = null;
        running = null;
        computerRun = null;
        var (winner, loser) = (Table.Seats[result.Winner], Table.Seats[result.Loser]);
        var rewards = new Dictionary<Guid, IReadOnlyList<object>>();
        // A game given up before both boards stood was never played, so it pays nobody: conceding at once earns neither side tokens, a
        // spin of the wheel, a step on the daily trail, season points nor quest progress.
        // A simulated player's account is paid as a person's is.
        if (Started && !winner.IsTrainer)
        {
            server.Service<Wallets>().TryChange(winner.AccountId, AttributeIds.Tokens, WinTokens);
            rewards[winner.AccountId] = IsVersus
                ? [.. WinRewards, .. server.Service<DailyTrail>().RecordWin(winner.AccountId)]
                : WinRewards;
        }
        // A beaten trainer of the challenge opens the next; its first defeat also unlocks cards and pays its reward, which the end of the
        // game shows.
        IReadOnlyList<Guid> beaten = [];
        if (
            Started
            && !winner.IsComputer
            && Guid.TryParse(Options.GetValueOrDefault(GameOptionKeys.ScenarioID), out var scenario)
            && Scenarios.ScenarioHandlers.IsTrainer(scenario)
        )
        {
            beaten = Scenarios.ScenarioHandlers.Beaten(server, winner.AccountId, scenario);
            rewards[winner.AccountId] =
            [
                .. rewards.GetValueOrDefault(winner.AccountId) ?? [],
                .. Scenarios.ChallengeRewards.ForWin(
                    server,
                    winner.AccountId,
                    scenario,
                    Options.GetValueOrDefault(GameOptionKeys.Difficulty),
                    beaten,
                    Decks[result.Loser]
                ),
            ];
        }
        var quests = new Dictionary<Guid, object?>();
        if (IsVersus)
        {
            server.Service<VersusRecords>().AfterGame(winner.AccountId, loser.AccountId, IsThemeDeckGame);
            // Drawn from the game's own seed, so that a seeded server spins the same slots each time.
            var random = new Random(Seed ^ RewardSeedSalt);
            foreach (var seat in Table.Seats.Where(seat => !seat.IsTrainer))
            {
                var won = seat.AccountId == winner.AccountId;
                if (Started)
                {
                    rewards[seat.AccountId] =
                    [
                        .. rewards.GetValueOrDefault(seat.AccountId) ?? [],
                        .. server.Service<VersusRewards>().For(seat.AccountId, won, random),
                    ];
                    quests[seat.AccountId] = server.Service<QuestLog>().AfterGame(seat.AccountId, won);
                    server.Service<VersusSeasons>().AfterGame(seat.AccountId, won);
                }
                server.Service<VersusSeasons>().PublishStreak(seat.AccountId);
            }
        }
        foreach (var account in views.Keys.Union(Table.Seats.Where(seat => !seat.IsComputer).Select(seat => seat.AccountId)))
        {
            var mine = SeatOf(account);
            var session = server.Sessions.Of(account);
            // The end of the game shows the quests' progress, so it comes first.
            if (quests.GetValueOrDefault(account) is { } progressed)
                session?.Send("QuestsProgressed", progressed);
            session?.Send(
                "GameCompletedMessage",
                new
                {
                    gameID = Table.GameId,
                    winner = Table.Seats[result.Winner].AccountId,
                    loser = Table.Seats[result.Loser].AccountId,
                    rewardList = rewards.GetValueOrDefault(account) ?? [],
                    additionalParameters = ResultParameters(result, mine),
                }
            );
        }
        // A game given up before both boards stood was never played either against a trainer of the challenge or of the training:
        // it counts for no deck, earns no stars, beats no trainer and is no loss.
        if (Started && Guid.TryParse(Options.GetValueOrDefault(GameOptionKeys.ScenarioID), out var played))
            RecordScenarioGames(played, result);
        // The client hears of each scenario completed for the first time.
        foreach (var completed in beaten)
            server.Sessions.Of(winner.AccountId)?.Send("ScenarioProgress", new { scenarioID = completed, progress = "Completed" });
        if (
            Started
            && Options.GetValueOrDefault(TrainingWire.MatchIndexOption) is { } training
            && int.TryParse(training, out var trainingMatch)
        )
        {
            var player = Table.Seats.First(seat => !seat.IsComputer);
            server.Service<Training.TrainingRun>().GameOver(player.AccountId, trainingMatch, player.AccountId == winner.AccountId);
        }
        // A game given up before both boards stood was never played: the profile counts it no more than a deck's record does, so that
        // such games neither open the ranked kind of game nor add to the games played and won.
        foreach (var seat in Table.Seats.Where(seat => Started && !seat.IsComputer))
        {
            server
                .Service<Accounts.ProfileStatistics>()
                .AfterGame(seat.AccountId, seat.AccountId == winner.AccountId, beatTrainer: loser.IsTrainer, PlayedFor);
        }
        RecordDeckGames(result);
        server.Service<MatchList>().Ended(this);
        if (Options.ContainsKey(GameOptionKeys.Tournament))
            server.Service<Tournaments.TournamentBoard>().GameOver(Table.GameId, winner.AccountId);
    }

    /// <summary>
    /// A game that began counts on the record of each person's own deck, won or lost (a concession is a loss); the decks that the
    /// tutorial and the training hand out are played to learn, and count nothing.
    /// </summary>
    private void RecordDeckGames(GameResult result)
    {
        if (!Started || Options.ContainsKey(TrainingWire.MatchIndexOption))
            return;
        for (var each = 0; each < Table.Seats.Count; each++)
        {
            if (Table.Seats[each].IsComputer || Decks[each] is not { } deck)
                continue;
            server.Service<DeckRecords>().AfterGame(Table.Seats[each].AccountId, deck.DeckID, won: each == result.Winner);
        }
    }

    /// <summary>Every person who played against a trainer has the game counted, lost as well as won.</summary>
    private void RecordScenarioGames(Guid scenario, GameResult result)
    {
        for (var each = 0; each < Table.Seats.Count; each++)
        {
            if (Table.Seats[each].IsComputer || Decks[each] is not { } deck)
                continue;
            server
                .Service<Scenarios.ScenarioRecords>()
                .RecordGame(
                    Table.Seats[each].AccountId,
                    scenario,
                    deck.DeckID,
                    won: each == result.Winner,
                    Options.GetValueOrDefault(GameOptionKeys.Difficulty)
                );
        }
    }

    /// <summary>
    /// The result and the statistics of both sides as the player of <paramref name="seat"/> reads them, its own first; a watcher
    /// reads them as the first seat does.
    /// </summary>
    private Dictionary<string, string> ResultParameters(GameResult result, int? seat)
    {
        var parameters = new MatchTally(Game.Events).Parameters(seat ?? 0);
        parameters[MatchResultWire.Reason] = MatchResultWire.ReasonPrefix + result.Reason.ToString().ToLowerInvariant();
        parameters[MatchResultWire.WinnerSide] = seat == result.Winner ? MatchResultWire.PlayerWon : MatchResultWire.OpponentWon;
        parameters[MatchResultWire.Turns] = Game.Turn.ToString(CultureInfo.InvariantCulture);
        parameters[MatchResultWire.Duration] = ((long)PlayedFor.TotalMilliseconds).ToString(CultureInfo.InvariantCulture);
        if (Table.Seats.FirstOrDefault(other => other.IsTrainer) is { } computer)
            parameters[MatchResultWire.ComputerName] = computer.Name;
        if (Options.GetValueOrDefault(GameOptionKeys.OpponentIndex) is { } opponentIndex)
            parameters[MatchResultWire.OpponentIndex] = opponentIndex;
        for (var each = 0; each < Table.Seats.Count; each++)
        {
            if (Decks[each] is { } deck)
                parameters[string.Format(CultureInfo.InvariantCulture, MatchResultWire.DeckPattern, Table.Seats[each].AccountId)] =
                    Json.ToText(deck);
        }
        // A game against a trainer of the challenge is scored for the person who played it.
        if (
            seat is { } player
            && !Table.Seats[player].IsComputer
            && Guid.TryParse(Options.GetValueOrDefault(GameOptionKeys.ScenarioID), out var scenario)
            && Scenarios.ScenarioHandlers.IsTrainer(scenario)
        )
        {
            foreach (
                var (key, value) in Scenarios.ChallengeScore.Parameters(
                    Game.Events,
                    player,
                    result,
                    Game.Turn,
                    Options.GetValueOrDefault(GameOptionKeys.Difficulty)
                )
            )
                parameters[key] = value;
        }
        return parameters;
    }
}
