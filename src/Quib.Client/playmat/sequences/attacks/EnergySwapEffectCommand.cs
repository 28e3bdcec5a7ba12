/*
 * Plays energy leaving one card for its targets in two stages that run strictly one after the
 * other. execute first looks up the playmat and the source card, which the helper methods read
 * from fields, then derives the energy type that selects the effects of both stages. The first
 * stage lasts until the source's effect raises its flag; the second launches the projectiles and,
 * once they are done, the hits.
 */
using System.Globalization;

namespace jux.playmat;

/// <summary>
/// Energy sent from one card to others: the source charges up and moves out onto the mat, a projectile of its type flies to every
/// target at once, and a typed hit plays on each when the last has arrived.
/// </summary>
[method: MessageCommandConstructor]
public sealed class EnergySwapEffectCommand(EnergySwapEffect message) : Command
{
    /// <summary>
    /// Both fields are empty until execute fills them, so the public helpers that read them work
    /// only after it has started.
    /// </summary>
    private PlaymatProvider provider = null!;
    private EntityComponent source = null!;

    public EntityID? Source => message.Source;

    public IReadOnlyList<EntityID> Targets => message.Targets;

    private PlaymatGameModel model => provider.model!;

    /// <summary>
    /// Falls back to Colorless when the card has no composition, no kind lookup or no energy type.
    /// </summary>
    public VexlingTypes getSourceType() => source.Composition?.TryGetOne<CardKindLookup>()?.EnergyType ?? VexlingTypes.Colorless;

    /// <summary>
    /// Where a target lies, seen from its parent; the source itself on its owner's bench while it is that player's turn is apart.
    /// </summary>
    public string getPositionFromParent(EntityComponent target)
    {
        // A target without a parent is treated as its own zone.
        var zone = target.Parent ?? target;
        if (EntityUtil.IsActiveArea(zone) && target.OwningPlayerID == model.activePlayerAccount)
            return AttackKeys.ActiveLocation;
        // Only the source can match here. Another card on the same bench goes on to LocationTag,
        // which gives a player 1 card Player1FieldLocation.
        if (EntityUtil.IsBench(zone) && target == source && target.OwningPlayerID == model.activePlayerAccount)
            return AttackKeys.OwnBenchLocation;
        return AttackStaging.LocationTag(model, zone, target);
    }

    protected override IEnumerator execute()
    {
        provider = PlaymatProvider.Find();
        source = model.matchEntities!.All[message.Source!];
        var type = getSourceType();
        yield return moveSourceToPlaymatAndTriggerVFX(type);
        yield return launchProjectilesAndHitFXAtTargets(type);
    }

    public IEnumerator moveSourceToPlaymatAndTriggerVFX(VexlingTypes type)
    {
        var effect = new EntityEffectCommand(
            source,
            typed(AttackKeys.EnergySwapSourceFormat, type),
            true,
            true,
            UseMinSpecEffect.FALSE
        ).Play();
        // Inactive children are searched too, so a component that is not yet switched on is still
        // found.
        var flag = effect.Effect?.GetComponentInChildren<SetFlagFromAnimEvent>(includeInactive: true);

        var stack = new Stack<string>();
        stack.Push(AttackKeys.EnergySwapSource);
        stack.Push(AttackKeys.EnergySwapSourceStep);
        // If the parent or its name is missing, the prefix is pushed alone.
        stack.Push(PathTags.DestinationPrefixText + (source.Parent?.Composition?.TryGetOne<EntityNameData>()?.UnlocalizedName ?? ""));
        // Nothing waits for this motion; the stage's length is set by the flag below.
        new EntityCurveMotionCommand(source, stack).Play();
        provider.ClearSelectAreas();

        // Without an effect or a flag component there is nothing to wait for, and the projectiles
        // start at once.
        while (flag is not null && !flag.Flag)
            yield return null;
    }

    public IEnumerator launchProjectilesAndHitFXAtTargets(VexlingTypes type)
    {
        var hitPath = typed(AttackKeys.EnergySwapHitFormat, type);
        var projectiles = new List<PathEffectCommand>();
        var hits = new List<PlacedEffectCommand>();
        // Everything is built before anything is launched, so the lookups and path choices for all
        // targets are done when the first projectile starts.
        foreach (var id in message.Targets)
        {
            var target = model.matchEntities!.All[id];
            var stack = new Stack<string>();
            stack.Push(AttackKeys.Cleanup);
            stack.Push(AttackKeys.Projectile);
            stack.Push(getPositionFromParent(target));
            projectiles.Add(new PathEffectCommand(source, target, type, stack));
            hits.Add(new PlacedEffectCommand(target, hitPath, Layer.GameplayEffects, UseMinSpecEffect.TRUE));
        }

        // Starting all of them before waiting on any makes the flights overlap: flights of 1 and 2
        // seconds hold the sequence for 2 seconds, not 3.
        foreach (var projectile in projectiles)
            projectile.Play();
        foreach (var projectile in projectiles)
        {
            while (projectile.MoveNext())
                yield return projectile.Current;
        }
        // Reached only when the last projectile has finished; the hits overlap in the same way.
        foreach (var hit in hits)
            hit.Play();
        foreach (var hit in hits)
        {
            while (hit.MoveNext())
                yield return hit.Current;
        }
    }

    /// <summary>
    /// Puts the type's name into the format's slot, so each energy type has an effect path of its
    /// own.
    /// </summary>
    private static string typed(string format, VexlingTypes type) => string.Format(CultureInfo.InvariantCulture, format, type);
}
