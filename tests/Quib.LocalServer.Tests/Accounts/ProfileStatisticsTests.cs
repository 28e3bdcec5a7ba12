using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Accounts;

/// <summary>The game statistics of the profile, counted as games end and told to the player's client as they change.</summary>
public sealed class ProfileStatisticsTests : SteppedServerTest
{
    [Fact]
    public void A_new_account_starts_with_every_count_at_zero()
    {
        using var player = WireClient.Named(Host, "Ada");

        var attributes = Attributes(player.Account);
        Assert.All(ProfileStatistics.All, statistic => Assert.Equal(0L, attributes[statistic].GetInt64()));
    }

    [Fact]
    public void A_lost_game_counts_as_played_with_its_length_and_a_won_one_also_as_won_and_as_a_beaten_trainer()
    {
        using var player = WireClient.Named(Host, "Ada");

        var lost = Begin(player);
        time.Advance(TimeSpan.FromMinutes(3));
        player.Send(RequestWire.ResignGame, new { gameID = lost, gameNum = 1 });
        player.Await("GameCompletedMessage");
        Assert.Equal((1L, 0L, 0L, 180L), Counts(player.AccountId));

        var won = Begin(player);
        time.Advance(TimeSpan.FromSeconds(90));
        Server.Change(() => Server.Service<MatchList>().Find(won)!.Game.Concede(1));
        player.Await("GameCompletedMessage");
        Assert.Equal((2L, 1L, 1L, 270L), Counts(player.AccountId));

        // The client hears of each change, and a new sign-in reads the counts as they stand.
        var told = player.Await("AccountPropertiesUpdated");
        Assert.Equal(player.AccountId, told.Get<Guid>("accountID"));
        using var again = WireClient.Named(Host, "Ada");
        var attributes = Attributes(again.Account);
        Assert.Equal(2L, attributes[ProfileStatistics.Matches].GetInt64());
        Assert.Equal(270L, attributes[ProfileStatistics.TimePlayed].GetInt64());
        // The count of finished games that opens the ranked kind of game follows the same count.
        Assert.Equal(2, attributes[AttributeIds.GamesPlayed].GetInt32());
    }

    [Fact]
    public void A_game_given_up_before_its_board_was_dealt_counts_as_neither_played_nor_won()
    {
        using var player = WireClient.Named(Host, "Ada");

        // Given up by the player, and by the computer, each time before the player's board stood.
        player.Send(RequestWire.ResignGame, new { gameID = Queue(player), gameNum = 1 });
        player.Await("GameCompletedMessage");
        var conceded = Queue(player);
        Server.Change(() => Server.Service<MatchList>().Find(conceded)!.Game.Concede(1));
        player.Await("GameCompletedMessage");

        Assert.Equal((0L, 0L, 0L, 0L), Counts(player.AccountId));
        using var again = WireClient.Named(Host, "Ada");
        var attributes = Attributes(again.Account);
        Assert.False(attributes.ContainsKey(AttributeIds.GamesPlayed));
        Assert.False(attributes.ContainsKey(AttributeIds.CompletedGames));

        // A game that began still counts, in the profile and in both counts of finished games.
        again.Send(RequestWire.ResignGame, new { gameID = Begin(again), gameNum = 1 });
        again.Await("GameCompletedMessage");
        Assert.Equal(1L, Counts(again.AccountId).Matches);
        using var later = WireClient.Named(Host, "Ada");
        attributes = Attributes(later.Account);
        Assert.Equal((1, 1L), (attributes[AttributeIds.GamesPlayed].GetInt32(), attributes[AttributeIds.CompletedGames].GetInt64()));
    }

    [Fact]
    public void An_account_made_before_the_counts_were_kept_counts_from_nothing()
    {
        using var player = WireClient.Named(Host, "Ada");
        Server.Change(() => Server.Store.Execute("DELETE FROM account_attributes WHERE account = $1", player.AccountId));

        Server.Change(() => Server.Service<ProfileStatistics>().Add(player.AccountId, ProfileStatistics.BoostersOpened, 2));

        Assert.Equal(2L, Server.Change(() => Server.Service<ProfileStatistics>().Of(player.AccountId, ProfileStatistics.BoostersOpened)));
    }

    private Guid Begin(WireClient player)
    {
        var gameId = Queue(player);
        player.Ready(gameId);
        return gameId;
    }

    /// <summary>A practice game found, whose board the player has not yet asked for.</summary>
    private Guid Queue(WireClient player) => player.Queue(Server, MatchWire.Queues.Practice).Get<Guid>("gameID");

    private static Dictionary<int, JsonElement> Attributes(Incoming account) =>
        account
            .Get<JsonElement[]>("attributes")
            .ToDictionary(attribute => attribute.GetProperty("name").GetInt32(), attribute => attribute.GetProperty("value"));

    private (long Matches, long Wins, long Trainers, long Seconds) Counts(Guid account) =>
        Server.Change(() =>
        {
            var statistics = Server.Service<ProfileStatistics>();
            return (
                statistics.Of(account, ProfileStatistics.Matches),
                statistics.Of(account, ProfileStatistics.Wins),
                statistics.Of(account, ProfileStatistics.TrainersBeaten),
                statistics.Of(account, ProfileStatistics.TimePlayed)
            );
        });
}
