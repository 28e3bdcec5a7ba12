using Quib.LocalServer.Rules;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Rules;

/// <summary>What the trainers that throw away or shuffle away their player's hand, or part of it, do to the hand and the piles.</summary>
public sealed class HandEffectTests
{
    // Archivist Pell discards the hand and draws seven; Curator Odalys
    // shuffles it into the deck and draws six. A short deck gives what it has.
    [Theory]
    [InlineData("Archivist Pell", 3, null, Zone.Discard, 7)]
    [InlineData("Archivist Pell", 0, null, Zone.Discard, 7)]
    [InlineData("Archivist Pell", 3, 4, Zone.Discard, 4)]
    [InlineData("Curator Odalys", 3, null, Zone.Deck, 6)]
    [InlineData("Curator Odalys", 3, 2, Zone.Deck, 5)]
    public void A_trainer_puts_the_whole_hand_away_and_then_draws(string card, int inHand, int? deck, Zone away, int after)
    {
        var game = SelfPlay.Arranged(card).Game;
        var side = game.Sides[0];
        var hand = Hand(game, side, card, inHand);
        if (deck is { } left)
        {
            foreach (var bottom in side.Deck.SkipLast(left).ToList())
                game.Move(bottom, Zone.LostZone);
        }
        var total = side.Deck.Count + hand.Count;

        game.PlayCard(card);

        Assert.Equal(after, side.Hand.Count);
        if (away == Zone.Discard)
            Assert.All(hand, thrown => Assert.Equal(Zone.Discard, thrown.Zone));
        else
        {
            Assert.All(hand, shuffled => Assert.Contains(shuffled.Zone, new[] { Zone.Deck, Zone.Hand }));
            Assert.Equal(total - after, side.Deck.Count);
        }
    }

    // Barter Basket discards two cards of the hand, or the one it holds, before its search.
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 1)]
    public void Discarding_from_the_hand_asks_for_so_many_cards_as_the_hand_can_give(int inHand, int discarded)
    {
        var game = SelfPlay.Arranged("Barter Basket").Game;
        var side = game.Sides[0];
        var hand = Hand(game, side, "Barter Basket", inHand);

        game.PlayCard("Barter Basket");

        var discard = Assert.IsType<PickOffer>(game.Pending);
        Assert.Equal(hand, discard.Candidates);
        Assert.Equal((discarded, discarded), (discard.Minimum, discard.Maximum));
        var thrown = hand.Take(discarded).ToList();
        Assert.True(game.Answer(0, new PickAnswer(discard.Counter, [.. thrown.Select(card => card.Id)])));
        Assert.All(thrown, card => Assert.Equal(Zone.Discard, card.Zone));
        Assert.Equal(PickKind.Search, Assert.IsType<PickOffer>(game.Pending).Kind);
    }

    // Leaves in the hand the named card and so many others from the deck, the rest going back beneath the deck.
    private static List<GameCard> Hand(Game game, Side side, string card, int others)
    {
        foreach (var held in side.Hand.Where(held => held.Card.Name != card).ToList())
            game.Move(held, Zone.Deck, position: 0);
        foreach (var drawn in side.Deck.Take(others).ToList())
            game.Move(drawn, Zone.Hand);
        return [.. side.Hand.Where(held => held.Card.Name != card)];
    }
}
