namespace jux.playmat;

/// <summary>
/// Cards drawn: every move is applied first, then the cards fly one after another, creatures first, then trainers, then energy, each
/// sorted by the card that its introduction shows.
/// </summary>
public sealed class DrawSequence : PlaymatSequenceCommand
{
    private const float FlightGap = 0.2f;

    private readonly List<EntityIntroducedCommand> introductions = [];
    private readonly List<EntityMovedCommand> moves = [];
    private readonly List<EntityMovedCommand> creatureMoves = [];
    private readonly List<EntityMovedCommand> trainerMoves = [];
    private readonly List<EntityMovedCommand> energyMoves = [];
    private readonly List<EntityMovedCommand> otherMoves = [];

    [SequenceCommandConstructor(SequenceNames.Draw)]
    public DrawSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        foreach (var child in sequence)
        {
            if (child is EntityIntroducedCommand introduction)
                introductions.Add(introduction);
            if (child is not EntityMovedCommand move)
                continue;

            move.primaryMotionHandled = true;
            move.moveSiblings = true;
            moves.Add(move);
        }
    }

    protected override IEnumerator executeSequence() => withJoinedLogLines(moves, play());

    private IEnumerator play()
    {
        foreach (var introduction in introductions)
        {
            foreach (var step in introduction)
                yield return step;
        }
        // Only now is each drawn card known as what it is: a deck's places keep their ids through a shuffle, so before its
        // introduction a card may still bear the kind of the card that lay there before.
        foreach (var move in moves)
            kindOf(matchEntities.All.TryGetValue(move.EntityID, out var card) ? card : null).Add(move);

        var flights = new Queue<EntityCurveMotionCommand>();
        foreach (var move in creatureMoves.Concat(trainerMoves).Concat(energyMoves).Concat(otherMoves))
            flights.Enqueue(new EntityCurveMotionCommand(matchEntities[move.EntityID], sequenceStack ?? new()));

        foreach (var step in new ExecuteParallel(moves))
            yield return step;

        foreach (var flight in flights)
        {
            flight.Play();
            yield return new WaitForSeconds(FlightGap);
        }
        while (flights.TryDequeue(out var flight))
        {
            foreach (var step in flight)
                yield return step;
        }

        foreach (var child in sequence)
        {
            foreach (var step in child)
                yield return step;
        }
    }

    // A card still face down when its flight is queued has no kind; it is sorted among the others.
    private List<EntityMovedCommand> kindOf(EntityComponent? card) =>
        EntityUtil.IsVexling(card) ? creatureMoves
        : EntityUtil.IsTrainer(card) ? trainerMoves
        : EntityUtil.IsEnergy(card) ? energyMoves
        : otherMoves;
}
