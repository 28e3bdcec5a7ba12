using System.Text.Json;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>
/// What the board is told of a hand shuffled into the deck and drawn again in one step: the cards drawn come under the ids of the
/// deck's top places, which were the ids of cards of the hand that went in, so each must be shown as the card that it is now.
/// </summary>
public sealed class ShuffleViewTests
{
    [Fact]
    public void Every_card_drawn_after_the_hand_was_shuffled_in_is_shown_as_itself_under_an_id_that_a_card_of_the_old_hand_had()
    {
        // Curator Odalys shuffles the hand into the deck and draws six, all in the trainer's one step.
        var game = SelfPlay.Arranged("Curator Odalys").Game;
        var side = game.Sides[0];
        var view = new PlayerView(
            game,
            0,
            new MatchTable(Guid.NewGuid(), [new(Guid.NewGuid(), "Me", false), new(Guid.NewGuid(), "Them", true)], 1)
        );
        view.State(new Dictionary<string, string>());
        var before = side.Hand.Where(card => card.Card.Name != "Curator Odalys").ToDictionary(card => card.Id, card => card.Card.Name);

        game.PlayCard("Curator Odalys");

        var messages = Inner(view.Take());
        Assert.Equal(6, side.Hand.Count);
        Assert.All(side.Hand, card => Assert.Contains(card.Id, before.Keys));
        // Some of them are other cards than the ones that had their ids, which a board that kept faces by id would show.
        Assert.Contains(side.Hand, card => before[card.Id] != card.Card.Name);
        foreach (var card in side.Hand)
        {
            var told = messages.FindLastIndex(message =>
                message.Name is "EntityIntroduced" or "AttributesReset" && Names(message, card.Id)
            );
            Assert.Equal("EntityIntroduced", messages[told].Name);
            Assert.Equal(Json(CardEntity.Attributes(game, card)), messages[told].Body.GetProperty("attributeMap").GetRawText());
            var reset = messages.FindLastIndex(told, message => message.Name == "AttributesReset" && Names(message, card.Id));
            Assert.InRange(reset, 0, told);
        }
        Assert.Empty(view.Disclosed());
    }

    private static bool Names((string Name, JsonElement Body) message, Guid id) => message.Body.GetProperty("entityID").GetGuid() == id;

    private static string Json(object value) => JsonSerializer.SerializeToElement(value, Quib.LocalServer.Wire.Json.Options).GetRawText();
}
