namespace fhw.core.layout;

/// <summary>Tells layouts and lists how much room an object takes.</summary>
public abstract class MonoBounds : Behaviour
{
    /// <summary>In the object's own space.</summary>
    public abstract Bounds Bounds { get; }

    public Vector3 Size => Bounds.Size;

    public Vector3 Extents => Bounds.Extents;

    public Vector3 Center => Bounds.Center;

    public Vector3 CenterAsGlobalPosition => Transform.TransformPoint(Center);

    /// <summary>A missing component takes no room.</summary>
    public static implicit operator Bounds(MonoBounds? component) => component.StillExists() ? component.Bounds : default;

    protected sealed override void OnCreate() => awake();

    protected virtual void awake() { }
}
