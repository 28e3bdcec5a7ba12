/*
 * Arranges a table with a chosen attacker for player 0 and often a chosen foe for player 1, plays
 * an attack or changes the game directly, and reads what came of it. SelfPlay.Arranged leaves
 * player 0's turn pending, which the Attack helper relies on to find the attack by name and answer
 * with it. Results are read both from the cards and from game.Events, the running list of what the
 * game has told. That list also holds what the arrangement told, so several tests note its length
 * first and look only at what follows.
 */
using Quib.Content.Cards;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Tests.Rules;

/// <summary>What an attack deals, and how damage, hit points and knockouts are told as a game plays.</summary>
public sealed class DamageTests
{
    /// <summary>
    /// The last column is the damage as dealt, with weakness and resistance already reckoned in:
    /// Bough Swing's 30 stays 30 on Pipwort and becomes 60 on Mesa Condor.
    /// </summary>
    [Theory]
    [InlineData("Sedgehop", "Bough Swing", "Pipwort", 30)]
    [InlineData("Sedgehop", "Bough Swing", "Mesa Condor", 60)]
    [InlineData("Ammonook", "Ancient Jet", "Pipwort", 30)]
    public void An_attack_deals_its_damage_doubled_by_weakness_and_lessened_by_resistance(
        string attacker,
        string attack,
        string defender,
        int damage
    )
    {
        var table = SelfPlay.Arranged(attacker, foe: defender);
        var game = table.Game;

        Attack(game, attack);

        var hit = Assert.Single(game.Events.OfType<AttackHit>());
        Assert.Equal(defender, hit.Target.Card.Name);
        Assert.Equal(damage, hit.Amount);
    }

    // Bough Swing deals 30; Fang Charm gives its bearer 10 might and Warding Charm 10 armor.
    [Theory]
    [InlineData("Mesa Condor", "Fang Charm", null, 0, 80)]
    [InlineData("Pipwort", null, "Warding Charm", 0, 20)]
    [InlineData("Pipwort", "Fang Charm", null, 20, 20)]
    [InlineData("Pipwort", null, "Warding Charm", 30, 0)]
    public void An_attack_deals_more_for_might_before_weakness_and_less_for_armor_and_a_guard_but_never_below_nothing(
        string defender,
        string? attackersTool,
        string? defendersTool,
        int guard,
        int damage
    )
    {
        // OfType drops the nulls, so the deck gains only the tools that the row names.
        var tools = new[] { attackersTool, defendersTool }.OfType<string>().ToList();
        var table = SelfPlay.Arranged("Sedgehop", foe: defender, alsoInDeck: tools);
        var game = table.Game;
        var side = game.Sides[0];
        var target = game.Sides[1].Active!;
        // The tool may have been drawn already, so the hand is searched as well as the deck.
        if (attackersTool is not null)
            game.Move(side.Deck.Concat(side.Hand).First(card => card.Card.Name == attackersTool), Zone.Attached, side.Active);
        if (defendersTool is not null)
            game.Move(side.Deck.Concat(side.Hand).First(card => card.Card.Name == defendersTool), Zone.Attached, target);
        // The guard is set by hand, without an attack that would give it, and marked with the turn
        // in which the attack is about to fall.
        target.GuardAmount = guard;
        target.GuardTurn = game.Turn;

        Attack(game, "Bough Swing");

        // Might comes before the doubling: (30 + 10) × 2 is 80, where adding it afterwards would
        // give 70. Armor and guard are taken off last: 30 + 10 - 20 is 20, and 30 - 10 - 30 stops
        // at 0. Even then one hit is told, with the amount 0.
        Assert.Equal(damage, Assert.Single(game.Events.OfType<AttackHit>()).Amount);
    }

