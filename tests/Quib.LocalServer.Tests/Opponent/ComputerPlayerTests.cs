using Quib.Content.Cards;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;

namespace Quib.LocalServer.Tests.Opponent;

public sealed class ComputerPlayerTests
{
    // The opponent's Mesa Condor strikes hardest with Landslip, 70; the computer's Fathomeel has 110 hit points.
    [Theory]
    [InlineData(40, null, null, true)]
    [InlineData(30, null, null, false)]
    // Fang Charm gives the attacker 10 might, Warding Charm the creature it is on 10 armor.
    [InlineData(30, "Fang Charm", null, true)]
    [InlineData(40, null, "Warding Charm", false)]
    public void The_computer_retreats_a_creature_that_the_opponents_attack_would_knock_out_as_the_rules_reckon_the_hit(
        int damage,
        string? foesTool,
        string? ownTool,
        bool retreats
    )
    {
        var game = SelfPlay.Arranged("Fathomeel", foe: "Mesa Condor", alsoInDeck: ["Sedgehop", .. Tools(foesTool, ownTool)]).Game;
        var me = game.Sides[0];
        var active = me.Active!;
        var condor = game.Sides[1].Active!;
        // A weaker Sedgehop on the bench that can attack, and nothing in hand, so that only what is in play is left to choose from.
        var sedgehop = me.Hand.Concat(me.Deck).First(card => card.Card.Name == "Sedgehop");
        game.Move(sedgehop, Zone.Bench);
        game.Move(active.Energy.First(), Zone.Attached, sedgehop);
        foreach (var card in me.Hand.ToList())
            game.Move(card, Zone.Discard);
        if (foesTool is not null)
            game.Move(me.Deck.First(card => card.Card.Name == foesTool), Zone.Attached, condor);
        if (ownTool is not null)
            game.Move(me.Deck.First(card => card.Card.Name == ownTool), Zone.Attached, active);
        game.SetDamage(active, damage);
        // The offer that the rules make for the board as it now stands.
        var turn = new TurnOffer(0, new TurnActions(game).Available(me));

        var answer = Assert.IsType<ActionAnswer>(ComputerPlayer.Choose(game, turn));

        Assert.Equal(retreats ? ActionKind.Retreat : ActionKind.Attack, turn.Actions[answer.Action].Kind);
    }

    private static IEnumerable<string> Tools(params string?[] names) => names.OfType<string>();
}
