/*
 * Takes the first move into an active area, builds its flight up front, runs all the children as
 * grouped moves and plays that flight last. Without such a move it logs a warning, and only the
 * children play.
 */
using System.Globalization;

namespace jux.playmat;

/// <summary>
/// A new creature takes the empty active spot: everything else of the sequence plays first, and the newcomer comes forward last.
/// </summary>
[method: SequenceCommandConstructor(SequenceNames.ReplaceActive)]
public sealed class ReplaceActiveSequence(SequenceID id, string name, List<Command> sequence) : PlaymatSequenceCommand(id, name, sequence)
{
    protected override IEnumerator executeSequence()
    {
        var stack = sequenceStack ?? new();
        EntityCurveMotionCommand? forward = null;
        foreach (var child in sequence)
        {
            if (child is not EntityMovedCommand move || !EntityUtil.IsActiveArea(matchEntities[move.DestinationID]))
                continue;

            // Set before the grouped run, which still includes this move, because its flight is
            // the one built here.
            move.primaryMotionHandled = true;
            move.moveSiblings = true;
            var card = matchEntities[move.EntityID];
            // The location is read before the moves run, so the tag names the place that the card
            // leaves.
            stack.Push(
                string.Format(CultureInfo.InvariantCulture, PathTags.FromLocationTagFormat, CurveMotionProvider.GetLocationNameFor(card))
            );
            stack.Push(
                string.Format(
                    CultureInfo.InvariantCulture,
                    PathTags.ToLocationTagFormat,
                    CurveMotionProvider.GetLocationNameFor(matchEntities[move.DestinationID])
                )
            );
            forward = new EntityCurveMotionCommand(card, stack);
            // Both tags come off again, leaving the stack as it was before this move.
            stack.Pop();
            stack.Pop();
            // Any later move into an active area stays unmarked and plays with the rest.
            break;
        }
        if (forward is null)
            Log.Warning($"The sequence {Name} brings no creature into an active spot.");

        yield return runAllWithGroupedMoves(WrapSequence(sequence));

        if (forward is null)
            yield break;
        foreach (var step in forward.Play())
            yield return step;
    }
}
