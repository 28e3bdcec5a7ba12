/*
 * Checks that the Vesper Lamp draws a card and then holds the clock of player 0, first in the
 * game's events and then in the messages for each seat. The first two tests play the card from an
 * arranged game; the last calls ClockReleased on a view directly, with no card played. Message
 * checks go through Inner, and Effects further unwraps the effect messages into name and value.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>The Vesper Lamp, an item that draws a card and then holds its player's clock until they go on.</summary>
public sealed class HoldTests
{
    private const string Lamp = "Vesper Lamp";

    [Fact]
    public void The_lamp_draws_its_card_and_then_holds_the_clock_of_its_player()
    {
        var game = SelfPlay.Arranged(Lamp).Game;
        var hand = game.Sides[0].Hand.Count;
        var from = game.Events.Count;

        game.PlayCard(Lamp);

        var played = game.Events.Skip(from).ToList();
        // Looks for a card moving into a hand, which the Lamp itself does not do when played, so
        // the index is that of the draw.
        var drawn = played.FindIndex(happened => happened is CardMoved { To: Zone.Hand });
        var held = played.FindIndex(happened => happened is ClockHeld { Player: 0 });
        Assert.True(drawn >= 0 && drawn < held, $"drawn {drawn}, held {held}");
        // One hold in all, for either player: a second one would fail here although the order
        // above is right.
        Assert.Single(played, happened => happened is ClockHeld);
        // The lamp has left the hand and one card has come in.
        Assert.Equal(hand, game.Sides[0].Hand.Count);
        Assert.IsType<TurnOffer>(game.Pending);
    }

    /// <summary>
    /// Seat 0 plays the Lamp in both cases. Its own view must pause on the prompt, while seat 1
    /// gets another prompt with doPause false, so the opponent can play on with the words in sight.
    /// </summary>
    [Theory]
    [InlineData(0, MatchPrompts.Held, true)]
    [InlineData(1, MatchPrompts.OpponentHeld, false)]
    public void The_player_of_the_lamp_is_held_on_the_prompt_and_the_opponent_only_reads_why(int viewer, string prompt, bool pauses)
    {
        var game = SelfPlay.Arranged(Lamp).Game;
        var view = game.ViewOfSeat(viewer);

        game.PlayCard(Lamp);
        // Single also checks that the seat receives exactly one pause effect for the play.
        var pause = Effects(view.Take()).Single(effect => effect.Name == "PauseOnPromptEffect").Body;

        Assert.Equal(prompt, pause.GetProperty("prompt").GetProperty("id").GetString());
        Assert.Equal(pauses, pause.GetProperty("doPause").GetBoolean());
    }

    [Fact]
    public void A_released_clock_takes_the_words_off_the_prompt_line_in_a_sequence_of_its_own()
    {
        var game = SelfPlay.Arranged(Lamp).Game;
        var view = game.ViewOfSeat(1);

        view.ClockReleased();

        // The exact list of names rules out any further message: one effect, wrapped in a sequence
        // that opens and closes around it.
        Assert.Equal(["StartSequence", "EffectPlayed", "StopSequence"], Inner(view.Take()).Select(message => message.Name));
    }

    /// <summary>
    /// Drops every message but EffectPlayed before reading effectMessage, because GetProperty
    /// throws on a body that lacks it.
    /// </summary>
    private static IEnumerable<(string Name, JsonElement Body)> Effects(IEnumerable<Message> messages) =>
        Inner(messages)
            .Where(message => message.Name == "EffectPlayed")
            .Select(message => message.Body.GetProperty("effectMessage"))
            .Select(effect => (effect.GetProperty("name").GetString()!, effect.GetProperty("value")));
}
