using Quib.Client.Tests.playmat.sequences.cards;
using static jux.cards.CardConstants;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.attacks;

/// <summary>
/// What the tests of an attack's sequence share: a board of the attacker against an active foe and a bench, and attacks made of
/// commands, played to their end.
/// </summary>
public abstract class AttackSequenceFixture() : CardSequenceFixture(Player1)
{
    private protected const int Attacker = 100;
    private protected const int Defender = 200;
    private protected const int FirstBenched = 210;

    /// <summary>The attacker's own player entity.</summary>
    private protected const int OwnPlayer = 10;

    private protected void layBoard(int benched, int defenderHitPoints = 120) =>
        Lay(
            [Vexling(ZoneNames.Active, Attacker, Player1)],
            [
                (ZoneNames.Active, creature(Defender, Player2, defenderHitPoints)),
                .. Enumerable.Range(FirstBenched, benched).Select(id => (ZoneNames.Bench, creature(id, Player2, 90))),
            ]
        );

    /// <summary>That the log holds entries of these kinds in this order, one of each, whatever else it holds.</summary>
    private protected void assertLoggedInOrder(params GameLogActions[] kinds) =>
        Assert.Equal(kinds, Provider.gameLog.Entries.Select(entry => entry.Type).Where(kinds.Contains));

    /// <summary>Plays an attack of the attacker's made of these commands, to its end.</summary>
    private protected AttackSequence playAttack(params Command[] children)
    {
        var attack = Sequence<AttackSequence>(SequenceNames.Attack, children);
        setAttacker();
        Run(attack, limitSeconds: 10f);
        return attack;
    }

    /// <summary>
    /// Plays an attack that the player chose on the attacker's menu, which stands in the ability select area, and that a question
    /// splits into parts under one id, each part to its end.
    /// </summary>
    private protected void playChosenAttackInParts(params Command[][] parts)
    {
        var id = new SequenceID(Guid.NewGuid());
        setAttacker();
        Provider.abilitySelectArea.SetDisplayedEntity(Entities[Id(Attacker)].Composition);
        foreach (var part in parts)
        {
            var attack = (AttackSequence)SequenceCommands.GetCommand(id, SequenceNames.Attack, [.. part])!;
            attack.SequenceStack = new();
            Run(attack, limitSeconds: 10f);
        }
    }

    private protected void setAttacker() => Entities.Playmat!.ModifyAttribute(GameAttributes.AttackingEntities.Factory([Id(Attacker)]));

    private protected AttackSequence attackOf(params Command[] children)
    {
        var attack = Sequence<AttackSequence>(SequenceNames.Attack, children);
        setAttacker();
        attack.FindAttacker();
        return attack;
    }

    private protected ShieldGroupCommand groupFor(ShieldTargetsEffectCommand shield, bool wasDamage) =>
        wasDamage
            ? new ApproachShieldGroupCommand(Entities[Id(Attacker)], shield)
            : new ProjectileShieldGroupCommand(Entities[Id(Attacker)], shield);

    private protected static SerializedEntity creature(int id, AccountID owner, int hitPoints) =>
        Card(
            id,
            EntityNames.Vexling,
            owner,
            [GameAttributes.CardType.Factory(CardTypes.Vexling), GameAttributes.HitPoints.Factory(hitPoints)]
        );

    private protected static AbilityPlayedCommand began() =>
        new(
            new AbilityPlayedEffect
            {
                EntityID = Id(Attacker),
                AbilityTitle = new LocalizableText("Ember Snap"),
                AbilityType = AbilityType.Attack,
            }
        );

    private protected static AbilityFinishedCommand ended() => new(new AbilityFinishedEffect { EID = Id(Attacker) });

    private protected static AttackEffectCommand hit(int target, int amount) =>
        new(
            new QuibAttackEffect
            {
                DamageSource = Id(Attacker),
                EntityID = Id(target),
                DamageAmount = amount,
                DamageType = ["Fire"],
                AttackName = new LocalizableText("Ember Snap"),
                VisualType = InteractionVisualizations.DamagingAction,
            }
        );
}
