using System.Globalization;

namespace jux.playmat;

/// <summary>
/// A creature is knocked out: a card still shown large flies back, the creature tips over in the knockout area, its attached cards come
/// off one after another, the rest of the knockout plays, the creature flies to its discard pile and the game log records it.
/// </summary>
public sealed class KnockoutSequence : PlaymatSequenceCommand
{
    private const float DetachGap = 0.2f;

    // The tags of a card's flight back from a select area: from its place, to its pile's place or to the knockout.
    private readonly string selectAreaSourcePrefix = PathTags.SourcePrefixText;
    private readonly string selectAreaReturnPrefix = PathTags.DestinationPrefixText;
    private readonly string selectAreaKnockedOutTag = KnockoutTags.KnockedOutTag;
    private readonly PlaymatGameModel model;
    private readonly EntityComponent? knockedOutEntity;
    private readonly EntityMovedCommand? knockedOutMove;
    private readonly KnockoutArea? knockoutArea;
    private readonly bool hasTamselBreak;
    private readonly EntityComponent? tamselEntity;

    [SequenceCommandConstructor(SequenceNames.Knockout)]
    public KnockoutSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        model = provider.model ?? throw new InvalidOperationException("A knockout plays without a match.");
        if (provider.pipTray.Visible())
            provider.pipTray.Clear();
        foreach (var child in sequence)
        {
            if (child is TamselBreakSequenceCommand split)
                (hasTamselBreak, tamselEntity) = (true, split.unionCard);
            if (child is not EntityMovedCommand move || !matchEntities.All.TryGetValue(move.EntityID, out var moved))
                continue;
            move.logsDiscard = false;

            // The last creature that leaves the board for a pile, rather than a card's stack, is the one knocked out; once a union
            // has broken apart, any later move is.
            if (
                hasTamselBreak
                || EntityUtil.IsVexling(moved) && !EntityUtil.IsVexling(moved.Parent) && !EntityUtil.IsOutOfPlay(moved.Parent)
            )
                (knockedOutEntity, knockedOutMove, knockoutArea) = (moved, move, provider.knockoutPile);
        }
    }

    public EntityComponent? KnockedOutEntity => knockedOutEntity;

    protected override IEnumerator executeSequence()
    {
        yield return cleanupSelectAreaIfNeeded();

        var stack = sequenceStack ?? new();
        if (knockedOutEntity is not { } creature)
        {
            // An error here would end the playback of the whole match; the moves are worth more than the presentation.
            Log.Warning($"The knockout {ID} moves no creature off the board, so its children play as grouped moves.");
            yield return runAllWithGroupedMoves(WrapSequence(sequence));
            yield break;
        }

        if (EntityUtil.IsTessilVexling(creature))
        {
            yield return twoHalfRoute(creature, stack);
            yield break;
        }

        if (!knockoutArea!.Contains(creature) && !hasTamselBreak)
        {
            var active = EntityUtil.IsActiveVexling(creature);
            stack.Push(active ? KnockoutTags.ActiveKnockoutTag : KnockoutTags.FromBenchTag);
            stack.Push(active ? KnockoutTags.KnockedOutTag : KnockoutTags.BenchKnockoutTag);
            var tipping = new EntityCurveMotionCommand(creature, stack).Play();
            stack.Pop();
            stack.Pop();
            knockoutArea.Add(creature, kickout: true);
            foreach (var step in tipping)
                yield return step;
        }

        var newActiveMotion = sequence.OfType<EntityMovedCommand>().Count() == 1 ? heldNewActiveFlight(stack) : null;

        var detachCommands = WrapSequence(sequence).OfType<DetachCardCommand>().ToList();
        foreach (var detach in detachCommands)
        {
            detach.Move.moveSiblings = false;
            detach.Execute();
            yield return new WaitForSeconds(DetachGap);
        }

        // A condition that goes with the creature ends without its own closing presentation.
        foreach (var removal in WrapSequence(sequence).OfType<RemoveSpecialConditionSequence>())
            removal.SkipClosingWait = true;

        if (hasTamselBreak)
        {
            yield return breakUnion();
            while (detachCommands.Any(detach => !detach.Completed))
                yield return null;
            yield return finish(creature, newActiveMotion);
            yield break;
        }

        foreach (var command in WrapSequence(sequence))
        {
            if (command == knockedOutMove)
                continue;
            foreach (var step in command)
                yield return step;
        }
        while (detachCommands.Any(detach => !detach.Completed))
            yield return null;

        stack.Push(EntityUtil.IsBench(creature.Parent) ? KnockoutTags.FinalFromBenchTag : KnockoutTags.FinalFromActiveTag);
        stack.Push(
            string.Format(
                CultureInfo.InvariantCulture,
                PathTags.ToLocationTagFormat,
                CurveMotionProvider.GetLocationNameFor(matchEntities[knockedOutMove!.DestinationID])
            )
        );
        var toDiscard = new EntityCurveMotionCommand(creature, stack).Play();
        stack.Pop();
        stack.Pop();

        knockedOutMove.primaryMotionHandled = true;
        foreach (var step in knockedOutMove)
            yield return step;
        knockoutArea.Remove(creature);
        foreach (var step in toDiscard)
            yield return step;

        yield return finish(creature, newActiveMotion);
    }

    /// <summary>The union's own changes first, then its break, then the rest of the knockout is set going, each child on its own.</summary>
    private IEnumerator breakUnion()
    {
        foreach (var change in sequence.OfType<PlaymatAttributeModifiedCommand>())
        {
            if (change.ModifiedEntityComponent is { } changed && changed == tamselEntity)
            {
                foreach (var step in change)
                    yield return step;
            }
        }
        foreach (var split in sequence.OfType<TamselBreakSequenceCommand>())
        {
            foreach (var step in split)
                yield return step;
        }
        foreach (var child in sequence)
            child?.Execute();
    }

    private IEnumerator finish(EntityComponent creature, EntityCurveMotionCommand? newActiveMotion)
    {
        if (newActiveMotion is not null)
        {
            foreach (var step in newActiveMotion.Play())
                yield return step;
        }
        logKnockout(creature);
    }

    /// <summary>
    /// The knockout is told as the doing of the creature that the server names as dealing it; one that poison, a burn or the creature's
    /// own attack brought about names none, and its line tells only that the creature was knocked out.
    /// </summary>
    private void logKnockout(EntityComponent creature) =>
        provider.gameLog.Knockout(dataEntities.GetValueOrDefault(SequenceDataKeys.KnockedOutBy), creature);

    /// <summary>Only the first card that a select area shows flies back; the other areas are emptied.</summary>
    private IEnumerator cleanupSelectAreaIfNeeded()
    {
        var shown =
            provider.abilitySelectArea.DisplayedEntity
            ?? provider.targetSelectArea.DisplayedEntity
            ?? provider.opponentTargetSelectArea.DisplayedEntity;
        if (shown?.TryGetOne<EntityComponent>() is not { } card)
            yield break;

        var stack = new Stack<string>();
        stack.Push(Tag(selectAreaSourcePrefix, CurveMotionProvider.GetLocationNameFor(card)));
        stack.Push(
            card == knockedOutEntity || card.Parent is null
                ? selectAreaKnockedOutTag
                : Tag(selectAreaReturnPrefix, CurveMotionProvider.GetLocationNameFor(card.Parent))
        );
        var back = new EntityCurveMotionCommand(card, stack).Play();
        provider.abilitySelectArea.SetDisplayedEntity(null);
        provider.targetSelectArea.SetDisplayedEntity(null);
        provider.opponentTargetSelectArea.SetDisplayedEntity(null);
        foreach (var step in back)
            yield return step;
    }

    /// <summary>
    /// An opponent's creature that comes into the active spot, seen by player 1, waits and comes forward after the knockout.
    /// </summary>
    private EntityCurveMotionCommand? heldNewActiveFlight(Stack<string> stack)
    {
        foreach (var move in sequence.OfType<EntityMovedCommand>())
        {
            var destination = matchEntities[move.DestinationID];
            var moved = matchEntities[move.EntityID];
            if (
                !EntityUtil.IsActiveArea(destination)
                || moved.OwningPlayerID == model.player1Account
                || model.player1Account != model.localAccount
            )
                continue;

            move.primaryMotionHandled = true;
            stack.Push(
                string.Format(CultureInfo.InvariantCulture, PathTags.FromLocationTagFormat, CurveMotionProvider.GetLocationNameFor(moved))
            );
            stack.Push(
                string.Format(
                    CultureInfo.InvariantCulture,
                    PathTags.ToLocationTagFormat,
                    CurveMotionProvider.GetLocationNameFor(destination)
                )
            );
            var flight = new EntityCurveMotionCommand(moved, stack);
            stack.Pop();
            stack.Pop();
            return flight;
        }
        return null;
    }

    private IEnumerator twoHalfRoute(EntityComponent creature, Stack<string> stack)
    {
        knockoutArea!.Remove(creature);
        var motion = heldNewActiveFlight(stack);
        foreach (var command in WrapSequence(sequence))
        {
            foreach (var step in command)
                yield return step;
        }
        if (motion is null)
            yield break;
        foreach (var step in motion.Play())
            yield return step;
    }

    private static string Tag(string prefix, string location) =>
        string.Format(CultureInfo.InvariantCulture, KnockoutTags.TwoPartTagFormat, prefix, location);
}
