using Quib.Content.Texts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Opponent;
using static Quib.LocalServer.Tournaments.TournamentCatalog;

namespace Quib.LocalServer.Tournaments;

/// <summary>
/// The queues and brackets of the tournaments. Players who wait alone are joined by the simulated players, one every
/// <see cref="ServerOptions.TournamentSeatWait"/> and each drawn from those of the roster not yet seated, until the eight seats are
/// filled; the computer plays their games against each other, and a person's game against one of them is a real game, which begins
/// without a player who does not come to its board in time (<see cref="Match.BoardWait"/>, or
/// <see cref="ServerOptions.OnTheirWayWait"/> for one on their way to it, never past the round's end). Fees are taken on joining and
/// given back on leaving the queue, or at the next sign-in after a restart that cut the tournament short (<see cref="TournamentFees"/>);
/// prizes are paid once for each player and tournament, which the table of paid prizes remembers across restarts.
/// </summary>
[Table("tournament_prizes", "instance TEXT, account TEXT, tokens INT NOT NULL, PRIMARY KEY (instance, account)")]
[Table("tournament_history", "account TEXT, instance TEXT, ended INT NOT NULL, entry TEXT NOT NULL, PRIMARY KEY (account, instance)")]
public sealed class TournamentBoard(Server server)
{
    /// <summary>How long the bracket shows a new round before its games begin.</summary>
    public static readonly TimeSpan RoundOpening = TimeSpan.FromSeconds(6);

    /// <summary>How long the computer takes over a game between two simulated players.</summary>
    public static readonly TimeSpan ComputerGame = TimeSpan.FromSeconds(8);

    private readonly Dictionary<Guid, List<Entry>> queues = [];
    private readonly List<Bracket> brackets = [];
    private readonly HashSet<Guid> subscribers = [];
    private readonly Random draw = server.Options.TournamentSeed is { } seed ? new Random(seed) : new Random();
    private int timersPending;

    /// <summary>One seat of a queue or a bracket: a person with the deck they brought, or a simulated player.</summary>
    public sealed record Entry(Guid Account, string Name, Entrant? Person)
    {
        /// <summary>The seat's own id, under which a person's fee is kept until the seat is settled.</summary>
        public Guid Seat { get; } = Guid.NewGuid();

        public bool IsComputer => Person is null;
        public object Ref => new { accountID = Account, username = Name };
    }

    /// <summary>One game of a bracket.</summary>
    public sealed class Game(Guid id, int round, int table, Entry first, Entry second)
    {
        public Guid Id { get; set; } = id;
        public int Round => round;
        public int Table => table;
        public Entry First => first;
        public Entry Second => second;
        public Entry? Winner { get; set; }
        public bool Begun { get; set; }

        public Entry LoserOf => Winner == First ? Second : First;

        public object Describe() =>
            new
            {
                gameID = Id,
                winner = Winner?.Ref,
                round,
                table,
                players = new[] { first.Ref, second.Ref },
            };
    }

    /// <summary>A running tournament.</summary>
    public sealed class Bracket(Guid id, Offer offer, IReadOnlyList<Entry> seats, DateTimeOffset started)
    {
        public Guid Id => id;
        public Offer Offer => offer;
        public IReadOnlyList<Entry> Seats => seats;
        public DateTimeOffset Started => started;
        public List<Game> Games { get; } = [];
        public HashSet<Guid> Left { get; } = [];
        public int Round { get; set; }
        public bool Complete { get; set; }

        /// <summary>When the next round opens, while the bracket pauses between two rounds.</summary>
        public DateTimeOffset? NextRoundAt { get; set; }

        /// <summary>When the round in play opened, from which its players' clocks of the round count its minutes down.</summary>
        public DateTimeOffset RoundOpened { get; set; }

        /// <summary>When the round in play runs out of its minutes.</summary>
        public DateTimeOffset RoundEnds => RoundOpened.AddMinutes(offer.RoundMinutes);

        public IEnumerable<Entry> People => seats.Where(seat => !seat.IsComputer);

        /// <summary>Whether the account has lost a game of this bracket.</summary>
        public bool KnockedOut(Guid account) =>
            Games.Exists(game => game.Winner is { } winner && winner.Account != account && Seated(game, account));

