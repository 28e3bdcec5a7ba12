/*
 * Plays the item once in an arranged self-play game, then checks the discard twice: in the zones
 * of the foe's cards and in the game's event log.
 */
using Quib.Contract;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>The Sapper's Spade, an item that discards the two bottom cards of the opponent's deck.</summary>
public sealed class UndermineTests
{
    private const string Spade = "Sapper's Spade";

    [Fact]
    public void The_spade_discards_the_two_bottom_cards_of_the_foes_deck_each_in_a_move_from_the_bottom()
    {
        var game = SelfPlay.Arranged(Spade).Game;
        var foe = game.Sides[1];
        // The deck is listed from bottom to top, so index 0 is the bottom card and the last one
        // must stay.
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
        // The order counts too: the bottom card moves first.
        Assert.Equal(bottom, moves.Select(seen => ((CardMoved)seen.happened).Card));
        Assert.All(
            moves,
            seen =>
            {
                // Each move stands directly between its own beginning and end, so two moves in one
                // moment would fail.
                Assert.Equal(SequenceNames.MoveFromBottomOfDeck, Assert.IsType<MomentBegan>(played[seen.index - 1]).Name);
                Assert.Equal(new MomentEnded(SequenceNames.MoveFromBottomOfDeck), played[seen.index + 1]);
            }
        );
    }
}
