/*
 * Plays one attack in an arranged game and checks it twice: in the rules' own deck list, and in
 * the messages queued for each seat. The views are opened before the attack so that they record
 * it. Within those messages the reveal, the move to the bottom and the end of the sequence must
 * follow one another in that order.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>The Gambolt's Bottom Deal shows both players the top card of the opponent's deck and puts it on the bottom.</summary>
public sealed class SinkTests
{
    [Fact]
    public void Bottom_deal_shows_the_top_card_of_the_opponents_deck_to_both_players_and_then_sinks_it_without_a_flight()
    {
        var game = SelfPlay.Arranged("Gambolt").Game;
        var views = game.ViewsOfBothSeats();
        var deck = game.Sides[1].Deck;
        // The deck list runs from bottom to top, so the last place is the card to be shown. It is
        // noted before the attack, which moves it from there.
        var top = deck[^1];
        var turn = (TurnOffer)game.Pending!;
        var index = turn.Actions.ToList().FindIndex(action => action.Kind == ActionKind.Attack && action.Ability!.Name == "Bottom Deal");

        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, index, [])));

        Assert.Same(top, deck[0]);
        foreach (var view in views)
        {
            var messages = view.Take()
                .Select(message => JsonSerializer.SerializeToElement(message.Value, Json.Options).GetProperty("msg"))
                .Select(inner => (Name: inner.GetProperty("name").GetString()!, Body: inner.GetProperty("value")))
                .ToList();
            var start = messages.FindIndex(message =>
                message.Name == "StartSequence" && message.Body.GetProperty("name").GetString() == SequenceNames.RevealAndSkipMove
            );
            // The search begins where the sequence starts, so a reveal told earlier cannot count.
            var shown = messages.FindIndex(
                start,
                message =>
                    message.Name == "EffectPlayed"
                    && message.Body.GetProperty("effectMessage") is var effect
                    && effect.GetProperty("name").GetString() == "RevealCardToAllEffect"
                    && effect.GetProperty("value").GetProperty("Return").GetBoolean()
                    && effect.GetProperty("value").GetProperty("entityID").GetGuid() == top.Id
            );
            var moved = messages.FindIndex(
                start,
                message => message.Name == "EntityMoved" && message.Body.GetProperty("entityID").GetGuid() == top.Id
            );
            var stop = messages.FindIndex(start, message => message.Name == "StopSequence");
            // A search that finds nothing gives -1, which breaks this chain: with start 4 and
            // shown -1, 4 < -1 fails.
            Assert.True(start >= 0 && start < shown && shown < moved && moved < stop, $"{start} {shown} {moved} {stop}");
            Assert.Equal(0, messages[moved].Body.GetProperty("positionInParent").GetInt32());
            Assert.Empty(view.Disclosed());
        }
    }
}