    // Falling Stars scatters 90 and Stray Arc puts 20 on a foe of the attacker's choice, here all on the Active Mesa Condor, weak to
    // neither; Warding Charm gives 10 armor.
    [Theory]
    [InlineData("Trancecoil", "Falling Stars", null, 0, 90)]
    [InlineData("Trancecoil", "Falling Stars", null, 20, 70)]
    [InlineData("Trancecoil", "Falling Stars", "Warding Charm", 20, 60)]
    [InlineData("Flickerwisp", "Stray Arc", "Warding Charm", 0, 10)]
    [InlineData("Flickerwisp", "Stray Arc", null, 30, 0)]
    public void Damage_that_an_attack_puts_on_a_foe_of_its_choice_is_lessened_by_the_foes_armor_and_guard(
        string attacker,
        string attack,
        string? defendersTool,
        int guard,
        int taken
    )
    {
        var table = SelfPlay.Arranged(attacker, foe: "Mesa Condor", alsoInDeck: defendersTool is null ? [] : [defendersTool]);
        var game = table.Game;
        var side = game.Sides[0];
        var target = game.Sides[1].Active!;
        if (defendersTool is not null)
            game.Move(side.Deck.Concat(side.Hand).First(card => card.Card.Name == defendersTool), Zone.Attached, target);
        target.GuardAmount = guard;
        target.GuardTurn = game.Turn;

        Attack(game, attack);
        // The attack halts to ask where its damage goes, so nothing can be checked until the pick
        // is answered. Naming the Active alone puts the whole damage on it.
        var aim = Assert.IsType<PickOffer>(game.Pending);
        Assert.True(game.Answer(0, new PickAnswer(aim.Counter, [target.Id])));

        // Armor and guard add up: 90 - 20 - 10 leaves 60, and 20 - 10 leaves 10. A guard of 30
        // against 20 leaves 0, not less. The card and the event must agree, also at 0.
        Assert.Equal(taken, target.Damage);
        Assert.Equal(taken, Assert.Single(game.Events.OfType<AttackHit>()).Amount);
    }

    [Fact]
    public void An_attack_that_also_damages_the_foes_bench_hits_each_benched_creature_as_part_of_the_attack()
    {
        var table = SelfPlay.Arranged("Furnasp", foe: "Pipwort");
        var game = table.Game;
        var foe = game.Sides[1];
        // Tops the Bench up to two, the number of tens expected below.
        while (foe.Bench.Count < 2)
            game.Move(foe.Deck.First(card => card.Card is CreatureCard { Stage: VexlingStage.Basic }), Zone.Bench);
        // The Active foe comes first and then the Bench in its order; the comparison below checks
        // this order too.
        GameCard[] struck = [foe.Active!, .. foe.Bench];

        Attack(game, "Ashfall");

        var hits = game.Events.OfType<AttackHit>().ToList();
        Assert.Equal(struck, hits.Select(hit => hit.Target));
        Assert.Equal([10, 10], hits.Skip(1).Select(hit => hit.Amount));
        Assert.All(hits, hit => Assert.Equal("Ashfall", hit.Attack.Name));
        // The Bench's damage must be told as hits of the attack and not as damage placed.
        Assert.DoesNotContain(game.Events, happened => happened is DamagePlaced);
    }

    // Ashfall deals 60 to the Active foe and 10 to each Benched one; Boglurker pricks an attack that damages it for 20, as Kilnnewt
    // does, whose White Heat deals 20 to itself.
    [Theory]
    [InlineData("Furnasp", "Ashfall", "Boglurker", true, 20)]
    [InlineData("Furnasp", "Ashfall", "Boglurker", false, 20)]
    [InlineData("Furnasp", "Ashfall", "Sedgehop", true, 0)]
    [InlineData("Kilnnewt", "White Heat", null, false, 20)]
    public void Thorns_prick_an_attacker_whose_attack_damages_their_bearer_wherever_it_stands(
        string attacker,
        string attack,
        string? foe,
        bool benched,
        int taken
    )
    {
        var table = SelfPlay.Arranged(attacker, foe: foe);
        var game = table.Game;
        var other = game.Sides[1];
        // Puts the bearer on the Bench: a Basic creature from the deck goes there first, since the
        // swap needs one to take the Active place.
        if (benched)
        {
            var bearer = other.Active!;
            game.Move(other.Deck.First(card => card.Card is CreatureCard { Stage: VexlingStage.Basic }), Zone.Bench);
            Effects.Swap(game, bearer, other.Bench[^1]);
        }

        Attack(game, attack);

        // Boglurker pricks for 20 both as the Active and from the Bench, while a benched Sedgehop
        // costs the attacker nothing. Kilnnewt ends with the 20 of its own attack and not 40, so
        // its thorns do not answer damage that it deals to itself.
        Assert.Equal(taken, game.Sides[0].Active!.Damage);
    }

