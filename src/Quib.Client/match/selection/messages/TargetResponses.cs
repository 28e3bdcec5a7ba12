namespace fhw.core.match.selection;

/// <summary>The answer to one step of a chain. Its "name" tells the server its kind.</summary>
public abstract class TargetResponse
{
    [JsonName]
    public string Name { get; init; }

    protected TargetResponse(string name) => Name = name;
}

/// <summary>The entities chosen in a step.</summary>
public sealed class EntityListTargetResponse : TargetResponse, IEquatable<EntityListTargetResponse>
{
    public EntityListTargetResponse()
        : this([]) { }

    public EntityListTargetResponse(IEnumerable<EntityID>? entities)
        : base(SelectionWire.Responses.EntityList) => EntityList = [.. entities ?? []];

    [JsonName]
    public List<EntityID> EntityList { get; init; }

    public bool Equals(EntityListTargetResponse? other) => other is not null && EntityList.HasSameContents(other.EntityList);

    public override bool Equals(object? obj) => Equals(obj as EntityListTargetResponse);

    public override int GetHashCode() => EntityList.Count;

    public override string ToString() => $"[{string.Join(", ", EntityList)}]";
}

/// <summary>A number chosen in a step.</summary>
public sealed class IntTargetResponse : TargetResponse, IEquatable<IntTargetResponse>
{
    public IntTargetResponse()
        : this(0) { }

    public IntTargetResponse(int amount)
        : base(SelectionWire.Responses.Int) => Amount = amount;

    [JsonName]
    public int Amount { get; init; }

    public bool Equals(IntTargetResponse? other) => other is not null && Amount == other.Amount;

    public override bool Equals(object? obj) => Equals(obj as IntTargetResponse);

    public override int GetHashCode() => Amount.GetHashCode();

    public override string ToString() => $"[{Amount}]";
}

/// <summary>The revealed cards associated with one target.</summary>
public sealed record RevealAssociation(
    [property: JsonName("target")] EntityID Target,
    [property: JsonName("associatedEntities")] List<EntityID> AssociatedEntities
);

/// <summary>The slots given to one target.</summary>
public sealed record SlotAssociation([property: JsonName("target")] EntityID Target, [property: JsonName("slots")] int[] Slots);
