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
/// What a finished match pays each side and where it counts: the winner's tokens and daily trail, a beaten trainer's rewards, the
/// versus ratings, prize wheels, quests and seasons, and the records of decks, trainers, training and profiles; with the result and
/// the statistics that the end of the game tells each person.
/// </summary>
internal sealed class MatchOutcome(Server server, Match match)
{
    private static readonly object[] WinRewards =
    [
        new
        {
            name = EndOfGameWire.WinReward,
            rewardType = EndOfGameWire.TokensType,
            rewardAmount = Match.WinTokens,
            rewardDescription = Json.Text(EndOfGameWire.WinRewardDescription),
        },
    ];

    private MatchTable Table => match.Table;
    private Dictionary<string, string> Options => match.Options;
    private IReadOnlyList<Deck?> Decks => match.Decks;
    private Game Game => match.Game;

    private const int RewardSeedSalt = 0x70FF1E;

    /// <summary>The winner's ready-made deck, when the won game took a card of the trainer's into it.</summary>
    private Guid? grownDeck;

    /// <summary>What each person earned, as the end of the game shows it.</summary>
    public Dictionary<Guid, IReadOnlyList<object>> Rewards { get; } = [];

    /// <summary>Each person's quests as the game moved them on, shown before the end of the game.</summary>
    public Dictionary<Guid, object?> Quests { get; } = [];

    // The scenarios that the win completed for the first time.
    private IReadOnlyList<Guid> beaten = [];

    /// <summary>
    /// Pays for a game: the winner and a beaten trainer's rewards if it was played, and after a versus game the ratings and, if it
    /// was played, the prize wheels, quests and seasons.
    /// </summary>
    public void Pay(GameResult result)
    {
        if (match.Started)
        {
            PayWinner(result);
            beaten = PayTrainersWinner(result);
        }
        if (match.IsVersus)
            AfterVersusGame(result);
    }

    /// <summary>
    /// The winner's tokens, and in a versus game its step on the daily trail. A simulated player's account is paid as a person's is.
    /// A training game pays nothing of its own: its reward is the one its trainer's panel promises, and it ends with no summary that
    /// could name anything more.
    /// </summary>
    private void PayWinner(GameResult result)
    {
        var winner = Table.Seats[result.Winner];
        if (winner.IsTrainer || Options.GetValueOrDefault(GameOptionKeys.Tutorial) == GameOptionKeys.On)
            return;
        server.Service<Wallets>().TryChange(winner.AccountId, AttributeIds.Tokens, Match.WinTokens);
        Rewards[winner.AccountId] = match.IsVersus
            ? [.. WinRewards, .. server.Service<DailyTrail>().RecordWin(winner.AccountId)]
            : WinRewards;
    }

    /// <summary>
    /// A beaten trainer of the challenge opens the next and gives a card of its deck to the ready-made deck that won; its first defeat
    /// also pays its reward. The end of the game shows them.
    /// </summary>
    /// <returns>The scenarios that the win completed for the first time.</returns>
    private IReadOnlyList<Guid> PayTrainersWinner(GameResult result)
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
        Rewards[winner.AccountId] = [.. Rewards.GetValueOrDefault(winner.AccountId) ?? [], .. won];
        grownDeck = grew ? Decks[result.Winner]?.DeckID : null;
        return beaten;
    }

    /// <summary>
    /// After a versus game the ratings move and each side's streak is told; a game that was played also spins each side's prize
    /// wheel and moves their quests and season points on.
    /// </summary>
    private void AfterVersusGame(GameResult result)
    {
        var winner = Table.Seats[result.Winner];
        server.Service<VersusRecords>().AfterGame(winner.AccountId, Table.Seats[result.Loser].AccountId, Match.IsThemeDeckQueue(Options));
        // Drawn from the game's own seed, so that a seeded server spins the same slots each time.
        var random = new Random(match.Seed ^ RewardSeedSalt);
        foreach (var seat in Table.Seats.Where(seat => !seat.IsTrainer))
        {
            var won = seat.AccountId == winner.AccountId;
            if (match.Started)
            {
                Rewards[seat.AccountId] =
                [
                    .. Rewards.GetValueOrDefault(seat.AccountId) ?? [],
                    .. server.Service<VersusRewards>().For(seat.AccountId, won, random),
                ];
                Quests[seat.AccountId] = server.Service<QuestLog>().AfterGame(seat.AccountId, won);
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
    public void Tell(GameResult result, Guid? leftForGood)
    {
        foreach (var account in match.Watchers.Union(Table.Seats.Where(seat => !seat.IsComputer).Select(seat => seat.AccountId)))
        {
            if (account == leftForGood)
                continue;
            var elsewhere =
                !match.Views.ContainsKey(account)
                && server.Service<MatchList>().AllOf(account).Any(other => other != match && other.Watchers.Contains(account));
            var session = elsewhere ? null : match.Reach(account);
            // The end of the game shows the quests' progress, so it comes first.
            if (Quests.GetValueOrDefault(account) is { } progressed)
                session?.Send("QuestsProgressed", progressed);
            session?.Send(
                "GameCompletedMessage",
                new
                {
                    gameID = Table.GameId,
                    winner = Table.Seats[result.Winner].AccountId,
                    loser = Table.Seats[result.Loser].AccountId,
                    rewardList = Rewards.GetValueOrDefault(account) ?? [],
                    additionalParameters = ResultParameters(result, match.SeatOf(account)),
                }
            );
        }
    }

    /// <summary>
    /// A game that was played counts, lost as well as won: against a trainer of the challenge, in the training, in each person's
    /// profile, where it may open the ranked kind of game, and on the record of each person's own deck.
    /// </summary>
    public void Count(GameResult result)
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
                .AfterGame(seat.AccountId, seat.AccountId == winner.AccountId, beatTrainer: loser.IsTrainer, match.PlayedFor);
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
    public Dictionary<string, string> ResultParameters(GameResult result, int? seat)
    {
        var parameters = new MatchTally(Game.Events).Parameters(seat ?? 0);
        parameters[MatchResultWire.Reason] = MatchResultWire.ReasonPrefix + result.Reason.ToString().ToLowerInvariant();
        if (result.Reason == WinReason.Time)
            parameters[MatchResultWire.TimeRanOut] = result.ChoicesRanOut ? MatchResultWire.ChoicesRanOut : MatchResultWire.ClockRanOut;
        parameters[MatchResultWire.WinnerSide] = seat == result.Winner ? MatchResultWire.PlayerWon : MatchResultWire.OpponentWon;
        parameters[MatchResultWire.Turns] = Game.Turn.ToString(CultureInfo.InvariantCulture);
        parameters[MatchResultWire.Duration] = ((long)match.PlayedFor.TotalMilliseconds).ToString(CultureInfo.InvariantCulture);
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
