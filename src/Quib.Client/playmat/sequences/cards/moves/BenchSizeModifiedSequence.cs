/*
 * Starts a flight for each card under an entity whose EmptySlots attribute changes, then runs all
 * the children as grouped moves, and ends only when both are done.
 */
namespace jux.playmat;

/// <summary>A bench gains or loses places: its cards move to their new places while the rest of the sequence plays.</summary>
[method: SequenceCommandConstructor(SequenceNames.BenchSizeModified)]
public sealed class BenchSizeModifiedSequence(SequenceID id, string name, List<Command> sequence)
    : PlaymatSequenceCommand(id, name, sequence)
{
    private readonly List<EntityCurveMotionCommand> motions = [];

    protected override IEnumerator executeSequence()
    {
        foreach (var child in sequence)
        {
            if (child is not PlaymatAttributeModifiedCommand { Attribute.Name: AttributeIds.EmptySlots } modified)
                continue;
            // A change that names no entity adds no flight, but it still plays with the other
            // children below.
            foreach (var card in modified.ModifiedEntityComponent?.Children ?? [])
                motions.Add(new EntityCurveMotionCommand(card, sequenceStack ?? new()).Play());
        }

        var grouped = runAllWithGroupedMoves(sequence);
        var running = grouped.Execute();
        while (!running.IsDone)
            yield return null;

        // These flights are already under way; stepping through them keeps the sequence from
        // ending before the last one lands.
        foreach (var motion in motions)
        {
            foreach (var step in motion)
                yield return step;
        }
    }
}
