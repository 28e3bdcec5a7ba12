namespace jux.playmat;

/// <summary>Cards go back to their owners' hands; one that passes through the trainer spot does so without a flight of its own.</summary>
[method: SequenceCommandConstructor(SequenceNames.RecursiveReturnToOwnersHand)]
public sealed class RecursiveReturnToOwnersHandSequence(SequenceID id, string name, List<Command> sequence)
    : PlaymatSequenceCommand(id, name, sequence)
{
    public override Command? Wrap(Command? child) =>
        child is EntityMovedCommand move && EntityUtil.IsActiveTrainer(matchEntities[move.DestinationID])
            ? new SkipPrimaryMoveCommand(move)
            : child;

    protected override IEnumerator executeSequence() => runAllWithGroupedMoves(WrapSequence(sequence));
}
