/*
 * Takes a destroyed entity out of the node registry, then out of the match entities, detaching it
 * from its parent in each. The constructor fixes the id and the model, and throws if there is no
 * match yet. The removal then runs without yielding a frame, so both mirrors change together.
 */
namespace jux.playmat;

/// <summary>An entity is gone: it leaves both mirrors, and the halves of a two-part card forget the whole.</summary>
public sealed class RemoveDestroyedEntityCommand : Command, IShouldDelay
{
    private readonly PlaymatGameModel model;

    [MessageCommandConstructor(isOverride: true)]
    public RemoveDestroyedEntityCommand(EntityDestroyed message)
    {
        DestroyedEntityID = message.EntityID;
        model =
            PlaymatProvider.Find().model ?? throw new InvalidOperationException("An entity is destroyed before the playmat has a match.");
    }

    public EntityID DestroyedEntityID { get; }

    /// <summary>A card must not vanish before the moves held back around it have played.</summary>
    public bool ShouldDelay(IEnumerable<Command> delayedCommands) => true;

    protected override IEnumerator execute()
    {
        var nodes = model.nodeRegistry.nodes;
        if (nodes.TryGetValue((Guid)DestroyedEntityID, out var node))
        {
            node.GetParent()?.RemoveChild(node);
            nodes.Remove((Guid)DestroyedEntityID);
        }

        // The node is already gone here; an id that the match entities lack simply ends the
        // command.
        if (model.matchEntities is not { } entities || !entities.EntityExists(DestroyedEntityID))
            yield break;

        var entity = entities[DestroyedEntityID];
        // This runs before the whole is removed, because the ids of its halves are read from its
        // own data.
        if (entity.Composition?.TryGetOne<SplitCardData>() is { IsTessil: true } split)
        {
            foreach (var half in (EntityID?[])[split.TopHalfID, split.BotHalfID])
            {
                // A half that is unset or already removed is passed over, and the other is still
                // cleared.
                if (
                    half is not null
                    && entities.EntityExists(half)
                    && entities[half].Composition?.TryGetOne<SplitCardData>() is { } halfData
                )
                    halfData.ParentTessilary = null;
            }
        }
        entity.Parent?.RemoveChild(entity);
        entities.Remove(DestroyedEntityID);
    }
}
