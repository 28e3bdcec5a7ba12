namespace jux.playmat;

/// <summary>
/// A hidden card goes on under a new id, so that a shuffled pile cannot be followed card by card: both mirrors of the match file it
/// under the new id, in the same place, in the sleeve it wore.
/// </summary>
[method: MessageCommandConstructor]
public sealed class MapEntityIDCommand(MapEntityID message) : Command, IShouldDelay
{
    private readonly PlaymatGameModel model =
        PlaymatProvider.Find().model ?? throw new InvalidOperationException("An entity is renamed before the playmat has a match.");

    public EntityID OldID { get; } = message.OldID;
    public EntityID NewID { get; } = message.NewID;

    /// <summary>A held move of the card still names it by its old id.</summary>
    public bool ShouldDelay(IEnumerable<Command> delayedCommands) => true;

    protected override IEnumerator execute()
    {
        var nodes = model.nodeRegistry.nodes;
        if (nodes.Remove((Guid)OldID, out var node))
        {
            node.SetId((Guid)NewID);
            nodes[(Guid)NewID] = node;
        }
        if (model.matchEntities is not { } entities)
            yield break;

        // The card under its new id is the same card, and keeps the back it wore: its owner's sleeve.
        var sleeve = entities.EntityExists(OldID) ? entities[OldID].Composition?.TryGetOne<SleeveData>()?.Sleeve : null;
        entities.MapEntityID(OldID, NewID);
        if (sleeve is not null && entities.EntityExists(NewID))
            entities[NewID].Composition?.TryGetOne<SleeveData>()?.SetSleeve(sleeve);
    }
}
