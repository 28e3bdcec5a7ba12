using jux.playmat;
using Quib.Journeys.Playmat;
using static jux.cards.CardConstants;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>Attacks, shields and the damage of conditions, played on the match board as the server sends them.</summary>
public sealed class AttackJourneys
{
    [Fact]
    public void Each_kind_of_attack_moves_its_attacker_its_own_way_and_every_hit_shows_once_with_its_number_and_in_the_log() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var entities = board.Entities;
                var (mine, theirs) = (entities.Player1Zones, entities.Player2Zones);
                var attacker = mine.ActiveVexling!.Children[0];
                var defender = theirs.ActiveVexling!.Children[0];
                var benched = theirs.Bench!.Children.ToList();

                // One hit on the opponent's active creature: the attacker lifts, dives and strikes; the number rises with its rider.
                var strike = Attack(board, attacker, "Ember Snap", (defender, 30, true));
                // As the hit lands the board shakes a little, and comes to rest where it stood.
                var camera = Camera.Main!;
                var (cameraAt, shake) = (camera.Transform.LocalPosition, camera.GetComponent<Animator>()!);
                player.WaitUntil(() => shake.StateName.StartsWith("Shake", StringComparison.Ordinal));
                player.WaitUntil(() => strike.Hits[0].Completed || requester(board).Instances.Any(isHit));
                player.Wait(0.25f);
                player.Screenshot("attack-strike");
                player.WaitUntil(() => strike.Sequence.Completed);
                player.WaitUntil(() => shake.StateName == "Still");
                Assert.Equal(cameraAt, camera.Transform.LocalPosition);
                var logged = board.Provider.gameLog.Entries.Last(entry => entry.Type == GameLogActions.Damage);
                Assert.Equal((attacker, defender, 30), (logged.SourceEntity, logged.TargetEntity, logged.Numbers![GameLogTexts.Damage]));
                Assert.Null(board.Provider.abilitySelectArea.DisplayedEntity);

                // The active creature and one on the bench: the bench is reached by a projectile.
                var spread = Attack(board, attacker, "Forked Bolt", (defender, 20, false), (benched[0], 10, false));
                player.Wait(0.35f);
                player.Screenshot("attack-active-and-bench");
                player.WaitUntil(() => spread.Sequence.Completed);

                // Every card of the other side: one blast across the board, then the hits one after another.
                var all = Attack(board, attacker, "Ashfall", [(defender, 20, false), .. benched.Select(card => (card, 10, false))]);
                player.Wait(0.35f);
                player.Screenshot("attack-all");
                player.WaitUntil(() => all.Sequence.Completed);

                // Two benched cards, and then one: projectiles alone, and the attacker beside its one target.
                var twoBenched = Attack(board, attacker, "Falling Stars", (benched[0], 10, false), (benched[1], 10, false));
                player.WaitUntil(() => twoBenched.Sequence.Completed);
                var oneBenched = Attack(board, attacker, "Ambuscade", (benched[0], 20, false));
                player.Wait(0.3f);
                player.Screenshot("attack-bench");
                player.WaitUntil(() => oneBenched.Sequence.Completed);
                Assert.All(
                    new[] { spread, all, twoBenched, oneBenched }.SelectMany(attack => attack.Hits),
                    hit => Assert.True(hit.Completed)
                );

                // The opponent's creature comes forward and dives back at the player's from there.
                var back = Attack(board, defender, "Mist Veil", (attacker, 20, false));
                player.Wait(0.25f);
                player.Screenshot("attack-opponent");
                player.WaitUntil(() => back.Sequence.Completed);
                Assert.Equal(
                    [30, 20, 10, 20, .. benched.Select(_ => 10), 10, 10, 20, 20],
                    board
                        .Provider.gameLog.Entries.Where(entry => entry.Type == GameLogActions.Damage)
                        .Select(entry => entry.Numbers![GameLogTexts.Damage])
                );

                // A guard shields its own creature.
                var shield = new ShieldTargetsEffectCommand(
                    new ShieldTargetsEffect { Source = attacker.EntityID, Targets = [attacker.EntityID] }
                );
                var guard = board.PlayAttack(attacker, "Mist Veil", shield);
                player.Wait(0.5f);
                player.Screenshot("shield");
                player.WaitUntil(() => guard.Completed);
                Assert.True(shield.Completed);

