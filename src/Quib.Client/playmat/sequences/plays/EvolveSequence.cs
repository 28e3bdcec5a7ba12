namespace jux.playmat;

/// <summary>
/// A creature evolves: both cards come back from the select areas, its conditions leave, one group animation shows the two cards
/// becoming one while their moves happen without flights of their own, the log names the evolution, and a reminder or two close by
/// themselves after ten seconds. The reminders stand beside the board (<see cref="BoardReminders"/>), leaving the evolved creature in
/// sight. An evolution outside the player's own turn leaves its reminders to wait for that turn (<see cref="ConditionHints"/>).
/// </summary>
public sealed class EvolveSequence : PlaymatSequenceCommand, INonDamagingEffect
{
    public const string OwnCardFlag = "OwnCard";
    public const string BenchFlag = "OnBench";
    public const string EvolveReminderTitle = "match.reminder.evolve.title";
    public const string EvolveReminder = "match.reminder.evolve";
    public const string RuxaReminderTitle = "match.reminder.ruxa.title";
    public const string RuxaReminder = "match.reminder.ruxa";
    public const float ReminderSeconds = 10f;

    private readonly EntityComponent evolutionCard;

    [SequenceCommandConstructor(SequenceNames.Evolve)]
    public EvolveSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        BaseVexling = dataEntities[SequenceDataKeys.EvolveBase];
        evolutionCard = dataEntities[SequenceDataKeys.Evolution];
        foreach (var move in sequence.OfType<EntityMovedCommand>())
            (move.primaryMotionHandled, move.logsPlay) = (true, false);
    }

    public EntityComponent BaseVexling { get; }

    public EntityComponent EvolutionCard => evolutionCard;

    public EntityID[]? GetNonDamagingEffectTargets() => [BaseVexling.EntityID];

    protected override IEnumerator executeSequence()
    {
        yield return clearAbilityAndTargetSelectIfNeeded(provider);
        // The evolution cures its creature: the cure is told after the evolution's line, though the card turns upright first.
        var cures = sequence.OfType<RemoveSpecialConditionSequence>().ToList();
        foreach (var cured in cures)
        {
            cured.HoldsLog = true;
            while (cured.MoveNext())
                yield return cured.Current;
        }

        var group = new GroupAnimatorCommand(sequenceStack ?? new(), BaseVexling, evolutionCard);
        group.StateMachine?.SetBool(OwnCardFlag, BaseVexling.OwningPlayerID == provider.model!.player1Account);
        group.StateMachine?.SetBool(BenchFlag, EntityUtil.IsBench(BaseVexling.Parent));
        yield return runAllWithGroupedMoves(WrapSequence(sequence));
        while (group.Blocking)
            yield return null;
        group.StopReporting();
        provider.gameLog.Evolve(BaseVexling, evolutionCard);
        foreach (var cured in cures)
            cured.WriteHeldLog();

        if (provider.RemindersDisabled)
            yield break;
        var player1 = provider.model!.player1Account;
        var ruxa =
            GamePrefs.RuxaEvolveReminder.Value
            && new[] { BaseVexling, evolutionCard }.Any(card => card.OwningPlayerID == player1 && EntityUtil.IsRuxaIZ(card));
        // Outside the player's own turn the reminders wait for it, beside the condition hints: shown now, they would hold the
        // opponent's moves back while the opponent's clock runs.
        if (provider.model.activePlayerAccount != player1)
        {
            if (ruxa)
                provider.conditionHints.Show(GamePrefs.RuxaEvolveReminder, RuxaReminderTitle, RuxaReminder, BaseVexling, ReminderSeconds);
            provider.conditionHints.Show(GamePrefs.EvolveReminder, EvolveReminderTitle, EvolveReminder, BaseVexling, ReminderSeconds);
            yield break;
        }
        if (ruxa)
            yield return remind(GamePrefs.RuxaEvolveReminder, RuxaReminderTitle, RuxaReminder);
        if (GamePrefs.EvolveReminder.Value)
            yield return remind(GamePrefs.EvolveReminder, EvolveReminderTitle, EvolveReminder);
    }

    public IEnumerator clearAbilityAndTargetSelectIfNeeded(PlaymatProvider playmat)
    {
        foreach (var (area, fromAbilitySelect) in new[] { (playmat.abilitySelectArea, true), (playmat.targetSelectArea, false) })
        {
            if (area.ShownEntity() is not { } shown || (shown != BaseVexling && shown != evolutionCard))
                continue;
            var back = getCurve(shown, fromAbilitySelect).Play();
            area.SetDisplayedEntity(null);
            while (back.MoveNext())
                yield return back.Current;
        }
    }

    public static EntityCurveMotionCommand getCurve(EntityComponent entity, bool isAbilitySelect)
    {
        var stack = new Stack<string>();
        stack.Push(isAbilitySelect ? PlayKeys.FromAbilitySelect : ConditionKeys.FromTargetSelect);
        stack.Push(ConditionKeys.ReturnStep);
        return new EntityCurveMotionCommand(entity, stack);
    }

    /// <summary>Shows a reminder and takes it away when the player closes it or the time is up.</summary>
    private static IEnumerator remind(BoolPrefDefinition preference, string title, string message)
    {
        var data = new DataComposition(
            new PopupDialogModel(title, message, CommonTexts.Ok, null, null),
            new NeverShowAgainData(false, preference)
        );
        var popup = new DisplayPopupCommand(BoardReminders.Template, data);
        var until = Clock.Time + ReminderSeconds;
        var open = popup.MoveNext();
        BoardReminders.StandAside(popup.Popup);
        while (open && Clock.Time < until)
        {
            yield return popup.Current;
            open = popup.MoveNext();
        }
        if (!popup.Completed)
            popup.ForceDismiss(data);
    }
}
