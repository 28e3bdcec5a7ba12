using Quib.Client.Tests.playmat.sequences.cards;
using static jux.cards.CardConstants;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.attacks;

/// <summary>What the game log says of an attack and of what it brings, and in which order: its use, its hits and their effects.</summary>
public sealed class AttackLogTests : AttackSequenceFixture
{
    [Fact]
    public void A_played_attack_lands_its_hit_once_knocks_out_what_it_must_and_logs_attacker_target_and_amount()
    {
        layBoard(benched: 0, defenderHitPoints: 60);
        var foe = hit(Defender, 60);

        playAttack(began(), foe, ended());

        Assert.True(foe.Completed);
        Assert.True(foe.KnockedOut);
        Assert.True(Provider.knockoutPile.Contains(Entities[Id(Defender)]));
        var entry = Assert.Single(Provider.gameLog.Entries, entry => entry.Type == GameLogActions.Damage);
        Assert.Equal(
            (Entities[Id(Attacker)], Entities[Id(Defender)], 60, "Ember Snap"),
            (entry.SourceEntity, entry.TargetEntity, entry.Numbers![GameLogTexts.Damage], entry.Words![GameLogTexts.Attack])
        );
        Assert.Null(Provider.abilitySelectArea.DisplayedEntity);
    }

    [Fact]
    public void An_attack_that_also_hits_the_bench_is_logged_as_used_once_with_its_further_hits_after_it()
    {
        layBoard(benched: 2);

        playAttack(began(), hit(Defender, 60), hit(FirstBenched, 10), hit(FirstBenched + 1, 10), ended());

        var hits = Provider.gameLog.Entries.Where(entry => entry.Type == GameLogActions.Damage).ToList();
        Assert.Equal(
            [(Id(Defender), false), (Id(FirstBenched), true), (Id(FirstBenched + 1), true)],
            hits.Select(entry => (entry.TargetEntity!.EntityID, entry.FurtherHit))
        );
    }

    [Fact]
    public void An_attack_that_poisons_is_logged_before_the_poisoning()
    {
        layBoard(benched: 0);
        var poisoned = new PlaymatAttributeModifiedCommand(
            new AttributeModified
            {
                EntityID = Id(Defender),
                Attribute = GameAttributes.SpecialConditions.Factory([SpecialConditions.Poisoned]),
            }
        );
        var poisoning = Sequence<AddSpecialConditionSequence>(
            SequenceNames.AddSpecialCondition,
            Named(SequenceDataKeys.ConditionTarget, Defender),
            poisoned
        );

        playAttack(began(), hit(Defender, 20), poisoning, ended());

        assertLoggedInOrder(GameLogActions.Damage, GameLogActions.EffectAdded);
    }

    [Fact]
    public void An_attack_that_heals_its_user_is_logged_before_the_heal()
    {
        layBoard(benched: 0);
        var heal = new CreatureHealWithContextCommand(new CreatureHealWithContextEvent { Targets = [Id(Attacker)], Amount = 30 });

        playAttack(began(), hit(Defender, 30), heal, ended());

        assertLoggedInOrder(GameLogActions.Damage, GameLogActions.Heal);
    }

    // The other side sees a searching attack whole, its question answered by the attacker: the card taken from the deck moves inside
    // the attack's grouped move, and is logged after the attack that took it, into the hand or onto the bench. A search shows what it
    // found to both players before it takes it, and is logged as the search it is, by the name shown, though the card is hidden again
    // from this side before the attack ends; a card taken unseen is drawn.
    [Theory]
    [InlineData(Player2Hand, false, GameLogActions.DrawCard)]
    [InlineData(Player2Hand, true, GameLogActions.SearchToHand)]
    [InlineData(Player2Bench, false, GameLogActions.PlayToBench)]
    [InlineData(Player2Bench, true, GameLogActions.SearchToBench)]
    public void The_opponents_attack_that_takes_a_card_from_the_deck_is_logged_before_the_card(
        int destination,
        bool shown,
        GameLogActions logged
    )
    {
        const int found = 300;
        Lay(
            [(ZoneNames.Active, creature(Defender, Player1, 120))],
            Vexling(ZoneNames.Active, Attacker, Player2),
            (
                ZoneNames.Deck,
                Card(
                    found,
                    EntityNames.Vexling,
                    Player2,
                    [GameAttributes.CardType.Factory(CardTypes.Vexling), GameAttributes.Name.Factory(new LocalizableText("Clodhop"))]
                )
            )
        );
        Command[] taking = shown
            ?
            [
                new RevealCardToAllCommand(new RevealCardToAllEffect { EntityID = (Guid)Id(found), Return = true }),
                new PlaymatAttributesResetCommand(Id(found)),
                Move(found, destination),
            ]
            : [Move(found, destination)];

        playAttack(began(), Sequence<GroupedMoveSequence>(SequenceNames.GroupedMove, taking), ended());

        Assert.Equal(
            [GameLogActions.NonDamage, logged],
            Provider.gameLog.Entries.Select(entry => entry.Type).Where(type => type is GameLogActions.NonDamage || type == logged)
        );
        var taken = Provider.gameLog.Entries[^1];
        Assert.Same(Entities[Id(found)], taken.SourceEntity);
        Assert.Contains("Clodhop", taken.Source);
    }

