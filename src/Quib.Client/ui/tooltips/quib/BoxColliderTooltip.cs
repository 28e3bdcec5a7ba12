/// <summary>A 3D tooltip body as large as the box collider on its object.</summary>
public abstract class BoxColliderTooltip : QuibITooltip
{
    private BoxCollider? _box;

    public BoxCollider Box => _box ??= this.GetComponentOrThrow<BoxCollider>();

    public override Vector3 Size => Box.Size;

    public override Vector3 Center => Box.Center;
}
