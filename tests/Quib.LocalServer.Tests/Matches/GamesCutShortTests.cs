using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>
/// The server stops during a game: at the next sign-in its player is told, once, that the game against whom was cut short by the
/// stop. A game that ended before the stop is told of by nothing.
/// </summary>
public sealed class GamesCutShortTests : SteppedServerTest
{
    [Fact]
    public void A_game_in_play_when_the_server_stops_is_told_of_once_at_the_next_sign_in()
    {
        string opponent;
        using (var player = WireClient.Named(Host, "Ada"))
        {
            var over = Begin(player);
            player.Send(RequestWire.ResignGame, new { gameID = over, gameNum = 1 });
            player.Await("GameCompletedMessage");
            var cut = Begin(player);
            opponent = Server.Change(() => Server.Service<MatchList>().Find(cut)!.Table.Seats[1].Name);
        }

        Host.Restart();
        using (var back = WireClient.Named(Host, "Ada"))
        {
            var notice = back.Await("EventNotice");
            Assert.DoesNotContain(back.RoundTrip(), message => message.Name == "EventNotice");
            Assert.Equal(MatchResultWire.CutShortNotice, notice.Get<string>("eventName"));
            var message = notice.Get<JsonElement>("message").GetProperty("bundle");
            Assert.Equal(["en_US", "ru_RU"], message.EnumerateObject().Select(each => each.Name));
            Assert.Equal(
                $"The server stopped during your game against {opponent}, so that game is over: it counts neither as a win nor as a loss.",
                message.GetProperty("en_US").GetString()
            );
        }

        using var again = WireClient.Named(Host, "Ada");
        Assert.DoesNotContain(again.RoundTrip(), message => message.Name == "EventNotice");
    }

    private Guid Begin(WireClient player)
    {
        var deck = Server.PlayableDeck(player).DeckID;
        var game = player
            .Ask(MatchWire.RequestQueueMatch, "MatchFound", Queueing.QueueRequest(deck, MatchWire.Queues.Practice))
            .Get<Guid>("gameID");
        player.Ready(game);
        return game;
    }
}
