using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Scenarios;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Scenarios;

/// <summary>Every game against a trainer is counted for its deck, lost or won, and a win earns the stars of its difficulty.</summary>
public sealed class ScenarioGamesTests() : ServerTestBase(options => options with { LoneQueueWait = TimeSpan.Zero })
{
    private const int PlayerSeat = 0;
    private const int ComputerSeat = 1;

    [Fact]
    public void A_lost_game_is_counted_for_its_deck_and_a_win_keeps_the_best_stars_of_its_difficulty()
    {
        using var client = WireClient.AsGuest(Host);
        var trainer = ScenarioHandlers.TrainerIds(1)[0];

        var (deck, lost) = PlayAgainstTrainer(client, trainer, "Hard", winnerSeat: ComputerSeat);
        Assert.Equal(
            [
                [(deck, false)],
            ],
            lost.Results.Values
        );
        Assert.Empty(lost.Stars);

        var (_, won) = PlayAgainstTrainer(client, trainer, "Hard", winnerSeat: PlayerSeat);
        Assert.Equal([(deck, false), (deck, true)], won.Results[trainer]);
        Assert.Equal(3, won.Stars[trainer]);

        // An easier win keeps the stars already earned.
        var (_, easier) = PlayAgainstTrainer(client, trainer, "Beginner", winnerSeat: PlayerSeat);
        Assert.Equal(3, easier.Stars[trainer]);
        Assert.Equal(3, easier.Results[trainer].Count);
    }

    [Fact]
    public void A_won_game_shows_its_stars_and_only_the_first_win_over_a_trainer_unlocks_cards_of_its_deck_for_the_player()
    {
        using var client = WireClient.AsGuest(Host);
        var trainer = ScenarioHandlers.TrainerIds(1)[0];

        var first = RewardsOfWin(client, trainer, "Intermediate");
        var unlocked = first
            .Where(reward => reward.GetProperty("name").GetString() == EndOfGameWire.CardUnlock)
            .Select(reward => reward.GetProperty("rewardProductID").GetGuid())
            .ToArray();
        Assert.Equal(2, StarsIn(first));
        Assert.Equal(ChallengeRewards.UnlockedCards, unlocked.Distinct().Count());
        var owned = Server.Change(() => Server.Service<Collection.Inventory>().CountsOf(client.AccountId));
        Assert.All(unlocked, card => Assert.Contains(owned, count => count.ArchetypeID == card));

        var again = RewardsOfWin(client, trainer, "Beginner");
        Assert.Equal(1, StarsIn(again));
        Assert.DoesNotContain(again, reward => reward.GetProperty("name").GetString() == EndOfGameWire.CardUnlock);
    }

    [Theory]
    [InlineData("Beginner", 1)]
    [InlineData("Expert", 4)]
    [InlineData("Lost", 1)]
    [InlineData(null, 1)]
    public void A_win_earns_a_star_for_each_step_of_difficulty(string? difficulty, int stars) =>
        Assert.Equal(stars, ChallengeDifficulties.StarsFor(difficulty));

    private static int StarsIn(JsonElement[] rewards) =>
        rewards
            .Single(reward => reward.GetProperty("rewardType").GetString() == EndOfGameWire.TrainerChallengeStars)
            .GetProperty("rewardAmount")
            .GetInt32();

    private JsonElement[] RewardsOfWin(WireClient client, Guid trainer, string difficulty)
    {
        var gameId = StartAgainstTrainer(client, trainer, difficulty);
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        Server.Change(() => match.Game.Concede(ComputerSeat));
        return [.. client.Await("GameCompletedMessage").Get<JsonElement>("rewardList").EnumerateArray()];
    }

    private Guid StartAgainstTrainer(WireClient client, Guid trainer, string difficulty)
    {
        var deck = Server.Change(() =>
            Server.Service<DeckShelf>().Of(client.AccountId).First(deck => deck.Piles.ContainsKey(DeckWire.MainPile))
        );
        var found = client.Ask(
            MatchWire.RequestQueueMatch,
            "MatchFound",
            new
            {
                deck = new { deckID = deck.DeckID },
                queueName = MatchWire.Queues.TrainerChallenge,
                clientOptions = new Dictionary<string, string>
                {
                    [GameOptionKeys.ScenarioID] = trainer.ToString(),
                    [GameOptionKeys.Difficulty] = difficulty,
                },
            }
        );
        var gameId = found.Get<Guid>("gameID");
        client.Send(MatchWire.PlayerReady, new { gameID = gameId });
        client.Await("SequenceMessage");
        return gameId;
    }

    private (Guid Deck, (Dictionary<Guid, List<(Guid, bool)>> Results, Dictionary<Guid, int> Stars) Told) PlayAgainstTrainer(
        WireClient client,
        Guid trainer,
        string difficulty,
        int winnerSeat
    )
    {
        var deck = Server.Change(() =>
            Server.Service<DeckShelf>().Of(client.AccountId).First(deck => deck.Piles.ContainsKey(DeckWire.MainPile))
        );
        var found = client.Ask(
            MatchWire.RequestQueueMatch,
            "MatchFound",
            new
            {
                deck = new { deckID = deck.DeckID },
                queueName = MatchWire.Queues.TrainerChallenge,
                clientOptions = new Dictionary<string, string>
                {
                    [GameOptionKeys.ScenarioID] = trainer.ToString(),
                    [GameOptionKeys.Difficulty] = difficulty,
                },
            }
        );
        var gameId = found.Get<Guid>("gameID");
        client.Send(MatchWire.PlayerReady, new { gameID = gameId });
        client.Await("SequenceMessage");
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        Server.Change(() => match.Game.Concede(winnerSeat == PlayerSeat ? ComputerSeat : PlayerSeat));

        // The account hears its past results and then its stars.
        var results = Attribute(client, AttributeIds.PastScenarioResults);
        var stars = Attribute(client, AttributeIds.ScenarioStars);
        return (
            deck.DeckID,
            (
                results
                    .EnumerateObject()
                    .ToDictionary(
                        scenario => Guid.Parse(scenario.Name),
                        scenario => scenario.Value.EnumerateArray().Select(game => (game[0].GetGuid(), game[1].GetBoolean())).ToList()
                    ),
                stars.EnumerateObject().ToDictionary(scenario => Guid.Parse(scenario.Name), scenario => scenario.Value.GetInt32())
            )
        );
    }

    private static JsonElement Attribute(WireClient client, int id)
    {
        while (true)
        {
            var message = client.Await("AccountPropertiesUpdated");
            foreach (var attribute in message.Get<JsonElement>("attributes").EnumerateArray())
            {
                if (attribute.GetProperty("name").GetInt32() == id)
                    return attribute.GetProperty("value");
            }
        }
    }
}
