namespace jux;

/// <summary>Stays at the right end of a widget that grows to the right.</summary>
public sealed class JuxScaledOffset : Behaviour
{
    private const float Depth = -5f;

    [Authored]
    public Transform OffsetAnchor = null!;

    private float y;

    protected override void OnCreate()
    {
        y = OffsetAnchor.LocalPosition.Y;
        OnFrame();
    }

    protected override void OnFrame() =>
        Transform.LocalPosition = new Vector3(OffsetAnchor.LocalPosition.X + OffsetAnchor.LocalScale.X, y, Depth);
}
