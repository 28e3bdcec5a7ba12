using Quib.Content.Cards;
using Quib.enums;
using Quib.LocalServer.Rules;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Rules;

/// <summary>What the effects that take cards from decks and discard piles, or look at them, do to those piles.</summary>
public sealed class DeckEffectTests
{
    // Landslip discards the top two cards of the foe's deck, Into the Dark removes them from the game; a shorter deck gives what it has.
    [Theory]
    [InlineData("Mesa Condor", "Landslip", Zone.Discard, null, 2)]
    [InlineData("Mesa Condor", "Landslip", Zone.Discard, 1, 1)]
    [InlineData("Mesa Condor", "Landslip", Zone.Discard, 0, 0)]
    [InlineData("Tarangler", "Into the Dark", Zone.LostZone, null, 2)]
    [InlineData("Tarangler", "Into the Dark", Zone.LostZone, 1, 1)]
    public void An_attack_takes_the_top_cards_of_the_foes_deck_where_its_text_sends_them(
        string attacker,
        string attack,
        Zone to,
        int? deck,
        int taken
    )
    {
        var game = SelfPlay.Arranged(attacker, foe: "Old Mossback").Game;
        var foe = game.Sides[1];
        Shorten(game, foe, deck);
        var top = foe.Deck.TakeLast(taken).ToList();
        var below = foe.Deck.SkipLast(taken).ToList();
        var away = foe.Discard.Count + foe.LostZone.Count;

        game.Attack(attack);

        Assert.All(top, card => Assert.Equal(to, card.Zone));
        // The rest stays, but for the card that the foe draws as its turn begins.
        Assert.All(below.SkipLast(1), card => Assert.Equal(Zone.Deck, card.Zone));
        Assert.Equal(away + taken, foe.Discard.Count + foe.LostZone.Count);
        Assert.Single(game.Events.OfType<AttackHit>());
    }

    // Worn Sketch Map shows the top three cards of its player's deck, top first, and puts them back in the order chosen.
    [Theory]
    [InlineData(null, 3)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void Foreseeing_shows_the_top_cards_and_puts_them_back_in_the_chosen_order(int? deck, int shown)
    {
        var game = SelfPlay.Arranged("Worn Sketch Map").Game;
        var side = game.Sides[0];
        Shorten(game, side, deck);
        var top = side.Deck.TakeLast(shown).Reverse().ToList();
        var below = side.Deck.SkipLast(shown).ToList();

        game.PlayCard("Worn Sketch Map");

        if (shown == 0)
        {
            Assert.IsType<TurnOffer>(game.Pending);
            return;
        }
        var arrange = Assert.IsType<PickOffer>(game.Pending);
        Assert.Equal((PickKind.Arrange, shown, shown), (arrange.Kind, arrange.Minimum, arrange.Maximum));
        Assert.Equal(top, arrange.Shown);
        // The last of them goes on top, the first below the others.
        top.Reverse();
        Assert.True(game.Answer(0, new PickAnswer(arrange.Counter, [.. top.Select(card => card.Id)])));
        Assert.Equal([.. below, .. Enumerable.Reverse(top)], side.Deck);
    }

    // Round Up benches up to two Basic creatures from the deck, as far as the Bench has room.
    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    public void Summoning_benches_basic_creatures_from_the_deck_as_far_as_the_bench_has_room(int benched, int after)
    {
        var game = SelfPlay.Arranged("Minnowit", foe: "Cloudram").WithBenched(benched).Game;
        var side = game.Sides[0];

        var turn = game.Turn;

        game.Attack("Round Up");

        var search = Assert.IsType<PickOffer>(game.Pending);
        Assert.All(search.Candidates, card => Assert.True(GameFlow.IsBasic(card)));
        Assert.True(game.Answer(0, new PickAnswer(search.Counter, [.. search.Candidates.Take(search.Maximum).Select(card => card.Id)])));
        Assert.Equal(after, side.Bench.Count);
        Assert.All(side.Bench.Skip(benched), card => Assert.Equal(turn, card.EnteredTurn));
    }

    // Rescue Rope takes a creature from the discard pile and Trusty Spade up to two basic Energy cards; nothing else is offered.
    [Theory]
    [InlineData("Rescue Rope", true, 1)]
    [InlineData("Rescue Rope", false, 0)]
    [InlineData("Trusty Spade", true, 2)]
    [InlineData("Trusty Spade", false, 0)]
    public void Recovering_takes_only_the_cards_its_text_names_from_the_discard_pile_into_the_hand(string card, bool fitting, int most)
    {
        var game = SelfPlay.Arranged(card).Game;
        var side = game.Sides[0];
        var filter = ((TrainerCard)SelfPlay.Catalog.Named(card)).Abilities.SelectMany(ability => ability.Effects).Single().Filter;
        foreach (var old in side.Discard.ToList())
            game.Move(old, Zone.LostZone);
        // A creature, a trainer, a special and three basic energy cards; or only those that do not fit.
        var thrown = new List<GameCard>
        {
            side.Deck.First(other => other.Card is CreatureCard),
            side.Deck.First(other => other.Card is TrainerCard),
            side.Deck.First(other => other.Card is EnergyCard { IsSpecial: true }),
        };
        thrown.AddRange(side.Deck.Where(other => other.Card is EnergyCard { IsSpecial: false }).Take(3));
        foreach (var other in thrown.Where(other => fitting || !filter.Accepts(other.Card)))
            game.Move(other, Zone.Discard);

        game.PlayCard(card);

        if (most == 0)
        {
            Assert.IsType<TurnOffer>(game.Pending);
            Assert.Contains(side.Discard, other => other.Card.Name == card);
            return;
        }
        var recover = Assert.IsType<PickOffer>(game.Pending);
        Assert.Equal(side.Discard.Where(other => filter.Accepts(other.Card)), recover.Candidates);
        Assert.Equal((0, most), (recover.Minimum, recover.Maximum));
        var taken = recover.Candidates.Take(most).ToList();
        Assert.True(game.Answer(0, new PickAnswer(recover.Counter, [.. taken.Select(other => other.Id)])));
        Assert.All(taken, other => Assert.Equal(Zone.Hand, other.Zone));
    }

    // Spiral Fossil benches Ammonook, which is revived from it, from the deck while the Bench has room, and no other creature.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 0)]
    public void Reviving_benches_from_the_deck_the_creature_revived_from_the_fossil_while_the_bench_has_room(int benched, int most)
    {
        var game = SelfPlay.Arranged("Spiral Fossil", alsoInDeck: ["Ammonook"]).WithBenched(benched).Game;
        var side = game.Sides[0];
        var ammonook = side.Deck.Single(card => card.Card.Name == "Ammonook");

        game.PlayCard("Spiral Fossil");

        var search = Assert.IsType<PickOffer>(game.Pending);
        Assert.Equal([ammonook], search.Candidates);
        Assert.Equal(most, search.Maximum);
        Assert.True(game.Answer(0, new PickAnswer(search.Counter, [.. search.Candidates.Take(most).Select(card => card.Id)])));
        Assert.Equal(most == 1 ? Zone.Bench : Zone.Deck, ammonook.Zone);
        Assert.Equal(Math.Min(benched + most, Game.BenchSize), side.Bench.Count);
    }

    // Takes the bottom cards of a deck out of the game, leaving it so many cards.
    private static void Shorten(Game game, Side side, int? left)
    {
        if (left is not { } count)
            return;
        foreach (var card in side.Deck.SkipLast(count).ToList())
            game.Move(card, Zone.LostZone);
    }
}
