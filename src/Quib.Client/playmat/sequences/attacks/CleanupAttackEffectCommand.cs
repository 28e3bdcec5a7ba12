using System.Globalization;

namespace jux.playmat;

/// <summary>
/// Ends an attack on the board: the attacker returns from the select area where the attack put it, or, when it stayed where it stands,
/// plays its clean-up animation there.
/// </summary>
public sealed class CleanupAttackEffectCommand : Command
{
    private readonly EntityID attackerID;
    private readonly string cleanupPrefix;
    private readonly bool hasCleanupPrefix;

    [MessageCommandConstructor]
    public CleanupAttackEffectCommand(CleanupAttackEffect message)
    {
        attackerID = message.EntityID!;
        cleanupPrefix = message.CleanupCurvePrefix ?? "";
        hasCleanupPrefix = cleanupPrefix.Length > 0;
    }

    public static EntityComponent? getEntityToCleanup(PlaymatProvider provider) =>
        provider.abilitySelectArea.ShownEntity()
        ?? provider.targetSelectArea.ShownEntity()
        ?? provider.opponentTargetSelectArea.ShownEntity();

    /// <summary>From the bottom: the clean-up tag, the prefix for the attacker, where the card is and where it goes back to.</summary>
    public Stack<string> getStack(EntityComponent entity, bool cleaningUpAttacker)
    {
        var stack = new Stack<string>();
        stack.Push(AttackKeys.Cleanup);
        if (hasCleanupPrefix && cleaningUpAttacker)
            stack.Push(cleanupPrefix);
        stack.Push(
            string.Format(CultureInfo.InvariantCulture, PathTags.FromLocationTagFormat, CurveMotionProvider.GetLocationNameFor(entity))
        );
        stack.Push(
            string.Format(
                CultureInfo.InvariantCulture,
                PathTags.ToLocationTagFormat,
                CurveMotionProvider.GetLocationNameFor(entity.Parent!)
            )
        );
        return stack;
    }

    public static void clearSelectAreas(PlaymatProvider provider) => provider.ClearSelectAreas();

    protected override IEnumerator execute()
    {
        var provider = PlaymatProvider.Find();
        var model = provider.model!;
        var attacker = model.matchEntities!.All[attackerID];
        var attackerShown = getEntityToCleanup(provider) == attacker;
        if (attackerShown)
        {
            var back = new EntityCurveMotionCommand(attacker, getStack(attacker, cleaningUpAttacker: true)).Play();
            clearSelectAreas(provider);
            while (back.MoveNext())
                yield return back.Current;
        }
        if (!hasCleanupPrefix || attackerShown)
            yield break;

        if (attacker.Composition?.TryGetOne<InMotionData>() is { } motion)
        {
            while (motion.Moving)
                yield return null;
        }
        yield return triggerInPlaceAttackerGroupAnimator(provider, attacker);
    }

    public IEnumerator triggerInPlaceAttackerGroupAnimator(PlaymatProvider provider, EntityComponent attacker)
    {
        var stack = new Stack<string>();
        stack.Push(cleanupPrefix);
        var group = new GroupAnimatorCommand(stack, [attacker]);
        group.StateMachine?.SetTrigger(
            attacker.OwningPlayerID == provider.model!.player1Account ? AttackKeys.Player1Trigger : AttackKeys.Player2Trigger
        );
        while (group.Blocking)
            yield return null;
    }
}

/// <summary>Names the targets of an effect that deals no damage, for the sequences that ask; it shows nothing itself.</summary>
[method: MessageCommandConstructor]
public sealed class NonDamagingTargetsEffectCommand(NonDamagingTargetsEffect message) : Command, INonDamagingEffect
{
    public EntityID[] Targets { get; } = [.. message.Targets];

    public EntityID[]? GetNonDamagingEffectTargets() => Targets;

    protected override IEnumerator execute()
    {
        yield break;
    }
}

/// <summary>Turns over the once-a-game token of the player who used an attack named with it.</summary>
[method: MessageCommandConstructor]
public sealed class ZOAttackUsedEffectCommand(ZOAttackUsedEffect message) : Command
{
    public AccountID? User { get; } = message.User;

    protected override IEnumerator execute()
    {
        var provider = PlaymatProvider.Find();
        var model = provider.model!;
        if (User is not null && User == model.player1Account)
            provider.player1ZOToken.SetFlip(true);
        else if (User is not null && User == model.player2Account)
            provider.player2ZOToken.SetFlip(true);
        yield break;
    }
}
