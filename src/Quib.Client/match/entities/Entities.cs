/*
 * Holds the tree of a match in two forms: a map from id to entity, and the parent and child links
 * inside the entities. Add, Remove and MapEntityID change both together. Subclasses build a whole
 * tree through initialize, parents before children, and supply createEntity and the hooks add and
 * introduce. An entity is added hidden and takes attribute changes only after Introduce, which in
 * turn needs a Playmat.
 */
namespace fhw.core.match;

/// <summary>The entities of one match by id, and the changes to their tree that the server can order.</summary>
public abstract class Entities
{
    protected readonly VersionedMap<EntityID, EntityComponent> all = [];

    public ReadOnlyVersionedMap<EntityID, EntityComponent> All => all.AsReadOnly;

    /// <summary>The root of the tree.</summary>
    public EntityComponent? Playmat { get; set; }

    public EntityComponent this[EntityID entityID] => all[entityID];

    public abstract EntityComponent? GetPlayerByIndex(int playerIndex);

    public abstract EntityComponent? GetPlayerPile(int playerIndex, string pile);

    public abstract EntityComponent? GetPlaymatPile(string pile);

    /// <summary>Makes a hidden entity, or moves the one that already has this id.</summary>
    public EntityComponent Add(EntityID entityID, AccountID? owningPlayerID, EntityID? parentEntityID, int? positionInParent = null)
    {
        var parent = find(parentEntityID);
        // A known id keeps its object, so references to it stay good. If no parent is found it
        // also keeps its place, and the add hook does not run again.
        if (find(entityID) is { } known)
        {
            known.OwningPlayerID = owningPlayerID;
            parent?.AddChild(known, positionInParent);
            return known;
        }
        if (parentEntityID is not null && parent is null)
            throw new InvalidOperationException($"Entity {entityID} cannot be added to the unknown parent {parentEntityID}.");

        var entity = createEntity(entityID, owningPlayerID, parent);
        // Registered and attached before the hook runs, so add can already look the entity up and
        // climb to its parent.
        all.Add(entityID, entity);
        parent?.AddChild(entity, positionInParent);
        add(entity);
        return entity;
    }

    public EntityComponent Introduce(EntityID entityID, string? entityName, ReadOnlyAttributes attributes)
    {
        ArgumentNullException.ThrowIfNull(entityID);
        ArgumentNullException.ThrowIfNull(entityName);
        ArgumentNullException.ThrowIfNull(attributes);

        var entity = find(entityID) ?? throw refusal("it is unknown");
        if (Playmat is null)
            throw refusal("there is no playmat yet");

        entity.Introduce(entityName, attributes);
        introduce(entity, attributes);
        return entity;

        InvalidOperationException refusal(string reason) =>
            new(
                $"Entity {entityID} ({attributes.GetAttribute<LocalizableText>(CoreAttributes.Name).Value}) cannot be introduced: {reason}."
            );
    }

    /// <summary>Removes an entity with all that lies below it.</summary>
    public void Remove(EntityID entityID)
    {
        if (find(entityID) is not { } entity)
            return;

        // Takes the descendants out of the map while the links to them still exist.
        removeDescendants(entity);
        entity.Parent?.RemoveChild(entity);
        all.Remove(entityID);
    }

    /// <summary>Replaces an entity by one with a new id and the same place, attributes and children.</summary>
    public void MapEntityID(EntityID oldID, EntityID newID)
    {
        if (find(oldID) is not { } old)
        {
            Log.Error($"The unknown entity {oldID} cannot become {newID}.");
            return;
        }
        if (oldID == newID)
            return;

        // The successor takes the old entity's index. With the old one at 2 and an unused new id,
        // the successor goes in at 2, the old one slides to 3, and removing it leaves the
        // successor at 2.
        var successor = Add(newID, old.OwningPlayerID, old.Parent?.EntityID, old.Parent?.Children.IndexOf(old));
        if (old.Introduced)
            Introduce(newID, old.EntityName, old);
        // AddChild takes the child out of the old list, so index 0 is the next one each time and
        // a, b, c arrive in that order. This has to come before Remove, which deletes whatever is
        // still below the old entity.
        while (old.Children.Count > 0)
            successor.AddChild(old.Children[0]);
        Remove(oldID);
    }