    // Cloudram and Elderwort are neither weak to nor resist these attackers; the arranged attacker holds five Energy cards.
    [Theory]
    [InlineData("Sedgebellow", "Thicket Rush", "Cloudram", "two benched", 60)]
    [InlineData("Fathomeel", "Spring Tide", "Cloudram", "", 90)]
    [InlineData("Oraclynx", "Mirror Thought", "Cloudram", "two energy on the foe", 60)]
    [InlineData("Torhound", "Grudge", "Elderwort", "30 damage on the attacker", 60)]
    [InlineData("Hollow Lantern", "Moonless Hunt", "Cloudram", "40 damage on the foe", 70)]
    [InlineData("Inkrook", "Fester", "Cloudram", "foe poisoned and asleep", 100)]
    public void A_bonus_counts_what_its_text_names_as_the_attack_begins(
        string attacker,
        string attack,
        string foe,
        string table,
        int damage
    )
    {
        var game = SelfPlay.Arranged(attacker, foe: foe).Game;
        var (mine, theirs) = (game.Sides[0], game.Sides[1]);
        // The row's words choose what is set up before the attack; a row that matches no case
        // plays on the arrangement as it stands.
        switch (table)
        {
            case "two benched":
                while (mine.Bench.Count < 2)
                    game.Move(mine.Deck.First(card => card.Card is CreatureCard { Stage: VexlingStage.Basic }), Zone.Bench);
                // The bonus depends on the number benched, so creatures beyond two are discarded
                // with their whole stacks. The list is made first because the moves change the
                // Bench that is being read.
                foreach (var part in mine.Bench.Skip(2).SelectMany(benched => benched.Stack).ToList())
                    game.Move(part, Zone.Discard);
                break;
            case "two energy on the foe":
                // ToList takes the two cards out of the query before the moves change the deck
                // beneath it.
                foreach (var energy in theirs.Deck.Where(card => card.Card is EnergyCard).Take(2).ToList())
                    game.Move(energy, Zone.Attached, theirs.Active);
                break;
            case "30 damage on the attacker":
                game.SetDamage(mine.Active!, 30);
                break;
            case "40 damage on the foe":
                game.SetDamage(theirs.Active!, 40);
                break;
            case "foe poisoned and asleep":
                // The two conditions can stand together, since sleep does not replace poison.
                Conditions.Add(game, theirs.Active!, SpecialConditions.Poisoned);
                Conditions.Add(game, theirs.Active!, SpecialConditions.Asleep);
                break;
        }

        Attack(game, attack);

        Assert.Equal(damage, Assert.Single(game.Events.OfType<AttackHit>()).Amount);
    }

    // Crackle tosses two coins for 10 each; Coal Toss deals 20 and one coin for 30 more.
    [Theory]
    [InlineData("Voltkid", "Crackle", 2, 0, 10)]
    [InlineData("Lampwraith", "Coal Toss", 1, 20, 30)]
    public void A_coin_attack_deals_its_damage_and_so_much_more_for_each_heads(
        string attacker,
        string attack,
        int coins,
        int damage,
        int perHeads
    )
    {
        var game = SelfPlay.Arranged(attacker, foe: "Cloudram").Game;

        Attack(game, attack);

        // Only the coins tossed for this attack count; others may be tossed in the same game, as
        // between turns.
        var tossed = Assert.Single(game.Events.OfType<CoinsFlipped>(), flip => flip.Ability?.Name == attack).Heads;
        Assert.Equal(coins, tossed.Count);
        // The expected damage follows the coins as they fell: one heads of Crackle's two gives 0 +
        // 10, and Coal Toss gives 20 on tails and 50 on heads. The sum is 0 if no hit is told,
        // which a demand for a single hit would not allow.
        Assert.Equal(damage + perHeads * tossed.Count(heads => heads), game.Events.OfType<AttackHit>().Sum(hit => hit.Amount));
    }