    // A mill takes each card from the top of the other side's deck in a move of its own: one card or several, they are one line, after
    // the hit of the attack that milled them, naming them in the order they went.
    // A mill discards the top cards of the foe's deck, and Into the Dark sends them to the lost zone: either line follows the hit's.
    [Theory]
    [InlineData(1, Player2Discard, GameLogActions.DiscardFromDeck)]
    [InlineData(2, Player2Discard, GameLogActions.DiscardFromDeck)]
    [InlineData(2, Player2LostZone, GameLogActions.MoveToLostZone)]
    public void An_attack_that_mills_or_banishes_logs_every_card_it_takes_from_the_deck_after_its_hit(
        int milled,
        int pile,
        GameLogActions line
    )
    {
        const int top = 400;
        Lay(
            [Vexling(ZoneNames.Active, Attacker, Player1)],
            [
                (ZoneNames.Active, creature(Defender, Player2, 120)),
                .. Enumerable.Range(top, milled + 1).Select(id => (ZoneNames.Deck, creature(id, Player2, 60))),
            ]
        );
        var mills = Enumerable
            .Range(top, milled)
            .Select(card => (Command)Sequence<MoveFromTopOfDeckSequence>(SequenceNames.MoveFromTopOfDeck, Move(card, pile)));

        playAttack([began(), hit(Defender, 20), .. mills, ended()]);

        var logged = Provider.gameLog.Entries.SkipWhile(entry => entry.Type != GameLogActions.Damage).ToList();
        Assert.Equal([GameLogActions.Damage, line], logged.Select(entry => entry.Type));
        var taken = logged[1];
        Assert.Equal(Id(top), taken.SourceEntity!.EntityID);
        Assert.Equal(milled, taken.Numbers?.GetValueOrDefault(GameLogTexts.Cards) ?? 1);
        Assert.False(taken.IsPlayer);
    }

    // Daybreak hits and then charges its user with energy taken back from the discard pile: the attachment follows the hit.
    [Fact]
    public void Energy_that_an_attack_attaches_is_logged_after_the_attacks_hit()
    {
        const int energy = 500;
        Lay(
            [Vexling(ZoneNames.Active, Attacker, Player1), (ZoneNames.Discard, Energy(energy, Player1))],
            (ZoneNames.Active, creature(Defender, Player2, 120))
        );

        playAttack(began(), hit(Defender, 30), Move(energy, Attacker), ended());

        assertLoggedInOrder(GameLogActions.Damage, GameLogActions.AttachEnergy);
        Assert.Same(
            Entities[Id(Attacker)],
            Provider.gameLog.Entries.Single(entry => entry.Type == GameLogActions.AttachEnergy).SourceEntity
        );
    }

    // Unremember hits an evolved creature and takes its top card back into its owner's hand: the devolution follows the hit.
    [Fact]
    public void A_devolution_that_an_attack_brings_is_logged_after_the_attacks_hit()
    {
        const int beneath = 201;
        var evolved = Card(
            Defender,
            EntityNames.Vexling,
            Player2,
            [GameAttributes.CardType.Factory(CardTypes.Vexling), GameAttributes.HitPoints.Factory(120)],
            Card(beneath, EntityNames.Vexling, Player2, [GameAttributes.CardType.Factory(CardTypes.Vexling)])
        );
        Lay([Vexling(ZoneNames.Active, Attacker, Player1)], (ZoneNames.Active, evolved));
        var devolve = Sequence<DevolveSequence>(
            SequenceNames.Devolve,
            Named(SequenceDataKeys.Devolved, Defender),
            Named(SequenceDataKeys.RemainingVexlingKey, beneath),
            Move(beneath, Player2Active, 0),
            Move(Defender, Player2Hand, 0)
        );

        playAttack(began(), hit(Defender, 30), devolve, ended());

        assertLoggedInOrder(GameLogActions.Damage, GameLogActions.Devolved);
    }

    // A thorny creature pricks the attacker that hits it while the attack plays; the attack's own line comes first.
    [Fact]
    public void Damage_pricked_back_at_the_attacker_is_logged_after_the_hit_that_drew_it()
    {
        layBoard(benched: 0);
        var thorns = new PlaceDamageEffectCommand(
            new PlaceDamageEffect
            {
                DestinationID = Id(Attacker),
                OriginID = Id(Defender),
                Amount = 20,
            }
        );

        playAttack(began(), hit(Defender, 30), thorns, ended());

        assertLoggedInOrder(GameLogActions.Damage, GameLogActions.SimpleReflect);
        var pricked = Provider.gameLog.Entries.Single(entry => entry.Type == GameLogActions.SimpleReflect);
        Assert.Equal((Entities[Id(Attacker)], Entities[Id(Defender)]), (pricked.SourceEntity, pricked.TargetEntity));
    }