        /// <summary>The people who still follow it: all who have not left it.</summary>
        public IEnumerable<Entry> Followers => People.Where(person => !Left.Contains(person.Account));

        public object Describe(TextLibrary texts) =>
            new
            {
                activeTournamentID = id,
                tournamentData = TournamentCatalog.Describe(offer, texts),
                currentRound = Round,
                matchups = Games.Select(game => game.Describe()),
                roundLength = offer.RoundMinutes,
            };
    }

    /// <summary>A seat, a round or a computer's game waits for the server's clock. It may be read outside a change.</summary>
    public bool AnythingDue => Volatile.Read(ref timersPending) > 0;

    /// <summary>The players waiting in a tournament's queue.</summary>
    public IReadOnlyList<Entry> Queue(Guid tournament) => queues.GetValueOrDefault(tournament) ?? [];

    public IReadOnlyList<Bracket> Brackets => brackets;

    /// <summary>The sizes of every queue, by the tournament's id as text.</summary>
    public Dictionary<string, int> QueueSizes() => Offers.ToDictionary(offer => offer.Id.ToString(), offer => Queue(offer.Id).Count);

    /// <summary>The unfinished tournament in which the account still plays or watches.</summary>
    public Bracket? Following(Guid account) =>
        brackets.FirstOrDefault(bracket =>
            !bracket.Complete && bracket.People.Any(person => person.Account == account) && !bracket.Left.Contains(account)
        );

    /// <summary>The unfinished tournament in which the account still has games to play: followed, and not knocked out.</summary>
    public Bracket? PlayingIn(Guid account) => Following(account) is { } bracket && !bracket.KnockedOut(account) ? bracket : null;

    public Guid? QueuedIn(Guid account) =>
        queues.FirstOrDefault(queue => queue.Value.Exists(entry => entry.Account == account)) is { Value: not null } found
            ? found.Key
            : null;

    public void Subscribe(Guid account) => subscribers.Add(account);

    public void Unsubscribe(Guid account) => subscribers.Remove(account);

    /// <summary>
    /// Seats a person in a queue once their fee is paid. A second request for the same queue changes nothing and costs nothing. One
    /// knocked out of a running tournament goes on to this one and no longer follows that one, whose end they still hear of.
    /// </summary>
    public void Join(Offer offer, Entrant person)
    {
        var queue = queues.TryGetValue(offer.Id, out var existing) ? existing : queues[offer.Id] = [];
        if (!queue.Exists(entry => entry.Account == person.Account))
        {
            while (Following(person.Account) is { } watched && watched.KnockedOut(person.Account))
                watched.Left.Add(person.Account);
            var entry = new Entry(person.Account, person.Name, person);
            queue.Add(entry);
            server.Service<TournamentFees>().Paid(entry.Seat, person.Account, offer);
            if (queue.Count(entry => !entry.IsComputer) == 1)
                Later(server.Options.TournamentSeatWait, () => FillSeat(offer));
        }
        Send(person.Account, "TournamentQueueJoined", new { tournamentID = offer.Id });
        QueueChanged(offer);
    }

    /// <summary>Takes a person out of a queue and gives the fee back; false when they wait in none.</summary>
    public bool Leave(Guid account, Guid tournament)
    {
        if (
            Find(tournament) is not { } offer
            || queues.GetValueOrDefault(tournament)?.Find(entry => entry.Account == account) is not { } entry
        )
            return false;
        queues[tournament].Remove(entry);
        server.Service<Wallets>().TryChange(account, CurrencyOf(offer.FeeType), offer.FeeAmount);
        server.Service<TournamentFees>().Settled(entry.Seat);
        // The simulated players wait only for a person.
        if (!queues[tournament].Exists(waiting => !waiting.IsComputer))
            queues[tournament].Clear();
        QueueChanged(offer);
        return true;
    }

    /// <summary>A person leaves a running tournament: a game of theirs is conceded, and later ones are lost.</summary>
    public void Drop(Guid account, Bracket bracket)
    {
        bracket.Left.Add(account);
        if (bracket.Games.Find(game => game.Winner is null && game.Begun && Seated(game, account)) is { } playing)
        {
            if (server.Service<MatchList>().Find(playing.Id) is { } match)
                match.Concede(account);
            else
                Decide(bracket, playing, playing.First.Account == account ? playing.Second : playing.First);
        }
    }

