/*
 * Plays the Trinket Pouch for player 0 and checks who may receive a tool, which cards the search
 * offers and in what order the events fall. Both tests put two Fang Charms in the deck, fetch them
 * through Charms and move them by hand to set the board before the Pouch is played. With a
 * creature free the play asks for a wearer and then for a tool; with none free it asks nothing.
 */
using Quib.Content.Cards;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>The Trinket Pouch, an item that attaches a tool found in its player's deck to one of their creatures that has none.</summary>
public sealed class OutfitTests
{
    private const string Pouch = "Trinket Pouch";
    private const string Charm = "Fang Charm";

    [Fact]
    public void The_pouch_offers_only_creatures_without_a_tool_and_attaches_the_found_tool_inside_a_tool_play_before_the_shuffle()
    {
        var game = SelfPlay.Arranged(Pouch, alsoInDeck: [Charm, Charm]).Game;
        var side = game.Sides[0];
        var active = side.Active!;
        var benched = side.Bench[0];
        var charms = Charms(side);
        // The active creature must wear its tool before the Pouch is played, as the offer of
        // wearers is made during that play.
        game.Move(charms[0], Zone.Attached, active);
        // Charms may have found this one in the hand, where a search of the deck would not reach
        // it, so it is put into the deck either way.
        game.Move(charms[1], Zone.Deck, position: 0);
        game.PlayCard(Pouch);

        var wearer = Assert.IsType<PickOffer>(game.Pending);
        Assert.Equal(PickKind.Targets, wearer.Kind);
        Assert.DoesNotContain(active, wearer.Candidates);
        Assert.Contains(benched, wearer.Candidates);
        Assert.True(game.Answer(0, new PickAnswer(wearer.Counter, [benched.Id])));

        var search = Assert.IsType<PickOffer>(game.Pending);
        Assert.Equal(PickKind.Search, search.Kind);
        Assert.Contains(charms[1], search.Candidates);
        // Tools come in two trainer kinds and the search may offer both; any other card among the
        // candidates fails.
        Assert.All(
            search.Candidates,
            card => Assert.True(card.Card is TrainerCard { Kind: TrainerTypes.VexlingTool or TrainerTypes.SoldravinPettrok })
        );
        var from = game.Events.Count;
        Assert.True(game.Answer(0, new PickAnswer(search.Counter, [charms[1].Id])));

        Assert.Same(charms[1], benched.Tool);
        var played = game.Events.Skip(from).ToList();
        var begins = played.FindIndex(happened => happened is MomentBegan { Name: SequenceNames.PlayTool });
        var ends = played.FindIndex(happened => happened is MomentEnded { Name: SequenceNames.PlayTool });
        // Fails if the tool play was never begun or never ended, since -1 fits no range from 0.
        Assert.InRange(begins, 0, ends);
        var inside = played[begins..ends];
        var shown = inside.FindIndex(happened => happened is CardsShown cards && cards.Piles.Single().Single() == charms[1]);
        var moved = inside.FindIndex(happened => happened is CardMoved move && move.Card == charms[1] && move.Host == benched);
        var shuffled = inside.FindIndex(happened => happened is PileShuffled { Player: 0, Zone: Zone.Deck });
        // The order matters to the players: they see the tool, then see it go to the creature, and
        // only then is the deck shuffled. A missing event gives -1 and breaks the chain.
        Assert.True(shown >= 0 && shown < moved && moved < shuffled, $"shown {shown}, moved {moved}, shuffled {shuffled}");
    }

    [Fact]
    public void With_every_creature_wearing_a_tool_the_pouch_asks_nothing_and_goes_to_the_discard_pile()
    {
        var game = SelfPlay.Arranged(Pouch, alsoInDeck: [Charm, Charm]).Game;
        var side = game.Sides[0];
        // Copied to a list before the charms are attached, so the moves below cannot disturb the
        // enumeration.
        var creatures = side.InPlay.ToList();
        // Zip stops at the shorter list. With a third creature and only two charms, one would stay
        // bare without notice and the Pouch would rightly ask for it.
        Assert.Equal(2, creatures.Count);
        foreach (var (creature, charm) in creatures.Zip(Charms(side)))
            game.Move(charm, Zone.Attached, creature);
        game.PlayCard(Pouch);

        // The turn is offered again straight away, with no pick in between, so the play has ended
        // without a question.
        Assert.IsType<TurnOffer>(game.Pending);
        Assert.Contains(side.Discard, card => card.Card.Name == Pouch);
        Assert.DoesNotContain(game.Events, happened => happened is MomentBegan { Name: SequenceNames.PlayTool });
    }

    /// <summary>
    /// Looks in both deck and hand, because the arranged game may have dealt a charm already. A
    /// charm lying anywhere else makes the count fail here, before the test can go wrong in a less
    /// clear way. The list is a copy, so callers may move the cards while going through it.
    /// </summary>
    private static List<GameCard> Charms(Side side)
    {
        var charms = side.Deck.Concat(side.Hand).Where(card => card.Card.Name == Charm).ToList();
        Assert.Equal(2, charms.Count);
        return charms;
    }
}
