using Quib.Content.Cards;
using Quib.enums;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using static Quib.LocalServer.Tests.Opponent.ComputerPlayerSteps;

namespace Quib.LocalServer.Tests.Opponent;

/// <summary>How the computer fights: which attack it takes, where it aims, and when it retreats or switches instead.</summary>
public sealed class ComputerFightTests
{
    // The opponent's Mesa Condor (100 hit points) strikes with Haymaker (FC, 60, fails on tails) or Landslip (FFCC, 70); the computer's
    // Fathomeel has 110 hit points and deals 80 with Spring Tide. The Condor's energy is Crag Energy, and it may attach one more before
    // it attacks.
    [Theory]
    [InlineData(40, 3, null, null, false, 100, true)]
    [InlineData(30, 3, null, null, false, 100, false)]
    // Two energies leave Landslip out of its reach, and Haymaker leaves the Fathomeel 10 hit points.
    [InlineData(40, 2, null, null, false, 100, false)]
    [InlineData(50, 1, null, null, false, 100, true)]
    [InlineData(50, 0, null, null, false, 100, false)]
    // A paralyzed Condor stays so through its next turn.
    [InlineData(40, 3, null, null, true, 100, false)]
    // A Condor that Spring Tide knocks out first threatens nothing.
    [InlineData(40, 3, null, null, false, 80, false)]
    [InlineData(40, 3, null, null, false, 90, true)]
    // Fang Charm gives the attacker 10 might, Warding Charm the creature it is on 10 armor.
    [InlineData(30, 3, "Fang Charm", null, false, 100, true)]
    [InlineData(40, 3, null, "Warding Charm", false, 100, false)]
    public void The_computer_retreats_a_creature_that_the_opponents_next_attack_would_knock_out_as_the_rules_reckon_the_hit(
        int damage,
        int foesEnergy,
        string? foesTool,
        string? ownTool,
        bool foeParalyzed,
        int foesHitPointsLeft,
        bool retreats
    )
    {
        string[] energy = [.. Enumerable.Repeat("Crag Energy", foesEnergy)];
        var game = SelfPlay
            .Arranged("Fathomeel", foe: "Mesa Condor", alsoInDeck: ["Sedgehop", .. energy, .. Tools(foesTool, ownTool)])
            .Game;
        var me = game.Sides[0];
        var active = me.Active!;
        var condor = game.Sides[1].Active!;
        // A weaker Sedgehop on the bench that can attack.
        Bench(game, "Sedgehop", active.Energy.First());
        foreach (var _ in energy)
            game.Move(Own(game, "Crag Energy"), Zone.Attached, condor);
        Attach(game, foesTool, condor);
        Attach(game, ownTool, active);
        Clear(game);
        if (foeParalyzed)
            game.SetConditions(condor, [SpecialConditions.Paralyzed]);
        game.SetDamage(active, damage);
        game.SetDamage(condor, Lasting.MaxHitPoints(game, condor) - foesHitPointsLeft);

        Assert.Equal(retreats ? ActionKind.Retreat : ActionKind.Attack, Chosen(game)?.Kind);
    }