    /// <summary>A game of a tournament has ended.</summary>
    public void GameOver(Guid gameId, Guid winner)
    {
        foreach (var bracket in brackets)
            if (bracket.Games.Find(game => game.Id == gameId && game.Winner is null) is { } game)
                Decide(bracket, game, game.First.Account == winner ? game.First : game.Second);
    }

    private void Later(TimeSpan delay, Action change)
    {
        Interlocked.Increment(ref timersPending);
        server.After(
            delay,
            () =>
            {
                Interlocked.Decrement(ref timersPending);
                change();
            }
        );
    }

    private static bool Seated(Game game, Guid account) => game.First.Account == account || game.Second.Account == account;

    private void FillSeat(Offer offer)
    {
        var queue = queues.GetValueOrDefault(offer.Id);
        if (queue is null || !queue.Exists(entry => !entry.IsComputer))
            return;
        // Each seat goes to one of the whole roster who is not seated yet, drawn anew for every bracket, so that the brackets differ
        // and the first player meets whoever the draw puts beside them.
        List<SimulatedPlayers.Member> free =
        [
            .. SimulatedPlayers.Roster.Where(member => !queue.Exists(entry => entry.Name == member.Name)),
        ];
        if (free.Count > 0)
        {
            var next = free[draw.Next(free.Count)];
            queue.Add(new Entry(server.Service<SimulatedPlayers>().AccountOf(next), next.Name, null));
        }
        QueueChanged(offer);
        if (queue.Count >= Seats)
            Start(offer, [.. queue.Take(Seats)]);
        else
            Later(server.Options.TournamentSeatWait, () => FillSeat(offer));
    }

    private void QueueChanged(Offer offer)
    {
        var size = Queue(offer.Id).Count;
        foreach (var account in subscribers.Union(Queue(offer.Id).Where(entry => !entry.IsComputer).Select(entry => entry.Account)))
            Send(account, "TournamentQueueStatus", new { tournamentID = offer.Id, size });
    }

    private void Start(Offer offer, List<Entry> seats)
    {
        queues[offer.Id].RemoveAll(seats.Contains);
        var bracket = new Bracket(Guid.NewGuid(), offer, seats, server.Now);
        brackets.Add(bracket);
        foreach (var person in bracket.People)
        {
            server.Service<Accounts.ProfileStatistics>().Add(person.Account, Accounts.ProfileStatistics.Tournaments);
            Send(person.Account, "TournamentStarted", new { activeTournamentID = bracket.Id, size = seats.Count });
        }
        QueueChanged(offer);
        OpenRound(bracket, [.. seats]);
    }

    /// <summary>Pairs the players of a round in order, shows the bracket, and begins the games a moment later.</summary>
    private void OpenRound(Bracket bracket, List<Entry> players)
    {
        bracket.Round++;
        bracket.NextRoundAt = null;
        bracket.RoundOpened = server.Now;
        for (var table = 0; table < players.Count / 2; table++)
            bracket.Games.Add(new Game(Guid.NewGuid(), bracket.Round, table, players[2 * table], players[2 * table + 1]));
        Updated(bracket);
        var round = bracket.Round;
        Later(RoundOpening, () => BeginRound(bracket, round));
    }

    private void BeginRound(Bracket bracket, int round)
    {
        foreach (var game in bracket.Games.Where(game => game.Round == round && game.Winner is null).ToList())
        {
            game.Begun = true;
            var (first, second) = (game.First, game.Second);
            // A person who has left loses the games still to come at once.
            if (bracket.Left.Contains(first.Account) || bracket.Left.Contains(second.Account))
                Decide(bracket, game, bracket.Left.Contains(first.Account) ? second : first);
            else if (first.IsComputer && second.IsComputer)
                Later(ComputerGame, () => Decide(bracket, game, ComputerWinner(bracket, game)));
            else
                Play(bracket, game);
        }
    }

