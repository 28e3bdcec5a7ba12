/*
 * Plays the sequence in which an attacking card puts a shield on one or more targets. The base
 * class brings the attacker in if needed, runs the subclass's executeShieldGroup and then waits
 * until the shield command has completed; the subclass decides when Shield is started. All share
 * one stack of path keys: keys are pushed before a motion is built and popped after it has been
 * started, so a push has to be matched by a pop on each path through a method. The methods are
 * coroutines that hand control back at each yield and go on when stepped again.
 */
using System.Globalization;

namespace jux.playmat;

/// <summary>
/// Presents a shield with its attacker: brings the attacker forward, lets it act on the target, starts the shield at the right moment and
/// takes the attacker back.
/// </summary>
public abstract class ShieldGroupCommand(EntityComponent attacker, ShieldTargetsEffectCommand shield) : Command, ISequenceStackHolder
{
    protected readonly PlaymatProvider provider = PlaymatProvider.Find();

    public EntityComponent Attacker { get; } = attacker;

    public ShieldTargetsEffectCommand Shield { get; } = shield;

    public Stack<string>? SequenceStack { get; set; }

    protected PlaymatGameModel model => provider.model!;

    protected Stack<string> stack => SequenceStack ??= new();

    public void ClearAbilitySelect() => provider.ClearSelectAreas();

    protected override IEnumerator execute()
    {
        // Only a card of player 1 that neither select area shows gets the entrance; one already on
        // display there goes straight to the group.
        var needsEntrance =
            Attacker.OwningPlayerID == model.player1Account
            && !provider.abilitySelectArea.Shows(Attacker)
            && !provider.targetSelectArea.Shows(Attacker);
        if (needsEntrance)
        {
            stack.Push(PathTags.SourcePrefixText + CurveMotionProvider.GetLocationNameFor(Attacker));
            stack.Push(AttackKeys.Entrance);
            var entrance = new EntityCurveMotionCommand(Attacker, stack).Play();
            // Both keys come off once the motion has been started and before it is stepped, so the
            // group below finds the stack as execute found it.
            stack.Pop();
            stack.Pop();
            provider.abilitySelectArea.SetDisplayedEntity(Attacker.Composition);
            while (entrance.MoveNext())
                yield return entrance.Current;
        }

        // This key lies under those that the subclass pushes. The pop below removes it only if the
        // subclass has taken off its own keys.
        stack.Push(AttackKeys.LowStrength);
        var group = executeShieldGroup();
        while (group.MoveNext())
            yield return group.Current;
        stack.Pop();

        // A group can end before its shield does, as when it ends with a projectile's flight, so
        // the command must not complete until the shield has.
        while (!Shield.Completed)
            yield return null;
    }

    protected abstract IEnumerator executeShieldGroup();
}

/// <summary>
/// A shield on several targets: the shield command sends its own projectiles, then the attacker goes back to the active place.
/// </summary>
public sealed class MultiTargetShieldGroupCommand(EntityComponent attacker, ShieldTargetsEffectCommand shield)
    : ShieldGroupCommand(attacker, shield)
{
    protected override IEnumerator executeShieldGroup()
    {
        Shield.Play();
        // Play hands the shield to CommandUtil.Execute, so it is only watched here and not
        // stepped.
        while (!Shield.Completed)
            yield return null;
        yield return moveAttackerToActive();
    }

    private IEnumerator moveAttackerToActive()
    {
        stack.Push(AttackKeys.ReturnToActive);
        stack.Push(AttackKeys.ReturnToActiveStep);
        var motion = new EntityCurveMotionCommand(Attacker, stack).Play();
        stack.Pop();
        stack.Pop();
        ClearAbilitySelect();
        while (motion.MoveNext())
            yield return motion.Current;
    }
}

