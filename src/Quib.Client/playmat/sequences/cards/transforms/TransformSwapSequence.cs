/*
 * Plays a card transform on the board by splitting the sequence's data entities, at construction,
 * into those marked as introduced and the rest. The number of introduced entities then picks the
 * path: none runs only the children, one either flies to the other card's parent and back or
 * transforms where it stands, and two or more animate the first two side by side. Each path runs
 * the children once through runAllWithGroupedMoves, so the server's changes are applied whichever
 * visuals play. The animated groups start on creation, and their commands are told to stop
 * reporting only once they no longer block.
 */
using System.Globalization;

namespace jux.playmat;

/// <summary>
/// A card on the board turns into one that the server has just introduced: the new card swaps in at the old card's place, with a
/// transform animation, and the sequence's children play as grouped moves.
/// </summary>
public sealed class TransformSwapSequence : PlaymatSequenceCommand
{
    /// <summary>The tag of the transform's group animation, and the trigger that starts it.</summary>
    public const string TransformGroupTag = "Transform";

    private const float SwitchWait = 0.1f;
    private const int FakeMoveDuration = 800;

    /// <summary>
    /// Both lists are filled once, in the constructor, and keep the order of dataEntities.Values;
    /// the playback methods pick cards from them by index.
    /// </summary>
    private readonly List<EntityComponent> introducedEntities = [];
    private readonly List<EntityComponent> otherEntities = [];

