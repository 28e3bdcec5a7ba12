using Quib.Content.Cards;
using Quib.enums;
using Quib.LocalServer.Rules;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Rules;

/// <summary>What heals damage, cures conditions and keeps them away does to the creatures its text names.</summary>
public sealed class HealingEffectTests
{
    // Sip Dew heals 10 from Marshwort, Green Cathedral 20 from each of Old Mossback's side; Elixir of Dawn heals 120 from the one
    // chosen, here the benched one, and Bitter Berry 10 from the Active one.
    [Theory]
    [InlineData("Marshwort", "Sip Dew", 30, 20, 20, 20)]
    [InlineData("Marshwort", "Sip Dew", 0, 20, 0, 20)]
    [InlineData("Old Mossback", "Green Cathedral", 30, 10, 10, 0)]
    [InlineData("Old Mossback", "Green Cathedral", 0, 0, 0, 0)]
    [InlineData("Elixir of Dawn", null, 30, 20, 30, 0)]
    [InlineData("Bitter Berry", null, 30, 20, 20, 20)]
    [InlineData("Bitter Berry", null, 5, 20, 0, 20)]
    public void Healing_takes_off_up_to_its_amount_from_each_creature_it_names_and_never_more_than_it_has(
        string card,
        string? attack,
        int onActive,
        int onBenched,
        int activeLeft,
        int benchedLeft
    )
    {
        var table = SelfPlay.Arranged(card, foe: "Cloudram");
        var game = table.Game;
        var side = game.Sides[0];
        var (active, benched) = (side.Active!, side.Bench[0]);
        game.SetDamage(active, onActive);
        game.SetDamage(benched, onBenched);
        table.NextTurn();
        var from = game.Events.Count;

        if (attack is null)
            game.PlayCard(card);
        else
            game.Attack(attack);
        if (game.Pending is PickOffer { Kind: PickKind.Targets } pick)
            Assert.True(game.Answer(0, new PickAnswer(pick.Counter, [benched.Id])));

        Assert.Equal((activeLeft, benchedLeft), (active.Damage, benched.Damage));
        // Each healing is told as what it took off, and a creature with nothing to heal is told nothing.
        var told = game.Events.Skip(from).OfType<Healed>().ToList();
        Assert.Equal(
            new[] { (active, onActive - activeLeft), (benched, onBenched - benchedLeft) }.Where(healed => healed.Item2 > 0),
            told.Select(healed => (healed.Target, healed.Amount))
        );
    }

    [Fact]
    public void A_heal_for_one_of_the_players_creatures_offers_only_the_hurt_ones()
    {
        var table = SelfPlay.Arranged("Field Tonic", foe: "Cloudram").WithBenched(2);
        var game = table.Game;
        var hurt = game.Sides[0].Bench[1];
        game.SetDamage(hurt, 40);
        table.NextTurn();

        game.PlayCard("Field Tonic");

        var pick = Assert.IsType<PickOffer>(game.Pending);
        Assert.Equal([hurt], pick.Candidates);
    }

    // Bitter Berry removes every condition from the Active creature and none from a benched one. The conditions come before the
    // turn whose offer weighs them, and last through the turn between.
    [Theory]
    [InlineData(new[] { SpecialConditions.Poisoned, SpecialConditions.Confused })]
    [InlineData(new[] { SpecialConditions.Confused })]
    public void A_cure_removes_all_conditions_from_the_active_creature(SpecialConditions[] conditions)
    {
        var arrangement = SelfPlay.Arranged("Bitter Berry");
        var game = arrangement.Game;
        var side = game.Sides[0];
        foreach (var condition in conditions)
            Conditions.Add(game, side.Active!, condition);
        arrangement.NextTurn();
        Assert.Equal(conditions, side.Active!.Conditions);

        game.PlayCard("Bitter Berry");

        Assert.Empty(side.Active!.Conditions);
    }

    // Old Mossback's Bitter Root poisons the Active foe; Wishbloom's Charmed Life keeps every condition off it.
    [Theory]
    [InlineData("Cloudram", new[] { SpecialConditions.Poisoned })]
    [InlineData("Wishbloom", new SpecialConditions[0])]
    public void A_creature_immune_to_conditions_is_left_without_them(string foe, SpecialConditions[] left)
    {
        var game = SelfPlay.Arranged("Old Mossback", foe: foe).Game;
        var target = game.Sides[1].Active!;

        game.Attack("Bitter Root");
        Conditions.Add(game, target, SpecialConditions.Asleep);

        Assert.Equal(left.Length == 0 ? [] : [.. left, SpecialConditions.Asleep], target.Conditions);
    }
}
