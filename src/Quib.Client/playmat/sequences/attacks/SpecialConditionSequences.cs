namespace jux.playmat;

/// <summary>What the two condition sequences share: their card and the condition that its change adds or takes away.</summary>
public abstract class SpecialConditionSequence : PlaymatSequenceCommand, INonDamagingEffect
{
    protected SpecialConditions condition = SpecialConditions.UNSET;

    protected SpecialConditionSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) => Target = dataEntities[SequenceDataKeys.ConditionTarget];

    public EntityComponent Target { get; }

    public SpecialConditions Condition => condition;

    public EntityID[]? GetNonDamagingEffectTargets() => [Target.EntityID];

    /// <summary>Only these three turn the card; burns and poison show on it otherwise.</summary>
    public static bool Turns(SpecialConditions condition) =>
        condition is SpecialConditions.Asleep or SpecialConditions.Confused or SpecialConditions.Paralyzed;

    /// <summary>Read before the children change the set; when one change brings several, the last found is the one presented.</summary>
    protected void findCondition(bool removing)
    {
        var current = Target.Composition?.TryGetOne<SpecialConditionsData>()?.ConditionSet ?? [];
        foreach (var change in sequence.OfType<PlaymatAttributeModifiedCommand>())
        {
            if (change.Attribute.ObjectValue is not SpecialConditions[] next)
                continue;
            var difference = removing ? current.Where(held => !next.Contains(held)) : next.Where(added => !current.Contains(added));
            foreach (var found in difference)
                condition = found;
        }
    }

    protected static Stack<string> pathOf(string bottom, string top)
    {
        var stack = new Stack<string>();
        stack.Push(bottom);
        stack.Push(top);
        return stack;
    }

    protected IEnumerator playInTurn()
    {
        foreach (var command in WrapSequence(sequence))
        {
            while (command.MoveNext())
                yield return command.Current;
        }
    }
}

/// <summary>A condition leaves a card: a turned card turns back unless something else shows it, and the board pauses a moment.</summary>
public sealed class RemoveSpecialConditionSequence : SpecialConditionSequence, IHoldsLog
{
    private readonly HeldLogLines heldLog = new();

    [SequenceCommandConstructor(SequenceNames.RemoveSpecialCondition)]
    public RemoveSpecialConditionSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    /// <summary>
    /// Set by what cured the card, as an attack or an evolution, whose own line comes once its cards have played: the cure's line
    /// follows it there, as the cure followed it.
    /// </summary>
    public bool HoldsLog
    {
        get => heldLog.Holding;
        set => heldLog.Holding = value;
    }

    public void WriteHeldLog() => heldLog.Release();

    /// <summary>Set by a knockout: the sequence ends right after its children.</summary>
    public bool SkipClosingWait { get; set; }

    /// <summary>Set by a retreat whose card is shown in a select area: no card turns back.</summary>
    public bool SkipReturnMotion { get; set; }

    protected override IEnumerator executeSequence()
    {
        findCondition(removing: true);
        heldLog.Write(provider.gameLog, () => provider.gameLog.RemoveSpecialCondition(Target, condition));
        provider.playmatPlayAudio.CheckActiveForNormal(Target, condition);

        EntityCurveMotionCommand? back = null;
        if (
            !provider.knockoutPile.Contains(Target)
            && !provider.abilitySelectArea.Shows(Target)
            && !provider.targetSelectArea.Shows(Target)
            && !SkipReturnMotion
            && Turns(condition)
        )
            back = new EntityCurveMotionCommand(
                Target,
                pathOf(ConditionKeys.FromConditionPrefix + condition, ConditionKeys.ReturnStep)
            ).Play();

        yield return playInTurn();
        if (SkipClosingWait)
            yield break;
        if (back is null)
        {
            yield return new WaitForSeconds(ConditionKeys.RemovalPause);
            yield break;
        }
        while (back.MoveNext())
            yield return back.Current;
    }
}
