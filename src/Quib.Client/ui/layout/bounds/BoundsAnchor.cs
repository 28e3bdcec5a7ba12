namespace fhw.core.layout;

/// <summary>Keeps another object's bounds touching this object's origin from the chosen sides.</summary>
public sealed class BoundsAnchor : Behaviour
{
    [Authored]
    public Direction3 AnchorDirection;

    [Authored]
    public MonoBounds ObjectToAnchor = null!;

    protected override void OnFrame()
    {
        var place = Transform.TransformPoint(Vector3.Scale(AnchorDirection.ToScaler(), ObjectToAnchor.Extents) - ObjectToAnchor.Center);
        if (ObjectToAnchor.Transform.Position != place)
            ObjectToAnchor.Transform.Position = place;
    }
}
