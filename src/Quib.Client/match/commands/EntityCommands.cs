/*
 * Carries changes that arrive as messages into the match's entities. A command copies what it
 * needs out of its message when it is made. When it is played, execute looks up the current
 * Entities and hands them to apply, which calls the method there that makes the change. The
 * entities must be set by then, as EntitiesProvider throws while it has none.
 */
namespace fhw.core.match;

/// <summary>Makes one change to the entities of the current match, within one step.</summary>
public abstract class EntityCommand(EntityID entityID) : Command
{
    public EntityID EntityID { get; } = entityID;

    /// <summary>
    /// Runs to its end on the first step, since nothing is yielded. The entities are looked up here
    /// and not in the constructor, so a command can be made before the match has any.
    /// </summary>
    protected override IEnumerator execute()
    {
        apply(EntitiesProvider.Find().Entities);
        yield break;
    }

    protected abstract void apply(Entities entities);
}

/// <summary>Sets one attribute of an entity.</summary>
public class AttributeModifiedCommand(EntityID entityID, BaseAttribute attribute) : EntityCommand(entityID)
{
    [MessageCommandConstructor]
    public AttributeModifiedCommand(AttributeModified message)
        : this(message.EntityID, message.Attribute) { }

    public BaseAttribute Attribute { get; } = attribute;

    protected override void apply(Entities entities) => entities.ModifyAttribute(EntityID, Attribute);
}

/// <summary>Clears one attribute of an entity.</summary>
[method: MessageCommandConstructor]
public class AttributeRemovedCommand(AttributeRemoved message) : EntityCommand(message.EntityID)
{
    public AttributeDefinition? AttributeName { get; } = message.AttributeName;

    protected override void apply(Entities entities)
    {
        // A message that names no attribute leaves the entity as it is.
        if (AttributeName is not null)
            entities.RemoveAttribute(EntityID, AttributeName);
    }
}

/// <summary>Hides an entity again.</summary>
[method: MessageCommandConstructor]
public class AttributesResetCommand(AttributesReset message) : EntityCommand(message.EntityID)
{
    protected override void apply(Entities entities) => entities.ResetAttributes(EntityID);
}

/// <summary>Adds a hidden entity.</summary>
[method: MessageCommandConstructor]
public class EntityAddedCommand(EntityAdded message) : EntityCommand(message.EntityID)
{
    public AccountID? OwningPlayerID { get; } = message.OwningPlayerID;
    public EntityID? ParentEntityID { get; } = message.ParentEntityID;

    /// <summary>
    /// No position is passed, so under its parent the entity goes to the end.
    /// </summary>
    protected override void apply(Entities entities) => entities.Add(EntityID, OwningPlayerID, ParentEntityID);
}

/// <summary>Removes an entity.</summary>
[method: MessageCommandConstructor]
public class EntityDestroyedCommand(EntityDestroyed message) : EntityCommand(message.EntityID)
{
    /// <summary>
    /// Takes the whole subtree along; an unknown id is ignored.
    /// </summary>
    protected override void apply(Entities entities) => entities.Remove(EntityID);
}

/// <summary>Reveals an entity.</summary>
[method: MessageCommandConstructor]
public class EntityIntroducedCommand(EntityIntroduced message) : EntityCommand(message.EntityID)
{
    public string EntityName { get; } = message.EntityName;
    public ReadOnlyAttributes AttributeMap { get; } = message.AttributeMap;

    protected override void apply(Entities entities) => entities.Introduce(EntityID, EntityName, AttributeMap);
}
