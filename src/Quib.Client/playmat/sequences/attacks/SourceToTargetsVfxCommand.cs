/*
 * Plays an effect from a source card to its targets: a glow on the source, a motion or group
 * animation, the projectiles, and an effect at each landing place. The first target alone decides
 * the direction of the motion, while projectiles and landing effects go through the whole list.
 * Path keys go onto a stack that the caller owns; execute takes its own off again before it ends.
 * The steps must keep their order, as the projectiles are built from the stack while those keys
 * are still on it.
 */
using System.Globalization;

namespace jux.playmat;

/// <summary>
/// An effect that goes from one card to its targets without dealing damage: a typed effect on the source, its group animation or its
/// move toward the first target, a projectile to each target, and a typed effect where each lands.
/// </summary>
public sealed class SourceToTargetsVfxCommand : Command
{
    private readonly PlaymatProvider playmatProvider = Finder.FindOrThrow<PlaymatProvider>();
    private readonly EntityComponent source;
    private readonly EntityID[] targets;
    private readonly Stack<string> sequenceStack;
    private readonly bool stationary;
    /// <summary>
    /// Counts the keys added through push, so that execute can take off as many whichever branch
    /// ran. EffectGroup is pushed directly and popped on its own.
    /// </summary>
    private int pushedKeys;

    public SourceToTargetsVfxCommand(EntityComponent source, EntityID[] targets, Stack<string> sequenceStack, bool stationary)
    {
        this.source = source;
        this.targets = targets;
        this.sequenceStack = sequenceStack;
        this.stationary = stationary;
    }

    public IReadOnlyList<EntityID> Targets => targets;

    public bool Stationary => stationary;

    private PlaymatGameModel playmatModel => playmatProvider.model!;

    private PileEntityProjectileTargetLookup? projectileTargetLookup => playmatProvider.PileProjectileTargetLookup.OrNull();

    private EntityComponent entity(EntityID id) => playmatModel.matchEntities!.All[id];

    protected override IEnumerator execute()
    {
        var type = source.Composition?.TryGetOne<CardKindLookup>()?.EnergyType ?? VexlingTypes.NoColor;
        sequenceStack.Push(AttackKeys.EffectGroup);
        var projectileTarget = getProjectileTarget();
        var towardPlayer = EntityUtil.IsPlayer(projectileTarget);
        // A stationary source gets its key later, in buildThenPlayVFXFromSourceToTarget. Toward a
        // player no key is pushed and that step is left out, so pushedKeys stays 0.
        if (!stationary && !towardPlayer)
            push(getStringToPush(projectileTarget));

        yield return displayVFXOnSourceEntity(type);
        if (!towardPlayer)
            yield return buildThenPlayVFXFromSourceToTarget(projectileTarget);
        // The argument is evaluated only now, after the motion has reached its release: all
        // projectiles are started first, and then waited for.
        yield return waitForCurveToTargets(getAndPlayParticlesOnTargets(type));

        for (; pushedKeys > 0; pushedKeys--)
            sequenceStack.Pop();
        sequenceStack.Pop();
        // Needs no path keys, so it may follow the pops. The effects are only started, and the
        // command can complete while they still play.
        triggerVFXOnEachTarget(type);
    }

    public EntityComponent getProjectileTarget()
    {
        // Targets must not be empty, since the first is read unchecked. The playmat gives way to
        // the source, which then counts as its own target.
        var first = entity(targets[0]);
        return EntityUtil.IsPlaymat(first) ? source : first;
    }

    /// <summary>Which of the five areas the target lies in, seen from its nearest introduced ancestor that is no card.</summary>
    public string getStringToPush(EntityComponent projectileTarget)
    {
        var area = projectileTarget;
        while ((EntityUtil.IsCard(area) || !area.Introduced) && area.Parent is { } parent)
            area = parent;
        // The owner is read from the target and not from the area reached. The active player's
        // active area is tested first; the other player's falls through to the player keys at the
        // end.
        var owner = projectileTarget.OwningPlayerID;
        if (EntityUtil.IsActiveArea(area) && owner == playmatModel.activePlayerAccount)
            return AttackKeys.ActiveAreaKey;
        if (EntityUtil.IsActiveStadium(area) || EntityUtil.IsStadium(area))
            return AttackKeys.StadiumAreaKey;
        if (EntityUtil.IsLostZone(area))
            return AttackKeys.LostZoneAreaKey;
        // The piles are mirrored between the players: a discard pile of player 2 gives
        // StadiumAreaKey, one of player 1 gives LostZoneAreaKey, and prize piles the reverse. Any
        // owner other than player 2 is handled as player 1.
        if (owner == playmatModel.player2Account)
        {
            return EntityUtil.IsDeck(area) || EntityUtil.IsDiscard(area) ? AttackKeys.StadiumAreaKey
                : EntityUtil.IsPrizePile(area) ? AttackKeys.LostZoneAreaKey
                : AttackKeys.Player2AreaKey;
        }
        return EntityUtil.IsPrizePile(area) ? AttackKeys.StadiumAreaKey
            : EntityUtil.IsDiscard(area) || EntityUtil.IsDeck(area) ? AttackKeys.LostZoneAreaKey
            : AttackKeys.Player1AreaKey;
    }

    public IEnumerator displayVFXOnSourceEntity(VexlingTypes type)
    {
        var effect = new EntityEffectCommand(
            source,
            effectPath(AttackKeys.SourceEffectFormat, AttackKeys.UntypedSourceEffect, type),
            true,
            UseMinSpecEffect.FALSE
        ).Play();
        while (effect.MoveNext())
            yield return effect.Current;
    }