    // Haymaker and Wild Swing toss a coin and miss on tails; on heads they deal what they print.
    [Theory]
    [InlineData("Mesa Condor", "Haymaker", 60)]
    [InlineData("Flintasp", "Wild Swing", 30)]
    public void An_attack_that_misses_on_tails_deals_nothing_then_and_its_damage_on_heads(string attacker, string attack, int damage)
    {
        // Old Mossback is neither weak to nor resists these attackers.
        var game = SelfPlay.Arranged(attacker, foe: "Old Mossback").Game;
        var target = game.Sides[1].Active!;

        Attack(game, attack);

        // The inner Single finds the one toss made for the attack, the outer one asks that it was
        // of one coin.
        var heads = Assert.Single(Assert.Single(game.Events.OfType<CoinsFlipped>(), flip => flip.Ability?.Name == attack).Heads);
        // Whichever way the coin fell, that side is checked: heads needs the full damage and no
        // miss, tails no damage and one miss.
        Assert.Equal(heads ? damage : 0, target.Damage);
        Assert.Equal(heads ? 0 : 1, game.Events.OfType<AttackMissed>().Count());
        // On heads there is no miss to look at, and this passes with nothing to check.
        Assert.All(
            game.Events.OfType<AttackMissed>(),
            missed => Assert.True(missed.AtTheFoe, "the miss is told at the foe it was aimed at")
        );
    }

    /// <summary>
    /// Crackle prints no damage and deals 10 for each of two coins' heads: on two tails it misses at the foe that it was out to damage.
    /// The coins tossed before it walk the game's fixed luck on to a game in which both land tails.
    /// </summary>
    [Fact]
    public void An_attack_whose_damage_comes_only_from_coins_misses_at_the_foe_on_all_tails()
    {
        // Each try is a new game with one more coin tossed beforehand, so Crackle meets the fixed
        // luck at another place.
        for (var tossedBefore = 0; tossedBefore < 32; tossedBefore++)
        {
            var game = SelfPlay.Arranged("Voltkid", foe: "Old Mossback").Game;
            for (var toss = 0; toss < tossedBefore; toss++)
                game.Flip();

            Attack(game, "Crackle");

            // No miss means that at least one coin landed heads, so the next try is made.
            if (game.Events.OfType<AttackMissed>().SingleOrDefault() is not { } missed)
                continue;
            Assert.True(missed.AtTheFoe, "the miss is told at the foe that the coins' damage was aimed at");
            Assert.Equal(0, game.Sides[1].Active!.Damage);
            return;
        }
        // Getting here means that the case never came up, which must fail and not pass unproven.
        Assert.Fail("no game of the fixed luck tossed two tails for Crackle");
    }

    /// <summary>
    /// An attack that only draws cards is out to damage nobody: it misses at no creature, so the board throws it at none.
    /// </summary>
    [Fact]
    public void An_attack_that_only_draws_misses_at_nobody()
    {
        var game = SelfPlay.Arranged("Sleetling", foe: "Old Mossback").Game;

        Attack(game, "Beachcomb");

        // A miss is still told, once, though the attack does no damage by design; only its aim
        // differs from that of a damaging attack.
        Assert.False(Assert.Single(game.Events.OfType<AttackMissed>()).AtTheFoe);
        Assert.Equal(0, game.Sides[1].Active!.Damage);
    }

    [Fact]
    public void A_guard_shields_the_attacker_from_what_comes_next()
    {
        var table = SelfPlay.Arranged("Fathomeel");
        var game = table.Game;
        var attacker = game.Sides[0].Active!;

        Attack(game, "Mist Veil");

        var shield = Assert.Single(game.Events.OfType<Shielded>());
        // The shield is told at once, before anything has struck the attacker: it is the only
        // target and also the source, and no damage is marked as stopped.
        Assert.Equal((attacker, false), (Assert.Single(shield.Targets), shield.WasDamage));
        Assert.Equal(attacker, shield.Source);
    }

