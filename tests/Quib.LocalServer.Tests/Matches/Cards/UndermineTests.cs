/*
 * Plays an item from an arranged game and reads the events it adds to the game's log. A card taken
 * from the foe's deck must lie in the discard, and its move must stand directly between the
 * beginning and the end of a moment named for the place it came from. Each test notes the log's
 * length before playing, so older events are skipped.
 */
using Quib.Contract;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>
/// Items that take cards out of the opponent's deck from under it or from anywhere in it, each card sliding out from where it lay.
/// </summary>
public sealed class UndermineTests
{
    private const string Spade = "Sapper's Spade";
    private const string Tongs = "Magpie Tongs";

    [Fact]
    public void The_spade_discards_the_two_bottom_cards_of_the_foes_deck_each_in_a_move_from_the_bottom()
    {
        var game = SelfPlay.Arranged(Spade).Game;
        var foe = game.Sides[1];
        // The list begins at the bottom of the deck, so the first two places are the cards to go,
        // and the last is the top that must stay.
        var bottom = foe.Deck.Take(2).ToList();
        var top = foe.Deck[^1];
        var from = game.Events.Count;

        game.PlayCard(Spade);

        Assert.All(bottom, card => Assert.Equal(Zone.Discard, card.Zone));
        Assert.Equal(Zone.Deck, top.Zone);
        var played = game.Events.Skip(from).ToList();
        var moves = played
            .Select((happened, index) => (happened, index))
            .Where(seen => seen.happened is CardMoved move && bottom.Contains(move.Card))
            .ToList();
        Assert.Equal(bottom, moves.Select(seen => ((CardMoved)seen.happened).Card));
        Assert.All(
            moves,
            seen =>
            {
                // Moves at 5 and 8, say, need beginnings at 4 and 7 and endings at 6 and 9, so the
                // two cards cannot share one moment.
                Assert.Equal(SequenceNames.MoveFromBottomOfDeck, Assert.IsType<MomentBegan>(played[seen.index - 1]).Name);
                Assert.Equal(new MomentEnded(SequenceNames.MoveFromBottomOfDeck), played[seen.index + 1]);
            }
        );
    }

    [Fact]
    public void The_tongs_discard_a_card_from_the_middle_of_the_foes_deck_in_a_move_from_the_middle()
    {
        var game = SelfPlay.Arranged(Tongs).Game;
        var foe = game.Sides[1];
        // A copy from before the play, since the card's old place is looked up after it has left
        // the deck.
        var deck = foe.Deck.ToList();
        var from = game.Events.Count;

        game.PlayCard(Tongs);

        var played = game.Events.Skip(from).ToList();
        var moved = played.FindIndex(happened => happened is CardMoved move && deck.Contains(move.Card));
        var card = ((CardMoved)played[moved]).Card;
        Assert.Equal(Zone.Discard, card.Zone);
        Assert.Equal(deck.Count - 1, foe.Deck.Count);
        // This seed takes a card from between the top and the bottom.
        Assert.InRange(deck.IndexOf(card), 1, deck.Count - 2);
        Assert.Equal(SequenceNames.MoveFromMiddleOfDeck, Assert.IsType<MomentBegan>(played[moved - 1]).Name);
        Assert.Equal(new MomentEnded(SequenceNames.MoveFromMiddleOfDeck), played[moved + 1]);
    }
}