    // The computer's confused Bractle (90 hit points) has the damage and the energy (five, or the one that Twig Flick needs, too little
    // to retreat); Bough Swing deals 60 to the opponent's Mesa Condor, weak to grass, which has the hit points left. Tails on the
    // confusion's coin puts 30 on Bractle. A creature without energy waits on the computer's bench.
    [Theory]
    // With 10 hit points left tails knocks Bractle out, where heads leaves the Condor standing: it retreats, or from Intermediate up
    // blows a Trail Whistle, rather than toss for it.
    [InlineData(80, true, 5, 100, null, null, ActionKind.Retreat)]
    [InlineData(80, true, 5, 100, null, "Hard", ActionKind.Retreat)]
    [InlineData(80, true, 5, 100, "Trail Whistle", "Intermediate", ActionKind.PlayTrainer)]
    // Unable to leave, it does not attack at all.
    [InlineData(80, true, 1, 100, null, null, null)]
    [InlineData(80, false, 5, 100, null, null, ActionKind.Attack)]
    // Heads knocks the Condor out, a prize for the one that tails gives: a fair toss.
    [InlineData(80, true, 5, 60, null, null, ActionKind.Attack)]
    // Unhurt, Bractle lives through tails, and its attack is expected to deal more than the coin costs it.
    [InlineData(0, true, 5, 100, null, null, ActionKind.Attack)]
    public void The_computer_leaves_the_active_place_rather_than_attack_through_a_confusion_that_is_likely_to_hurt_more_than_help(
        int damage,
        bool confused,
        int energy,
        int foesHitPointsLeft,
        string? trainer,
        string? difficulty,
        ActionKind? expected
    )
    {
        var game = SelfPlay.Arranged("Bractle", foe: "Mesa Condor", alsoInDeck: [.. Tools(trainer)]).Game;
        var active = game.Sides[0].Active!;
        var condor = game.Sides[1].Active!;
        foreach (var extra in active.Energy.Skip(energy).ToList())
            game.Move(extra, Zone.Discard);
        if (trainer is null)
            Clear(game);
        else
            Hold(game, [trainer]);
        game.SetDamage(active, damage);
        if (confused)
            game.SetConditions(active, [SpecialConditions.Confused]);
        game.SetDamage(condor, Lasting.MaxHitPoints(game, condor) - foesHitPointsLeft);

        Assert.Equal(expected, Chosen(game, difficulty)?.Kind);
    }

    // The computer's Nightsloe (150 hit points, weak to fighting) has 20 damage, which the opponent's Mesa Condor, with three Crag
    // Energy, would make a knockout with Landslip (140 with the weakness); a Sedgehop that can attack waits on the computer's bench.
    // Nightsloe's Cheap Shot deals 50 and Ambuscade puts 70 on a foe of its choice, which it aims at the one with the fewest hit points
    // left; the Condor has 70 left, and the creature on the opponent's bench, if any, the hit points left.
    [Theory]
    [InlineData(null, ActionKind.Attack)]
    [InlineData(80, ActionKind.Attack)]
    // Ambuscade goes to the more hurt benched creature, so it does not knock the Condor out first, and Nightsloe flees.
    [InlineData(60, ActionKind.Retreat)]
    public void The_computer_stays_to_knock_out_its_threat_first_only_where_it_aims_an_attack_on_a_foe_of_its_choice_at_it(
        int? benchedHitPointsLeft,
        ActionKind expected
    )
    {
        var game = SelfPlay
            .Arranged("Nightsloe", foe: "Mesa Condor", alsoInDeck: ["Sedgehop", "Crag Energy", "Crag Energy", "Crag Energy"])
            .Game;
        var active = game.Sides[0].Active!;
        var them = game.Sides[1];
        var condor = them.Active!;
        Bench(game, "Sedgehop", active.Energy.First());
        for (var energy = 0; energy < 3; energy++)
            game.Move(Own(game, "Crag Energy"), Zone.Attached, condor);
        Clear(game);
        game.SetDamage(active, 20);
        game.SetDamage(condor, Lasting.MaxHitPoints(game, condor) - 70);
        if (benchedHitPointsLeft is { } left)
        {
            var benched = them.Deck.First(card => card.Card is CreatureCard { Stage: VexlingStage.Basic, HitPoints: >= 80 });
            game.Move(benched, Zone.Bench);
            game.SetDamage(benched, Lasting.MaxHitPoints(game, benched) - left);
        }

        Assert.Equal(expected, Chosen(game)?.Kind);
    }