/// <summary>
/// A shield on one target that the attacker does not touch: a typed effect on the attacker, then a projectile to the target.
/// </summary>
public sealed class ProjectileShieldGroupCommand(EntityComponent attacker, ShieldTargetsEffectCommand shield)
    : ShieldGroupCommand(attacker, shield)
{
    protected override IEnumerator executeShieldGroup()
    {
        stack.Push(AttackKeys.Projectile);
        var entities = model.matchEntities!;
        // Needs at least one target, since the first is read unchecked. The playmat as target is
        // replaced by the attacker, which leads to the discard and bench cases below.
        var target = entities.All[Shield.Targets[0]];
        if (EntityUtil.IsPlaymat(target))
            target = Attacker;
        // Climbs to the nearest introduced ancestor that is no card, or to the root if there is
        // none: from a card attached to a benched vexling, past both cards to an introduced bench.
        var zone = target;
        while (zone.Parent is { } parent && (EntityUtil.IsCard(zone) || !zone.Introduced))
            zone = parent;

        // No projectile flies to a player: the shield is stepped to its end here, then the
        // attacker moves. Both pops belong in this branch, because yield break skips those at the
        // end of the method.
        if (EntityUtil.IsPlayer(target))
        {
            while (Shield.MoveNext())
                yield return Shield.Current;
            stack.Push(AttackKeys.AttackMotion);
            var back = new EntityCurveMotionCommand(Attacker, stack).Play();
            stack.Pop();
            stack.Pop();
            ClearAbilitySelect();
            while (back.MoveNext())
                yield return back.Current;
            yield break;
        }

        stack.Push(AttackStaging.LocationTag(model, zone, target));
        // May be null: the effect path then falls back to the player shield effect, and the
        // projectile takes NoColor.
        var type = Attacker.Composition?.TryGetOne<CardKindLookup>()?.EnergyType;
        var effectPath = type is { } known
            ? string.Format(CultureInfo.InvariantCulture, AttackKeys.TypedAttackerEffectFormat, known)
            : AttackKeys.PlayerShieldEffect;
        var cast = new EntityEffectCommand(Attacker, effectPath, true, UseMinSpecEffect.FALSE).Play();
        while (cast.MoveNext())
            yield return cast.Current;

        stack.Push(AttackKeys.AttackMotion);
        var motion = new EntityCurveMotionCommand(Attacker, stack).Play();
        stack.Pop();
        ClearAbilitySelect();
        // Holds the projectile back until the motion has passed its release event; the rest of the
        // motion is not waited for here.
        while (!motion.Passed(AttackKeys.ReleaseEvent))
            yield return motion.Current;

        // A card attached to a vexling is not aimed at itself; the climb ends at the outermost
        // vexling in an unbroken chain of such parents.
        while (target.Parent is { } holder && EntityUtil.IsVexling(holder))
            target = holder;
        if (target == Attacker && EntityUtil.IsDiscard(target.Parent))
            target = target.Parent!;
        // For the active player's own active vexling the projectile goes to the first ancestor
        // that is no card, not to the vexling.
        if (EntityUtil.IsActiveVexling(target) && target.OwningPlayerID == model.activePlayerAccount)
        {
            while (EntityUtil.IsCard(target) && target.Parent is { } area)
                target = area;
        }

        // This key is on the stack only while the projectile is built and started, hence the
        // conditional pop before the two fixed ones.
        var ownBench = EntityUtil.IsBench(target.Parent) && target == Attacker && target.OwningPlayerID == model.activePlayerAccount;
        if (ownBench)
            stack.Push(AttackKeys.OwnBenchLocation);
        // Looked up by the target as changed above, so a discard pile chosen there is looked up
        // under its own id.
        var pile = provider.PileProjectileTargetLookup.OrNull()?.GetTargetTransform(target.EntityID);
        var projectile = (
            pile is not null
                ? new PathEffectCommand(Attacker, new GlobalTransform(pile), type ?? VexlingTypes.NoColor, stack)
                : new PathEffectCommand(Attacker, target, type ?? VexlingTypes.NoColor, stack)
        ).Play();
        if (ownBench)
            stack.Pop();
        stack.Pop();
        stack.Pop();

        // The shield starts as the projectile sets off. Only the flight is waited for here; the
        // base class waits for the shield.
        Shield.Play();
        while (projectile.MoveNext())
            yield return projectile.Current;
    }
}

/// <summary>A shield that damages its one target: the attacker goes up to it, strikes, and withdraws.</summary>
public sealed class ApproachShieldGroupCommand(EntityComponent attacker, ShieldTargetsEffectCommand shield)
    : ShieldGroupCommand(attacker, shield)
{
    protected override IEnumerator executeShieldGroup()
    {
        var target = model.matchEntities!.All[Shield.Targets[0]];
        var onActive = EntityUtil.IsActiveVexling(target);
        EntityCurveMotionCommand approach;
        EntityPlacementRequester? placement = null;
        if (onActive)
        {
            stack.Push(AttackKeys.ActiveApproach);
            stack.Push(AttackKeys.ActiveApproachMotion);
            approach = new EntityCurveMotionCommand(Attacker, stack).Play();
            stack.Pop();
            stack.Pop();
            ClearAbilitySelect();
        }
        else
        {
            // This key stays after the motion's own key is popped, because GetOffsetFor passes the
            // stack on and the withdrawal is built on top of it. Its pop follows the start of the
            // withdrawal.
            stack.Push(AttackKeys.BenchApproach);
            stack.Push(AttackKeys.BenchApproachMotion);
            approach = new EntityCurveMotionCommand(Attacker, stack).Play();
            stack.Pop();
            placement = new EntityPlacementRequester(Attacker, GetOffsetFor(target), Layer.Combat);
            ClearAbilitySelect();
        }

        try
        {
            while (!approach.Passed(AttackKeys.ImpactEvent))
                yield return null;
            Shield.Play();
            while (approach.MoveNext())
                yield return approach.Current;

            // No placement means the active approach: its motion has run to the end and its keys
            // are already off the stack.
            if (placement is null)
                yield break;
            stack.Push(AttackKeys.Withdraw);
            var withdraw = new EntityCurveMotionCommand(Attacker, stack).Play();
            stack.Pop();
            placement.Dispose();
            // Cleared so that the finally block does not dispose it again. That block releases a
            // placement still held when the enumerator is disposed early or fails.
            placement = null;
            stack.Pop();
            while (withdraw.MoveNext())
                yield return withdraw.Current;
        }
        finally
        {
            placement?.Dispose();
        }
    }

    public GlobalTransform GetOffsetFor(EntityComponent target) =>
        AttackStaging.OffsetBeside(provider, target, stack, AttackKeys.ApproachAnchorA, AttackKeys.ApproachAnchorB);
}
