using Quib.Content.Cards;
using Quib.enums;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>What the boards are told of an attack whose damage its player shares out among the foes.</summary>
public sealed class ScatterMessageTests
{
    /// <summary>
    /// Drifting Motes prints no damage and shares its 40 out among the foes that its player picks: no miss marks the defending Active
    /// before the choice, in which that creature is one to pick or not, and the picked foes are hit. An attack that prints no damage
    /// and deals none, as Read the Leaves, is still told as aimed at the Active and missing it.
    /// </summary>
    [Theory]
    [InlineData("Musemoth", "Drifting Motes", false)]
    [InlineData("Mullfrog", "Read the Leaves", true)]
    public void An_attack_that_shares_its_damage_out_marks_no_foe_before_the_choice(string creature, string attack, bool missTold)
    {
        var game = SelfPlay.Arranged(creature).Game;
        var foe = game.Sides[1];
        while (foe.Bench.Count < 2)
            game.Move(foe.Deck.First(card => card.Card is CreatureCard { Stage: VexlingStage.Basic }), Zone.Bench);
        var view = game.ViewOfSeat(0);
        view.Take();

        game.Attack(attack);

        var told = Inner(view.Take());
        Assert.Equal(missTold, told.Any(message => effectNamed(message, "NonDamagingTargetsEffect")));
        if (missTold)
            return;
        var pick = Assert.IsType<PickOffer>(game.Pending);
        var picked = foe.Bench.Take(2).ToList();
        Assert.True(game.Answer(0, new PickAnswer(pick.Counter, [.. picked.Select(card => card.Id)])));
        var hit = Inner(view.Take())
            .Where(message => effectNamed(message, "QuibAttackEffect"))
            .Select(message => message.Body.GetProperty("effectMessage").GetProperty("value"))
            .ToList();
        Assert.Equal(picked.Select(card => card.Id), hit.Select(effect => effect.GetProperty("entityID").GetGuid()));
        Assert.All(hit, effect => Assert.Equal(20, effect.GetProperty("damageAmount").GetInt32()));
    }

    private static bool effectNamed((string Name, System.Text.Json.JsonElement Body) message, string name) =>
        message.Name == "EffectPlayed" && message.Body.GetProperty("effectMessage").GetProperty("name").GetString() == name;
}
