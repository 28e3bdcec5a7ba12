using Quib.Content.Cards;
using Quib.enums;
using Quib.LocalServer.Rules;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Rules;

/// <summary>What the effects that take energy off creatures or put it back on from the discard pile do.</summary>
public sealed class EnergyEffectTests
{
    // Bonfire Night discards two of its attacker's five energy cards; Undertow, on heads, one of the Active foe's.
    [Theory]
    [InlineData("Lampwraith", "Bonfire Night", 2, 3, 2)]
    [InlineData("Brinechime", "Undertow", 2, 5, 1)]
    [InlineData("Brinechime", "Undertow", 0, 5, 0)]
    public void Discarding_energy_takes_so_many_energy_cards_off_the_creature_its_text_names(
        string attacker,
        string attack,
        int onFoe,
        int ownLeft,
        int foeLeftOnHeads
    )
    {
        var game = SelfPlay.Arranged(attacker, foe: "Cloudram").Game;
        var (mine, foe) = (game.Sides[0].Active!, game.Sides[1]);
        foreach (var energy in foe.Deck.Where(card => card.Card is EnergyCard).Take(onFoe).ToList())
            game.Move(energy, Zone.Attached, foe.Active);

        game.Attack(attack);
        while (game.Pending is PickOffer { Player: 0 } pick)
        {
            Assert.Equal(pick.Minimum, pick.Maximum);
            Assert.True(game.Answer(0, new PickAnswer(pick.Counter, [.. pick.Candidates.Take(pick.Minimum).Select(card => card.Id)])));
        }

        var heads = game.Events.OfType<CoinsFlipped>().Where(flip => flip.Ability?.Name == attack).SelectMany(flip => flip.Heads);
        Assert.Equal(ownLeft, mine.Energy.Count());
        Assert.Equal(heads.All(side => side) ? foeLeftOnHeads : onFoe, foe.Active!.Energy.Count());
        Assert.Equal(
            5 - ownLeft + onFoe - foe.Active.Energy.Count(),
            game.Sides.Sum(side => side.Discard.Count(card => card.Card is EnergyCard))
        );
    }

    /// <summary>
    /// Bonfire Night discards two of five energy cards: among cards all alike there is nothing to choose and the player is not asked;
    /// with one of another kind the player chooses which go.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Energy_to_discard_is_asked_for_only_when_the_cards_differ(bool oneOfAnotherKind, bool asked)
    {
        var game = SelfPlay.Arranged("Lampwraith", foe: "Cloudram", alsoInDeck: ["Ember Energy"]).Game;
        var side = game.Sides[0];
        if (oneOfAnotherKind)
        {
            game.Move(side.Active!.Energy.First(), Zone.Discard);
            game.Move(side.Deck.Concat(side.Hand).First(card => card.Card.Name == "Ember Energy"), Zone.Attached, side.Active);
        }

        game.Attack("Bonfire Night");

        Assert.Equal(asked, game.Pending is PickOffer { Player: 0 });
        if (!asked)
            Assert.Equal(3, side.Active!.Energy.Count());
    }

    /// <summary>
    /// Undertow's hit knocks the foe out, and its heads then leave nothing to choose among the foe's two kinds of energy: all of it goes
    /// to the discard pile with the creature. The attack is tried turn after turn until its coin comes up heads.
    /// </summary>
    [Fact]
    public void Energy_of_a_creature_that_the_hit_knocked_out_is_not_asked_for()
    {
        var table = SelfPlay.Arranged("Brinechime", foe: "Cloudram", foeAlsoInDeck: ["Ember Energy", "Fern Energy"]);
        var game = table.Game;
        var foe = game.Sides[1];
        for (var turn = 0; turn < 20; turn++)
        {
            var target = foe.Active!;
            foreach (var name in new[] { "Ember Energy", "Fern Energy" })
                if (foe.AllCards.FirstOrDefault(card => card.Card.Name == name && card.Host is null && !card.InPlay) is { } energy)
                    game.Move(energy, Zone.Attached, target);
            game.SetDamage(target, Lasting.MaxHitPoints(game, target) - 10);
            var flips = game.Events.OfType<CoinsFlipped>().Count();

            game.Attack("Undertow");

            if (
                game.Events.OfType<CoinsFlipped>().Skip(flips).Any(flip => flip.Ability?.Name == "Undertow" && flip.Heads.All(side => side))
            )
            {
                Assert.False(game.Pending is PickOffer { Kind: PickKind.Cards, Effect.Verb: Verb.DiscardEnergy });
                Assert.Equal(Zone.Discard, target.Zone);
                return;
            }
            table.PlayOn(untilTurnOf: 0);
        }
        Assert.Fail("Undertow never came up heads.");
    }

    // Wind Up attaches a basic energy card from the discard pile to Arcmoth; Stoker Bram up to two to the creature chosen.
    [Theory]
    [InlineData("Arcmoth", 3, 1)]
    [InlineData("Arcmoth", 0, 0)]
    [InlineData("Stoker Bram", 3, 2)]
    [InlineData("Stoker Bram", 1, 1)]
    public void Charging_attaches_up_to_so_many_basic_energy_cards_from_the_discard_pile(string card, int inDiscard, int most)
    {
        var game = SelfPlay.Arranged(card, foe: "Cloudram").Game;
        var side = game.Sides[0];
        foreach (var old in side.Discard.ToList())
            game.Move(old, Zone.LostZone);
        var basics = side.Deck.Where(other => other.Card is EnergyCard { IsSpecial: false }).Take(inDiscard).ToList();
        foreach (var energy in basics)
            game.Move(energy, Zone.Discard);
        // A special energy card lies there too, which no charge takes.
        if (
            side
                .Deck.Concat(side.InPlay.SelectMany(creature => creature.Energy))
                .FirstOrDefault(other => other.Card is EnergyCard { IsSpecial: true }) is
            { } special
        )
            game.Move(special, Zone.Discard);
        var receiver = card == "Arcmoth" ? side.Active! : side.Bench[0];
        var before = receiver.Energy.Count();

        if (card == "Arcmoth")
            game.Attack("Wind Up");
        else
            game.PlayCard(card);
        if (game.Pending is PickOffer { Kind: PickKind.Targets } target)
            Assert.True(game.Answer(0, new PickAnswer(target.Counter, [receiver.Id])));

        if (most == 0)
        {
            Assert.IsNotType<PickOffer>(game.Pending);
            Assert.Equal(before, receiver.Energy.Count());
            return;
        }
        var charge = Assert.IsType<PickOffer>(game.Pending);
        Assert.Equal(basics, charge.Candidates);
        Assert.Equal((0, most), (charge.Minimum, charge.Maximum));
        Assert.True(game.Answer(0, new PickAnswer(charge.Counter, [.. basics.Take(most).Select(energy => energy.Id)])));
        Assert.All(basics.Take(most), energy => Assert.Equal(receiver, energy.Host));
        Assert.Equal(before + most, receiver.Energy.Count());
    }
}
