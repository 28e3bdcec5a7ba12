namespace jux.playmat;

/// <summary>
/// The sequence of every name that has no command of its own: it wraps its children and plays them through the grouped moves runner,
/// so that cards moving between the same places fly together.
/// </summary>
public class GroupedMoveSequence : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.GroupedMove)]
    public GroupedMoveSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    /// <summary>The time between the starts of the held flights.</summary>
    public float MoveDelay { get; set; } = GroupedMoveDelay;

    /// <summary>The cards it moves are the opening hands, and the log says so.</summary>
    public bool DealsOpeningHand { get; set; }

    protected override IEnumerator executeSequence() =>
        withJoinedLogLines(
            [.. sequence.OfType<EntityMovedCommand>()],
            new GroupedMovesCommand(WrapSequence(sequence), sequenceStack ?? new(), MoveDelay),
            DealsOpeningHand
        );
}