    // Tinderstoat has Cinder Spit (20) and Flashover (70, discarding one of its energies); Omenowl has Mimicry, which deals the damage
    // of one of the target's attacks, and Brainwave (30). The opponent's Mesa Condor has 100 hit points and strikes hardest for 70.
    [Theory]
    [InlineData("Tinderstoat", 30, null, null, null, "Flashover")]
    // Might makes Cinder Spit a knockout, which spares the energy that Flashover would discard for the same knockout.
    [InlineData("Tinderstoat", 30, "Fang Charm", null, null, "Cinder Spit")]
    [InlineData("Tinderstoat", 20, null, null, null, "Cinder Spit")]
    // Armor, or a guard raised in the opponent's last turn, which holds in this one, leaves Cinder Spit short.
    [InlineData("Tinderstoat", 20, null, "Warding Charm", null, "Flashover")]
    [InlineData("Tinderstoat", 20, null, null, 0, "Flashover")]
    [InlineData("Tinderstoat", 20, null, null, -1, "Cinder Spit")]
    [InlineData("Omenowl", 100, null, null, null, "Mimicry")]
    // Nightsloe's Ambuscade puts 70 on a foe of its choice, where Cheap Shot deals 50; Trancecoil's Falling Stars scatters 90, where
    // Muddle deals 20.
    [InlineData("Nightsloe", 100, null, null, null, "Ambuscade")]
    [InlineData("Trancecoil", 100, null, null, null, "Falling Stars")]
    public void The_computer_attacks_with_what_knocks_out_as_the_rules_reckon_the_hit_and_otherwise_with_what_deals_most(
        string attacker,
        int hitPointsLeft,
        string? ownTool,
        string? foesTool,
        int? guardedTurn,
        string attack
    )
    {
        var game = SelfPlay.Arranged(attacker, foe: "Mesa Condor", alsoInDeck: [.. Tools(ownTool, foesTool)]).Game;
        var condor = game.Sides[1].Active!;
        Attach(game, ownTool, game.Sides[0].Active!);
        Attach(game, foesTool, condor);
        Clear(game);
        if (guardedTurn is { } offset)
        {
            condor.GuardAmount = 10;
            condor.GuardTurn = game.Turn + offset;
        }
        game.SetDamage(condor, Lasting.MaxHitPoints(game, condor) - hitPointsLeft);

        var chosen = Chosen(game);

        Assert.Equal(ActionKind.Attack, chosen?.Kind);
        Assert.Equal(attack, chosen!.Ability!.Name);
    }

    // Shoalwit's Rough and Tumble flips three coins for 30 each, 45 on average, where Tailwind Dive deals 60; Gambolt's Hand Game deals
    // 10, and 30 more when its throw beats the opponent's, which the computer's random throw does one time in three, where Bottom Deal
    // deals 20. The opponent's Mesa Condor has the hit points left.
    [Theory]
    // Rough and Tumble knocks out 40 only on two heads of three, where Tailwind Dive always does.
    [InlineData("Shoalwit", 40, "Tailwind Dive")]
    // Only three heads knock out 70: a chance of a knockout is worth more than 60 that cannot be one.
    [InlineData("Shoalwit", 70, "Rough and Tumble")]
    [InlineData("Gambolt", 40, "Hand Game")]
    [InlineData("Gambolt", 20, "Bottom Deal")]
    public void The_computer_counts_a_knockout_that_hangs_on_coins_or_a_throw_at_its_chance(
        string attacker,
        int hitPointsLeft,
        string attack
    )
    {
        var game = SelfPlay.Arranged(attacker, foe: "Mesa Condor").Game;
        var condor = game.Sides[1].Active!;
        Clear(game);
        game.SetDamage(condor, Lasting.MaxHitPoints(game, condor) - hitPointsLeft);

        Assert.Equal(attack, Chosen(game)?.Ability?.Name);
    }

    // Nightsloe's Cheap Shot deals 50 and puts 10 on a benched foe; Ambuscade puts 70 on any foe. The opponent's Mesa Condor has 100
    // hit points left, and the creature on its bench, if any, 10.
    [Theory]
    [InlineData(false, "Ambuscade")]
    // Cheap Shot also knocks out the benched one.
    [InlineData(true, "Cheap Shot")]
    public void The_computer_counts_what_an_attack_does_to_the_opponents_bench(bool foeBenched, string attack)
    {
        var game = SelfPlay.Arranged("Nightsloe", foe: "Mesa Condor").Game;
        var them = game.Sides[1];
        Clear(game);
        if (foeBenched)
        {
            var benched = them.Deck.First(card => card.Card is CreatureCard { Stage: VexlingStage.Basic });
            game.Move(benched, Zone.Bench);
            game.SetDamage(benched, Lasting.MaxHitPoints(game, benched) - 10);
        }

        Assert.Equal(attack, Chosen(game)?.Ability?.Name);
    }

