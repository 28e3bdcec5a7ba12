/*
 * Registers an entity in the node tree first and then in the match entities, under the same ID,
 * owner and parent. The model is taken at construction, and execution runs through without waiting
 * a frame. Name and attributes follow through EntityIntroducedCommand.
 */
namespace jux.playmat;

/// <summary>
/// A new entity exists, still anonymous to this client: both mirrors of the match take it, and a card gets its owner's sleeve.
/// </summary>
public sealed class EntityAddedCommand : Command
{
    private readonly PlaymatGameModel model;

    [MessageCommandConstructor(isOverride: true)]
    public EntityAddedCommand(EntityAdded message)
    {
        (EntityID, OwningPlayerID, ParentEntityID) = (message.EntityID, message.OwningPlayerID, message.ParentEntityID);
        model = PlaymatProvider.Find().model ?? throw new InvalidOperationException("An entity is added before the playmat has a match.");
    }

    public EntityID EntityID { get; }
    public AccountID? OwningPlayerID { get; }
    public EntityID? ParentEntityID { get; }

    protected override IEnumerator execute()
    {
        var node = new EntityNode();
        node.SetId((Guid)EntityID);
        node.SetGameId((Guid)model.gameID);
        // An entity without an owner carries Guid.Empty in its node, which fakeSerializedEntity in
        // EntityIntroducedCommand reads back as null.
        node.SetOwnerId(OwningPlayerID is { } owner ? (Guid)owner : Guid.Empty);
        new AddEntityNodeCommand(node, ParentEntityID, model).Execute();
        newAddEntity(node);
        yield break;
    }

    private void newAddEntity(EntityNode _)
    {
        var entities = model.matchEntities ?? throw new InvalidOperationException("An entity is added before the match has entities.");
        var entity = entities.Add(EntityID, OwningPlayerID, ParentEntityID);
        var setup = Finder.FindOrThrow<FHWDataManager>().Get(MatchSetupModel.Name) as MatchSetupModel;
        // A null setup also passes this test, so the sleeve is then updated without one; only a
        // trainer challenge match skips it.
        if (setup?.IsTrainerChallengeMatch != true)
            PlaymatUtil.updateCardSleeve(entity, setup, model);
    }
}