    public void ModifyAttribute(EntityID entityID, BaseAttribute attribute) =>
        findIntroduced(entityID, attribute.Name)?.ModifyAttribute(attribute);

    public void RemoveAttribute(EntityID entityID, AttributeDefinition attribute) =>
        findIntroduced(entityID, attribute.Key)?.RemoveAttribute(attribute);

    /// <summary>
    /// Throws for an unknown id, unlike the two changes above, which warn and do nothing.
    /// </summary>
    public void ResetAttributes(EntityID entityID) =>
        (find(entityID) ?? throw new InvalidOperationException($"The unknown entity {entityID} cannot be reset.")).ResetAttributes();

    /// <summary>Builds the tree of a game state.</summary>
    protected void initialize(SerializedEntity root)
    {
        // Goes before the children, because Add throws when a new entity names an unknown parent.
        // The same holds for a parent id on the topmost root.
        initialize(root.EntityID, root.OwningPlayerID, root.ParentID, root.EntityName, root.Attributes);
        if (mayHaveChildren(root.EntityID, root.Introduced, root.Children?.Select(child => child.EntityID) ?? []))
            root.Children?.ForEach(initialize);
    }

    /// <summary>Builds a copy of another tree.</summary>
    protected void initialize(EntityComponent root)
    {
        // Null attributes leave the copy hidden, as its model is.
        initialize(root.EntityID, root.OwningPlayerID, root.Parent?.EntityID, root.EntityName, root.Introduced ? root : null);
        if (mayHaveChildren(root.EntityID, root.Introduced, root.Children.Select(child => child.EntityID)))
            Array.ForEach(root.Children.ToArray(), initialize);
    }

    /// <summary>Makes the entity without attaching it to its parent.</summary>
    protected abstract EntityComponent createEntity(EntityID id, AccountID? owningPlayerID, EntityComponent? parent);

    /// <summary>Called once a new entity is registered and attached.</summary>
    protected abstract void add(EntityComponent entity);

    /// <summary>Called once an entity has been introduced.</summary>
    protected abstract void introduce(EntityComponent entity, ReadOnlyAttributes attributes);

    /// <summary>
    /// The answer is just whether the entity is introduced; the children matter only for the error.
    /// </summary>
    private static bool mayHaveChildren(EntityID id, bool introduced, IEnumerable<EntityID> children)
    {
        if (!introduced && children.Any())
            Log.Error($"The hidden entity {id} has children, which are left out: {string.Join(", ", children)}");
        return introduced;
    }

    private void initialize(EntityID id, AccountID? owningPlayerID, EntityID? parentID, string? entityName, ReadOnlyAttributes? attributes)
    {
        var entity = Add(id, owningPlayerID, parentID);
        // Has to precede the introduction, which throws without a playmat. The first entity built
        // becomes the playmat, so the root must come first.
        Playmat ??= entity;
        if (attributes is not null)
            Introduce(id, entityName, attributes);
    }

    private EntityComponent? find(EntityID? id) => id is not null && all.TryGetValue(id, out var entity) ? entity : null;

    private EntityComponent? findIntroduced(EntityID id, int attributeKey)
    {
        var entity = find(id);
        if (entity is { Introduced: true })
            return entity;

        Log.Warning($"Attribute {attributeKey} of the {(entity is null ? "unknown" : "hidden")} entity {id} cannot be changed.");
        return null;
    }

    private void removeDescendants(EntityComponent entity)
    {
        // The recursion changes the map and the lists further down, not the list being walked,
        // which is emptied after the loop.
        foreach (var child in entity.Children)
        {
            removeDescendants(child);
            all.Remove(child.EntityID);
        }
        entity.RemoveAllChildren();
    }
}
