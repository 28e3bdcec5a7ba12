using System.Globalization;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Daily;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Quests;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Seasons;

namespace Quib.LocalServer.Matches;

/// <summary>
/// The end of a match: what each side earns, what the end of the game tells each person, and what the game counts for in the
/// records of decks, trainers, training, profiles and tournaments.
/// </summary>
public sealed partial class Match
{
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

    private const int RewardSeedSalt = 0x70FF1E;

    /// <summary>The winner's ready-made deck, when the won game took a card of the trainer's into it.</summary>
    private Guid? grownDeck;

    /// <summary>
    /// The game is over: the winner is paid, each person is told the result, and the game counts where it counts. A game given up
    /// before both boards stood was never played: it pays nobody and counts nowhere, and only the versus ratings move for it.
    /// </summary>
    private void Completed(GameResult result)
    {
        endedAt = server.Now;
        StopClocks();
        CallOffAbsences();
        // A game given up before it began leaves no board waiting for another's.
        EndTheWaitsForBoards();
        // A game can end while a board still plays what came before, and the board then asks of a game that is gone: the line says why.
        server.Log.Note($"The game {Table.GameId} is over: {Table.Seats[result.Winner].Name} won, {result.Reason}.");
        var rewards = new Dictionary<Guid, IReadOnlyList<object>>();
        var quests = new Dictionary<Guid, object?>();
        IReadOnlyList<Guid> beaten = [];
        if (Started)
        {
            PayWinner(result, rewards);
            beaten = PayTrainersWinner(result, rewards);
        }
        if (IsVersus)
            AfterVersusGame(result, rewards, quests);
        TellResult(result, rewards, quests);
        if (Started)
            CountGame(result, beaten);
        server.Service<MatchList>().Ended(this);
        if (Options.ContainsKey(GameOptionKeys.Tournament))
            server.Service<Tournaments.TournamentBoard>().GameOver(Table.GameId, Table.Seats[result.Winner].AccountId);
    }

    /// <summary>
    /// The winner's tokens, and in a versus game its step on the daily trail. A simulated player's account is paid as a person's is.
    /// A training game pays nothing of its own: its reward is the one its trainer's panel promises, and it ends with no summary that
    /// could name anything more.
    /// </summary>
    private void PayWinner(GameResult result, Dictionary<Guid, IReadOnlyList<object>> rewards)
    {
        var winner = Table.Seats[result.Winner];
        if (winner.IsTrainer || Options.GetValueOrDefault(GameOptionKeys.Tutorial) == GameOptionKeys.On)
            return;
        server.Service<Wallets>().TryChange(winner.AccountId, AttributeIds.Tokens, WinTokens);
        rewards[winner.AccountId] = IsVersus ? [.. WinRewards, .. server.Service<DailyTrail>().RecordWin(winner.AccountId)] : WinRewards;
    }

    /// <summary>
    /// A beaten trainer of the challenge opens the next and gives a card of its deck to the ready-made deck that won; its first defeat
    /// also pays its reward. The end of the game shows them.
    /// </summary>
    /// <returns>The scenarios that the win completed for the first time.</returns>
    private IReadOnlyList<Guid> PayTrainersWinner(GameResult result, Dictionary<Guid, IReadOnlyList<object>> rewards)
    {
        var winner = Table.Seats[result.Winner];
        if (
            winner.IsComputer
            || !Guid.TryParse(Options.GetValueOrDefault(GameOptionKeys.ScenarioID), out var scenario)
            || !Scenarios.ScenarioHandlers.IsTrainer(scenario)
        )
            return [];
        var beaten = Scenarios.ScenarioHandlers.Beaten(server, winner.AccountId, scenario);
        var (won, grew) = Scenarios.ChallengeRewards.ForWin(
            server,
            winner.AccountId,
            scenario,
            Options.GetValueOrDefault(GameOptionKeys.Difficulty),
            beaten,
            Decks[result.Winner]?.DeckID,
            Decks[result.Loser]
        );
        rewards[winner.AccountId] = [.. rewards.GetValueOrDefault(winner.AccountId) ?? [], .. won];
        grownDeck = grew ? Decks[result.Winner]?.DeckID : null;
        return beaten;
    }

