namespace jux.playmat;

/// <summary>
/// Plays a sequence's commands so that card moves read as one gesture: consecutive moves between the same two places are held back and
/// then started together a short delay apart, the cards of a hand that cards leave or enter slide along, and commands that would spoil
/// the picture wait until the held moves have played.
/// </summary>
public sealed class GroupedMovesCommand : Command
{
    public const float DefaultDelay = 0.2f;
    public const string SecondaryPrefix = "Secondary";

    private readonly List<Command> sequence;
    private readonly Stack<string> sequenceStack;
    private readonly PlaymatGameModel model;
    private float delay;
    private bool sourceWasDiscard;

    public GroupedMovesCommand(List<Command> sequence, Stack<string> sequenceStack)
        : this(sequence, sequenceStack, DefaultDelay) { }

    public GroupedMovesCommand(List<Command> sequence, Stack<string> sequenceStack, float delay)
    {
        (this.sequence, this.sequenceStack, this.delay) = (sequence, sequenceStack, delay);
        Finder.FindOrThrow<InputManager>();
        model = PlaymatProvider.Find().model ?? throw new InvalidOperationException("Moves are grouped before the playmat has a match.");
    }

    public override string ToString() => $"{nameof(GroupedMovesCommand)} of {sequence.Count}";

    protected override IEnumerator execute()
    {
        var delayedCommands = new Queue<Command>();
        List<EntityCurveMotionCommand>? sourceSecondaries = null;
        List<EntityCurveMotionCommand>? destinationSecondaries = null;
        for (var i = 0; i < sequence.Count; i++)
        {
            var cmd = sequence[i];
            if (cmd is EntityMovedCommand { primaryMotionHandled: false } move)
            {
                var entities = matchEntities;
                var entity = entities[move.EntityID];
                var source = entity.Parent;
                var destination = entities[move.DestinationID];
                if (sourceSecondaries is null)
                {
                    sourceSecondaries = secondariesOf(source);
                    sourceWasDiscard |= EntityUtil.IsDiscard(source);
                }
                destinationSecondaries ??= secondariesOf(destination);

                var flight = motion(
                    entity,
                    PathTags.SourcePrefixText + CurveMotionProvider.GetLocationNameFor(entity),
                    PathTags.DestinationPrefixText + CurveMotionProvider.GetLocationNameFor(destination)
                );
                flight.NewStadium = EntityUtil.IsActiveStadium(destination);
                delayedCommands.Enqueue(flight);
                dropSecondaryOf(destinationSecondaries, entity);
                dropSecondaryOf(sourceSecondaries, entity);

                move.primaryMotionHandled = true;
                move.moveSiblings = false;
                foreach (var step in move)
                    yield return step;

                if (!continuesGroup(i, source, destination))
                {
                    var finish = FinishDelayed(destinationSecondaries, delayedCommands, sourceSecondaries, delay);
                    while (finish.MoveNext())
                        yield return finish.Current;
                    (destinationSecondaries, sourceSecondaries) = (null, null);
                }
                continue;
            }

            if (cmd is IShouldDelay deferred && deferred.ShouldDelay(delayedCommands))
            {
                delayedCommands.Enqueue(cmd);
                continue;
            }

            if (cmd is ICompressedDelay compressed && sequence.Skip(i + 1).Any(later => later.GetType() == cmd.GetType()))
            {
                cmd.Execute();
                yield return new WaitForSeconds(compressed.CompressedDelay);
                continue;
            }

            foreach (var step in cmd)
                yield return step;
        }

        var last = FinishDelayed(destinationSecondaries, delayedCommands, sourceSecondaries, delay);
        while (last.MoveNext())
            yield return last.Current;
    }

    /// <summary>Plays what is held: the destination hand makes room, the held flights start a delay apart, then the source hand closes up.</summary>
    public IEnumerator FinishDelayed(
        List<EntityCurveMotionCommand>? destinationSecondaries,
        Queue<Command> delayedCommands,
        List<EntityCurveMotionCommand>? sourceSecondaries,
        float delay
    )
    {
        foreach (var secondary in destinationSecondaries ?? [])
            secondary.Play();

        foreach (var held in delayedCommands)
        {
            if (held is EntityCurveMotionCommand { Cancelled: false } flight)
            {
                flight.Play();
                yield return new WaitForSeconds(delay);
            }
        }

        while (delayedCommands.TryDequeue(out var held))
        {
            foreach (var step in held)
                yield return step;
        }

        foreach (var secondary in sourceSecondaries ?? [])
            secondary.Play();

        yield return null;
    }

    private MatchEntities matchEntities =>
        model.matchEntities ?? throw new InvalidOperationException("Moves are grouped before the match has entities.");

    /// <summary>The next move that is still to be held decides: the same two places go on with the group, any other finishes it.</summary>
    private bool continuesGroup(int index, EntityComponent? source, EntityComponent destination)
    {
        for (var next = index + 1; next < sequence.Count; next++)
        {
            if (sequence[next] is not EntityMovedCommand { primaryMotionHandled: false } later)
            {
                if (next == sequence.Count - 1)
                    return false;
                continue;
            }

            var entities = matchEntities;
            return entities[later.EntityID].Parent == source && entities[later.DestinationID] == destination;
        }
        return true;
    }

    private List<EntityCurveMotionCommand> secondariesOf(EntityComponent? place)
    {
        if (!EntityUtil.IsHand(place))
            return [];

        var tag = SecondaryPrefix + CurveMotionProvider.GetLocationNameFor(place!);
        return [.. place!.Children.Select(child => new EntityCurveMotionCommand(child, withTags(tag)) { IsSecondary = true })];
    }

    private static void dropSecondaryOf(List<EntityCurveMotionCommand> secondaries, EntityComponent entity)
    {
        var index = secondaries.FindIndex(secondary => secondary.Entity == entity);
        if (index < 0)
            return;
        secondaries[index].Cancel();
        secondaries.RemoveAt(index);
    }

    private EntityCurveMotionCommand motion(EntityComponent entity, params string[] tags)
    {
        foreach (var tag in tags)
            sequenceStack.Push(tag);
        try
        {
            return new EntityCurveMotionCommand(entity, sequenceStack);
        }
        finally
        {
            foreach (var _ in tags)
                sequenceStack.Pop();
        }
    }

    private Stack<string> withTags(string tag)
    {
        var stack = StackCopy.Of(sequenceStack);
        stack.Push(tag);
        return stack;
    }
}
