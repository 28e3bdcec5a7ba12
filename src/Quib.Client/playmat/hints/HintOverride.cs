namespace jux.playmat;

/// <summary>A marker that a selection command asks for while a card is dragged: on an entity, drawn at a given pose.</summary>
public sealed class HintOverride
{
    public HintOverride() { }

    public HintOverride(EntityComponent? entity, GlobalTransform transform) => (Entity, Transform) = (entity, transform);

    public HintOverride(EntityComponent? entity, GlobalTransform transform, List<EntityComponent>? entities)
        : this(entity, transform) => Entities = entities;

    public EntityComponent? Entity { get; set; }

    public GlobalTransform Transform { get; set; }

    /// <summary>Further entities to mark where they are drawn.</summary>
    public List<EntityComponent>? Entities { get; set; }
}

/// <summary>A selection command that names a drop target for the hinter to mark while a card is dragged.</summary>
public interface IHintOverrideProvider
{
    HintOverride? GetHintOverride();
}
