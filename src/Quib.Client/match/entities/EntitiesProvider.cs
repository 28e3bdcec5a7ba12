namespace fhw.core.match;

/// <summary>Gives the entities of the current match, once there are any.</summary>
public interface IEntitiesProvider
{
    bool Initialized { get; }
    Entities Entities { get; }
}

/// <summary>Where commands and views find the entities of the current match.</summary>
public class EntitiesProvider : DataProvider, IEntitiesProvider
{
    private Entities? entities;

    public Entities Entities => entities ?? throw new InvalidOperationException("The match has no entities yet.");

    public static EntitiesProvider Find() => Get<EntitiesProvider>();

    public void Initialize(Entities entities)
    {
        ArgumentNullException.ThrowIfNull(entities);
        this.entities = entities;
        Initialized = true;
    }

    public void Clear()
    {
        entities = null;
        Initialized = false;
    }
}