    // Flickerwisp's Stray Arc puts 20 on a foe of its choice, which the computer aims at the one with the fewest hit points left;
    // Live Wire deals 30. The opponent's Mesa Condor has 100 hit points left, and the creature put on its bench the hit points left.
    [Theory]
    // Stray Arc knocks out the benched one, a prize, where Live Wire only hurts the Condor.
    [InlineData(20, "Stray Arc")]
    [InlineData(30, "Live Wire")]
    public void The_computer_weighs_damage_on_a_foe_of_its_choice_on_the_foe_that_it_aims_at(int benchedHitPointsLeft, string attack)
    {
        var game = SelfPlay.Arranged("Flickerwisp", foe: "Mesa Condor").Game;
        var them = game.Sides[1];
        Clear(game);
        var benched = them.Deck.First(card => card.Card is CreatureCard { Stage: VexlingStage.Basic });
        game.Move(benched, Zone.Bench);
        game.SetDamage(benched, Lasting.MaxHitPoints(game, benched) - benchedHitPointsLeft);
        var strayArc = game.Sides[0].Active!.Card.Abilities.First(ability => ability.Name == "Stray Arc").Effects.Single();
        var aim = new PickOffer(0, PickKind.Targets, [.. them.InPlay], 1, 1) { Effect = strayArc };

        Assert.Equal(attack, Chosen(game)?.Ability?.Name);
        Assert.Equal([benched.Id], Assert.IsType<PickAnswer>(ComputerPlayer.Choose(game, aim)).Picked);
    }

    // Each Tinderstoat has Flashover's energy; the opponent's Mesa Condor has none to strike back with.
    [Theory]
    [InlineData(false, ActionKind.Attack)]
    // Confused, the active one's attack goes ahead only half the time, and retreating cures it.
    [InlineData(true, ActionKind.Retreat)]
    public void The_computer_weighs_its_confused_creatures_attack_at_its_chance(bool confused, ActionKind expected)
    {
        var game = SelfPlay.Arranged("Tinderstoat", foe: "Mesa Condor", alsoInDeck: ["Tinderstoat"]).Game;
        var active = game.Sides[0].Active!;
        Bench(game, "Tinderstoat", [.. active.Energy.Take(2)]);
        Clear(game);
        if (confused)
            game.SetConditions(active, [SpecialConditions.Confused]);

        Assert.Equal(expected, Chosen(game)?.Kind);
    }

    [Fact]
    public void The_computer_lures_in_a_benched_creature_that_its_attack_then_knocks_out()
    {
        var game = SelfPlay.Arranged("Tinderstoat", foe: "Mesa Condor").Game;
        var them = game.Sides[1];
        var basics = them.Deck.Where(other => other.Card is CreatureCard { Stage: VexlingStage.Basic }).Take(2).ToList();
        foreach (var basic in basics)
            game.Move(basic, Zone.Bench);
        var weak = basics[1];
        game.SetDamage(weak, Lasting.MaxHitPoints(game, weak) - 20);
        // The question that Poacher Skell asks.
        var lure = SelfPlay.Catalog.Named("Poacher Skell").Abilities.Single().Effects.Single();
        var pick = new PickOffer(0, PickKind.Targets, [.. them.Bench], 1, 1) { Effect = lure };

        var answer = Assert.IsType<PickAnswer>(ComputerPlayer.Choose(game, pick));

        Assert.Equal([weak.Id], answer.Picked);
    }