    [Fact]
    public void Knocking_out_the_last_foe_in_play_takes_a_prize_and_wins_the_game()
    {
        var table = SelfPlay.Arranged("Sedgehop", foe: "Mesa Condor");
        var game = table.Game;
        var condor = game.Sides[1].Active!;
        // Bough Swing deals Mesa Condor 60, its 30 doubled by weakness, which on top of these 50
        // knocks it out.
        game.SetDamage(condor, 50);

        Attack(game, "Bough Swing");
        // Plays on past the attack, so that the prize and the result are settled before they are
        // read.
        table.PlayOn(untilTurnOf: 0);

        Assert.Equal(Zone.Discard, condor.Zone);
        Assert.Equal(Game.Prizes - 1, game.Sides[0].PrizesLeft);
        // The win comes from the foe having no creature left in play, not from the last prize.
        Assert.Equal(new GameResult(0, WinReason.NoVexlings), game.Result);
    }

    [Fact]
    public void A_knocked_out_creature_is_told_whole_again_once_it_lies_in_the_discard_pile()
    {
        var table = SelfPlay.Arranged("Sedgehop", foe: "Mesa Condor");
        var game = table.Game;
        var condor = game.Sides[1].Active!;
        game.SetDamage(condor, 50);
        // Noted after the damage is set, so that what setting it tells is not taken for part of
        // the knockout.
        var from = game.Events.Count;

        Attack(game, "Bough Swing");
        table.PlayOn(untilTurnOf: 0);

        var played = game.Events.Skip(from).ToList();
        // The first move to the discard pile is sought here, but the last change of hit points
        // below, since the attack's own damage changes them before that move.
        var discarded = played.FindIndex(happened => happened is CardMoved { To: Zone.Discard } move && move.Card == condor);
        var knockoutEnds = played.FindIndex(happened => happened is MomentEnded { Name: SequenceNames.Knockout });
        var healed = played.FindLastIndex(happened => happened is HitPointsChanged changed && changed.Card == condor);
        // The order is discard, then whole again, then the knockout's end. FindIndex gives -1 for
        // what is not found, and each such case breaks one of these comparisons.
        Assert.True(discarded >= 0 && discarded < healed && healed < knockoutEnds, $"{discarded} {healed} {knockoutEnds}");
        var told = (HitPointsChanged)played[healed];
        // The card has no damage left, and the event tells its full hit points as both left and
        // maximum.
        Assert.Equal((0, condor.Creature!.HitPoints, condor.Creature.HitPoints), (condor.Damage, told.Left, told.Maximum));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(0)]
    public void A_creature_that_evolves_gives_its_damage_to_the_evolution_and_is_told_whole_only_if_it_had_some(int damage)
    {
        var table = SelfPlay.Arranged("Wishpuff", alsoInDeck: ["Wishbloom"]);
        var game = table.Game;
        var puff = game.Sides[0].Active!;
        // Looked for among all the side's cards, as it may be in the deck or already in the hand.
        var bloom = game.Sides[0].AllCards.First(card => card.Card.Name == "Wishbloom");
        game.SetDamage(puff, damage);
        var from = game.Events.Count;

        // Evolves the creature directly and not through a player's answer, so the turn's own rules
        // do not come into it.
        game.Evolve(puff, bloom);

        var told = game.Events.Skip(from).OfType<HitPointsChanged>().Where(changed => changed.Card == puff).ToList();
        // The damage moves and is not copied: with 30, the old card ends at 0 and the evolution at
        // 30.
        Assert.Equal((0, damage), (puff.Damage, bloom.Damage));
        // A creature that had no damage was whole before, so there is nothing new to tell of it.
        if (damage == 0)
            Assert.Empty(told);
        else
            Assert.Equal((puff.Creature!.HitPoints, puff.Creature.HitPoints), (Assert.Single(told).Left, told[0].Maximum));
    }

    [Fact]
    public void A_card_without_damage_that_leaves_play_tells_no_hit_points()
    {
        var table = SelfPlay.Arranged("Sedgehop");
        var game = table.Game;
        var creature = game.Sides[0].Active!;
        // Leaves out whatever the arrangement told of this creature.
        var from = game.Events.Count;

        game.Move(creature, Zone.Hand);

        Assert.DoesNotContain(game.Events.Skip(from), happened => happened is HitPointsChanged changed && changed.Card == creature);
    }

