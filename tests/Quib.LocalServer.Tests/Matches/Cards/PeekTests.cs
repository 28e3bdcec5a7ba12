/*
 * Checks that the Almanac of Omens lets player 0 alone see the top three cards of the opponent's
 * deck. The first test reads the game's events and the deck itself, the second the messages sent
 * to each seat. In both, the top of the deck is the end of its list, so the expected cards are
 * read backwards. The private helpers match messages by the entity or the effect they name.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>The Almanac of Omens, an item whose player alone looks at the top three cards of the opponent's deck, and then draws.</summary>
public sealed class PeekTests
{
    private const string Almanac = "Almanac of Omens";
    /// <summary>
    /// Must agree with the three cards that the first test lists one by one.
    /// </summary>
    private const int Peeked = 3;

    [Fact]
    public void The_almanac_shows_its_player_the_top_three_cards_of_the_opponents_deck_top_first_and_leaves_them_there()
    {
        var game = SelfPlay.Arranged(Almanac).Game;
        var deck = game.Sides[1].Deck;
        // Top first: in a deck of a, b, c, d, e this gives e, d, c. Taken before the play, to be
        // compared with the deck afterwards.
        List<GameCard> top = [deck[^1], deck[^2], deck[^3]];
        var from = game.Events.Count;

        game.PlayCard(Almanac);

        var peeked = Assert.Single(game.Events.Skip(from).OfType<CardsPeeked>());
        Assert.Equal(0, peeked.Player);
        Assert.Equal(top, peeked.Cards);
        Assert.Equal(Almanac, peeked.Source.Card.Name);
        Assert.Equal(top, new[] { deck[^1], deck[^2], deck[^3] });
        // Only moves of player 1 are ruled out, since player 0 does move cards: the Almanac leaves
        // the hand and a card is drawn.
        Assert.DoesNotContain(game.Events.Skip(from), happened => happened is CardMoved { Player: 1 });
    }

    [Fact]
    public void Only_the_player_of_the_almanac_is_shown_the_cards_and_they_are_hidden_again_after_the_window()
    {
        var game = SelfPlay.Arranged(Almanac).Game;
        var views = game.ViewsOfBothSeats();
        var table = views[0].Table;
        // TakeLast keeps the deck's order, so Reverse is needed to put the top card first, the
        // order in which the effect must list the ids.
        var top = game.Sides[1].Deck.TakeLast(Peeked).Reverse().Select(card => card.Id).ToList();

        game.PlayCard(Almanac);

        var mine = Inner(views[0].Take());
        var reveal = mine.FindIndex(message => EffectName(message) == "RevealCardsToPlayerEffect");
        Assert.True(reveal >= 0);
        var body = mine[reveal].Body.GetProperty("effectMessage").GetProperty("value");
        Assert.Equal(table.Seats[0].AccountId, body.GetProperty("player").GetGuid());
        Assert.Equal(top, body.GetProperty("entityID").EnumerateArray().Select(id => id.GetGuid()));
        Assert.Equal(MatchPrompts.Peek, body.GetProperty("prompt").GetProperty("id").GetString());
        // Each card is made known before the window opens and has its attributes reset after it.
        // Without the reset the player's board would go on knowing cards that lie face down in the
        // opponent's deck.
        foreach (var id in top)
        {
            var introduced = mine.FindIndex(message => message.Name == "EntityIntroduced" && Names(message, id));
            var reset = mine.FindIndex(message => message.Name == "AttributesReset" && Names(message, id));
            Assert.True(
                introduced >= 0 && introduced < reveal && reveal < reset,
                $"introduced {introduced}, reveal {reveal}, reset {reset}"
            );
        }
        // The view's own record must agree with the messages: nothing stays disclosed to the
        // player once the window is over.
        Assert.Empty(views[0].Disclosed());

        var theirs = Inner(views[1].Take());
        Assert.DoesNotContain(theirs, message => EffectName(message) == "RevealCardsToPlayerEffect");
        // The opponent must not learn the cards by the introductions either, even though no reveal
        // effect reaches that seat.
        Assert.DoesNotContain(theirs, message => message.Name == "EntityIntroduced" && top.Any(id => Names(message, id)));
    }

    /// <summary>
    /// The check for a string comes before GetGuid, which throws on any other kind of value; such
    /// messages count as not naming the card.
    /// </summary>
    private static bool Names((string Name, JsonElement Body) message, Guid id) =>
        message.Body.TryGetProperty("entityID", out var entity) && entity.ValueKind == JsonValueKind.String && entity.GetGuid() == id;

    /// <summary>
    /// Null for any message that is not an effect, so comparing the result with an effect name is
    /// false there and no caller has to filter first.
    /// </summary>
    private static string? EffectName((string Name, JsonElement Body) message) =>
        message.Name == "EffectPlayed" ? message.Body.GetProperty("effectMessage").GetProperty("name").GetString() : null;
}
