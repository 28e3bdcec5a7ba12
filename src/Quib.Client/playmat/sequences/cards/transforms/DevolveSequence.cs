namespace jux.playmat;

/// <summary>
/// An evolved creature loses its top card: a group animation presents both cards, the moves are applied, each card flies to its new place,
/// and a creature left without hit points goes into the knockout area. The evolution's lasting effects are hidden meanwhile.
/// </summary>
public sealed class DevolveSequence : PlaymatSequenceCommand, INonDamagingEffect, IHoldsLog
{
    /// <summary>
    /// The tags of this sequence's flights: the remaining card's, the card that comes off, and the starts from the select areas.
    /// </summary>
    public static class DevolveTags
    {
        public const string RemainingFlightTag = "DevolveRemaining";
        public const string EvolutionFlightTag = "DevolveEvolution";
        public const string AbilitySelectStartTag = "DevolveFromAbilitySelect";
        public const string TargetSelectStartTag = "DevolveFromTargetSelect";
    }

    /// <summary>Parameters of the group animation: whose creature it is, and whether it sits on the bench.</summary>
    public const string DevolveOwnerParameter = "DevolveOwnedByPlayer1";
    public const string DevolveBenchParameter = "DevolveOnBench";

    private readonly EntityComponent baseVexling;
    private readonly EntityComponent remainingVexling;

    [SequenceCommandConstructor(SequenceNames.Devolve)]
    public DevolveSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        baseVexling = dataEntities[PathTags.SourcePrefixText];
        remainingVexling = dataEntities[SequenceDataKeys.RemainingVexlingKey];
        // The sequence flies the cards itself, and the energy and tool that come down are not attached anew.
        foreach (var move in sequence.OfType<EntityMovedCommand>())
            (move.primaryMotionHandled, move.logsAttach) = (true, false);
    }

    private readonly HeldLogLines heldLog = new();

    /// <summary>
    /// Set by the attack that devolves the creature, as Unremember does: the attack writes its own line once its children have played,
    /// and the devolution's line follows it there rather than standing before the attack.
    /// </summary>
    public bool HoldsLog
    {
        get => heldLog.Holding;
        set => heldLog.Holding = value;
    }

    public void WriteHeldLog() => heldLog.Release();

    /// <summary>The card that comes off, which the game log names as the evolution.</summary>
    public EntityComponent BaseVexling => baseVexling;

    public EntityComponent RemainingVexling => remainingVexling;

    public EntityID[]? GetNonDamagingEffectTargets() => [baseVexling.EntityID];

    protected override IEnumerator executeSequence()
    {
        yield return clearAbilityAndTargetSelectIfNeeded();
        var effects = baseVexling.Composition?.TryGetOne<VisualizationsData>();
        effects?.Show = false;

        foreach (var removal in sequence.OfType<RemoveSpecialConditionSequence>())
        {
            foreach (var step in removal)
                yield return step;
        }
        provider.knockoutPile.Remove(baseVexling);
        provider.knockoutPile.Remove(remainingVexling);

        var stack = sequenceStack ?? new();
        var group = new GroupAnimatorCommand(stack, baseVexling, remainingVexling);
        group.StateMachine?.SetBool(DevolveOwnerParameter, baseVexling.OwningPlayerID == provider.model?.player1Account);
        group.StateMachine?.SetBool(DevolveBenchParameter, EntityUtil.IsBench(baseVexling.Parent));

        foreach (var move in sequence.OfType<EntityMovedCommand>())
        {
            foreach (var step in move)
                yield return step;
        }
        while (group.Blocking)
            yield return null;

        stack.Push(DevolveTags.RemainingFlightTag);
        stack.Push(PathTags.DestinationPrefixText + CurveMotionProvider.GetLocationNameFor(remainingVexling));
        var remainingFlight = new EntityCurveMotionCommand(remainingVexling, stack).Play();
        stack.Pop();
        stack.Pop();
        stack.Push(DevolveTags.EvolutionFlightTag);
        stack.Push(PathTags.DestinationPrefixText + CurveMotionProvider.GetLocationNameFor(baseVexling));
        var evolutionFlight = new EntityCurveMotionCommand(baseVexling, stack).Play();
        stack.Pop();
        stack.Pop();
        group.StopReporting();
        foreach (var step in remainingFlight)
            yield return step;
        foreach (var step in evolutionFlight)
            yield return step;

        var grouped = runAllWithGroupedMoves(WrapSequence(sequence));
        while (grouped.MoveNext())
        {
            // Only a knockout is waited for here: a routine yielded for nothing would hold every step of the run a frame longer.
            if (spent())
                yield return knockOut();
            yield return grouped.Current;
        }

        effects?.Show = true;
        heldLog.Write(provider.gameLog, () => provider.gameLog.Devolve(baseVexling, remainingVexling));
    }

    /// <summary>A creature whose hit points are gone waits in the knockout area; one in the active spot tips over into it.</summary>
    private bool spent() =>
        remainingVexling.Composition?.TryGetOne<HitPointsData>() is { Current: <= 0 } && !provider.knockoutPile.Contains(remainingVexling);

    private IEnumerator knockOut()
    {
        EntityCurveMotionCommand? tipping = null;
        if (EntityUtil.IsActiveVexling(remainingVexling))
            tipping = new EntityCurveMotionCommand(
                remainingVexling,
                new Stack<string>([KnockoutTags.ActiveKnockoutTag, KnockoutTags.KnockedOutTag])
            ).Play();
        provider.knockoutPile.Add(remainingVexling, kickout: true);
        if (tipping is null)
            yield break;
        foreach (var step in tipping)
            yield return step;
    }

    private IEnumerator clearAbilityAndTargetSelectIfNeeded()
    {
        var ability = getEntity(provider.abilitySelectArea.DisplayedEntity);
        var target = getEntity(provider.targetSelectArea.DisplayedEntity);
        var opponentTarget = getEntity(provider.opponentTargetSelectArea.DisplayedEntity);
        if (isOneOfTheTwo(ability))
            yield return flyBack(ability!, DevolveTags.AbilitySelectStartTag, provider.abilitySelectArea);
        if (isOneOfTheTwo(target))
            yield return flyBack(target!, DevolveTags.TargetSelectStartTag, provider.targetSelectArea);
        if (isOneOfTheTwo(opponentTarget))
        {
            var start = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                PathTags.FromLocationTagFormat,
                CurveMotionProvider.GetLocationNameFor(opponentTarget!)
            );
            yield return flyBack(opponentTarget!, start, provider.opponentTargetSelectArea);
        }
    }

    private bool isOneOfTheTwo(EntityComponent? entity) => entity is not null && (entity == baseVexling || entity == remainingVexling);

    private static IEnumerator flyBack(EntityComponent card, string startingPosition, SingleCardArea area)
    {
        var flight = getCurve(card, startingPosition).Play();
        area.SetDisplayedEntity(null);
        foreach (var step in flight)
            yield return step;
    }

    private static EntityComponent? getEntity(DataComposition? shown) => shown?.TryGetOne<EntityComponent>();

    private static EntityCurveMotionCommand getCurve(EntityComponent entity, string startingPosition) =>
        new(entity, new Stack<string>([startingPosition, KnockoutTags.ReturnToBoardTag]));
}
