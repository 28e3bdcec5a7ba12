namespace fhw.core.layout.itemlist;

/// <summary>A datum with the room it takes. Two are equal when their data are.</summary>
public sealed record ScalingItem(Bounds Bounds, object? Data)
{
    public bool Equals(ScalingItem? other) => other is not null && Equals(Data, other.Data);

    public override int GetHashCode() => Data?.GetHashCode() ?? 0;
}