    /// <summary>
    /// After a versus game the ratings move and each side's streak is told; a game that was played also spins each side's prize
    /// wheel and moves their quests and season points on.
    /// </summary>
    private void AfterVersusGame(GameResult result, Dictionary<Guid, IReadOnlyList<object>> rewards, Dictionary<Guid, object?> quests)
    {
        var winner = Table.Seats[result.Winner];
        server.Service<VersusRecords>().AfterGame(winner.AccountId, Table.Seats[result.Loser].AccountId, IsThemeDeckGame);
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

    /// <summary>
    /// Each person at the table and each watcher hears the result, with what they earned and the game's statistics; a player whom
    /// the game began without, or who is at another game's board and never came to this one's, as when the game was conceded before
    /// it began, hears of it from the bracket. One who lost by staying away is told by a notice of its own.
    /// </summary>
    private void TellResult(GameResult result, Dictionary<Guid, IReadOnlyList<object>> rewards, Dictionary<Guid, object?> quests)
    {
        foreach (var account in views.Keys.Union(Table.Seats.Where(seat => !seat.IsComputer).Select(seat => seat.AccountId)))
        {
            if (account == leftForGood)
                continue;
            var elsewhere =
                !views.ContainsKey(account)
                && server.Service<MatchList>().AllOf(account).Any(other => other != this && other.Watchers.Contains(account));
            var session = elsewhere ? null : Reach(account);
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
                    additionalParameters = ResultParameters(result, SeatOf(account)),
                }
            );
        }
    }

    /// <summary>
    /// A game that was played counts, lost as well as won: against a trainer of the challenge, in the training, in each person's
    /// profile, where it may open the ranked kind of game, and on the record of each person's own deck.
    /// </summary>
    private void CountGame(GameResult result, IReadOnlyList<Guid> beaten)
    {
        var (winner, loser) = (Table.Seats[result.Winner], Table.Seats[result.Loser]);
        if (Guid.TryParse(Options.GetValueOrDefault(GameOptionKeys.ScenarioID), out var played))
            RecordScenarioGames(played, result);
        // The client hears of each scenario completed for the first time.
        foreach (var completed in beaten)
            server.Sessions.Of(winner.AccountId)?.Send("ScenarioProgress", new { scenarioID = completed, progress = "Completed" });
        if (Options.GetValueOrDefault(TrainingWire.MatchIndexOption) is { } training && int.TryParse(training, out var trainingMatch))
        {
            var player = Table.Seats.First(seat => !seat.IsComputer);
            server.Service<Training.TrainingRun>().GameOver(player.AccountId, trainingMatch, player.AccountId == winner.AccountId);
        }
        foreach (var seat in Table.Seats.Where(seat => !seat.IsComputer))
        {
            server
                .Service<Accounts.ProfileStatistics>()
                .AfterGame(seat.AccountId, seat.AccountId == winner.AccountId, beatTrainer: loser.IsTrainer, PlayedFor);
        }
        RecordDeckGames(result);
    }

    /// <summary>
    /// A game counts on the record of each person's own deck, won or lost (a concession is a loss); the decks that the tutorial and the
    /// training hand out are played to learn, and count nothing.
    /// </summary>
    private void RecordDeckGames(GameResult result)
    {
        if (Options.ContainsKey(TrainingWire.MatchIndexOption))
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

    /// <summary>Whether the deck of a seat goes to the other side and the watchers, as its player chose in the options.</summary>
    private bool ShowsDeckToOthers(int seat) =>
        Table.Seats[seat].IsComputer
        || DeckSharing.ShownToOpponent(
            server.Service<AccountBook>(),
            Table.Seats[seat].AccountId,
            friendChallenge: Options.GetValueOrDefault(GameOptionKeys.Friend) == GameOptionKeys.On
        );

    /// <summary>
    /// The result and the statistics of both sides as the player of <paramref name="seat"/> reads them, its own first; a watcher
    /// reads them as the first seat does.
    /// </summary>
    private Dictionary<string, string> ResultParameters(GameResult result, int? seat)
    {
        var parameters = new MatchTally(Game.Events).Parameters(seat ?? 0);
        parameters[MatchResultWire.Reason] = MatchResultWire.ReasonPrefix + result.Reason.ToString().ToLowerInvariant();
        if (result.Reason == WinReason.Time)
            parameters[MatchResultWire.TimeRanOut] = result.ChoicesRanOut ? MatchResultWire.ChoicesRanOut : MatchResultWire.ClockRanOut;
        parameters[MatchResultWire.WinnerSide] = seat == result.Winner ? MatchResultWire.PlayerWon : MatchResultWire.OpponentWon;
        parameters[MatchResultWire.Turns] = Game.Turn.ToString(CultureInfo.InvariantCulture);
        parameters[MatchResultWire.Duration] = ((long)PlayedFor.TotalMilliseconds).ToString(CultureInfo.InvariantCulture);
        if (Table.Seats.FirstOrDefault(other => other.IsTrainer) is { } computer)
            parameters[MatchResultWire.ComputerName] = computer.Name;
        if (Options.GetValueOrDefault(GameOptionKeys.OpponentIndex) is { } opponentIndex)
            parameters[MatchResultWire.OpponentIndex] = opponentIndex;
        if (seat == result.Winner && grownDeck is { } grown)
            parameters[MatchResultWire.UnlockedDeckMarker] = grown.ToString();
        for (var each = 0; each < Table.Seats.Count; each++)
        {
            if (Decks[each] is { } deck && (each == seat || ShowsDeckToOthers(each)))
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
