using System.Text;

namespace fhw.core.match;

/// <summary>A light mirror of one match entity, keyed by its Guid, that the playmat's commands build and move.</summary>
public sealed class EntityNode
{
    private readonly MutableAttributes attributes = new();
    private readonly List<EntityNode> children = [];
    private EntityNode? parent;

    public EntityNode()
    {
        Children = children.AsReadOnly();
    }

    public EntityNode(Guid id, string? name, Guid ownerId)
        : this() => (this.id, this.name, this.ownerId) = (id, name, ownerId);

    public EntityNode(Guid id, string? name, Guid ownerId, MutableAttributes? nodeAttributes)
        : this(id, name, ownerId)
    {
        if (nodeAttributes is not null)
            attributes.UpdateWith(nodeAttributes);
    }

    private Guid id;
    private string? name;
    private Guid gameId;
    private Guid ownerId;
    private bool introduced;

    public IReadOnlyList<EntityNode> Children { get; }

    public Guid GetId() => id;

    public Guid GetGuid() => id;

    public void SetId(Guid value) => id = value;

    public string? GetName() => name;

    public void SetName(string? value) => name = value;

    public MutableAttributes GetAttributes() => attributes;

    public void SetAttributes(ReadOnlyAttributes? from)
    {
        ArgumentNullException.ThrowIfNull(from, "An entity node cannot take its attributes from nothing.");
        attributes.UpdateWith(from);
    }

    public Guid GetGameId() => gameId;

    public void SetGameId(Guid value) => gameId = value;

    public Guid GetOwnerId() => ownerId;

    public void SetOwnerId(Guid value) => ownerId = value;

    public bool IsIntroduced() => introduced;

    public EntityNode? GetParent() => parent;

    public void AddChild(EntityNode node) => InsertChild(node);

    /// <summary>Moves the node here; without a usable position, to the end. It joins its new parent before it leaves the old one.</summary>
    public void InsertChild(EntityNode node, int? position = null)
    {
        if (node == this)
            throw new InvalidOperationException("An entity node cannot be its own child.");
        if (HasAncestor(node))
            throw new InvalidOperationException("An entity node cannot adopt one of its ancestors.");

        var oldParent = node.parent;
        if (oldParent == this)
            children.Remove(node);
        children.Insert(position is >= 0 && position <= children.Count ? position.Value : children.Count, node);
        node.setParent(this);
        if (oldParent is not null && oldParent != this)
            oldParent.RemoveChild(node);
    }

    public void RemoveChild(EntityNode node)
    {
        children.Remove(node);
        if (node.parent == this)
            node.parent = null;
    }

    /// <summary>
    /// Takes the other node's attributes in place of its own, its name, and its owner only when both have one. An introduction says
    /// all that the card is, as it does for the match's entity: after a shuffle a deck's place keeps its id for whichever card lies
    /// there, so nothing of the card known before under the id may stay.
    /// </summary>
    public void Introduce(EntityNode other)
    {
        attributes.ReplaceWith(other.attributes);
        name = other.name;
        if (ownerId != Guid.Empty && other.ownerId != Guid.Empty)
            ownerId = other.ownerId;
        introduced = true;
    }

    public void Unintroduce() => introduced = false;

    public bool HasAncestor(EntityNode? node)
    {
        if (node is null)
            return false;
        for (var up = parent; up is not null; up = up.parent)
        {
            if (up == node)
                return true;
        }
        return false;
    }

    public bool IsAncestorOf(EntityNode? node) => node is not null && node.HasAncestor(this);

    public override string ToString()
    {
        var text = new StringBuilder("EntityNode {\n").Append("  id: ").Append(id).Append("\n  name: ").Append(name).Append('\n');
        foreach (var attribute in attributes)
            text.Append("  ").Append(attribute.Name).Append(": ").Append(attribute.ValueType.Name).Append('\n');
        return text.Append('}').ToString();
    }

    private void setParent(EntityNode value)
    {
        if (value == this)
            throw new InvalidOperationException("An entity node cannot be its own parent.");
        parent = value;
    }
}

/// <summary>The entity nodes of one match by Guid, and the nodes of the two players and of the playmat.</summary>
public sealed class EntityNodeRegistry
{
    public Dictionary<Guid, EntityNode> nodes { get; } = [];
    public PlayerEntityHolder Player1 { get; } = new();
    public PlayerEntityHolder Player2 { get; } = new();

    /// <summary>Set when the playmat is introduced before the match's entity set exists.</summary>
    public EntityNode? playmatNode { get; set; }
}