    [Fact]
    public void A_tool_that_adds_hit_points_tells_them_when_it_goes_onto_a_creature_and_again_when_it_leaves()
    {
        var table = SelfPlay.Arranged("Hoardling", alsoInDeck: ["Hearty Berry"]);
        var game = table.Game;
        var creature = game.Sides[0].Active!;
        // With some damage, the hit points left differ from the maximum, so a mix-up of the two
        // would show.
        game.SetDamage(creature, 20);
        var berry = game.Sides[0].AllCards.First(card => card.Card.Name == "Hearty Berry");

        game.Move(berry, Zone.Attached, creature);
        game.Move(berry, Zone.Discard);

        var told = game
            .Events.OfType<HitPointsChanged>()
            .Where(changed => changed.Card == creature)
            .Select(changed => (changed.Left, changed.Maximum));
        // The three events come from setting the damage, attaching the berry and discarding it.
        // Hoardling has 70 hit points, so 20 damage leaves 50; the berry adds 30 to both numbers,
        // and both fall back when it goes. TakeLast passes over anything told earlier.
        Assert.Equal([(50, 70), (80, 100), (50, 70)], told.TakeLast(3));
    }

    [Fact]
    public void Poison_deals_ten_damage_between_every_two_turns()
    {
        var table = SelfPlay.Arranged("Sedgehop", foe: "Mesa Condor");
        var game = table.Game;
        var condor = game.Sides[1].Active!;
        Conditions.Add(game, condor, SpecialConditions.Poisoned);

        // Ending the turn brings the first time between turns; playing on to player 0's next turn
        // brings the second.
        Assert.True(game.Answer(0, new EndTurnAnswer(game.Pending!.Counter)));
        table.PlayOn(untilTurnOf: 0);

        // Ten for each of the two times between turns, and the poison itself does not wear off.
        Assert.Equal(20, condor.Damage);
        Assert.Equal([SpecialConditions.Poisoned], condor.Conditions);
    }

    // Bindwinder has 110 hit points and heals 10 between turns; poison deals 10 first.
    [Theory]
    [InlineData(90, Zone.Active, 90)]
    [InlineData(100, Zone.Discard, 0)]
    public void Regeneration_heals_between_turns_only_a_creature_that_poison_has_not_knocked_out(int damage, Zone zone, int left)
    {
        var table = SelfPlay.Arranged("Sedgehop", foe: "Bindwinder");
        var game = table.Game;
        var bindwinder = game.Sides[1].Active!;
        game.SetDamage(bindwinder, damage);
        Conditions.Add(game, bindwinder, SpecialConditions.Poisoned);

        Assert.True(game.Answer(0, new EndTurnAnswer(game.Pending!.Counter)));

        // From 90, poison makes 100 and the heal brings it back to 90. From 100, poison reaches
        // the full 110 and knocks the creature out before any heal, and its damage is 0 in the
        // discard pile. Were the heal first, it would live on at 100.
        Assert.Equal((zone, left), (bindwinder.Zone, bindwinder.Damage));
        // The heal names the ability that gave it; the knockout names no creature, since none dealt it.
        if (zone == Zone.Active)
            Assert.Equal("Deep Roots", Assert.Single(game.Events.OfType<Healed>()).By?.Ability.Name);
        else
            Assert.Empty(Assert.Single(game.Events.OfType<MomentBegan>(), began => began.Name == SequenceNames.Knockout).Named);
    }

    [Fact]
    public void A_knockout_names_the_creature_whose_attack_dealt_it()
    {
        var table = SelfPlay.Arranged("Sedgehop", foe: "Mesa Condor");
        var game = table.Game;
        game.SetDamage(game.Sides[1].Active!, 50);

        Attack(game, "Bough Swing");

        var knockout = Assert.Single(game.Events.OfType<MomentBegan>(), began => began.Name == SequenceNames.Knockout);
        // The whole list is compared, so the attacker must be the one card named, under this key.
        Assert.Equal([(SequenceDataKeys.KnockedOutBy, game.Sides[0].Active!)], knockout.Named);
    }