                // Poison between turns places its counters with an effect of its own.
                var poison = new PlaceDamageEffectCommand(new PlaceDamageEffect { DestinationID = defender.EntityID, Amount = 10 });
                var poisoned = board.PlaySequence(SequenceNames.PoisonDamage, null, poison);
                player.Wait(0.2f);
                player.Screenshot("poison");
                player.WaitUntil(() => poisoned.Completed);
                Assert.Equal(SpecialConditions.Poisoned, poison.SpecialCondition);
                Assert.Contains(board.Provider.gameLog.Entries, entry => entry.Type == GameLogActions.SpecialConditionDamage);
            },
            MatchScreens
        );

    /// <summary>
    /// The opponent's attack that the player's creature resists whole, as the server tells it with the guard that the attack also
    /// puts on its user: the hit still lands with its number, 0, and the rider that says the resistance took it, so that the player
    /// sees why nothing happened.
    /// </summary>
    [Fact]
    public void A_hit_that_resistance_brings_to_nothing_shows_its_zero_with_the_resisted_rider() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                var theirs = board.Entities.Player2Zones.ActiveVexling!.Children[0];
                var hit = new AttackEffectCommand(
                    new QuibAttackEffect
                    {
                        DamageSource = theirs.EntityID,
                        EntityID = mine.EntityID,
                        DamageAmount = 0,
                        DamageType = [nameof(VexlingTypes.Fighting)],
                        AttackName = new LocalizableText("Dig In"),
                        ResistanceTrigger = true,
                        DamageModification = -10,
                        VisualType = InteractionVisualizations.DamagingAction,
                    }
                );
                var guard = new ShieldTargetsEffectCommand(
                    new ShieldTargetsEffect { Source = theirs.EntityID, Targets = [theirs.EntityID] }
                );
                var attack = board.PlayAttack(theirs, "Dig In", hit, guard);

                NumericFlyText? number = null;
                player.WaitUntil(
                    () => (number = World.FindComponents<NumericFlyText>().FirstOrDefault(shown => shown.Text.Text == "0")) is not null,
                    10f,
                    what: "the hit's number"
                );
                player.Wait(0.3f);
                Assert.True(number!.Text.SceneObject.ActiveInHierarchy);
                Assert.Equal(L.LT(AttackKeys.ResistanceRider), number.Rider.Text);
                Assert.True(number.Rider.SceneObject.ActiveInHierarchy, "the rider that says the hit was resisted is hidden");
                player.Screenshot("attack-resisted-to-nothing");
                player.WaitUntil(() => attack.Completed);
            },
            MatchScreens
        );

    internal sealed record PlayedAttack(Command Sequence, List<AttackEffectCommand> Hits);

    /// <summary>An attack of the attacker with one hit on each target, as the server sends it, started.</summary>
    internal static PlayedAttack Attack(
        ScriptedMatch board,
        EntityComponent attacker,
        string name,
        params (EntityComponent Target, int Amount, bool Weak)[] hits
    ) => Attack(board, attacker, name, announced: true, hits);

    /// <summary>
    /// The same; an attack that is not announced has no ability played before its hits, so its attacker is not brought forward.
    /// </summary>
    internal static PlayedAttack Attack(
        ScriptedMatch board,
        EntityComponent attacker,
        string name,
        bool announced,
        params (EntityComponent Target, int Amount, bool Weak)[] hits
    )
    {
        var type = attacker.Composition?.TryGetOne<CardKindLookup>()?.EnergyType ?? VexlingTypes.Fire;
        return Attack(board, attacker, name, type, announced, hits);
    }

    /// <summary>An announced attack whose hits deal damage of the given type, whatever the attacker's own.</summary>
    internal static PlayedAttack Attack(
        ScriptedMatch board,
        EntityComponent attacker,
        string name,
        VexlingTypes type,
        params (EntityComponent Target, int Amount, bool Weak)[] hits
    ) => Attack(board, attacker, name, type, announced: true, hits);

    private static PlayedAttack Attack(
        ScriptedMatch board,
        EntityComponent attacker,
        string name,
        VexlingTypes type,
        bool announced,
        (EntityComponent Target, int Amount, bool Weak)[] hits
    )
    {
        var commands = hits.Select(hit => Hit(attacker, hit.Target, hit.Amount, name, hit.Weak, type)).ToList();
        var played = announced
            ? board.PlayAttack(attacker, name, [.. commands])
            : board.PlaySequence(SequenceNames.Attack, attacker, [.. commands, SequenceSteps.AbilityEnded(attacker)]);
        return new(played, commands);
    }

    /// <summary>One hit of an attack as the server sends it.</summary>
    internal static AttackEffectCommand Hit(
        EntityComponent attacker,
        EntityComponent target,
        int amount,
        string name,
        bool weak,
        VexlingTypes type
    ) =>
        new(
            new QuibAttackEffect
            {
                DamageSource = attacker.EntityID,
                EntityID = target.EntityID,
                DamageAmount = amount,
                DamageType = [type.ToString()],
                AttackName = new LocalizableText(name),
                WeaknessTriggered = weak,
                VisualType = InteractionVisualizations.DamagingAction,
            }
        );

    private static EffectRequester requester(ScriptedMatch board) => board.Scene.GetComponent<EffectRequester>()!;

    private static bool isHit(PlaymatEffectInstance effect) =>
        effect.EffectObject.Exists && effect.EffectObject.GetComponent<ShowFlyTextEvent>() is not null;
}
