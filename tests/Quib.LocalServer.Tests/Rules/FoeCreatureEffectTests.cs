using Quib.Content.Cards;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Rules;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Rules;

/// <summary>What the effects that move the opponent's creatures about do: luring one out and taking an evolution back.</summary>
public sealed class FoeCreatureEffectTests
{
    // Poacher Skell swaps the Active foe with the benched one chosen; the one that leaves is cured, and without a bench nothing moves.
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void A_lure_brings_the_chosen_benched_foe_out_and_cures_the_one_that_leaves(int benched)
    {
        var game = SelfPlay.Arranged("Poacher Skell", foe: "Cloudram").Game;
        var foe = game.Sides[1];
        var active = foe.Active!;
        foreach (var creature in foe.Bench.SelectMany(creature => creature.Stack).ToList())
            game.Move(creature, Zone.Discard);
        while (foe.Bench.Count < benched)
            game.Move(foe.Deck.First(GameFlow.IsBasic), Zone.Bench);
        Conditions.Add(game, active, SpecialConditions.Poisoned);

        game.PlayCard("Poacher Skell");

        if (benched == 0)
        {
            Assert.IsType<TurnOffer>(game.Pending);
            Assert.Equal(active, foe.Active);
            Assert.Equal([SpecialConditions.Poisoned], active.Conditions);
            return;
        }
        var lured = Assert.IsType<PickOffer>(game.Pending);
        Assert.Equal(foe.Bench, lured.Candidates);
        var chosen = foe.Bench[^1];
        Assert.True(game.Answer(0, new PickAnswer(lured.Counter, [chosen.Id])));
        Assert.Equal(chosen, foe.Active);
        // The swap names the card that lured, so that the board tells it as that card's player's doing and not as the foe's retreat.
        var swap = Assert.Single(game.Events.OfType<MomentBegan>(), began => began.Name == SequenceNames.Retreat);
        Assert.Equal(
            [
                (SequenceDataKeys.RetreatingKey, active),
                (SequenceDataKeys.NewActiveKey, chosen),
                (SequenceDataKeys.SwappedBy, lured.Source!),
            ],
            swap.Named
        );
        Assert.Equal("Poacher Skell", lured.Source!.Card.Name);
        Assert.Contains(active, foe.Bench);
        Assert.Empty(active.Conditions);
    }

    // Unremember deals 70 to the Active foe, a Basic one, and returns the top card of an evolved foe, here a benched Wishbloom, to its
    // owner's hand; the Wishpuff beneath, of 60 hit points, keeps its damage and is knocked out by as much.
    [Theory]
    [InlineData(true, 30, Zone.Bench)]
    [InlineData(true, 60, Zone.Discard)]
    [InlineData(false, 0, Zone.Bench)]
    public void A_devolve_returns_the_top_card_of_an_evolved_foe_to_the_hand_and_leaves_its_damage_on_the_card_beneath(
        bool evolved,
        int damage,
        Zone left
    )
    {
        var game = SelfPlay.Arranged("Oraclynx", foe: "Old Mossback", foeAlsoInDeck: ["Wishpuff", "Wishbloom"]).Game;
        var foe = game.Sides[1];
        var puff = foe.Deck.First(card => card.Card.Name == "Wishpuff");
        var bloom = foe.Deck.First(card => card.Card.Name == "Wishbloom");
        game.Move(puff, Zone.Bench);
        if (evolved)
        {
            game.Evolve(puff, bloom);
            game.SetDamage(bloom, damage);
            Conditions.Add(game, bloom, SpecialConditions.Poisoned);
        }

        game.Attack("Unremember");

        Assert.Single(game.Events.OfType<AttackHit>());
        if (!evolved)
        {
            Assert.IsNotType<PickOffer>(game.Pending);
            Assert.Equal(Zone.Bench, puff.Zone);
            return;
        }
        var devolved = Assert.IsType<PickOffer>(game.Pending);
        Assert.Equal([bloom], devolved.Candidates);
        Assert.True(game.Answer(0, new PickAnswer(devolved.Counter, [bloom.Id])));
        Assert.Equal((Zone.Hand, left), (bloom.Zone, puff.Zone));
        if (left == Zone.Bench)
            Assert.Equal((damage, 0), (puff.Damage, puff.Conditions.Count));
    }
}
