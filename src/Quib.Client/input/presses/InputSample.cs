namespace fhw.core.input;

/// <summary>Where a pointer was at one moment, and what lay under it.</summary>
public readonly record struct InputSample(float UnscaledTime, Vector2 Position, InputHit? Hit)
{
    public bool Contains(Transform? transform) => Hit is { } hit && hit.Contains(transform);

    public bool Equals(InputSample other) => UnscaledTime == other.UnscaledTime && Position == other.Position && Hit == other.Hit;

    public override int GetHashCode() => UnscaledTime.GetHashCode();
}
