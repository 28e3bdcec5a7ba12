namespace jux.playmat;

/// <summary>How many times an entity was chosen in a multi-select step.</summary>
public sealed record TargetSelectionCount(
    [property: JsonName("target")] EntityID Target,
    [property: JsonName("selections")] int Selections
);

/// <summary>One slot and the entity dropped into it.</summary>
public sealed record SlotAssociationEntry(
    [property: JsonName("slot")] int Slot,
    [property: JsonName("associatedEntity")] EntityID AssociatedEntity
);

/// <summary>Each chosen entity with the number of times it was chosen.</summary>
public sealed class MultiSelectEntityListTargetResponse(IEnumerable<TargetSelectionCount> entities)
    : TargetResponse(SelectionWire.Responses.MultiSelect)
{
    [JsonName]
    public List<TargetSelectionCount> Entities { get; } = [.. entities];
}

/// <summary>Each target with the revealed cards associated with it.</summary>
public sealed class RevealAssociatedEntityListTargetResponse(IEnumerable<RevealAssociation> associations)
    : TargetResponse(SelectionWire.Responses.RevealAssociated)
{
    [JsonName]
    public List<RevealAssociation> Associations { get; } = [.. associations];
}

/// <summary>One target with the entity dropped into each of its slots.</summary>
public sealed class SlotAssociatedEntityListTargetResponse(EntityID target, IEnumerable<SlotAssociationEntry> associations)
    : TargetResponse(SelectionWire.Responses.SlotAssociated)
{
    [JsonName]
    public EntityID Target { get; } = target;

    [JsonName]
    public List<SlotAssociationEntry> Associations { get; } = [.. associations];
}
