/*
 * Covers how an attack sequence picks a group command for its hits, where it inserts group
 * commands among its children, and how whole sequences play out. The grouping tests call the
 * sequence's methods directly on an attack prepared by attackOf, which resolves the attacker
 * without running anything. The others run the sequence to its end and read the game log, the
 * effects or the select areas.
 */
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.attacks;

/// <summary>How an attack's sequence groups its hits and shields, and plays what has no attacker or deals no damage.</summary>
public sealed class AttackSequenceTests : AttackSequenceFixture
{
    /// <summary>
    /// The choice weighs the hits against the cards the other side has. Defender and one benched
    /// creature out of two is ActiveAndBench, but the same two hits when the bench holds only that
    /// one are AllTargets. Two hits on a lone Defender count as ActiveAndBench, not as a single
    /// active hit.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { Defender }, typeof(SingleActiveAttackGroupCommand))]
    [InlineData(2, new[] { FirstBenched }, typeof(SingleBenchAttackGroupCommand))]
    [InlineData(2, new[] { FirstBenched, FirstBenched + 1 }, typeof(MultiBenchAttackGroupCommand))]
    [InlineData(2, new[] { Defender, FirstBenched }, typeof(ActiveAndBenchAttackGroupCommand))]
    [InlineData(1, new[] { Defender, FirstBenched }, typeof(AllTargetsAttackGroupCommand))]
    [InlineData(0, new[] { Defender, Defender }, typeof(ActiveAndBenchAttackGroupCommand))]
    public void An_attack_chooses_its_group_by_how_many_of_the_other_sides_cards_it_hits_and_where(int benched, int[] targets, Type variant)
    {
        layBoard(benched);
        var hits = targets.Select(target => hit(target, 30)).ToList();

        var attack = attackOf([.. hits]);

        Assert.IsType(variant, attack.chooseAttackGroup(hits));
    }

    [Fact]
    public void The_attack_group_stands_before_the_first_hit_on_the_other_side_and_not_before_a_hit_on_the_attackers_own_cards()
    {
        layBoard(benched: 1);
        var self = hit(Attacker, 10);
        var foe = hit(Defender, 40);
        var attack = attackOf(self, foe);
        // The group is chosen from the foe's hit alone; the hit on the attacker itself is left out
        // of it.
        var group = attack.chooseAttackGroup([foe]);

        var injected = attack.injectAttackGroupInto(group, [self, foe], null);

        // The order matters: the self hit keeps its place ahead of the group, and with no hit on
        // the other side the list comes back without a group.
        Assert.Equal([self, group, foe], injected);
        Assert.Equal([self], attack.injectAttackGroupInto(group, [self], null));
    }

    [Theory]
    [InlineData(true, typeof(ApproachShieldGroupCommand))]
    [InlineData(false, typeof(ProjectileShieldGroupCommand))]
    public void A_shield_on_one_target_gets_its_group_just_before_it(bool wasDamage, Type group)
    {
        layBoard(benched: 0);
        var shield = new ShieldTargetsEffectCommand(
            new ShieldTargetsEffect
            {
                Source = Id(Attacker),
                Targets = [Id(Attacker)],
                WasDamage = wasDamage,
            }
        );
        // Playing the whole attack shows that the shield's group does not hold up the hit after
        // it: the shield completes and the 20 damage is still logged.
        playAttack(began(), shield, hit(Defender, 20), ended());

        var played = Provider.gameLog.Entries.Single(entry => entry.Type == GameLogActions.Damage);
        Assert.Equal(20, played.Numbers![GameLogTexts.Damage]);
        Assert.True(shield.Completed);
        // Index 0 is the group because the list held only the shield, so the group must have gone
        // in directly ahead of it.
        Assert.IsType(group, AttackSequence.injectShieldGroupInto(groupFor(shield, wasDamage), [shield])[0]);
    }

    /// <summary>Outside an attack nothing brings the source forward: the shield flies from where the source stands.</summary>
    [Theory]
    [InlineData(new[] { FirstBenched, FirstBenched + 1 }, 2, 2, 0)]
    [InlineData(new[] { OwnPlayer, FirstBenched }, 1, 1, 1)]
    public void A_shield_over_several_targets_in_a_grouped_move_reaches_each_and_ends(
        int[] targets,
        int projectiles,
        int shields,
        int playerShields
    )
    {
        // Two benched creatures make both FirstBenched and the id after it valid targets.
        layBoard(benched: 2);
        var shield = new ShieldTargetsEffectCommand(new ShieldTargetsEffect { Source = Id(Attacker), Targets = [.. targets.Select(Id)] });
        var grouped = Sequence<GroupedMoveSequence>(SequenceNames.GroupedMove, shield);
        var requester = Scene.GetComponent<EffectRequester>()!;
        // Effects can vanish before the sequence ends, so they are gathered at each step; the set
        // counts an instance once however many steps it lives.
        var seen = new HashSet<PlaymatEffectInstance>();

        // Started by hand instead of through Run, so that the test can look at the running effects
        // between steps.
        var running = CommandUtil.Execute(grouped);
        StepUntil(
            () =>
            {
                // Gathering comes before the check for the end, so effects present at the last
                // step are counted too.
                seen.UnionWith(requester.Instances.Where(effect => effect.EffectObject.Exists));
                return running.IsDone;
            },
            10f,
            "the grouped move to end"
        );

        Assert.True(shield.Completed);
        // A creature gets a projectile and a shield, while a player gets a PlayerShield and no
        // projectile. Targets OwnPlayer and FirstBenched therefore give 1, 1 and 1.
        Assert.Equal((projectiles, shields, playerShields), (named("Travel"), named("DamageShield"), named("PlayerShield")));

        int named(string prefix) => seen.Count(effect => effect.EffectObject.Name.StartsWith(prefix, StringComparison.Ordinal));
    }

    [Fact]
    public void An_attack_without_an_attacker_plays_its_children_and_presents_nobody()
    {
        layBoard(benched: 0);
        var foe = hit(Defender, 10);
        // Built with Sequence and not playAttack, so AttackingEntities is not set; the hit's own
        // DamageSource is not enough to give the attack an attacker, and no damage line is logged.
        var attack = Sequence<AttackSequence>(SequenceNames.Attack, foe);

        Run(attack, limitSeconds: 10f);

        Assert.True(foe.Completed);
        Assert.Null(attack.Attacker);
        Assert.DoesNotContain(Provider.gameLog.Entries, entry => entry.Type == GameLogActions.Damage);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_non_damaging_effect_flies_from_its_source_to_its_targets_and_leaves_the_select_areas_empty(bool broughtForward)
    {
        layBoard(benched: 1);
        var effect = new NonDamagingTargetsEffectCommand(new NonDamagingTargetsEffect { Targets = [Id(Defender), Id(FirstBenched)] });

        // Without the ability's beginning the attacker is not brought forward, so the effect comes from where it stands.
        var attack = playAttack(broughtForward ? [began(), effect, ended()] : [effect, ended()]);

        Assert.True(attack.NonDamaging);
        Assert.True(effect.Completed);
        Assert.Null(Provider.abilitySelectArea.DisplayedEntity);
        Assert.Null(Provider.targetSelectArea.DisplayedEntity);
    }
}
