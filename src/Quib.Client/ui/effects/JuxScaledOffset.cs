namespace jux;

/// <summary>Stays at the right end of a widget that grows to the right.</summary>
public sealed class JuxScaledOffset : Behaviour
{
    private const float Depth = -5f;

    [Authored]
    public Transform OffsetAnchor = null!;

    private Vector3 localPos;

    protected override void OnCreate()
    {
        localPos = new Vector3(OffsetAnchor.LocalPosition.X, OffsetAnchor.LocalPosition.Y, Depth);
        OnFrame();
    }

    protected override void OnFrame()
    {
        localPos.X = OffsetAnchor.LocalPosition.X + OffsetAnchor.LocalScale.X;
        Transform.LocalPosition = localPos;
    }
}
