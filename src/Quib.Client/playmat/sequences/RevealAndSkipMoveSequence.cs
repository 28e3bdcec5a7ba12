namespace jux.playmat;

/// <summary>Plays its children with grouped moves, every card taking its new place without a flight of its own.</summary>
public sealed class RevealAndSkipMoveSequence : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.RevealAndSkipMove)]
    public RevealAndSkipMoveSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    public override Command? Wrap(Command? child) => child is EntityMovedCommand move ? new SkipPrimaryMoveCommand(move) : child;

    protected override IEnumerator executeSequence() => runAllWithGroupedMoves(WrapSequence(sequence));
}
