namespace jux.playmat;

/// <summary>
/// A card is destroyed and another goes to the discard pile: the discarded card is shown flying out of the destroyed card's place.
/// Moves into or out of the out-of-play area happen without a flight and leave the other cards where they are.
/// </summary>
public sealed class BrelthOmynSequence : PlaymatSequenceCommand, IShouldDelay
{
    /// <summary>
    /// Joined to the name of the destroyed card's place, and to the name of the discarded card's pile, to choose the flight.
    /// </summary>
    public const string FromDestroyedPrefix = "FromDestroyed";

    public const string IntoPilePrefix = "IntoPile";

    [SequenceCommandConstructor(SequenceNames.BrelthOmyn)]
    public BrelthOmynSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    public bool ShouldDelay(IEnumerable<Command> delayedCommands) => DestroyedCardDelay.ShouldDelay(sequence, delayedCommands);

    protected override IEnumerator executeSequence()
    {
        EntityComponent? discarded = null;
        EntityComponent? destroyed = null;
        foreach (var child in sequence)
        {
            switch (child)
            {
                case EntityMovedCommand move:
                    var source = matchEntities[move.EntityID].Parent;
                    var destination = matchEntities[move.DestinationID];
                    if (EntityUtil.IsDiscard(destination))
                        discarded = matchEntities[move.EntityID];
                    if (EntityUtil.IsOutOfPlay(source) || EntityUtil.IsOutOfPlay(destination))
                        (move.primaryMotionHandled, move.moveSiblings) = (true, false);
                    break;
                case RemoveDestroyedEntityCommand removal:
                    destroyed = matchEntities[removal.DestroyedEntityID];
                    break;
            }
        }

        EntityCurveMotionCommand? flyOut = null;
        if (discarded is not null && destroyed is not null)
        {
            var placement = new EntityPlacementRequester(discarded, destroyed, Layer.Combat);
            try
            {
                flyOut = new EntityCurveMotionCommand(
                    discarded,
                    new Stack<string>([
                        FromDestroyedPrefix + CurveMotionProvider.GetLocationNameFor(destroyed),
                        IntoPilePrefix + pileName(discarded.Parent),
                    ])
                );
            }
            finally
            {
                placement.Dispose();
            }
        }

        foreach (var command in WrapSequence(sequence))
        {
            foreach (var step in command)
                yield return step;
        }

        if (flyOut is null)
            yield break;
        foreach (var step in flyOut.Play())
            yield return step;
    }

    private static string pileName(EntityComponent? pile) =>
        pile?.Composition?.TryGetOne<NameData>()?.UnlocalizedName ?? pile?.EntityName ?? string.Empty;
}