    private void Play(Bracket bracket, Game game)
    {
        var options = new Dictionary<string, string> { [GameOptionKeys.Tournament] = bracket.Id.ToString() };
        if (server.Options.TournamentGameScript is { } script)
            options[MatchWire.ScriptOption] = script;
        var matches = server.Service<MatchList>();
        var (person, other) = game.First.IsComputer ? (game.Second, game.First) : (game.First, game.Second);
        var match = other.IsComputer
            ? matches.StartAgainst(person.Person!, SimulatedPlayers.Roster.First(member => member.Name == other.Name), options)
            : matches.StartBetween(game.First.Person!, game.Second.Person!, options);
        game.Id = match.Table.GameId;
        Updated(bracket);
        foreach (var seat in new[] { game.First, game.Second }.Where(seat => !seat.IsComputer))
        {
            // A player who waits in a versus queue goes to this game, as their client does with the queue's request: the queue lets
            // them go, or it would set up a game for them later that their board turns down and that nobody plays.
            server.Service<VersusQueue>().Leave(seat.Account);
            server.Sessions.Of(seat.Account)?.Send(match.Found(rejoining: false));
        }
        // The bracket waits for the game's result, so the game does not wait for ever for a player who does not come to its board. One
        // on their way to it, as from the summary of their last game, has a few minutes to come, and never past the round's end: the
        // opponent at the board waits with them, and the rest of the round would keep them there for a quarter of an hour or more.
        var onTheirWayUntil = server.Now + server.Options.OnTheirWayWait;
        match.WaitForBoards(Match.BoardWait, onTheirWayUntil: onTheirWayUntil < bracket.RoundEnds ? onTheirWayUntil : bracket.RoundEnds);
    }

    // Drawn from the bracket's and the game's ids, so that the same tournament plays out the same way.
    private static Entry ComputerWinner(Bracket bracket, Game game) =>
        (StableId.Number($"{bracket.Id}/{game.Round}/{game.Table}") & 1) == 0 ? game.First : game.Second;

    private void Decide(Bracket bracket, Game game, Entry winner)
    {
        if (game.Winner is not null || bracket.Complete)
            return;
        game.Winner = winner;
        var round = bracket.Games.Where(each => each.Round == bracket.Round).ToList();
        if (round.Exists(each => each.Winner is null))
        {
            Updated(bracket);
            return;
        }
        Updated(bracket);
        if (bracket.Round >= Rounds)
        {
            Complete(bracket);
            return;
        }
        var next = round.OrderBy(each => each.Table).Select(each => each.Winner!).ToList();
        bracket.NextRoundAt = server.Now.AddSeconds(bracket.Offer.SecondsBetweenRounds);
        // Everyone who follows the bracket hears when the next round opens; only those who play in it are told so by a notice.
        foreach (var person in bracket.Followers)
            Send(
                person.Account,
                "TournamentNextRoundStarting",
                new
                {
                    activeTournamentID = bracket.Id,
                    countdown = bracket.Offer.SecondsBetweenRounds,
                    suppressPopup = !next.Exists(entry => entry.Account == person.Account),
                }
            );
        Later(TimeSpan.FromSeconds(bracket.Offer.SecondsBetweenRounds), () => OpenRound(bracket, next));
    }

    private void Updated(Bracket bracket)
    {
        foreach (var person in bracket.Followers)
            Send(
                person.Account,
                "TournamentRoundUpdated",
                new { activeTournamentID = bracket.Id, tournamentData = bracket.Describe(server.Texts) }
            );
    }

    /// <summary>The final places: the champion, the finalist, then those who fell in the second round and in the first.</summary>
    public static List<(Entry Entry, int Place)> Standings(Bracket bracket)
    {
        var final = bracket.Games.Single(game => game.Round == Rounds);
        List<(Entry, int)> places = [(final.Winner!, 1), (final.LoserOf, 2)];
        for (var round = Rounds - 1; round >= 1; round--)
        {
            var place = (1 << (Rounds - round)) + 1;
            places.AddRange(
                bracket.Games.Where(game => game.Round == round).OrderBy(game => game.Table).Select(game => (game.LoserOf, place))
            );
        }
        return places;
    }

