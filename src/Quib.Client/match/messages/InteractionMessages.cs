namespace fhw.core.match;

/// <summary>The other player points at an entity.</summary>
public sealed class PlayerInteractedWithEntityEffect : NetworkMessageEvent
{
    [JsonName]
    public GameID GameID = null!;

    /// <summary>The player's entity.</summary>
    [JsonName]
    public EntityID PlayerID = null!;

    [JsonName]
    public EntityID EntityID = null!;

    [JsonName]
    public string? Flavor;
}

/// <summary>The other player points at an entity, named by its parent.</summary>
public sealed class PlayerInteractedWithEntityEffectV2 : NetworkMessageEvent
{
    [JsonName]
    public GameID GameID = null!;

    [JsonName]
    public EntityID PlayerID = null!;

    [JsonName]
    public EntityID Parent = null!;

    [JsonName]
    public string? Flavor;
}

/// <summary>The other player no longer points at anything.</summary>
public sealed class PlayerStoppedInteractingEffect : NetworkMessageEvent
{
    [JsonName]
    public GameID GameID = null!;

    [JsonName]
    public EntityID PlayerID = null!;

    [JsonName]
    public string? Flavor;
}
