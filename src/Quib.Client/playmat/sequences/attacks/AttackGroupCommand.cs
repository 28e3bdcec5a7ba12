namespace jux.playmat;

/// <summary>
/// The damaging hits of one attack as one animation of the attacker: it is lifted forward when needed, moves along the variant's path,
/// and at the path's moment the hits land, with projectiles to the targets that it does not strike itself.
/// </summary>
public abstract class AttackGroupCommand(EntityComponent attacker, List<AttackEffectCommand> attacks) : Command, ISequenceStackHolder
{
    protected readonly PlaymatProvider playmatProvider = Finder.FindOrThrow<PlaymatProvider>();

    public EntityComponent Attacker { get; } = attacker;

    public IReadOnlyList<AttackEffectCommand> Attacks { get; } = attacks;

    public Stack<string>? SequenceStack { get; set; }

    protected PlaymatGameModel playmatModel => playmatProvider.model!;

    protected Stack<string> stack => SequenceStack ??= new();

    protected EntityComponent targetOf(AttackEffectCommand attack) => playmatModel.matchEntities!.All[attack.EntityID!];

    public void ClearAbilitySelect() => playmatProvider.ClearSelectAreas();

    protected override IEnumerator execute()
    {
        if (
            Attacker.OwningPlayerID == playmatModel.player1Account
            && !playmatProvider.abilitySelectArea.Shows(Attacker)
            && !playmatProvider.targetSelectArea.Shows(Attacker)
        )
        {
            stack.Push(PathTags.SourcePrefixText + CurveMotionProvider.GetLocationNameFor(Attacker));
            stack.Push(AttackKeys.ToAbilitySelect);
            var lift = new EntityCurveMotionCommand(Attacker, stack).Play();
            stack.Pop();
            stack.Pop();
            playmatProvider.abilitySelectArea.SetDisplayedEntity(Attacker.Composition);
            while (lift.MoveNext())
                yield return lift.Current;
        }

        stack.Push(AttackKeys.StrengthTrigger(Attacks.Sum(attack => attack.Amount)));
        var group = executeAttackGroup();
        while (group.MoveNext())
            yield return group.Current;
        stack.Pop();

        foreach (var attack in Attacks)
        {
            while (!attack.Completed)
                yield return null;
        }
    }

    protected abstract IEnumerator executeAttackGroup();

    /// <summary>The type of the first hit, by member name only; <see cref="VexlingTypes.NoColor"/> when it names none.</summary>
    protected VexlingTypes damageType() => ParseDamageType(Attacks[0].FirstDamageType);

    public static VexlingTypes ParseDamageType(string text) =>
        Enum.GetNames<VexlingTypes>().Contains(text, StringComparer.Ordinal) ? Enum.Parse<VexlingTypes>(text) : VexlingTypes.NoColor;

    /// <summary>
    /// Starts the variant's motion under its group and step keys and leaves the group key pushed. The other player's attacker that the
    /// attack has brought forward dives back to its place from there, as a lifted attacker of the player does; one that stands in its
    /// place lunges.
    /// </summary>
    protected EntityCurveMotionCommand startMotion(string groupKey, string stepKey)
    {
        var presented = playmatProvider.opponentTargetSelectArea.Shows(Attacker);
        stack.Push(groupKey);
        var motion = PresentedMotion(Attacker, stack, stepKey, presented);
        if (!presented)
            aimLunge(motion);
        motion.Play();
        ClearAbilitySelect();
        return motion;
    }

    /// <summary>
    /// A motion of the attacker under the step key, from the select area that presents it when it is presented, not yet played.
    /// </summary>
    public static EntityCurveMotionCommand PresentedMotion(EntityComponent attacker, Stack<string> stack, string stepKey, bool presented)
    {
        if (presented)
            stack.Push(ConditionKeys.FromTargetSelect);
        stack.Push(stepKey);
        try
        {
            return new EntityCurveMotionCommand(attacker, stack);
        }
        finally
        {
            stack.Pop();
            if (presented)
                stack.Pop();
        }
    }

    /// <summary>
    /// An attacker that stays in its place lunges toward the zone of its first target and back; its path is authored out and back and
    /// is aimed here, since its own start and end are the same place. Only the way is aimed: the card keeps the turn it lies with, and so
    /// do the pips that hang beside it.
    /// </summary>
    private void aimLunge(EntityCurveMotionCommand motion)
    {
        if (Attacker.OwningPlayerID == playmatModel.player1Account || !motion.Motion.Exists)
            return;
        var target = targetOf(Attacks[0]);
        var piles = playmatProvider.manager.PilesOf(target.OwningPlayerID == playmatModel.player1Account);
        motion.Motion.AimAt = (EntityUtil.IsActiveVexling(target) ? piles.Active : piles.Bench).Transform;
    }

    protected static IEnumerator waitFor(EntityCurveMotionCommand motion, string eventName)
    {
        while (!motion.Triggered(eventName))
            yield return motion.Current;
    }

    /// <summary>Once every projectile has arrived, all the hits land; then the motion ends and its group key is dropped.</summary>
    protected IEnumerator landOnArrival(IEnumerable<PathEffectCommand> projectiles, EntityCurveMotionCommand motion)
    {
        foreach (var projectile in projectiles)
            yield return RoutineUtil.RunToEnd(projectile);
        foreach (var attack in Attacks)
            attack.Play();
        yield return finish(motion);
    }