    // Poacher Skell, all that the computer holds, pulls a benched foe into the active place. Tinderstoat's Flashover deals 70;
    // Nightsloe's Cheap Shot deals 50 and 10 on a benched foe, its Ambuscade 70 on a foe of its choice, the one with the fewest hit
    // points left. The opponent's active Clinker and the creature on its bench have the hit points left; Rosehart IZ is worth two
    // prizes, the others one.
    [Theory]
    [InlineData("Tinderstoat", 90, "Mesa Condor", 60, true)]
    // Flashover would knock out neither, lured in or not.
    [InlineData("Tinderstoat", 90, "Mesa Condor", 100, false)]
    // Flashover knocks out the Clinker already, for as many prizes as the lured one would give.
    [InlineData("Tinderstoat", 50, "Mesa Condor", 60, false)]
    [InlineData("Tinderstoat", 50, "Rosehart IZ", 60, true)]
    // Ambuscade knocks out the benched Condor where it stands.
    [InlineData("Nightsloe", 90, "Mesa Condor", 60, false)]
    // Tinderstoat rests after an attack of the last turn, so that it attacks nothing this one.
    [InlineData("Tinderstoat", 90, "Mesa Condor", 60, false, true)]
    public void The_computer_lures_in_a_benched_creature_only_where_that_takes_more_prizes_than_its_attack_takes_without(
        string attacker,
        int activeHitPointsLeft,
        string benched,
        int benchedHitPointsLeft,
        bool played,
        bool rests = false
    )
    {
        var game = SelfPlay.Arranged(attacker, foe: benched, alsoInDeck: ["Poacher Skell"]).Game;
        var them = game.Sides[1];
        var lured = them.Active!;
        var clinker = Own(game, "Clinker", seat: 1);
        var skell = Own(game, "Poacher Skell");
        Clear(game);
        game.Move(skell, Zone.Hand);
        game.Move(lured, Zone.Bench);
        game.Move(clinker, Zone.Active);
        game.SetDamage(clinker, Lasting.MaxHitPoints(game, clinker) - activeHitPointsLeft);
        game.SetDamage(lured, Lasting.MaxHitPoints(game, lured) - benchedHitPointsLeft);
        if (rests)
            game.Sides[0].Active!.NoAttackTurn = game.Turn;
        var pick = new PickOffer(0, PickKind.Targets, [.. them.Bench], 1, 1) { Effect = skell.Card.Abilities.Single().Effects.Single() };

        var chosen = Chosen(game);

        Assert.Equal(played, chosen is { Kind: ActionKind.PlayTrainer } && chosen.Card == skell);
        Assert.Equal([lured.Id], Assert.IsType<PickAnswer>(ComputerPlayer.Choose(game, pick)).Picked);
    }

    // The computer's active creature is knocked out, and it brings in a Nightsloe with three energies or a Tinderstoat with two.
    // Nightsloe's Cheap Shot deals 50 to the opponent's active Mesa Condor, which has 100 hit points left, and its Ambuscade puts 70
    // on the foe with the fewest hit points left; Tinderstoat's Flashover deals 70.
    [Theory]
    [InlineData(null, "Nightsloe")]
    // Ambuscade goes to the benched Clinker, which leaves Nightsloe only Cheap Shot against the Condor.
    [InlineData(80, "Tinderstoat")]
    public void The_computer_ranks_its_fighters_by_what_lands_on_the_opponents_active_creature_where_it_aims_a_foe_of_its_choice(
        int? benchedHitPointsLeft,
        string brought
    )
    {
        var game = SelfPlay.Arranged("Nightsloe", foe: "Mesa Condor", alsoInDeck: ["Tinderstoat"]).Game;
        var me = game.Sides[0];
        var nightsloe = me.Active!;
        Bench(game, "Tinderstoat", [.. nightsloe.Energy.Take(2)]);
        game.Move(nightsloe, Zone.Bench);
        if (benchedHitPointsLeft is { } left)
        {
            var clinker = Own(game, "Clinker", seat: 1);
            game.Move(clinker, Zone.Bench);
            game.SetDamage(clinker, Lasting.MaxHitPoints(game, clinker) - left);
        }
        GameCard[] candidates = [nightsloe, me.Bench.Single(card => card.Card.Name == "Tinderstoat")];
        var replace = new PickOffer(0, PickKind.ReplaceActive, candidates, 1, 1);

        var picked = Assert.Single(Assert.IsType<PickAnswer>(ComputerPlayer.Choose(game, replace)).Picked);

        Assert.Equal(brought, game.AllCards.Single(card => card.Id == picked).Card.Name);
    }