    [SequenceCommandConstructor(SequenceNames.TransformSwap)]
    public TransformSwapSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        foreach (var entity in dataEntities.Values)
            (entity.Introduced ? introducedEntities : otherEntities).Add(entity);
    }

    public IReadOnlyList<EntityComponent> IntroducedEntities => introducedEntities;

    protected override IEnumerator executeSequence() =>
        introducedEntities.Count switch
        {
            // Nothing to show swapping in: the server's moves still have to be applied.
            0 => runAllWithGroupedMoves(sequence),
            1 => displaySwapForSingleIntroducedEntity(),
            _ => displaySwapForMultipleIntroducedEntities(),
        };

    private IEnumerator displaySwapForSingleIntroducedEntity()
    {
        // Needs at least one entity that is not introduced, and a parent on both cards. The
        // parents are read up front because the moves below can put the card under a new one.
        var introduced = introducedEntities[0];
        var other = otherEntities[0];
        var (introducedParent, otherParent) = (introduced.Parent!, other.Parent!);
        // The other card already sits under the introduced one, so there is no separate place to
        // fly to: the destination passed on is the introduced card itself.
        if (introduced == otherParent)
        {
            yield return singleEntityTransformedAtItsLocation(introduced, introducedParent, otherParent, 0);
            yield break;
        }

        yield return moveEntity(introduced, introducedParent, otherParent, 0);
        yield return runAllWithGroupedMoves(sequence);
        // Goes back with the saved parents swapped: a card that went from A to B before the
        // children ran now goes from B to A, at index 0.
        yield return moveEntity(introduced, otherParent, introducedParent, 0);
    }

    private IEnumerator displaySwapForMultipleIntroducedEntities()
    {
        // Only the first two introduced entities are animated; with three, the third changes only
        // through the sequence's children.
        var (first, second) = (introducedEntities[0], introducedEntities[1]);
        yield return clearTargetSelectIfNeeded(first);
        yield return new WaitForSeconds(SwitchWait);

        var firstGroup = transformGroup(first);
        var secondGroup = transformGroup(second);
        var firstSignal = firstGroup.Animation?.GetComponent<SignalAnimationStarted>();
        var secondSignal = secondGroup.Animation?.GetComponent<SignalAnimationStarted>();
        // Both groups are already triggered here. The wait applies only when both have a start
        // signal; if either lacks one, the children run at once.
        if (firstSignal is not null && secondSignal is not null)
        {
            while (!firstSignal.AnimationStarted || !secondSignal.AnimationStarted)
                yield return null;
        }
        yield return runAllWithGroupedMoves(sequence);

        while (firstGroup.Command.Blocking)
            yield return null;
        firstGroup.Command.StopReporting();
        while (secondGroup.Command.Blocking)
            yield return null;
        secondGroup.Command.StopReporting();
    }

    private IEnumerator clearTargetSelectIfNeeded(EntityComponent targetEntity)
    {
        // The null check also covers an empty area and a card without a composition, which would
        // otherwise compare as equal.
        if (provider.targetSelectArea.DisplayedEntity != targetEntity.Composition || targetEntity.Composition is null)
            yield break;

        // The flight back starts before the areas are emptied, and its remaining steps are played
        // afterwards.
        var back = new EntityCurveMotionCommand(
            targetEntity,
            new Stack<string>([MoveToTargetSelectAreaCommand.FromTargetSelectTag, toTag(targetEntity)])
        ).Play();
        provider.targetSelectArea.SetDisplayedEntity(null);
        provider.abilitySelectArea.SetDisplayedEntity(null);
        foreach (var step in back)
            yield return step;
    }

    private IEnumerator moveEntity(
        EntityComponent entityToMove,
        EntityComponent origin,
        EntityComponent destination,
        int positionInDestination
    )
    {
        // A Vexling destination takes the card through an attach command instead of a curve flight
        // and a direct AddChild.
        if (EntityUtil.IsVexling(destination))
        {
            yield return runFakeAttachMove(entityToMove.EntityID, destination.EntityID, positionInDestination);
            yield break;
        }

        // A stack built from an array has the last element on top, so the destination tag is
        // popped before the origin tag.
        var motion = new EntityCurveMotionCommand(entityToMove, new Stack<string>([fromTag(origin), toTag(destination)])).Play();
        entityToMove.Composition?.TryGetOne<SlotIndexData>()?.SetLocalSlotIndex(positionInDestination);
        destination.AddChild(entityToMove, positionInDestination);
        foreach (var step in motion)
            yield return step;
    }

    private static IEnumerator runFakeAttachMove(EntityID entityToMove, EntityID destination, int positionInDestination)
    {
        // This move is built locally, not taken from the sequence's children, and each command
        // gets its own new stack.
        var move = new EntityMovedCommand(
            new EntityMoved
            {
                EntityID = entityToMove,
                DestinationID = destination,
                PositionInParent = positionInDestination,
                AnimDuration = FakeMoveDuration,
            }
        )
        {
            SequenceStack = new(),
        };
        yield return new AttachCardCommand(move) { SequenceStack = new() };
    }

    private IEnumerator singleEntityTransformedAtItsLocation(
        EntityComponent entityToMove,
        EntityComponent origin,
        EntityComponent destination,
        int positionInDestination
    )
    {
        var motion = new EntityCurveMotionCommand(entityToMove, new Stack<string>([fromTag(origin), toTag(destination)])).Play();
        // Only the slot index is set here; unlike moveEntity, this method does not reparent the
        // card.
        entityToMove.Composition?.TryGetOne<SlotIndexData>()?.SetLocalSlotIndex(positionInDestination);
        var group = transformGroup(entityToMove);

        // Without a start signal the moves play at once rather than never: they carry the server's changes.
        if (group.Animation?.GetComponent<SignalAnimationStarted>() is { } signal)
        {
            while (!signal.AnimationStarted)
                yield return null;
        }
        yield return runAllWithGroupedMoves(sequence);
        while (group.Command.Blocking)
            yield return null;
        group.Command.StopReporting();

        // The motion was started before the group, but its steps are drained last, after the
        // children and the animation.
        foreach (var step in motion)
            yield return step;
    }

    private static (GroupAnimatorCommand Command, SceneObject? Animation) transformGroup(EntityComponent card)
    {
        // The trigger is set straight away, so calling this starts the animation. Without a state
        // machine the returned animation is null, and callers skip the wait for its start.
        var command = new GroupAnimatorCommand(new Stack<string>([TransformGroupTag]), card);
        command.StateMachine?.SetTrigger(TransformGroupTag);
        return (command, command.StateMachine?.SceneObject);
    }

    private static string fromTag(EntityComponent place) =>
        string.Format(CultureInfo.InvariantCulture, PathTags.FromLocationTagFormat, CurveMotionProvider.GetLocationNameFor(place));

    private static string toTag(EntityComponent place) =>
        string.Format(CultureInfo.InvariantCulture, PathTags.ToLocationTagFormat, CurveMotionProvider.GetLocationNameFor(place));
}
