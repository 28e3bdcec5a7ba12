namespace jux.playmat;

/// <summary>
/// The playmat's sequence factory: a name without a command of its own becomes grouped moves, so no nested sequence dissolves.
/// </summary>
public sealed class PlaymatSequenceCommands : SequenceCommands
{
    public override SequenceCommand Create(
        SequenceID id,
        string name,
        ReadOnlyAttributes attributes,
        List<Command> sequence,
        bool isRoot
    ) => GetCommand(id, name, sequence) ?? new GroupedMoveSequence(id, name, sequence);

    public override SequenceCommand Generic(SequenceID id, string name, ReadOnlyAttributes attributes, List<Command> sequence) =>
        new GenericSequenceCommand(id, name, sequence);
}
