namespace fhw.core.match.data;

/// <summary>Hands one entity of the match to the subscribers below its scene object, as soon as the match has entities.</summary>
public abstract class EntityObject : Behaviour
{
    protected IEntitiesProvider entitiesProvider = null!;

    protected abstract EntityComponent? getEntity();

    protected override IEnumerator OnStartRoutine()
    {
        entitiesProvider = EntitiesProvider.Find();
        var provider = this.GetComponentOrThrow<SubscriptionProvider>();
        while (!entitiesProvider.Initialized)
            yield return null;

        if (getEntity() is { } entity)
            provider.SetData(entity.Composition);
        else
            Log.Error($"The match has no entity for {SceneObject.Name}.", this);
    }
}

/// <summary>Stands for a player.</summary>
public sealed class PlayerObject : EntityObject
{
    [Authored]
    public int PlayerIndex = -1;

    protected override EntityComponent? getEntity() => entitiesProvider.Entities.GetPlayerByIndex(PlayerIndex);
}

/// <summary>Stands for one of a player's piles.</summary>
public sealed class PlayerPileObject : EntityObject
{
    [Authored]
    public int PlayerIndex = -1;

    [Authored]
    public string PileName = "";

    protected override EntityComponent? getEntity() => entitiesProvider.Entities.GetPlayerPile(PlayerIndex, PileName);
}

/// <summary>Stands for the playmat.</summary>
public sealed class PlaymatObject : EntityObject
{
    protected override EntityComponent? getEntity() => entitiesProvider.Entities.Playmat;
}

/// <summary>Stands for a pile that belongs to no player.</summary>
public sealed class PlaymatPileObject : EntityObject
{
    [Authored]
    public string PileName = "";

    protected override EntityComponent? getEntity() => entitiesProvider.Entities.GetPlaymatPile(PileName);
}