    /// <summary>Lets the variant's motion run out and drops the group key that <see cref="startMotion"/> left pushed.</summary>
    protected IEnumerator finish(EntityCurveMotionCommand motion)
    {
        yield return RoutineUtil.RunToEnd(motion);
        stack.Pop();
    }
}

/// <summary>Hits on active cards land at the strike; projectiles carry the others, which land when they arrive.</summary>
public sealed class ActiveAndBenchAttackGroupCommand(EntityComponent attacker, List<AttackEffectCommand> attacks)
    : AttackGroupCommand(attacker, attacks)
{
    protected override IEnumerator executeAttackGroup()
    {
        var motion = startMotion(AttackKeys.ActiveAndBenchGroup, AttackKeys.AttackStep);
        yield return waitFor(motion, AttackKeys.StrikeEvent);
        var type = damageType();
        var projectiles = new List<PathEffectCommand>();
        foreach (var attack in Attacks)
        {
            if (!EntityUtil.IsActiveVexling(targetOf(attack)))
                projectiles.Add(new PathEffectCommand(Attacker, targetOf(attack), type, stack).Play());
        }
        foreach (var attack in Attacks)
        {
            if (EntityUtil.IsActiveVexling(targetOf(attack)))
                attack.Play();
        }
        yield return landOnArrival(projectiles, motion);
    }
}

/// <summary>Several hits on the bench: one projectile for each at the release, and all land once they have arrived.</summary>
public sealed class MultiBenchAttackGroupCommand(EntityComponent attacker, List<AttackEffectCommand> attacks)
    : AttackGroupCommand(attacker, attacks)
{
    protected override IEnumerator executeAttackGroup()
    {
        var motion = startMotion(AttackKeys.MultiBenchGroup, AttackKeys.AttackStep);
        yield return waitFor(motion, AttackKeys.ReleaseEvent);
        var type = damageType();
        var projectiles = Attacks.Select(attack => new PathEffectCommand(Attacker, targetOf(attack), type, stack).Play()).ToList();
        yield return landOnArrival(projectiles, motion);
    }
}

/// <summary>Every card of the other side: one projectile across the board, one large burst, then the hits one after another.</summary>
public sealed class AllTargetsAttackGroupCommand(EntityComponent attacker, List<AttackEffectCommand> attacks)
    : AttackGroupCommand(attacker, attacks)
{
    protected override IEnumerator executeAttackGroup()
    {
        var motion = startMotion(AttackKeys.AllTargetsGroup, AttackKeys.AttackStep);
        yield return waitFor(motion, AttackKeys.ReleaseEvent);
        yield return RoutineUtil.RunToEnd(new PathEffectCommand(Attacker, damageType(), stack).Play());
        new PlacedEffectCommand(
            Attacker,
            AttackEffectCommand.HitEffectPath(Attacks[0].FirstDamageType, AttackKeys.HighDamage),
            stack,
            UseMinSpecEffect.TRUE
        ).Play();
        foreach (var attack in Attacks)
        {
            attack.suppressHitEffect = true;
            attack.Play();
            yield return new WaitForSeconds(AttackKeys.AllTargetsHitSpacing);
        }
        yield return finish(motion);
    }
}

/// <summary>One hit on an active card: it lands at the strike.</summary>
public sealed class SingleActiveAttackGroupCommand(EntityComponent attacker, List<AttackEffectCommand> attacks)
    : AttackGroupCommand(attacker, attacks)
{
    private bool targetNotActive;

    protected override IEnumerator executeAttackGroup()
    {
        targetNotActive = !EntityUtil.IsActiveVexling(targetOf(Attacks[0]));
        var motion = startMotion(AttackKeys.SingleActiveGroup, targetNotActive ? AttackKeys.ExitStep : AttackKeys.ActiveStrikeStep);
        while (!motion.Passed(AttackKeys.StrikeEvent))
            yield return null;
        foreach (var attack in Attacks)
            attack.Play();
        yield return finish(motion);
    }
}

/// <summary>One hit on a benched card: the attacker is put beside it, and the hit lands during its second motion.</summary>
public sealed class SingleBenchAttackGroupCommand(EntityComponent attacker, List<AttackEffectCommand> attacks)
    : AttackGroupCommand(attacker, attacks)
{
    protected override IEnumerator executeAttackGroup()
    {
        stack.Push(AttackKeys.BenchGroup);
        stack.Push(AttackKeys.ExitStep);
        var first = new EntityCurveMotionCommand(Attacker, stack).Play();
        stack.Pop();

        var placement = new EntityPlacementRequester(Attacker, GetOffsetFor(targetOf(Attacks[0])), Layer.Combat);
        try
        {
            ClearAbilitySelect();
            yield return RoutineUtil.RunToEnd(first);

            stack.Push(AttackKeys.BenchStrikeStep);
            var second = new EntityCurveMotionCommand(Attacker, stack).Play();
            stack.Pop();
            placement.Dispose();
            foreach (var attack in Attacks)
                attack.Play();
            yield return RoutineUtil.RunToEnd(second);
        }
        finally
        {
            placement.Dispose();
        }
        stack.Pop();
    }

    public GlobalTransform GetOffsetFor(EntityComponent target) =>
        AttackStaging.OffsetBeside(playmatProvider, target, stack, AttackKeys.BenchOriginAnchor, AttackKeys.BenchStrikeAnchor);
}
