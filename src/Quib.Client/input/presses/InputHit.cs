/*
 * Ties a ray hit to its camera and to a fixed list of transforms, and compares that list by
 * content, not by reference.
 */
namespace fhw.core.input;

/// <summary>What a pointer hit.</summary>
public readonly record struct InputHit
{
    /// <summary>
    /// Copies the transforms, because InputUtil passes a shared buffer that it clears right
    /// afterwards.
    /// </summary>
    public InputHit(Camera camera, RayHit hit, IEnumerable<Transform> transforms) =>
        (Camera, Hit, Transforms) = (camera, hit, [.. transforms]);

    public Camera Camera { get; internal init; }

    public RayHit Hit { get; internal init; }

    /// <summary>The transform that was hit, then its visual ancestors.</summary>
    public IReadOnlyList<Transform> Transforms { get; }

    public bool Contains(Transform? transform) => Transforms.Contains(transform);

    public bool Equals(InputHit other) =>
        Camera == other.Camera && Hit.Collider == other.Hit.Collider && Hit.Point == other.Hit.Point && hasHierarchy(other.Transforms);

    /// <summary>
    /// Uses only part of what Equals compares, so equal hits still get equal hashes.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Camera, Hit.Collider);

    internal bool hasHierarchy(IReadOnlyList<Transform> others)
    {
        // A default InputHit has no list; it matches only another without one.
        if (Transforms is null || others is null)
            return Transforms == others;

        var same = Transforms.Count == others.Count;
        for (var i = 0; same && i < others.Count; i++)
            same = Transforms[i] == others[i];
        return same;
    }
}
