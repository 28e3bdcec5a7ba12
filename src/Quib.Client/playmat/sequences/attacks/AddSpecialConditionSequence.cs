namespace jux.playmat;

/// <summary>
/// A condition comes onto a card: the card turns for sleep, confusion and paralysis, and a hint tells what the condition does.
/// </summary>
public sealed class AddSpecialConditionSequence : SpecialConditionSequence, IHoldsLog
{
    [SequenceCommandConstructor(SequenceNames.AddSpecialCondition)]
    public AddSpecialConditionSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    private readonly HeldLogLines heldLog = new();

    /// <summary>
    /// Set by the attack that leaves the condition: the attack writes its own line once its children have played, and the
    /// condition's line follows it there rather than standing before the attack that caused it.
    /// </summary>
    public bool HoldsLog
    {
        get => heldLog.Holding;
        set => heldLog.Holding = value;
    }

    public void WriteHeldLog() => heldLog.Release();

    protected override IEnumerator executeSequence()
    {
        findCondition(removing: false);
        if (condition != SpecialConditions.UNSET)
            heldLog.Write(provider.gameLog, () => provider.gameLog.ApplySpecialCondition(Target, condition));
        provider.playmatPlayAudio.CheckActiveForConditions(Target, condition);
        var upright = drawnNow();
        // The turn is made before the children change the set, and holds the card upright where it lies until it plays: its place
        // turns it as soon as the condition is set, which would otherwise show it turned at once and then upright again for the turn.
        var turn = Turns(condition) && Target.Composition?.TryGetOne<InMotionData>() is not { Moving: true } ? turnFrom(upright) : null;
        yield return playInTurn();

        var knockedOut = provider.knockoutPile.Contains(Target);
        if (!knockedOut && Target.Composition?.TryGetOne<InMotionData>() is { Moving: true } motion)
        {
            // A card that was on its way turns from where it stopped.
            turn?.Cancel();
            (turn, upright) = (null, null);
            while (motion.Moving)
                yield return null;
        }
        if (knockedOut)
            turn?.Cancel();
        if (!knockedOut && Turns(condition))
        {
            (turn ??= turnFrom(upright)).Play();
            while (turn.MoveNext())
                yield return turn.Current;
        }
        else if (condition != SpecialConditions.UNSET)
            yield return new WaitForSeconds(ConditionKeys.AddingPause);

        if (!knockedOut && hintOf(condition) is var (preference, title, message))
            // The sequence does not wait for the hint, which itself waits until it stands in nobody's way, and drops it if the
            // creature is knocked out first.
            provider.conditionHints.Show(preference, title, message, Target, condition: condition);
    }

    private EntityCurveMotionCommand turnFrom(Dictionary<DataComposition, VisibilityConfiguration>? upright) =>
        new(Target, upright, pathOf(ConditionKeys.PlainStart, ConditionKeys.ToConditionPrefix + condition), isAttachment: false);

    /// <summary>
    /// Where the card is drawn before the change: its place turns it as soon as the condition is set, so the turn starts from here
    /// rather than from the turned place, which would leave nothing to see.
    /// </summary>
    private Dictionary<DataComposition, VisibilityConfiguration>? drawnNow() =>
        Target.Composition is { } card && RendererManager.Get().GetCards((int)Layer.MAX).TryGetValue(card, out var shown)
            ? new() { [card] = shown.Clone() }
            : null;

    private static (BoolPrefDefinition, string, string)? hintOf(SpecialConditions condition) =>
        condition switch
        {
            SpecialConditions.Asleep => (GamePrefs.HintAsleep, ConditionKeys.AsleepHintTitle, ConditionKeys.AsleepHint),
            SpecialConditions.Burned => (GamePrefs.HintBurned, ConditionKeys.BurnedHintTitle, ConditionKeys.BurnedHint),
            SpecialConditions.Confused => (GamePrefs.HintConfused, ConditionKeys.ConfusedHintTitle, ConditionKeys.ConfusedHint),
            SpecialConditions.Paralyzed => (GamePrefs.HintParalyzed, ConditionKeys.ParalyzedHintTitle, ConditionKeys.ParalyzedHint),
            SpecialConditions.Poisoned => (GamePrefs.HintPoisoned, ConditionKeys.PoisonedHintTitle, ConditionKeys.PoisonedHint),
            _ => null,
        };
}