    /// <summary>
    /// Tinglet's Overload deals 50 and 10 to Tinglet itself: with both creatures at their last hit points, the foe's knockout is told
    /// first, in the name of the Tinglet that dealt it, and then Tinglet's own, in nobody's.
    /// </summary>
    [Fact]
    public void An_attack_that_also_knocks_out_its_own_user_knocks_out_the_foe_first()
    {
        var table = SelfPlay.Arranged("Tinglet", foe: "Sedgehop");
        var game = table.Game;
        var (tinglet, foe) = (game.Sides[0].Active!, game.Sides[1].Active!);
        var other = game.Sides[1];
        // Without a benched creature the foe's knockout would leave that side none in play, and
        // the test needs the game to tell both knockouts.
        if (other.Bench.Count == 0)
            game.Move(other.Deck.First(card => GameFlow.IsBasic(card)), Zone.Bench);
        // Leaves each creature just the hit points that Overload takes from it: 10 for Tinglet and
        // 50 for the foe.
        game.SetDamage(tinglet, tinglet.Creature!.HitPoints - 10);
        game.SetDamage(foe, foe.Creature!.HitPoints - 50);
        var from = game.Events.Count;

        Attack(game, "Overload");

        var played = game.Events.Skip(from).ToList();
        // A knockout's beginning does not always name who fell, so each is matched with the first
        // creature card to move after it. Cards such as Energy may move too, and the check for a
        // creature passes over them.
        var knockouts = played
            .Select((happened, index) => (happened, index))
            .Where(each => each.happened is MomentBegan { Name: SequenceNames.Knockout })
            .Select(each => played.Skip(each.index).OfType<CardMoved>().First(move => move.Card.Creature is not null).Card)
            .ToList();
        Assert.Equal([foe, tinglet], knockouts);
        var named = played.OfType<MomentBegan>().Where(began => began.Name == SequenceNames.Knockout).Select(began => began.Named);
        // The lists come in the order of the knockouts: the foe's names Tinglet, and Tinglet's own
        // names nobody.
        Assert.Equal(
            [
                [(SequenceDataKeys.KnockedOutBy, tinglet)],
                [],
            ],
            named
        );
    }

    // Pebble Toss prints "10×" and Stone Knuckle 30.
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 30)]
    public void An_echoing_attack_asks_which_of_the_foes_attacks_to_take_and_deals_the_damage_printed_on_it(int chosen, int damage)
    {
        var table = SelfPlay.Arranged("Omenowl", foe: "Dunedigger");
        var game = table.Game;

        Attack(game, "Mimicry");
        // The echoed attack is not settled until the player has chosen, so an offer of the foe's
        // attacks in their printed order is pending first.
        var offer = Assert.IsType<ChoiceOffer>(game.Pending);
        Assert.Equal(ChoiceKind.Attack, offer.Kind);
        Assert.Equal(["Pebble Toss", "Stone Knuckle"], offer.Attacks.Select(attack => attack.Name));
        Assert.True(game.Answer(0, new ChoiceAnswer(offer.Counter, chosen)));

        // The choice is an index into the offered attacks. For Pebble Toss only the printed number
        // 10 counts, whatever the sign after it would multiply; Stone Knuckle gives its 30.
        Assert.Equal(damage, Assert.Single(game.Events.OfType<AttackHit>()).Amount);
    }

    /// <summary>
    /// Uses the named attack for player 0, whose turn must be pending, or the cast fails. The
    /// attack is found by name among the actions on offer and answered by its index, with the
    /// counter of that same offer and no further picks. FindIndex gives -1 if the attack is not on
    /// offer, for want of Energy for instance. The game must accept the answer; a question that the
    /// attack itself asks is left pending for the caller.
    /// </summary>
    private static void Attack(Game game, string attack)
    {
        var turn = (TurnOffer)game.Pending!;
        var index = turn.Actions.ToList().FindIndex(action => action.Ability?.Name == attack);
        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, index, [])));
    }
}