    private void Complete(Bracket bracket)
    {
        bracket.Complete = true;
        var standings = Standings(bracket);
        // The simulated players' places count on the week's board too, so that a champion that the players saw win stands with it.
        foreach (var (member, place) in standings.Where(standing => standing.Entry.IsComputer))
            server.Service<TournamentLeaderboards>().Record(member.Account, bracket.Id, place);
        foreach (var (person, place) in standings.Where(standing => !standing.Entry.IsComputer))
        {
            var wins = bracket.Games.Count(game => game.Winner == person);
            var prizes = Prizes(bracket.Offer, place, wins);
            Pay(bracket, person.Account, prizes);
            if (place == 1)
                server.Service<Accounts.ProfileStatistics>().Add(person.Account, Accounts.ProfileStatistics.TournamentWins);
            server.Service<TournamentLeaderboards>().Record(person.Account, bracket.Id, place);
            var history = History(bracket, standings, person, prizes);
            server.Store.Execute(
                "INSERT OR IGNORE INTO tournament_history VALUES ($1, $2, $3, $4)",
                person.Account,
                bracket.Id,
                server.Now.ToUnixTimeSeconds(),
                Json.ToText(history)
            );
            // Kept in the inbox until the standings are closed, so that a player who is away sees them in the list at the next sign-in.
            // A player who left still has the place that the games they gave up left them, and its prizes, so they hear of them too.
            server.Service<Notifications>().Deliver(person.Account, Completed(bracket, standings, prizes, server.Texts));
            server.Service<TournamentFees>().Settled(person.Seat);
        }
    }

    /// <summary>The end of a bracket as one player hears of it: the final games, the places and that player's prizes.</summary>
    public static Message Completed(
        Bracket bracket,
        List<(Entry Entry, int Place)> standings,
        List<(string Name, int Tokens)> prizes,
        TextLibrary texts
    ) =>
        new(
            "TournamentCompleted",
            new
            {
                tournamentData = bracket.Describe(texts),
                finalStandings = standings.Select(standing => standing.Entry.Ref),
                prizes = Rewards(prizes),
            }
        );

    /// <summary>What a final place wins: its band's tokens, and a bonus for each won game, as two rewards.</summary>
    public static List<(string Name, int Tokens)> Prizes(Offer offer, int place, int wins)
    {
        List<(string, int)> prizes = [];
        if (offer.Prizes.FirstOrDefault(band => band.First <= place && place <= band.Last) is { } band)
            prizes.Add((TournamentWire.PlacePrize, band.Tokens));
        if (wins > 0)
            prizes.Add((TournamentWire.WinsPrize, wins * TournamentWire.TokensPerWin));
        return prizes;
    }

    private static IEnumerable<object> Rewards(List<(string Name, int Tokens)> prizes) =>
        prizes.Select(prize => new
        {
            name = prize.Name,
            rewardType = EndOfGameWire.TokensType,
            rewardAmount = prize.Tokens,
        });

    // The table's key lets a prize be paid only once, whatever asks again.
    private void Pay(Bracket bracket, Guid account, List<(string Name, int Tokens)> prizes)
    {
        var total = prizes.Sum(prize => prize.Tokens);
        if (server.Store.Execute("INSERT OR IGNORE INTO tournament_prizes VALUES ($1, $2, $3)", bracket.Id, account, total) == 1)
            server.Service<Wallets>().TryChange(account, AttributeIds.Tokens, total);
    }

    private object History(
        Bracket bracket,
        List<(Entry Entry, int Place)> standings,
        Entry person,
        List<(string Name, int Tokens)> prizes
    ) =>
        new
        {
            activeTournamentID = bracket.Id,
            tournamentData = TournamentCatalog.Describe(bracket.Offer, server.Texts),
            rounds = Rounds,
            players = standings.Select(standing => standing.Entry.Ref),
            matchups = bracket.Games.Select(game => game.Describe()),
            tournamentStarted = bracket.Started.ToUnixTimeMilliseconds(),
            tournamentEnded = server.Now.ToUnixTimeMilliseconds(),
            roundLength = bracket.Offer.RoundMinutes,
            prizeList = new[] { new { accountIDUsername = person.Ref, prizes = Rewards(prizes) } },
        };

    private void Send(Guid account, string name, object body) => server.Sessions.Of(account)?.Send(name, body);
}