    // A question inside an attack splits it in two under one id: Slip Away hits, then asks whether to switch; a hit chosen by the
    // answer comes after it; an attack that only asks deals nothing. Each is logged once, with its damage where it dealt some.
    [Theory]
    [InlineData(10, 0, new[] { GameLogActions.Damage })]
    [InlineData(0, 20, new[] { GameLogActions.Damage })]
    [InlineData(0, 0, new[] { GameLogActions.NonDamage })]
    public void An_attack_split_by_a_question_is_logged_once_with_the_damage_it_dealt(int before, int after, GameLogActions[] logged)
    {
        layBoard(benched: 0);
        Command[] first = before > 0 ? [began(), hit(Defender, before)] : [began()];
        Command[] second = after > 0 ? [hit(Defender, after), ended()] : [ended()];

        playChosenAttackInParts(first, second);

        var entries = Provider.gameLog.Entries.Where(entry => entry.Type is GameLogActions.Damage or GameLogActions.NonDamage).ToList();
        Assert.Equal(logged, entries.Select(entry => entry.Type));
        if (before + after > 0)
            Assert.Equal(before + after, entries[0].Numbers![GameLogTexts.Damage]);
    }

    // Slip Away hits, asks whether to switch, and on the attacker's side the switch comes in the attack's second part; the other
    // player's game gets the attack whole. Both logs read the hit first, then the swap, in the attacker's player's name, and a hit
    // that resistance brought to nothing names the creature that took no damage, alike on both sides.
    [Theory]
    [InlineData(true, 10, "for 10 damage.")]
    [InlineData(false, 10, "for 10 damage.")]
    [InlineData(true, 0, "which takes no damage.")]
    [InlineData(false, 0, "which takes no damage.")]
    public void A_switch_that_an_attack_makes_is_logged_after_the_hit_in_the_attackers_name(bool split, int damage, string hitEnds)
    {
        const int benched = 110;
        Lay(
            [Vexling(ZoneNames.Active, Attacker, Player1), Vexling(ZoneNames.Bench, benched, Player1)],
            (ZoneNames.Active, creature(Defender, Player2, 120))
        );
        var swap = Sequence<RetreatSequence>(
            SequenceNames.Retreat,
            Named(SequenceDataKeys.RetreatingKey, Attacker),
            Named(SequenceDataKeys.NewActiveKey, benched),
            Named(SequenceDataKeys.SwappedBy, Attacker),
            Move(benched, Player1Active),
            Move(Attacker, Player1Bench)
        );

        if (split)
            playChosenAttackInParts([began(), hit(Defender, damage)], [swap, ended()]);
        else
            playAttack(began(), hit(Defender, damage), swap, ended());

        var logged = Provider
            .gameLog.Entries.Where(entry =>
                entry.Type is GameLogActions.Damage or GameLogActions.NonDamage or GameLogActions.Retreat or GameLogActions.NewActiveVexling
            )
            .Select(entry => (entry.Type, entry.IsPlayer));
        Assert.Equal([(GameLogActions.Damage, true), (GameLogActions.Retreat, true), (GameLogActions.NewActiveVexling, true)], logged);
        var hitLine = Provider.gameLog.Entries.ToList().FindIndex(entry => entry.Type == GameLogActions.Damage);
        Assert.EndsWith(hitEnds, ExportGameLogCommand.Plain(Provider.gameLog.TextOf(hitLine)));
        Assert.Equal([Id(benched)], In(Player1Active));
    }

    [Fact]
    public void The_opponents_attack_that_reveals_cards_is_logged_by_its_name_even_when_a_creatures_ability_follows()
    {
        const int foe = 400;
        const int mine = 300;
        Lay([(ZoneNames.Active, creature(mine, Player1, 120))], (ZoneNames.Active, creature(foe, Player2, 120)));
        // The window shows no card here: a shown card needs its definition in the card store, and this board's cards have none.
        var reveal = new RevealOpenedCommand(new QuibRevealOpened());
        var zamo = new AbilityPlayedCommand(
            new AbilityPlayedEffect
            {
                EntityID = Id(foe),
                AbilityTitle = new LocalizableText("Spore Cloud"),
                AbilityType = AbilityType.ZamoAbility,
            }
        );
        var strike = new AttackEffectCommand(
            new QuibAttackEffect
            {
                DamageSource = Id(foe),
                EntityID = Id(mine),
                DamageAmount = 30,
                DamageType = ["Water"],
                AttackName = new LocalizableText("Undertow Bite"),
                VisualType = InteractionVisualizations.DamagingAction,
            }
        );
        var attack = Sequence<AttackSequence>(SequenceNames.Attack, strike, reveal, zamo);
        Entities.Playmat!.ModifyAttribute(GameAttributes.AttackingEntities.Factory([Id(foe)]));

        Run(attack, limitSeconds: 10f);

        var entry = Assert.Single(Provider.gameLog.Entries, entry => entry.Type == GameLogActions.Damage);
        Assert.Equal((30, "Undertow Bite"), (entry.Numbers![GameLogTexts.Damage], entry.Words![GameLogTexts.Attack]));
        Assert.NotNull(Provider.revealArea);
    }
}
