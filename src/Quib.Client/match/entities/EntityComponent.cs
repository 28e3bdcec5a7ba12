/*
 * Models a tree node with its attributes, its children and a link to its parent. AddChild,
 * RemoveChild and RemoveAllChildren update both ends of a link, so moves should go through them
 * and not through Parent alone. The node's own fields are set through change, which raises the
 * version by which readers can notice a difference. Introduce fills a node in, and ResetAttributes
 * hides it again.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.match;

/// <summary>One node of a match's tree: the playmat, a player, a pile or a card. Until it is introduced, only its place is known.</summary>
public class EntityComponent(
    EntityID id,
    AccountID? owningPlayerID,
    MutableAttributes attributes,
    VersionedList<EntityComponent> children,
    ReadOnlyVersionedList<EntityComponent>? readOnlyChildren = null
) : AttributeDataComponent, IVersionedModel
{
    protected readonly MutableAttributes attributes = attributes;
    protected readonly VersionedList<EntityComponent> children = children;

    private ulong _Version = 1;

    public EntityComponent(EntityID id, AccountID? owningPlayerID, MutableAttributes attributes)
        : this(id, owningPlayerID, attributes, []) { }

    /// <summary>
    /// The tree does not learn of the copy: it names the same Parent, but neither that parent's
    /// list nor the children's Parent refers to it.
    /// </summary>
    protected EntityComponent(EntityComponent other)
        : this(other.EntityID, other.OwningPlayerID, other.attributes, other.children, other.Children)
    {
        (EntityName, Introduced, Parent) = (other.EntityName, other.Introduced, other.Parent);
        // The assignments above went through change and counted up, to 4 if all three values
        // differ from the defaults; a copy starts at 1 like a new entity.
        _Version = 1;
    }

    public EntityID EntityID { get; } = id;
    public ReadOnlyVersionedList<EntityComponent> Children { get; } = readOnlyChildren ?? children.AsReadOnly;
    public AccountID? OwningPlayerID
    {
        get;
        set => change(ref field, value);
    } = owningPlayerID;

    /// <summary>The name of the entity's class in the server's rules, which tells its kind.</summary>
    public string? EntityName
    {
        get;
        set => change(ref field, value);
    }
    public bool Introduced
    {
        get;
        set => change(ref field, value);
    }
    public EntityComponent? Parent
    {
        get;
        set => change(ref field, value);
    }

    /// <summary>Follows the entity's own fields and its list of children, but not its attributes.</summary>
    public virtual ulong Version => _Version + Children.Version;

    [return: NotNullIfNotNull(nameof(entity))]
    public static implicit operator ReadOnlyAttributes?(EntityComponent? entity) => entity?.attributes.AsReadOnly;

    public override BaseAttribute GetAttribute(int key) => attributes.GetAttribute(key);

    public override Attribute<V> GetAttribute<V>(AttributeDefinition<V> definition) => attributes.GetAttribute(definition);

    public override IEnumerator<BaseAttribute> GetEnumerator() => attributes.GetEnumerator();

    /// <summary>The copy shares the attributes and the list of children.</summary>
    public override EntityComponent Clone() => new(this);

    /// <summary>Moves the entity here; without a usable position, to the end.</summary>
    public void AddChild(EntityComponent childEntity, int? positionInParent = null)
    {
        if (childEntity == this)
            throw new InvalidOperationException($"{childEntity.describe()} cannot be its own child.");
        // Attaching an ancestor would close a loop, in which the recursion of HasAncestor need not
        // end.
        if (HasAncestor(childEntity))
            throw new InvalidOperationException($"{childEntity.describe()} cannot be a child of its own descendant.");

        var oldParent = childEntity.Parent;
        // Within the same parent the child is taken out first, so the position counts only the
        // others: moving a to 1 in a, b, c gives b, a, c.
        if (oldParent == this)
            children.Remove(childEntity);

        // Null fails both comparisons and means the end, as do a negative position and one beyond
        // the count.
        children.Insert(positionInParent >= 0 && positionInParent <= children.Count ? positionInParent.Value : children.Count, childEntity);
        // Set before the old parent lets go: disown clears Parent only while it names that old
        // parent, so the new link survives.
        childEntity.Parent = this;
        if (oldParent != this)
            oldParent?.RemoveChild(childEntity);
    }

    public void RemoveChild(EntityComponent child)
    {
        children.Remove(child);
        disown(child);
    }

    public void RemoveAllChildren()
    {
        foreach (var child in children)
            disown(child);
        children.Clear();
    }

    public void SortChildren(Comparison<EntityComponent> comparison) => children.Sort(comparison);

    public void Introduce(string entityName, IEnumerable<BaseAttribute> entityAttributes)
    {
        // Introduced is set last, so whoever sees it true finds the name and attributes in place.
        attributes.ReplaceWith(entityAttributes);
        EntityName = entityName;
        Introduced = true;
    }

    public void ModifyAttribute(BaseAttribute attribute)
    {
        // Ignored without a word while hidden; Entities.ModifyAttribute warns before it gets here.
        if (Introduced)
            attributes.SetAttribute(attribute);
    }

    public void RemoveAttribute(AttributeDefinition definition) => attributes.ClearAttribute(definition);

    /// <summary>Hides the entity again.</summary>
    public void ResetAttributes()
    {
        // The name, the owner and the place in the tree are kept.
        Introduced = false;
        attributes.Clear();
    }

    public bool IsDirectParentOf(EntityComponent? entity) => entity?.Parent == this;

    /// <summary>
    /// For null this is true of an entity without a parent.
    /// </summary>
    public bool IsDirectChildOf(EntityComponent? entity) => Parent == entity;

    /// <summary>
    /// Climbs from the parent to the root, so an entity is not its own ancestor; null gives false.
    /// </summary>
    public bool HasAncestor(EntityComponent? entity) => Parent is not null && (Parent == entity || Parent.HasAncestor(entity));

    public bool HasDescendant(EntityComponent? entity) => entity?.HasAncestor(this) == true;

    private string describe() => $"Entity {EntityID} ({Composition?.TryGetOne<NameData>()?.Name})";

    private void disown(EntityComponent child)
    {
        if (child.Parent == this)
            child.Parent = null;
    }

    private void change<T>(ref T stored, T value)
    {
        // Setting an equal value leaves the version alone, so it does not look like a change.
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        _Version++;
    }
}
