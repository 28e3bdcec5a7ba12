namespace fhw.core.match;

/// <summary>The whole state of one game.</summary>
public sealed class SerializedGameState : GameMessage
{
    [JsonName]
    public SerializedEntity Entities;

    [JsonName]
    public List<AccountID> PlayerAccounts;

    [JsonName]
    public Dictionary<string, string> GameOptions;
}

/// <summary>An entity with all that lies below it. A hidden one has no attributes.</summary>
public sealed class SerializedEntity
{
    [JsonName]
    public EntityID EntityID;

    [JsonName]
    public EntityID? ParentID;

    [JsonName]
    public AccountID? OwningPlayerID;

    [JsonName]
    public string? EntityName;

    [JsonName]
    public ArchetypeID? ArchetypeID;

    [JsonName]
    public ReadOnlyAttributes? Attributes;

    [JsonName]
    public List<SerializedEntity>? Children;

    public bool Introduced => Attributes is not null;
}

/// <summary>A new entity, still hidden, appears under a parent.</summary>
public sealed class EntityAdded : GameMessage
{
    [JsonName]
    public EntityID EntityID;

    [JsonName]
    public AccountID? OwningPlayerID;

    [JsonName]
    public EntityID? ParentEntityID;
}

/// <summary>An entity's kind and attributes become known.</summary>
public sealed class EntityIntroduced : GameMessage
{
    [JsonName]
    public ReadOnlyAttributes AttributeMap;

    [JsonName]
    public EntityID EntityID;

    [JsonName]
    public string EntityName;
}

/// <summary>An entity leaves the game with its descendants.</summary>
public sealed class EntityDestroyed : GameMessage
{
    [JsonName]
    public EntityID EntityID;
}

/// <summary>One attribute of an entity has new values.</summary>
public sealed class AttributeModified : GameMessage
{
    [JsonName]
    public EntityID EntityID;

    [JsonName]
    public BaseAttribute Attribute;
}

/// <summary>One attribute of an entity loses its values.</summary>
public sealed class AttributeRemoved : GameMessage
{
    [JsonName]
    public EntityID EntityID;

    /// <summary>Null when the client does not know the attribute.</summary>
    [JsonName]
    public AttributeDefinition? AttributeName;
}

/// <summary>An entity is hidden again.</summary>
public sealed class AttributesReset : GameMessage
{
    [JsonName]
    public EntityID EntityID;
}

/// <summary>An entity moves under a new parent, at an index.</summary>
public sealed class EntityMoved : GameMessage
{
    /// <summary>The time that a move takes when a message does not say.</summary>
    public const int DefaultAnimDuration = 300;

    [JsonName]
    public EntityID? EntityID;

    [JsonName]
    public EntityID DestinationID = null!;

    [JsonName]
    public int PositionInParent;

    [JsonName]
    public int AnimDuration;

    public override string ToString() => $"[EntityMoved {EntityID} to {DestinationID} at {PositionInParent} in {AnimDuration} ms]";
}

/// <summary>An entity with its children appears, coming from a source and going to a destination.</summary>
public sealed class MaterializeEntity : GameMessage
{
    public MaterializeEntity() { }

    public MaterializeEntity(SerializedEntity entity, EntityID destination)
    {
        (EntityID, OwningPlayerID, EntityName, AttributeMap) = (
            entity.EntityID,
            entity.OwningPlayerID,
            entity.EntityName,
            entity.Attributes
        );
        (SourceID, DestinationID, PositionInParent, AnimDuration) = (entity.ParentID, destination, 0, EntityMoved.DefaultAnimDuration);
        Children = [.. (entity.Children ?? []).Select(child => new MaterializeEntity(child, entity.EntityID))];
    }

    [JsonName]
    public EntityID EntityID = null!;

    [JsonName]
    public string? EntityName;

    [JsonName]
    public ReadOnlyAttributes? AttributeMap;

    [JsonName]
    public AccountID? OwningPlayerID;

    [JsonName]
    public EntityID? SourceID;

    [JsonName]
    public EntityID DestinationID = null!;

    [JsonName]
    public int PositionInParent;

    [JsonName]
    public int AnimDuration;

    [JsonName]
    public List<MaterializeEntity> Children = [];

    /// <summary>Where the entity is shown before it goes to its destination, if anywhere.</summary>
    [JsonName]
    public EntityID? PresentationPile;

    public EntityMoved? GetPresentationMove() => PresentationPile is null ? null : move(PresentationPile, 0);

    public EntityMoved GetDestinationMove() => move(DestinationID, PositionInParent);

    public override string ToString() =>
        $"[MaterializeEntity {EntityID} {EntityName} from {SourceID} to {DestinationID} at {PositionInParent}, {Children.Count} children]";

    private EntityMoved move(EntityID destination, int position) =>
        new()
        {
            GameID = GameID,
            EntityID = EntityID,
            DestinationID = destination,
            PositionInParent = position,
            AnimDuration = AnimDuration,
        };
}

/// <summary>An entity leaves to a destination.</summary>
public sealed class DematerializeEntity : GameMessage
{
    [JsonName]
    public EntityID EntityID = null!;

    [JsonName]
    public EntityID DestinationID = null!;

    [JsonName]
    public int? PositionInParent;

    public EntityMoved GetEntityMoved() =>
        new()
        {
            GameID = GameID,
            EntityID = EntityID,
            DestinationID = DestinationID,
            PositionInParent = PositionInParent ?? -1,
            AnimDuration = EntityMoved.DefaultAnimDuration,
        };

    public override string ToString() => $"[DematerializeEntity {EntityID} to {DestinationID} at {PositionInParent}]";
}

/// <summary>An entity that this client cannot name moves from a source to a destination.</summary>
public sealed class EntityMovedWithoutID : GameMessage
{
    [JsonName]
    public EntityID? SourceID;

    [JsonName]
    public EntityID DestinationID = null!;

    [JsonName]
    public int? PositionInParent;

    public EntityMoved GetEntityMoved() =>
        new()
        {
            GameID = GameID,
            DestinationID = DestinationID,
            PositionInParent = PositionInParent ?? -1,
            AnimDuration = EntityMoved.DefaultAnimDuration,
        };

    public override string ToString() => $"[EntityMovedWithoutID from {SourceID} to {DestinationID} at {PositionInParent}]";
}

/// <summary>An entity goes on under a new id.</summary>
public sealed class MapEntityID : GameMessage
{
    [JsonName]
    public EntityID OldID = null!;

    [JsonName]
    public EntityID NewID = null!;

    public override string ToString() => $"[MapEntityID {OldID} to {NewID}]";
}

/// <summary>A pile was shuffled.</summary>
public sealed class Shuffled : GameMessage
{
    [JsonName]
    public Guid EntityID;

    public override string ToString() => $"[Shuffled {EntityID}]";
}

/// <summary>A reveal shows entities with their attributes.</summary>
public sealed class RevealOpened : GameMessage
{
    [JsonName]
    public Guid RevealID;

    [JsonName]
    public Dictionary<EntityID, ReadOnlyAttributes> EntityIDs = [];

    public override string ToString() => $"[RevealOpened {RevealID}: {string.Join(", ", EntityIDs.Keys)}]";
}
