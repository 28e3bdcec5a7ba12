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
