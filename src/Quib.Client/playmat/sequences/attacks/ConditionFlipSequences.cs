/*
 * Plays the coin flips for burned, sleeping and confused cards, and the damage a confused attacker
 * does to itself. Each sequence first prepares its child commands, with a caption on the flips or
 * a condition on the damage, and then hands them to grouped moves. The two confusion sequences
 * share the select areas: the flip moves the attacker into one and leaves it shown there, and the
 * self-damage sequence flies the card back and empties both.
 */
namespace jux.playmat;

/// <summary>The flip for a burned card: every flip carries the burn caption in the banner.</summary>
public sealed class FlipForBurnSequence : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.FlipForBurn)]
    public FlipForBurnSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    protected override IEnumerator executeSequence()
    {
        foreach (var flip in sequence.OfType<MultipleCoinFlipEffectCommand>())
            flip.Caption(L.LT(ConditionKeys.BurnCaption));
        // The flips are captioned before this point because the grouped moves play them. Without a
        // stack from outside, an empty one serves for this call only and is not stored in the
        // field.
        yield return new GroupedMovesCommand(WrapSequence(sequence), sequenceStack ?? new(), PlayKeys.MoveSpacing);
    }
}

/// <summary>The flip that may wake a sleeping creature: every flip carries the wake-up title in the banner.</summary>
public sealed class FlipToWakeUpSequence : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.FlipToWakeUp)]
    public FlipToWakeUpSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    protected override IEnumerator executeSequence()
    {
        // Children that are not flips pass through untouched, and a sequence without flips simply
        // plays its moves.
        foreach (var flip in sequence.OfType<MultipleCoinFlipEffectCommand>())
            flip.Caption(L.LT(ConditionKeys.WakeUpCaption));
        yield return new GroupedMovesCommand(WrapSequence(sequence), sequenceStack ?? new(), GroupedMoveDelay);
    }
}

/// <summary>The flip of a confused attacker: the card comes forward first, and a failed flip carries the confusion caption.</summary>
public sealed class FlipForConfusionSequence : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.FlipForConfusion)]
    public FlipForConfusionSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    protected override IEnumerator executeSequence()
    {
        var model = provider.model!;
        var player1 = model.activePlayerAccount == model.player1Account;
        // The attacker is taken to be the active player's, so that player alone decides both the
        // area and the zone searched: player 1 gets targetSelectArea, anyone else
        // opponentTargetSelectArea.
        var area = player1 ? provider.targetSelectArea : provider.opponentTargetSelectArea;
        // Null when the active zone is missing or empty; the forward move is then skipped and the
        // flips still play.
        var card = (player1 ? matchEntities.Player1Zones : matchEntities.Player2Zones).ActiveVexling?.Children.FirstOrDefault();
        foreach (var flip in sequence.OfType<MultipleCoinFlipEffectCommand>().Where(flip => !flip.Success))
            flip.Caption(L.LT(ConditionKeys.ConfusionCaption));

        if (card is not null)
        {
            var stack = sequenceStack ??= new();
            // The start key depends on whether the ability-select area is occupied, so it has to
            // be read before that area is emptied below.
            stack.Push(
                provider.abilitySelectArea.DisplayedEntity is not null ? ConditionKeys.AbilitySelectStart : ConditionKeys.PlainStart
            );
            stack.Push(AttackKeys.ToTargetSelect);
            var motion = new EntityCurveMotionCommand(card, stack).Play();
            // The two keys come off only after the motion has been built and started with them,
            // which leaves the shared stack as it was for the moves that follow.
            stack.Pop();
            stack.Pop();
            area.SetDisplayedEntity(card.Composition);
            provider.abilitySelectArea.SetDisplayedEntity(null);
            // The flips wait until the card has arrived.
            while (motion.MoveNext())
                yield return motion.Current;
        }
        yield return runAllWithGroupedMoves(WrapSequence(sequence));
    }
}

/// <summary>The damage a confused attacker does to itself: the counters land while the card goes back from the select area.</summary>
public sealed class HurtFromConfusionSequence : PlaymatSequenceCommand
{
    private readonly SingleCardArea targetSelectArea;
    private readonly SingleCardArea opponentTargetSelectArea;
    /// <summary>
    /// Null when the sequence holds no damage, and then only the grouped moves run. With several,
    /// each gets the condition but the last one is kept here.
    /// </summary>
    private readonly PlaceDamageEffectCommand? damageCommand;

    [SequenceCommandConstructor(SequenceNames.HurtFromConfusion)]
    public HurtFromConfusionSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        (targetSelectArea, opponentTargetSelectArea) = (provider.targetSelectArea, provider.opponentTargetSelectArea);
        foreach (var damage in sequence.OfType<PlaceDamageEffectCommand>())
        {
            // Set at construction because the damage command reads it when it executes, to choose
            // the condition effect and log line over those for placed damage.
            damage.SpecialCondition = SpecialConditions.Confused;
            damageCommand = damage;
        }
    }

    protected override IEnumerator executeSequence()
    {
        if (damageCommand is not null)
        {
            var stack = sequenceStack ??= new();
            stack.Push(ConditionKeys.FromTargetSelect);
            stack.Push(ConditionKeys.ReturnStep);
            var back = new EntityCurveMotionCommand(damageCommand.Destination, stack).Play();
            stack.Pop();
            stack.Pop();
            // Both areas are emptied, so the sequence need not know which side's area held the
            // card.
            targetSelectArea.SetDisplayedEntity(null);
            opponentTargetSelectArea.SetDisplayedEntity(null);
            // Passed is also true for a completed flight, so a path that never fires the event
            // delays the damage until landing instead of blocking for good.
            while (!back.Passed(AttackKeys.DamageEvent))
                yield return null;
            while (damageCommand.MoveNext())
                yield return damageCommand.Current;
            // The flight goes on while the damage plays; this waits for whatever is left of it.
            while (back.MoveNext())
                yield return back.Current;
        }
        yield return runAllWithGroupedMoves(WrapSequence(sequence));
    }
}
