using Quib.LocalServer.Decks;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Matches;

/// <summary>
/// A game on the server between two players, each an account or the computer, with a view for each person who watches it. The
/// computer answers at once; an account's answers arrive as requests, and only an answer that fits the open offer moves the game on.
/// The match holds the table, the start, the turns and the offers that run out; it hands the players' clocks to
/// <see cref="MatchClock"/>, what each person's board still plays before its next offer to <see cref="BoardWaits"/>, who is at the
/// board and who is away to <see cref="Attendance"/>, and what the end pays, tells and counts to <see cref="MatchOutcome"/>.
/// </summary>
public sealed class Match
{
    private readonly Server server;
    private readonly Dictionary<Guid, PlayerView> views = [];
    private readonly HashSet<Guid> ready = [];

    private readonly SuddenDeathSetUp? suddenDeathSetUp;
    private readonly BoardWaits waits;
    private readonly MatchClock clock;
    private readonly Attendance attendance;
    private DateTimeOffset startedAt;

    // When the game ended: its length stops there, however long the server then takes over what each side is told of it.
    private DateTimeOffset? endedAt;

    /// <summary>
    /// A game of the versus queue, between two people or a person and a simulated player. Only these count on the daily trail and
    /// move ratings; after one both players spin the prize wheel and move their quests on.
    /// </summary>
    public bool IsVersus => IsVersusQueue(Options);

    public static bool IsVersusQueue(IReadOnlyDictionary<string, string> options) =>
        options.GetValueOrDefault(GameOptionKeys.QueueID)?.StartsWith(MatchWire.Queues.VersusPrefix, StringComparison.Ordinal) == true;

    /// <summary>A versus game of theme decks, which moves the theme-deck ratings.</summary>
    public static bool IsThemeDeckQueue(IReadOnlyDictionary<string, string> options) =>
        options.GetValueOrDefault(GameOptionKeys.QueueID) == ThemeDeckQueue;

    private const string ThemeDeckQueue = MatchWire.Queues.VersusPrefix + "ThemeDeck";

    /// <summary>What a player earns for a won game.</summary>
    public const int WinTokens = 10;

