using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Matches;

public sealed class PlayerViewTests
{
    [Fact]
    public void The_opponents_starters_are_shown_only_once_both_players_have_chosen()
    {
        var game = new Game(SelfPlay.Decks[0].Cards, SelfPlay.Decks[1].Cards, 4);
        var view = new PlayerView(game, 1);
        game.Start();
        while (!game.Events.OfType<TurnedFaceUp>().Any())
            game.Answer(game.Pending!.Player, ComputerPlayer.Choose(game, game.Pending));

        var messages = Inner(view.Take());
        var starters = game.Sides[0].InPlay.Select(card => card.Id).ToHashSet();
        var faceUp = messages.FindIndex(message =>
            message.Name == "StartSequence" && message.Body.GetProperty("name").GetString() == SequenceNames.IntroduceInitialVexling
        );
        var introduced = messages
            .Select((message, index) => (message, index))
            .Where(entry =>
                entry.message.Name == "EntityIntroduced" && starters.Contains(entry.message.Body.GetProperty("entityID").GetGuid())
            )
            .Select(entry => entry.index)
            .ToList();

        Assert.Equal(starters.Count, introduced.Count);
        Assert.All(introduced, index => Assert.True(index > faceUp));
    }

    [Fact]
    public void Every_message_of_a_whole_game_is_wrapped_and_every_sequence_that_opens_is_closed()
    {
        var game = new Game(SelfPlay.Decks[4].Cards, SelfPlay.Decks[5].Cards, 9);
        var view = new PlayerView(game, 0);
        game.Start();
        while (game.Pending is { } offer)
            game.Answer(offer.Player, ComputerPlayer.Choose(game, offer));

        var open = new Stack<Guid>();
        foreach (var message in view.Take())
        {
            Assert.Equal("SequenceMessage", message.Name);
            var wrapper = JsonSerializer.SerializeToElement(message.Value, Json.Options);
            var inner = Incoming.Parse(JsonSerializer.SerializeToUtf8Bytes(wrapper.GetProperty("msg")));
            var id = wrapper.GetProperty("sequenceID").GetGuid();
            if (inner.Name == "StartSequence")
            {
                Assert.Equal(open.Count > 0 ? open.Peek() : Guid.Empty, id);
                open.Push(inner.Get<Guid>("sequenceID"));
            }
            else if (inner.Name == "StopSequence")
                Assert.Equal(open.Pop(), id);
            else
                Assert.NotEmpty(open);
        }
        Assert.Empty(open);
        Assert.Empty(view.Disclosed());
    }

    private static List<(string Name, JsonElement Body)> Inner(IEnumerable<Message> messages) =>
        [
            .. messages.Select(message =>
            {
                var inner = JsonSerializer.SerializeToElement(message.Value, Json.Options).GetProperty("msg");
                return (inner.GetProperty("name").GetString()!, inner.GetProperty("value"));
            }),
        ];
}
