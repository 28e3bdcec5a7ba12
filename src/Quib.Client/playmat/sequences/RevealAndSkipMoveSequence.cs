namespace jux.playmat;

/// <summary>
/// Plays its children with grouped moves, every card taking its new place without a flight of its own. A card that a reveal leaves
/// in the present area has already been put in its new place by then, and flies there from the present area at the end.
/// </summary>
public sealed class RevealAndSkipMoveSequence : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.RevealAndSkipMove)]
    public RevealAndSkipMoveSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    public override Command? Wrap(Command? child) => child is EntityMovedCommand move ? new SkipPrimaryMoveCommand(move) : child;

    protected override IEnumerator executeSequence()
    {
        var grouped = runAllWithGroupedMoves(WrapSequence(sequence));
        while (grouped.MoveNext())
            yield return grouped.Current;

        var area = provider.multiPresentArea;
        var flights = new List<EntityCurveMotionCommand>();
        foreach (var reveal in sequence.OfType<RevealCardToAllCommand>().Where(reveal => !reveal.Return))
        {
            var card = matchEntities[reveal.EntityID];
            if (area.AllEntities.Contains(card))
                flights.Add(RevealCardToAllCommand.TakeOutOfPresentArea(card, area));
        }
        foreach (var flight in flights)
        {
            foreach (var step in flight)
                yield return step;
        }
    }
}