    /// <summary>The seed that the game was dealt from.</summary>
    public int Seed { get; init; }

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
        suddenDeathSetUp = SuddenDeathSetUp.IsAskedFor(options) ? new SuddenDeathSetUp(game, table) : null;
        waits = new BoardWaits(Timed, seat => !table.Seats[seat].IsComputer && views.ContainsKey(table.Seats[seat].AccountId));
        clock = new MatchClock(server, this, waits);
        attendance = new Attendance(server, this, clock);
        Game.Happened += happened =>
        {
            if (happened is GameFinished finished)
                Completed(finished.Result);
            else if (happened is ClockHeld held)
                clock.Hold(held.Player);
            else if (happened is Evolved)
            {
                waits.BoardsPlay();
                waits.HelpComes();
            }
            else if (
                happened is AttackHit or AttackMissed
                || happened is MomentBegan { Name: var moment } && BoardWaits.PlaysAWhile(moment)
            )
                waits.BoardsPlay();
            else if (happened is MomentBegan { Name: SequenceNames.AddSpecialCondition })
                waits.HelpComes();
            else if (happened is SuddenDeathBegan)
                clock.StandStillForTheNewGame();
            else if (happened is CardsShown { Why: SequenceNames.Mulligan } or CardsRevealed)
                waits.WindowShown();
            else if (happened is CardsPeeked peeked)
                waits.WindowShown(peeked.Player);
            else if (happened is ActivePlayerChanged active)
                clock.ChangeOfTurn(active.Player);
        };
    }

    /// <summary>Coaches the player of a tutorial game before each of the player's questions.</summary>
    public Tutorial.TutorialGuide? Guide { get; set; }

    public MatchTable Table { get; }
    public Game Game { get; }
    public Dictionary<string, string> Options { get; }
    public bool Started { get; private set; }

    /// <summary>
    /// How long the game has been played, from the moment that both sides had the board until it ended; a game not yet begun has
    /// lasted nothing.
    /// </summary>
    public TimeSpan PlayedFor => Started ? (endedAt ?? server.Now) - startedAt : TimeSpan.Zero;

    public IEnumerable<Guid> Watchers => views.Keys;

    /// <summary>The view of the game of each person who has its board.</summary>
    internal IReadOnlyDictionary<Guid, PlayerView> Views => views;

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
        if (viewer >= 0)
        {
            waits.BoardLoaded(viewer);
            // Offers that ran out with no board of theirs to show them, as while a tournament's game began without a player who still
            // read the last game's summary, tell that nobody was at the table; one who has come is, and a new run of them begins.
            if (unasked[viewer] || attendance.IsBoardless(account))
                timeOutsInARow[viewer] = 0;
            Guide?.BoardLoaded(viewer);
        }
        if (views.Remove(account, out var old))
            old.Detach();
        var view = new PlayerView(Game, viewer, Table)
        {
            ClockLeft = clock.TimeLeft,
            ClockCountedOnBoards = seat => clock.ComputerRun == seat,
            ClockShownRunning = seat => clock.RatesShown == seat,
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
            Begin();
        // The last one on their way has come after the board wait: the game waits no longer for those who are away.
        else if (!Started && !Game.IsOver && attendance.WaitForBoardsOver)
            StartWithoutTheAbsent();
        else if (!Started)
            attendance.TellOfTheBoardsAwaited(view);
        else if (Game.Turn > 0)
        {
            view.Begin(SequenceNames.ActivePlayerSet);
            // With the turn's number, which a board that comes back in the middle of the game cannot count for itself.
            view.Send(
                "ActivePlayerSet",
                new
                {
                    gameID = Table.GameId,
                    accountID = Table.Seats[Game.Current].AccountId,
                    turn = Game.Turn,
                }
            );
            // The board takes a clock's rate only as it changes: a board that comes in the middle of a turn is told the rates that the
            // others were told, or the clock that runs would stand still on it until the next change of turn.
            clock.TellRates(view);
            view.End();
        }
        // So is one that comes while a choice of the opening runs its player's clock.
        else if (clock.RatesShown is not null)
            clock.TellRates(view);
        // A player who was away is back before the open offer goes out, so that its clock runs again.
        attendance.Returned(account);
        attendance.TellOfAbsences(account, view);
        // The open offer goes to the new view with the others: once, with its clock.
        Drive();
        AskOnReturn(account);
    }

    private void Begin()
    {
        Started = true;
        startedAt = server.Now;
        attendance.EndTheWaitsForBoards();
        if (Options.GetValueOrDefault(MatchWire.ScriptOption) != MatchWire.Scripts.BoardOnly)
            Game.Start();
    }

    /// <summary>
    /// Takes an answer of an account; one that does not fit the open offer changes nothing of the game, not even the clocks.
    /// </summary>
    public bool Answer(Guid account, Incoming request)
    {
        if (SeatOf(account) is not { } seat)
            return false;
        // Taken or not, an answer comes between a search's answer and the word that follows it, which is then not the search window's.
        waits.NoSearchWordNext(seat);
        if (Game.Pending is not { } offer || offer.Player != seat)
            return false;
        if (OfferWording.Read(offer, request) is not { } answer)
            return false;
        // A refused answer leaves every clock as it was, running or not. A taken one leaves the player's clock running, on the server
        // as on the boards, which count it down until they are told that it stands or the next offer starts it again. Before the
        // first turn it stands at once, told ahead of all that the answer brings, which a busy board takes a while to read.
        if (!Game.Answer(seat, answer, taken: () => clock.StandStillInTheOpening(seat)))
            return false;
        waits.AfterTheCall(offer, Game.Turn);
        timeOutsInARow[seat] = 0;
        waits.Answered(seat, offer);
        clock.IdleTimer(account, TimeSpan.Zero);
        if (views.TryGetValue(account, out var view))
            Guide?.AfterAnswer(view, offer);
        Drive();
        return true;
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
        clock.CancelTimer();
        var computerMoved = false;
        while (Game.Pending is { } offer && Table.Seats[offer.Player].IsComputer)
        {
            // Its turn may begin in the middle of its answers, as after the new active creature that it chose after a knockout.
            clock.BeginComputerRun();
            WatchAll(offer);
            Game.Answer(offer.Player, ComputerPlayer.Choose(Game, offer, Options.GetValueOrDefault(GameOptionKeys.Difficulty)));
            computerMoved = true;
        }
        if (Game.Pending is { } next)
            suddenDeathSetUp?.BeforeOffer(next);
        TellWhatTheOpponentChooses(Game.Pending);
        if (Game.Pending is not { } open)
            return;
        // The computer answers at once, but the person's board plays its moves for a while before the offer shows: meanwhile the
        // computer's clock runs after a turn of its own, and no clock after moves that it made in the person's turn.
        if (computerMoved && Game.Turn > 0 && Timed)
        {
            waits.Wait(open.Player);
            if (clock.ComputerRun is { } computer)
                clock.ShowRunning(computer);
            else
                clock.StandStill();
        }
        if (waits.BeforeOffer(open, Game.Turn, Game.SuddenDeaths))
            clock.StandStill();

        WatchAll(open);
        if (views.TryGetValue(Table.Seats[open.Player].AccountId, out var view))
            Offer(view, open);
        clock.StartClock(open);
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

    /// <summary>
    /// While one player puts out their starting creatures, takes a prize, chooses a new active creature, chooses from a window of
    /// their own cards or makes any choice between a hit that knocks out and its knockout, the other's prompt line says so, until that
    /// player's own choice comes or the opponent's is made: the two put out their starters one after the other, a knockout has its
    /// prize and new active creature chosen by whoever it falls to, and a search of the deck or a pick from the discard pile shows its
    /// cards to the chooser alone. Only the players are told: an onlooker waits for none of them.
    /// </summary>
    private void TellWhatTheOpponentChooses(Offer? open)
    {
        foreach (var view in views.Values.Where(view => view.Viewer >= 0))
        {
            var prompt = open is not null && open.Player != view.Viewer ? OpponentsChoice(open) : null;
            if (prompt != view.OpponentsChoiceShown)
                view.ShowOpponentsChoice(prompt);
        }
    }

    private string? OpponentsChoice(Offer open) =>
        open switch
        {
            PickOffer { Kind: PickKind.InitialActive or PickKind.InitialBench } => MatchPrompts.OpponentSetsUp,
            PickOffer { Kind: PickKind.Prize } => MatchPrompts.OpponentTakesPrize,
            PickOffer { Kind: PickKind.ReplaceActive or PickKind.NewActive } => MatchPrompts.OpponentChoosesActive,
            PickOffer { Kind: PickKind.Search } => MatchPrompts.OpponentSearchesDeck,
            PickOffer { Kind: PickKind.Arrange } => MatchPrompts.OpponentArrangesDeck,
            PickOffer { Kind: PickKind.Cards } pick when pick.Candidates.All(card => card.Zone == Zone.Discard) =>
                MatchPrompts.OpponentChoosesFromDiscard,
            // Any other choice is made where its cards lie, and the board shows it as it is made; but one that comes between a hit and
            // its knockout, as which energy the attack discards, finds the creature knocked out still standing thrown back on the
            // boards: they are told that the opponent chooses, and lay it down meanwhile.
            PickOffer or ChoiceOffer when KnockoutAwaits() => MatchPrompts.OpponentChooses,
            _ => null,
        };

    /// <summary>A creature in play has no hit points left, and its knockout is still to come.</summary>
    private bool KnockoutAwaits() => Game.Sides.SelectMany(side => side.InPlay).Any(creature => Lasting.HitPointsLeft(Game, creature) == 0);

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

    /// <summary>
    /// The game is over: the winner is paid, each person is told the result, and the game counts where it counts. A game given up
    /// before both boards stood was never played: it pays nobody and counts nowhere, and only the versus ratings move for it.
    /// </summary>
    private void Completed(GameResult result)
    {
        endedAt = server.Now;
        clock.StopClocks();
        attendance.CallOffAbsences();
        // A game given up before it began leaves no board waiting for another's.
        attendance.EndTheWaitsForBoards();
        // A game can end while a board still plays what came before, and the board then asks of a game that is gone: the line says why.
        server.Log.Note($"The game {Table.GameId} is over: {Table.Seats[result.Winner].Name} won, {result.Reason}.");
        var outcome = new MatchOutcome(server, this);
        outcome.Pay(result);
        outcome.Tell(result, attendance.LeftForGood);
        if (Started)
            outcome.Count(result);
        server.Service<MatchList>().Ended(this);
        if (Options.ContainsKey(GameOptionKeys.Tournament))
            server.Service<Tournaments.TournamentBoard>().GameOver(Table.GameId, Table.Seats[result.Winner].AccountId);
    }

    /// <summary>The player is there and goes on: a held clock runs again, and so does the clock of the player's open offer.</summary>
    public void RestartClock(Guid account) => clock.RestartClock(account);

    /// <summary>The client says that the player goes on: the offer shows, or the player closed a window of cards.</summary>
    public void GoesOn(Guid account) => clock.GoesOn(account);

    /// <summary>The client answers a time-out at once, by itself, while its board may still be playing what the server did next.</summary>
    public void ConfirmTimeOut(Guid account) => clock.ConfirmTimeOut(account);

    internal int SecondsLeft(int seat) => clock.SecondsLeft(seat);

    /// <summary>After this many offers that ran out of time in a row, the player loses on time.</summary>
    public const int TimeOutsToLose = 3;

    /// <summary>Each player's time for the whole game, which runs while that player is asked.</summary>
    public static readonly TimeSpan GameClock = TimeSpan.FromMinutes(20);

    /// <summary>
    /// The longest that a player's clock stands still when a card holds it, as the board counts it from when it puts the card's words
    /// up; after it the client goes on by itself and says so, and the server goes on for a client that has gone or stays silent.
    /// </summary>
    public static readonly TimeSpan HeldAtMost = TimeSpan.FromMinutes(2);

    /// <summary>
    /// How much longer than its own count of a hold the server waits for a board that is there to say that the player goes on: the
    /// board begins its count only once it has played the card that the player has just played at it, which takes it seconds. A board
    /// that says nothing by then holds the clock no longer, so that no hold outlasts the limit that the board is given by more.
    /// </summary>
    public static readonly TimeSpan HoldPlayback = TimeSpan.FromSeconds(15);

    /// <summary>Friends may play without clocks: nobody then runs out of time or is hurried.</summary>
    internal bool Timed => Options.GetValueOrDefault(GameOptionKeys.Timers) != GameOptionKeys.TimersOff;

    // Each player's own run of offers that ran out: one player's answers do not excuse the other's silence.
    private readonly int[] timeOutsInARow = [0, 0];

    // The players whose offers ran out and were answered for them while no board of theirs was there to ask whether they are still
    // at the table: they are asked once they are back at it.
    private readonly bool[] unasked = [false, false];

    /// <summary>
    /// Asks the player's client whether the player is still at the table, after an offer of theirs ran out: at the board it asks the
    /// player too, saying that the moves are made for them while they are away.
    /// </summary>
    private void AskWhetherStillThere(Guid account) => Reach(account)?.Send("RequestTimeOutConfirmation", new { gameID = Table.GameId });

    /// <summary>
    /// A player back at the board after offers of theirs ran out with no board to ask is asked now, once the board has its offer. The
    /// question counts down the time that the offer gives to answer it: an offer of theirs that still waits for the board to play what
    /// came before it gives none yet, so they are asked once it shows and its clock runs.
    /// </summary>
    internal void AskOnReturn(Guid account)
    {
        if (SeatOf(account) is not { } seat || !unasked[seat] || Game.IsOver || !views.ContainsKey(account))
            return;
        if (waits.Waits(seat) && Game.Pending?.Player == seat)
            return;
        unasked[seat] = false;
        AskWhetherStillThere(account);
    }

    internal void TimedOut(int counter)
    {
        if (Game.Pending is not { } offer || offer.Counter != counter)
            return;
        var account = Table.Seats[offer.Player].AccountId;
        // The boards count the player's clock down until they are told that it stands or the next offer starts it again, as after an
        // answer of the player's own, however long a busy server takes over the move made for them.
        if (Reach(account) is null || !views.ContainsKey(account))
            unasked[offer.Player] = true;
        Reach(account)?.Send("ForceSelectionFinished", new { gameID = Table.GameId });
        AskWhetherStillThere(account);
        // The time to act is over, as after an answer: the board stops counting down, rather than showing 0 while the game goes on
        // without the player (the opponent choosing who goes first after the toss's call ran out, say) until the player's next offer.
        clock.IdleTimer(account, TimeSpan.Zero);
        if (++timeOutsInARow[offer.Player] >= TimeOutsToLose || clock.TimeLeft(offer.Player) <= TimeSpan.Zero)
        {
            // With time still on the player's clock, it was the choices that ran out, and the end says so.
            var choices = clock.TimeLeft(offer.Player) > TimeSpan.Zero;
            clock.Charge();
            Game.RunOutOfTime(offer.Player, choices);
            return;
        }
        // The player's turn goes on as the computer would play it; no window of the player's sends a word with that answer.
        waits.NoSearchWordNext(offer.Player);
        Game.Answer(offer.Player, ComputerPlayer.Choose(Game, offer), taken: () => clock.StandStillInTheOpening(offer.Player));
        waits.AfterTheCall(offer, Game.Turn);
        if (views.TryGetValue(account, out var view))
            Guide?.AfterAnswer(view, offer);
        Drive();
    }

    /// <summary>
    /// How long a tournament's game waits for its players to come to its board before it begins without those who have not: as long
    /// as a player has to answer an offer, for coming to the board is the first thing that the game asks of them.
    /// </summary>
    public static readonly TimeSpan BoardWait = TimeSpan.FromSeconds(OfferWording.OfferSeconds);

    /// <summary>
    /// Waits as long as given for every player to come to the board, and then begins without those who have not. A player on their way
    /// to it, signed in and at no other game's board, as one who still reads the last game's summary, is waited for until
    /// <paramref name="onTheirWayUntil"/>, so that nothing of the game is answered for them nor charged to their clock before they
    /// have had the board. Meanwhile the board of each player who has come says who has not, and how long the
    /// game waits for them.
    /// </summary>
    public void WaitForBoards(TimeSpan wait, DateTimeOffset? onTheirWayUntil = null)
    {
        attendance.WaitForBoards(wait, onTheirWayUntil);
        server.After(wait, BeginWithoutTheAbsent);
    }

    /// <summary>
    /// The round of a tournament began a while ago and the game still waits for a player's board: the player is away, or in another
    /// game, whose client turns this one down, or the wait for one on their way is over too. It begins without them, as if
    /// they had left it at once, so that it ends by the rules
    /// for a player who has gone (their offers run out, or against a person the wait for them ends), and the bracket goes on.
    /// </summary>
    public void BeginWithoutTheAbsent()
    {
        if (Started || Game.IsOver)
            return;
        // Looked at again each second: one on their way may go away meanwhile, or come to another game's board.
        if (attendance.WaitsForOneOnTheirWay)
        {
            server.After(TimeSpan.FromSeconds(1), BeginWithoutTheAbsent);
            return;
        }
        StartWithoutTheAbsent();
        Drive();
    }

    /// <summary>Begins the game, its offers still to be driven, as if those who have not come to its board had left it at once.</summary>
    private void StartWithoutTheAbsent()
    {
        attendance.BeginWithoutTheAwaited();
        Begin();
    }

    /// <summary>The account's session has ended, and it has no other: in a game against a person, that person waits for it.</summary>
    public void Dropped(Guid account) => attendance.Dropped(account);

    /// <summary>
    /// The session by which the game speaks to a player outside the board: none for one whom it began without, while they are not at it.
    /// </summary>
    internal Sessions.Session? Reach(Guid account) => attendance.Reach(account);

    /// <summary>Whether a player is away and the game waits for them.</summary>
    internal bool AnyoneAway => attendance.AnyoneAway;

    /// <summary>Whether the person's client has had the board of this game.</summary>
    internal bool HasCome(Guid account) => ready.Contains(account);
}
