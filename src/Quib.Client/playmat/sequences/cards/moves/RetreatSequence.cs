namespace jux.playmat;

/// <summary>
/// The active creature retreats to the bench and a benched one takes its place; the two cards fly their own ways after the moves. A
/// swap that a card's effect makes, a switch or a lure, plays the same, but is logged as that card's player's doing when it plays,
/// after the card's own lines, rather than as the owner's retreat when it is built. Inside an attack, as Slip Away's switch, those
/// lines wait for the attack's own, which it writes once its children have played.
/// </summary>
public sealed class RetreatSequence : PlaymatSequenceCommand, INonDamagingEffect, IHoldsLog
{
    /// <summary>The second tag of the retreating creature's flight.</summary>
    public const string RetreatOutTag = "RetreatOut";

    private readonly EntityComponent retreatingVexling;
    private readonly EntityComponent newActive;

    /// <summary>The card whose effect made the swap; nothing for a player's own retreat.</summary>
    private readonly EntityComponent? swappedBy;

    [SequenceCommandConstructor(SequenceNames.Retreat)]
    public RetreatSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        retreatingVexling = dataEntities[SequenceDataKeys.RetreatingKey];
        newActive = dataEntities[SequenceDataKeys.NewActiveKey];
        swappedBy = dataEntities.GetValueOrDefault(SequenceDataKeys.SwappedBy);
        var shownLarge =
            retreatingVexling.Composition is { } shown
            && (provider.abilitySelectArea.DisplayedEntity == shown || provider.targetSelectArea.DisplayedEntity == shown);
        foreach (var child in sequence)
        {
            if (child is EntityMovedCommand move && (move.EntityID == retreatingVexling.EntityID || move.EntityID == newActive.EntityID))
            {
                move.primaryMotionHandled = true;
                // The sequence logs the new active creature of a card's swap itself, in the name of that card's player.
                move.logsPlay &= swappedBy is null;
            }
            else if (child is RemoveSpecialConditionSequence removal)
                removal.SkipReturnMotion = shownLarge;
        }

        // Written when the sequence is built, so that the log reads in the order the server decided, whatever still plays before it.
        // A card's swap is built with the card's whole play, before its lines are written, so it waits until it plays.
        if (swappedBy is null)
            provider.gameLog.Retreat(retreatingVexling);
    }

    private readonly HeldLogLines heldLog = new();

    public bool HoldsLog
    {
        get => heldLog.Holding;
        set => heldLog.Holding = value;
    }

    public void WriteHeldLog() => heldLog.Release();

    public EntityComponent NewActive => newActive;

    public EntityID[]? GetNonDamagingEffectTargets() => [newActive.EntityID];

    protected override IEnumerator executeSequence()
    {
        if (swappedBy is not null)
            heldLog.Write(provider.gameLog, () => provider.gameLog.Retreat(retreatingVexling, swappedBy));

        // A creature that goes to the bench loses its conditions first, one at a time.
        foreach (var removal in sequence.OfType<RemoveSpecialConditionSequence>())
        {
            removal.Execute();
            while (!removal.Completed)
                yield return null;
        }

        var stack = sequenceStack ?? new();
        stack.Push(PathTags.SourcePrefixText + CurveMotionProvider.GetLocationNameFor(retreatingVexling));
        stack.Push(RetreatOutTag);
        var outgoing = new EntityCurveMotionCommand(retreatingVexling, stack);
        stack.Pop();
        stack.Pop();
        stack.Push(KnockoutTags.FromBenchTag);
        stack.Push(KnockoutTags.ReturnToBoardTag);
        var incoming = new EntityCurveMotionCommand(newActive, stack);
        stack.Pop();
        stack.Pop();

        yield return runAllWithGroupedMoves(WrapSequence(sequence));
        if (swappedBy is not null)
            heldLog.Write(provider.gameLog, () => provider.gameLog.PlayToActive(newActive, swappedBy));

        if (retreatingVexling.OwningPlayerID == provider.model?.player1Account)
        {
            provider.targetSelectArea.SetDisplayedEntity(null);
            provider.abilitySelectArea.SetDisplayedEntity(null);
        }

        outgoing.Play();
        incoming.Play();
        foreach (var step in outgoing)
            yield return step;
        foreach (var step in incoming)
            yield return step;
    }
}