    public IEnumerator buildThenPlayVFXFromSourceToTarget(EntityComponent target)
    {
        if (stationary)
        {
            push(AttackKeys.StationaryKey);
            var group = new GroupAnimatorCommand(sequenceStack, [source, target]);
            // Exactly one of the two flags is true. If the source stands in for the playmat, both
            // sides are the same card and SameSideFlag is set.
            var sameSide = source.OwningPlayerID == target.OwningPlayerID;
            group.StateMachine?.SetBool(AttackKeys.SameSideFlag, sameSide);
            group.StateMachine?.SetBool(AttackKeys.OpponentFlag, !sameSide);
            clearDisplayedEntities();
            // An animation that has ended itself without raising the flag is not waited for: the match would stop here.
            while (group.StateMachine.StillExists() && !group.StateMachine!.GetBool(AttackKeys.DoneFlag))
                yield return null;
            yield break;
        }

        // Read before clearDisplayedEntities, which empties this area; read after it, the answer
        // would be lost.
        var presented = playmatProvider.opponentTargetSelectArea.Shows(source);
        var motion = AttackGroupCommand.PresentedMotion(source, sequenceStack, AttackKeys.AttackStep, presented).Play();
        clearDisplayedEntities();
        // Returns at the release event, so that the projectiles start while the rest of the motion
        // is still to come.
        while (!motion.Passed(AttackKeys.ReleaseEvent))
            yield return motion.Current;
    }

    /// <summary>Sends the cards of the select areas back and empties them.</summary>
    public void clearDisplayedEntities()
    {
        foreach (var area in new[] { playmatProvider.targetSelectArea, playmatProvider.abilitySelectArea })
        {
            // The shown card is read before the area is emptied, and its way back is started but
            // not waited for. The opponent's area below is emptied without such a motion.
            if (area.ShownEntity() is { } shown)
                new EntityCurveMotionCommand(shown, AttackKeys.DefaultText, false).Play();
            area.SetDisplayedEntity(null);
        }
        playmatProvider.opponentTargetSelectArea.SetDisplayedEntity(null);
    }

    public List<PathEffectCommand> getAndPlayParticlesOnTargets(VexlingTypes type)
    {
        var particles = new List<PathEffectCommand>();
        foreach (var id in targets)
        {
            var target = entity(id);
            if (EntityUtil.IsPlayer(target))
                continue;
            // Moves the aim in steps that build on each other: from an attached card to its
            // vexling, from a discarded source to the discard pile, and from the active player's
            // active vexling to the area that holds it.
            while (target.Parent is { } holder && EntityUtil.IsVexling(holder))
                target = holder;
            if (target == source && EntityUtil.IsDiscard(target.Parent))
                target = target.Parent!;
            if (EntityUtil.IsActiveVexling(target) && target.OwningPlayerID == playmatModel.activePlayerAccount)
            {
                while (EntityUtil.IsCard(target) && target.Parent is { } area)
                    target = area;
            }

            // A benched source of the active player that targets itself sends the projectile to
            // its base position on the bench. The list is returned at once, without looking at
            // further targets.
            if (EntityUtil.IsBench(target.Parent) && target == source && source.OwningPlayerID == playmatModel.activePlayerAccount)
            {
                var bench = (
                    source.OwningPlayerID == playmatModel.player1Account
                        ? playmatProvider.benchTransform
                        : playmatProvider.player2BenchTransform
                ).SceneObject.GetComponent<BenchLayout>();
                // Without a BenchLayout on the bench object the flight ends at the identity
                // transform.
                var home = bench?.GetBasePosForCardInBench(source) ?? GlobalTransform.IdentityTransform;
                particles.Add(new PathEffectCommand(source, home, type, sequenceStack).Play());
                return particles;
            }

            // The pile is looked up by the id in the list, not by the changed target, and where it
            // is known it wins over that target.
            particles.Add(
                (
                    projectileTargetLookup?.GetTargetTransform(id) is { } pile
                        ? new PathEffectCommand(source, new GlobalTransform(pile), type, sequenceStack)
                        : new PathEffectCommand(source, target, type, sequenceStack)
                ).Play()
            );
        }
        return particles;
    }

    public static IEnumerator waitForCurveToTargets(List<PathEffectCommand> particles)
    {
        // Waits in list order; a projectile that has already ended by its turn costs no further
        // wait.
        foreach (var particle in particles)
        {
            while (particle.MoveNext())
                yield return particle.Current;
        }
    }

    public void triggerVFXOnEachTarget(VexlingTypes type)
    {
        var path = effectPath(AttackKeys.TargetEffectFormat, AttackKeys.UntypedTargetEffect, type);
        foreach (var id in targets)
        {
            var target = entity(id);
            if (EntityUtil.IsPlayer(target))
                continue;
            // An energy card passes the effect to its parent, so it appears on the holder. Only
            // one level is climbed.
            if (EntityUtil.IsEnergy(target) && target.Parent is { } holder)
                target = holder;
            if (projectileTargetLookup?.GetTargetTransform(id) is { } pile)
                new PlacedEffectCommand(new GlobalTransform(pile), path, UseMinSpecEffect.TRUE).Play();
            else
                new PlacedEffectCommand(target, path, Layer.Combat).Play();
        }
    }

    private void push(string key)
    {
        sequenceStack.Push(key);
        pushedKeys++;
    }

    /// <summary>
    /// The type fills both placeholders of the format. NoColor has no typed path and takes the
    /// untyped one.
    /// </summary>
    private static string effectPath(string format, string untyped, VexlingTypes type) =>
        type == VexlingTypes.NoColor ? untyped : string.Format(CultureInfo.InvariantCulture, format, type, type);
}
