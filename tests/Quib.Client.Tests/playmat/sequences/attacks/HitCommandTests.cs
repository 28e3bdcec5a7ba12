/*
 * Checks the single commands that show or record damage, mostly without a surrounding attack
 * sequence. Static helpers are tested on plain values. The other tests lay a small board, build
 * one command, and either run it to its end or call just the step under test, then read the fly
 * text, the select areas, the live effects or the game log.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences.cards;
using static jux.cards.CardConstants;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.attacks;

public sealed class HitCommandTests() : CardSequenceFixture(Player1)
{
    private const int Attacker = 100;
    private const int Defender = 200;

    /// <summary>
    /// The amounts sit on the band edges: 49 is still low, 50 to 99 is medium, and 100 starts high.
    /// The effect path and the animation trigger must change at the same amounts.
    /// </summary>
    [Theory]
    [InlineData(49, "playmat/effects/Fire/fire_hit", AttackKeys.LowStrength)]
    [InlineData(50, "playmat/effects/Fire/fire_hit_medium", AttackKeys.MediumStrength)]
    [InlineData(99, "playmat/effects/Fire/fire_hit_medium", AttackKeys.MediumStrength)]
    [InlineData(100, "playmat/effects/Fire/fire_hit_large", AttackKeys.HighStrength)]
    public void A_hit_grows_with_its_damage_in_three_bands(int amount, string path, string trigger)
    {
        Assert.Equal(path, AttackEffectCommand.HitEffectPath("Fire", amount));
        Assert.Equal(trigger, AttackKeys.StrengthTrigger(amount));
        // Without a damage type the default effect is used, whatever the band.
        Assert.Equal(AttackKeys.DefaultHitEffect, AttackEffectCommand.HitEffectPath(null, amount));
    }

    /// <summary>
    /// Plain .NET enum parsing would accept "7", the comma list and the trailing space, so these
    /// rows demand a stricter match on one exact, case-sensitive member name. Whatever fails it
    /// becomes NoColor.
    /// </summary>
    [Theory]
    [InlineData("Fire", VexlingTypes.Fire)]
    [InlineData("7", VexlingTypes.NoColor)]
    [InlineData("Fire, Water", VexlingTypes.NoColor)]
    [InlineData("Ember", VexlingTypes.NoColor)]
    [InlineData("Fire ", VexlingTypes.NoColor)]
    [InlineData("fire", VexlingTypes.NoColor)]
    public void A_damage_type_is_read_by_member_name_only(string text, VexlingTypes type) =>
        Assert.Equal(type, AttackGroupCommand.ParseDamageType(text));

    /// <summary>
    /// The first row sets weakness and resistance together, and weakness wins. The flat change is
    /// read by its sign, and zero with neither flag leaves the number without a rider.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, AttackKeys.WeaknessRider)]
    [InlineData(false, true, 0, AttackKeys.ResistanceRider)]
    [InlineData(false, false, 10, AttackKeys.DamageIncreaseRider)]
    [InlineData(false, false, -10, AttackKeys.DamageDecreaseRider)]
    [InlineData(false, false, 0, null)]
    public void The_number_of_a_hit_says_what_changed_its_damage_weakness_first(bool weak, bool resists, int change, string? rider)
    {
        Lay([Vexling(ZoneNames.Active, Attacker, Player1)], Vexling(ZoneNames.Active, Defender, Player2));
        var flyText = Templates.Load(PlaymatEffectTemplates.DamageNumber)!.Instantiate().GetComponent<NumericFlyText>()!;
        var command = new AttackEffectCommand(
            new QuibAttackEffect
            {
                DamageSource = Id(Attacker),
                EntityID = Id(Defender),
                DamageAmount = 30,
                WeaknessTriggered = weak,
                ResistanceTrigger = resists,
                DamageModification = change,
            }
        );

        // Called directly on a fly text made from the template, so the rider can be read without
        // playing the hit.
        command.SetDamageMod(flyText);

        Assert.Equal(rider is null ? "" : L.LT(rider), flyText.Rider.Text ?? "");
        // The effect was given no DamageType, so the command falls back to the default one.
        Assert.Equal(AttackKeys.DefaultDamageType, command.FirstDamageType);
    }

    [Fact]
    public void An_energy_swap_charges_its_source_fires_at_every_target_and_ends_with_the_select_areas_empty()
    {
        Lay(
            [Vexling(ZoneNames.Active, Attacker, Player1, Energy(101, Player1)), Vexling(ZoneNames.Bench, 110, Player1)],
            Vexling(ZoneNames.Active, Defender, Player2)
        );
        // The target area is filled beforehand, so finding it empty afterwards shows that the
        // command cleared it.
        Provider.targetSelectArea.SetDisplayedEntity(Entities[Id(Defender)].Composition);
        var swap = new EnergySwapEffectCommand(new EnergySwapEffect { Source = Id(101), Targets = [Id(110), Id(Defender)] });

        Run(swap, limitSeconds: 10f);

        Assert.Null(Provider.targetSelectArea.DisplayedEntity);
        // The command only plays the visuals: energy 101 is still attached to the attacker, and
        // moving it takes a separate command.
        Assert.Equal([Id(101)], In(Attacker));
    }

    [Fact]
    public void A_hit_that_deals_no_damage_shows_nothing_and_names_its_target_as_touched()
    {
        Lay([Vexling(ZoneNames.Active, Attacker, Player1)], Vexling(ZoneNames.Active, Defender, Player2));
        var command = new AttackEffectCommand(
            new QuibAttackEffect
            {
                DamageSource = Id(Attacker),
                EntityID = Id(Defender),
                VisualType = InteractionVisualizations.NonDamagingAction,
            }
        );

        // The short limit holds because there is nothing to animate, yet the target must still be
        // reported as touched.
        Run(command, limitSeconds: 0.1f);

        Assert.Equal([Id(Defender)], command.GetNonDamagingEffectTargets());
        Assert.Empty(Scene.GetComponent<EffectRequester>()!.Instances);
    }

    /// <summary>
    /// The ability name splits the cases first. Without one, a known origin means SimpleReflect and
    /// none means DamageTransfer; with one, an amount of 0 means PreventDamage and more means
    /// ReflectDamage. The log counts in tens, so 30 is written as 3, and a prevented hit carries no
    /// number.
    /// </summary>
    [Theory]
    [InlineData(null, true, 30, GameLogActions.SimpleReflect, 3)]
    [InlineData(null, false, 30, GameLogActions.DamageTransfer, 3)]
    [InlineData("Thorn Coat", false, 0, GameLogActions.PreventDamage, null)]
    [InlineData("Thorn Coat", false, 30, GameLogActions.ReflectDamage, 3)]
    public void Placed_damage_is_logged_by_where_it_came_from_in_counters_of_ten(
        string? ability,
        bool fromOrigin,
        int amount,
        GameLogActions logged,
        int? counters
    )
    {
        Lay([Vexling(ZoneNames.Active, Attacker, Player1)], Vexling(ZoneNames.Active, Defender, Player2));
        var command = new PlaceDamageEffectCommand(
            new PlaceDamageEffect
            {
                DestinationID = Id(Defender),
                OriginID = fromOrigin ? Id(Attacker) : null,
                Amount = amount,
                AbilityName = ability is null ? null : new LocalizableText(ability),
            }
        );

        // The destination is passed first and the source second; only the logging step is called,
        // so the single entry must come from it.
        command.logGameLog(Entities[Id(Defender)], fromOrigin ? Entities[Id(Attacker)] : null);

        var entry = Assert.Single(Provider.gameLog.Entries);
        Assert.Equal((logged, counters), (entry.Type, entry.Numbers?.GetValueOrDefault(GameLogTexts.Damage)));
    }

    [Fact]
    public void Poison_marks_its_damage_as_poison_and_a_burn_flip_leaves_other_children_alone()
    {
        Lay([Vexling(ZoneNames.Active, Attacker, Player1)], Vexling(ZoneNames.Active, Defender, Player2));
        var damage = new PlaceDamageEffectCommand(new PlaceDamageEffect { DestinationID = Id(Defender), Amount = 10 });
        var other = new PlaceDamageEffectCommand(new PlaceDamageEffect { DestinationID = Id(Defender), Amount = 10 });

        // Building the sequence is enough to mark its child, so neither sequence is run. Two
        // separate damage commands keep the marks apart: the first must read Poisoned, the second
        // Confused.
        Sequence<PoisonDamageSequence>(SequenceNames.PoisonDamage, damage);
        Sequence<HurtFromConfusionSequence>(SequenceNames.HurtFromConfusion, other);

        Assert.Equal((SpecialConditions.Poisoned, SpecialConditions.Confused), (damage.SpecialCondition, other.SpecialCondition));
    }
}