    // Omenowl's Mimicry deals the damage printed on the foe's attack that it takes: Voltkid's only attack, Crackle, prints "10×" for
    // each heads, and Dunedigger's strongest is Stone Knuckle, 30.
    [Theory]
    [InlineData("Voltkid", 10)]
    [InlineData("Dunedigger", 30)]
    public void The_computer_reckons_an_echo_at_the_damage_printed_on_the_attack_that_it_takes(string foe, int dealt)
    {
        var game = SelfPlay.Arranged("Omenowl", foe: foe).Game;
        var owl = game.Sides[0].Active!;
        var mimicry = owl.Creature!.Attacks.Single(attack => attack.Name == "Mimicry");

        Assert.Equal(dealt, AttackOdds.Against(game, owl, mimicry, game.Sides[1]).Dealt);
    }

    // Rivetshell has Buckle Down, 20, and Ratchet, which prints "40×" for each heads: echoed, Ratchet deals 40.
    [Fact]
    public void The_computer_echoes_the_attack_with_the_highest_printed_damage()
    {
        var game = SelfPlay.Arranged("Omenowl", foe: "Rivetshell").Game;
        var foe = game.Sides[1].Active!;
        var attacks = foe.Creature!.Attacks.ToList();
        var echo = new ChoiceOffer(0, ChoiceKind.Attack, attacks.Count)
        {
            Source = game.Sides[0].Active,
            Attacks = attacks,
            AttacksOf = foe,
        };

        var answer = Assert.IsType<ChoiceAnswer>(ComputerPlayer.Choose(game, echo));

        Assert.Equal("Ratchet", attacks[answer.Choice].Name);
    }

    // Stormibex, with 150 hit points, has just used Hit and Flit, which lets it switch with a benched Fathomeel (110). The opponent's
    // Mesa Condor, with Crag Energy, hits Stormibex's weakness: Haymaker (FC) for 120, Landslip (FFCC) for 140.
    [Theory]
    [InlineData(0, 3, null, false)]
    [InlineData(20, 3, null, true)]
    [InlineData(20, 3, "Hard", true)]
    // Below Hard the computer does not retreat, and keeps its creature in here too.
    [InlineData(20, 3, "Intermediate", false)]
    // With one energy Landslip is out of the Condor's reach.
    [InlineData(20, 1, null, false)]
    public void The_computer_takes_a_switch_that_an_attack_offers_for_a_creature_that_the_opponent_would_knock_out(
        int damage,
        int foesEnergy,
        string? difficulty,
        bool switches
    )
    {
        string[] energy = [.. Enumerable.Repeat("Crag Energy", foesEnergy)];
        var game = SelfPlay.Arranged("Stormibex", foe: "Mesa Condor", alsoInDeck: ["Fathomeel", .. energy]).Game;
        var active = game.Sides[0].Active!;
        var condor = game.Sides[1].Active!;
        Bench(game, "Fathomeel");
        foreach (var _ in energy)
            game.Move(Own(game, "Crag Energy"), Zone.Attached, condor);
        game.SetDamage(active, damage);
        var attack = active.Card.Abilities.First(ability => ability.Name == "Hit and Flit");
        var may = new ChoiceOffer(0, ChoiceKind.May, 2)
        {
            Source = active,
            Ability = attack,
            Effect = attack.Effects.Single(),
            Effects = [.. attack.Effects],
        };

        var answer = Assert.IsType<ChoiceAnswer>(ComputerPlayer.Choose(game, may, difficulty));

        Assert.Equal(switches, answer.Choice == ChoiceOffer.Yes);
    }

    // Rosehart's Two Wishes either draws two cards or heals 30 from Rosehart itself.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_computer_heals_with_an_attack_only_where_the_healing_reaches_damage(bool attackerHurt, int chosen)
    {
        var game = SelfPlay.Arranged("Rosehart").Game;
        var me = game.Sides[0];
        var active = me.Active!;
        game.SetDamage(me.Bench[0], 30);
        if (attackerHurt)
            game.SetDamage(active, 30);
        var attack = active.Card.Abilities.First(ability => ability.Name == "Two Wishes");
        var either = new ChoiceOffer(0, ChoiceKind.Either, 2)
        {
            Source = active,
            Ability = attack,
            Effects = [.. attack.Effects.Where(effect => effect.Gate == Gate.Either)],
        };

        var answer = Assert.IsType<ChoiceAnswer>(ComputerPlayer.Choose(game, either));

        Assert.Equal(chosen, answer.Choice);
    }
}
