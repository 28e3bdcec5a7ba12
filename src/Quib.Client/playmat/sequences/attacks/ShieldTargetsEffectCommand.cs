/*
 * Plays the effect of one shield message, at once on a single target or by projectiles to several.
 * Play starts the single effect on the spot and hands the command over to be run; execute then
 * waits for that effect or goes through the targets in order. A command that is stepped without
 * Play works too, because execute calls Play first, and the played flag keeps the effect from
 * starting twice. With no targets nothing is shown and the command ends.
 */
namespace jux.playmat;

/// <summary>
/// An effect that an attacker puts on its targets, a shield or a mark: on one target it plays there at once; on several, a projectile
/// flies to each in turn and the shield plays where it lands.
/// </summary>
public sealed class ShieldTargetsEffectCommand : Command, ISequenceStackHolder, ICompressedDelay
{
    private const float CompressedDelaySeconds = 0.05f;

    private readonly PlaymatProvider provider;
    /// <summary>
    /// At most one of the two effect fields is set, by Play and for a single target; with none or
    /// several both stay null and execute passes over their loops.
    /// </summary>
    private PlacedEffectCommand? singleTargetEffect;
    private EntityEffectCommand? playerTargetEffect;
    private bool multipleTargets;
    private bool played;

    [MessageCommandConstructor]
    public ShieldTargetsEffectCommand(ShieldTargetsEffect message)
    {
        Source = message.Source!;
        // The spread makes a new array, so a later change to the message's collection does not
        // reach this command.
        Targets = [.. message.Targets];
        WasDamage = message.WasDamage;
        provider = PlaymatProvider.Find();
    }

    public EntityID Source { get; }

    public EntityID[] Targets { get; }

    public bool WasDamage { get; }

    public Stack<string>? SequenceStack { get; set; }

    public float CompressedDelay => CompressedDelaySeconds;

    private MatchEntities entities => provider.model!.matchEntities!;

    public void Play()
    {
        if (played)
            return;
        played = true;
        multipleTargets = Targets.Length > 1;

        if (Targets.Length == 1)
        {
            // The player test comes before the pile lookup. For a player the effect plays on the
            // source card; otherwise a known pile position wins over the card itself.
            var target = entities.All[Targets[0]];
            if (EntityUtil.IsPlayer(target))
                playerTargetEffect = new EntityEffectCommand(
                    entities.All[Source],
                    AttackKeys.PlayerShieldEffect,
                    true,
                    UseMinSpecEffect.FALSE
                ).Play();
            else if (pileTarget(target.EntityID) is { } pile)
                singleTargetEffect = new PlacedEffectCommand(
                    new GlobalTransform(pile),
                    AttackKeys.PileShieldEffect,
                    UseMinSpecEffect.TRUE
                ).Play();
            else
                singleTargetEffect = new PlacedEffectCommand(
                    target,
                    WasDamage ? AttackKeys.DamageShieldEffect : AttackKeys.ShieldEffect,
                    Layer.GameplayEffects,
                    UseMinSpecEffect.TRUE
                ).Play();
        }

        // Play is called from outside and also from execute. In the second case the command is
        // already running and must not be handed out again.
        if (!Started)
            CommandUtil.Execute(this);
    }

    /// <summary>The type of the source card, which its projectiles carry.</summary>
    public VexlingTypes getProjectileType() =>
        entities.All[Source].Composition?.TryGetOne<CardKindLookup>()?.EnergyType ?? VexlingTypes.Colorless;

    protected override IEnumerator execute()
    {
        Play();
        if (singleTargetEffect is not null)
        {
            while (singleTargetEffect.MoveNext())
                yield return singleTargetEffect.Current;
        }
        if (playerTargetEffect is not null)
        {
            while (playerTargetEffect.MoveNext())
                yield return playerTargetEffect.Current;
        }
        // Up to one target, all the work was started in Play and has been waited for above.
        if (!multipleTargets)
            yield break;

        var type = getProjectileType();
        foreach (var id in Targets)
        {
            var target = entities.All[id];
            if (EntityUtil.IsPlayer(target))
            {
                // No projectile flies to a player; the effect plays on the source, and the loop
                // goes on once it has ended.
                var shield = new EntityEffectCommand(
                    entities.All[Source],
                    AttackKeys.PlayerShieldEffect,
                    true,
                    UseMinSpecEffect.FALSE
                ).Play();
                while (shield.MoveNext())
                    yield return shield.Current;
                continue;
            }

            // Flight and landing effect end before the next target begins, so for three cards the
            // source makes its launch motion three times.
            var flight = fireProjectileToTarget(target, type);
            while (flight.MoveNext())
                yield return flight.Current;
            var shown = displayShieldVFXOnTarget(id);
            while (shown.MoveNext())
                yield return shown.Current;
        }
    }

    private IEnumerator fireProjectileToTarget(EntityComponent target, VexlingTypes type)
    {
        var source = entities.All[Source];
        var stack = SequenceStack ??= new();
        // This key stays until the end, so the projectile is built with it on top; the motion's
        // key above it is popped as soon as the motion has started.
        stack.Push(AttackKeys.ProjectileLaunch);
        stack.Push(AttackKeys.AttackMotion);
        var motion = new EntityCurveMotionCommand(source, stack).Play();
        stack.Pop();

        while (!motion.Passed(AttackKeys.ReleaseEvent))
            yield return motion.Current;

        var projectile = (
            pileTarget(target.EntityID) is { } pile
                ? new PathEffectCommand(source, new GlobalTransform(pile), type, stack)
                : new PathEffectCommand(source, target, type, stack)
        ).Play();
        while (projectile.MoveNext())
            yield return projectile.Current;

        // The motion is run out after the projectile's flight, so that the next launch does not
        // begin while the source is still moving.
        while (motion.MoveNext())
            yield return motion.Current;
        stack.Pop();
    }

    private IEnumerator displayShieldVFXOnTarget(EntityID id)
    {
        var shield = (
            pileTarget(id) is { } pile
                ? new PlacedEffectCommand(new GlobalTransform(pile), AttackKeys.PileShieldEffect, UseMinSpecEffect.TRUE)
                : new PlacedEffectCommand(entities.All[id], AttackKeys.DamageShieldEffect, Layer.GameplayEffects, UseMinSpecEffect.TRUE)
        ).Play();
        while (shield.MoveNext())
            yield return shield.Current;
    }

    /// <summary>
    /// Null if there is no lookup or it has no transform for the id; callers then aim at the entity
    /// itself.
    /// </summary>
    private Transform? pileTarget(EntityID id) => provider.PileProjectileTargetLookup.OrNull()?.GetTargetTransform(id);
}
