namespace fhw.core.input;

/// <summary>Where a pointer was at one moment, and what lay under it; with the frame that took it, where a frame did.</summary>
public readonly record struct InputSample(float UnscaledTime, Vector2 Position, InputHit? Hit, int? Frame = null)
{
    public bool Contains(Transform? transform) => Hit is { } hit && hit.Contains(transform);

    public bool Equals(InputSample other) => UnscaledTime == other.UnscaledTime && Position == other.Position && Hit == other.Hit;

    public override int GetHashCode() => UnscaledTime.GetHashCode();
}
