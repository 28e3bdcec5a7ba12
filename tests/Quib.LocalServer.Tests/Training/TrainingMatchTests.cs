using Quib.Content.Cards;
using Quib.Contract;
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
        var mine = deck.Piles[DeckWire.MainPile].Select(server.Catalog.FindCard).OfType<Card>().ToList();
        var theirs = server.Catalog.ThemeDecks.First(theme => theme.Name == TrainingRun.TrainerDecks[match]).Cards;

        var wins = 0;
        for (var seed = 1; seed <= Deals; seed++)
        {
            var game = new Game(mine, theirs, seed);
            game.Start();
            while (game.Pending is { } offer && !game.IsOver)
            {
                var level = offer.Player == 0 ? ChallengeDifficulties.Ordered[1] : difficulty;
                Assert.True(game.Answer(offer.Player, ComputerPlayer.Choose(game, offer, level)));
            }
            if (game.Result is { Winner: 0 })
                wins++;
        }

        Assert.True(wins > Deals / 2, $"{wins} of {Deals} deals won against {TrainingRun.TrainerDecks[match]}");
    }
}
