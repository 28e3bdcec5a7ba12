namespace jux.playmat;

/// <summary>This client learns what an entity is: both mirrors take its rules class and its attributes, and the board shows it.</summary>
public sealed class EntityIntroducedCommand : Command, IShouldDelay
{
    private readonly MutableAttributes attributes;
    private readonly PlaymatGameModel model;
    private readonly MatchSetupModel? setup;

    [MessageCommandConstructor(isOverride: true)]
    public EntityIntroducedCommand(EntityIntroduced message)
    {
        (EntityID, EntityName) = (message.EntityID, message.EntityName);
        attributes = new MutableAttributes(message.AttributeMap);
        model =
            PlaymatProvider.Find().model ?? throw new InvalidOperationException("An entity is introduced before the playmat has a match.");
        setup = Finder.FindOrThrow<FHWDataManager>().Get(MatchSetupModel.Name) as MatchSetupModel;
    }

    public EntityID EntityID { get; }
    public string EntityName { get; }

    /// <summary>What the entity is, as it will be once introduced.</summary>
    public ReadOnlyAttributes Attributes => attributes.AsReadOnly;

    /// <summary>Waits only behind a held reset of the same card, which would otherwise hide it again after it was shown.</summary>
    public bool ShouldDelay(IEnumerable<Command> delayedCommands) =>
        delayedCommands.Any(held => held is PlaymatAttributesResetCommand reset && reset.EntityID == EntityID);

    protected override IEnumerator execute()
    {
        var node = new EntityNode((Guid)EntityID, EntityName, Guid.Empty, attributes);
        node.SetGameId((Guid)model.gameID);
        if (model.matchEntities is { } entities)
        {
            var entity = entities.Introduce(EntityID, EntityName, attributes.AsReadOnly);
            PlaymatUtil.IntroduceEntity(node, entity, model, setup);
            entities.ConfigureTessilary(entity);
        }
        else if (node.IsPlaymat())
        {
            model.nodeRegistry.playmatNode = node;
            var account =
                UserModel.User()?.AccountID ?? throw new InvalidOperationException("The playmat is introduced with nobody signed in.");
            model.matchEntities = MatchEntities.Create(account, fakeSerializedEntity(node));
        }
        yield break;
    }

    /// <summary>The node and all below it in the form of the game state.</summary>
    public static SerializedEntity fakeSerializedEntity(EntityNode node) =>
        new()
        {
            Attributes = node.GetAttributes().AsReadOnly,
            EntityID = new EntityID(node.GetGuid()),
            EntityName = node.GetName(),
            OwningPlayerID = node.GetOwnerId() == Guid.Empty ? null : new AccountID(node.GetOwnerId()),
            ParentID = node.GetParent() is { } parent ? new EntityID(parent.GetGuid()) : null,
            Children = [.. node.Children.Select(fakeSerializedEntity)],
        };
}
