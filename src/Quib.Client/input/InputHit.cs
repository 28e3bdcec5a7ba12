using Quib.Engine.Picking;
using Quib.Engine.Rendering;

namespace fhw.core.input;

/// <summary>What a pointer hit.</summary>
public readonly struct InputHit(Camera camera, RayHit hit, IEnumerable<Transform> transforms)
{
    public Camera Camera { get; } = camera;

    public RayHit Hit { get; } = hit;

    /// <summary>The transform that was hit, then its visual ancestors.</summary>
    public IReadOnlyList<Transform> Transforms { get; } = [.. transforms];
}
