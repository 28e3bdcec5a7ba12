using Quib.Content.Cards;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Training;

namespace Quib.LocalServer.Tests.Training;

/// <summary>The training run's games, as a new player meets them on leaving the guided games.</summary>
public sealed class TrainingMatchTests : IDisposable
{
    private const int Deals = 20;
    private const int TrainingState = 5;

    private readonly TestServer host = new();

    private Server server => host.Server;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(TrainingState, true)]
    [InlineData(TutorialWire.OutOfFunnel, false)]
    public void The_trainers_play_as_beginners_until_the_player_has_left_the_tutorial(int funnel, bool beginner)
    {
        using var client = WireClient.AsGuest(host);
        client.Send(AccountWire.SetClientSetting, new { settingNumber = TutorialWire.FunnelSetting, value = funnel });

        client.Send(TrainingWire.LeagueAndGymModePlayGame, new { subMode = TrainingWire.TrainingSubMode });

        var options = client.Await("MatchFound").Get<Dictionary<string, string>>("gameOptions");
        Assert.Equal(beginner ? ChallengeDifficulties.Ordered[0] : null, options.GetValueOrDefault(GameOptionKeys.Difficulty));
    }

    /// <summary>
    /// The trainers that follow the guided games, each met with the one deck a new account trains with, by a player who plays
    /// sensibly but simply: creatures to the bench, evolutions, energy where an attack comes within reach, the trainer cards that
    /// help, and the attack that deals most, with no eye for a knockout or a retreat.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_new_player_who_plays_sensibly_beats_each_trainer_left_in_most_deals(int match)
    {
        var (mine, difficulty) = NewPlayersDeck();
        var theirs = TrainerDeck(match);

        var wins = Enumerable
            .Range(1, Deals)
            .Count(seed => Play(mine, theirs, seed, ChallengeDifficulties.Ordered[1], difficulty, _ => { }).Result is { Winner: 0 });

        Assert.True(wins > Deals / 2, $"{wins} of {Deals} deals won against {TrainingRun.TrainerDecks[match]}");
    }

    /// <summary>
    /// A new player who plays only their creatures and an energy card a turn, as the computer's beginner does, draws one card a turn:
    /// the deck that they train with seldom leaves them six turns running with no energy card in hand, against any trainer left.
    /// </summary>
    [Fact]
    public void The_deck_a_new_player_trains_with_seldom_leaves_them_six_turns_without_energy()
    {
        const int DealsEach = 200;
        const int LongWait = 6;
        var (mine, difficulty) = NewPlayersDeck();
        var beginner = ChallengeDifficulties.Ordered[0];

        var starved = 0;
        foreach (var match in new[] { 2, 3, 4 })
        {
            for (var seed = 1; seed <= DealsEach; seed++)
            {
                var (lastTurn, without, longest) = (-1, 0, 0);
                Play(
                    mine,
                    TrainerDeck(match),
                    seed,
                    beginner,
                    difficulty,
                    game =>
                    {
                        if (game.Pending is not TurnOffer { Player: 0 } || game.Turn == lastTurn)
                            return;
                        lastTurn = game.Turn;
                        without = game.Sides[0].Hand.Any(card => card.Card is EnergyCard) ? 0 : without + 1;
                        longest = Math.Max(longest, without);
                    }
                );
                if (longest >= LongWait)
                    starved++;
            }
        }

        // One deal in fourteen at most: with a third of the deck energy, one in ten deals came to such a wait.
        Assert.True(starved * 14 <= 3 * DealsEach, $"{starved} of {3 * DealsEach} deals left the player {LongWait} turns without energy");
    }

    /// <summary>
    /// No trainer after the guided games plays a deck of the type that most of the new player's creatures are weak to, whose every
    /// hit would count twice.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void No_trainer_left_plays_the_type_that_the_new_players_creatures_are_weak_to(int match)
    {
        static VexlingTypes? commonest(IEnumerable<VexlingTypes?> types) =>
            types.GroupBy(type => type).OrderByDescending(group => group.Count()).First().Key;
        var (mine, _) = NewPlayersDeck();

        var weakness = commonest(mine.OfType<CreatureCard>().Select(creature => creature.Weakness));
        var theirs = commonest(TrainerDeck(match).OfType<CreatureCard>().Select(creature => (VexlingTypes?)creature.Type));

        Assert.NotEqual(weakness, theirs);
    }

    /// <summary>The deck that a new account trains with, and the difficulty at which its trainers play.</summary>
    private (List<Card> Cards, string? Difficulty) NewPlayersDeck()
    {
        using var client = WireClient.AsGuest(host);
        client.Send(AccountWire.SetClientSetting, new { settingNumber = TutorialWire.FunnelSetting, value = TrainingState });
        // Answered after the setting, so the setting has been stored.
        client.Ask(TrainingWire.LeagueAndGymModeGetStatus, "LeagueAndGymModeStatus", new { subMode = TrainingWire.TrainingSubMode });
        var (deck, difficulty) = server.Change(() =>
        {
            var run = server.Service<TrainingRun>();
            return (run.PlayerDeck(client.AccountId)!, run.DifficultyFor(client.AccountId));
        });
        Assert.NotNull(difficulty);
        return ([.. deck.Piles[DeckWire.MainPile].Select(server.Catalog.FindCard).OfType<Card>()], difficulty);
    }

    private IReadOnlyList<Card> TrainerDeck(int match) =>
        server.Catalog.ThemeDecks.First(theme => theme.Name == TrainingRun.TrainerDecks[match]).Cards;

    /// <summary>A whole game between the computer at the player's level and the trainer at its own; looks at every offer first.</summary>
    private static Game Play(
        IReadOnlyList<Card> mine,
        IReadOnlyList<Card> theirs,
        int seed,
        string player,
        string? trainer,
        Action<Game> look
    )
    {
        var game = new Game(mine, theirs, seed);
        game.Start();
        while (game.Pending is { } offer && !game.IsOver)
        {
            look(game);
            Assert.True(game.Answer(offer.Player, ComputerPlayer.Choose(game, offer, offer.Player == 0 ? player : trainer)));
        }
        return game;
    }
}
