namespace jux.playmat;

/// <summary>
/// A trainer card played: prize cards that it turns face up are shown first, then its children play with grouped moves. The trainer's
/// own move onto the trainer area skips its flight, as the trainer pile already shows the card being played.
/// </summary>
public sealed class TrainerCardSequence : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.TrainerCard)]
    public TrainerCardSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    public override Command? Wrap(Command? child) =>
        child is EntityMovedCommand move && EntityUtil.IsActiveTrainer(matchEntities.Find(move.DestinationID))
            ? new SkipPrimaryMoveCommand(move)
            : child;

    protected override IEnumerator executeSequence()
    {
        yield return new PrizeFlipCommand(sequence);
        // A trainer that discards several cards from a deck takes each in a move of its own; they follow its line as one line, as
        // the cards that an attack mills do.
        yield return withJoinedLogLines(deckMoves(), runAllWithGroupedMoves(WrapSequence(sequence)));
    }

    private List<EntityMovedCommand> deckMoves() =>
        [.. sequence.OfType<DeckMoveSequence>().SelectMany(deck => deck.Sequence.OfType<EntityMovedCommand>())];
}
