namespace fhw.core.util;

/// <summary>Bounds that a scene sets by hand.</summary>
public class SimpleBounds : MonoBounds
{
    [Authored]
    public Vector3 LocalCenter;

    [Authored]
    public Vector3 LocalSize = Vector3.One;

    public override Bounds Bounds => new(LocalCenter, LocalSize);
}
