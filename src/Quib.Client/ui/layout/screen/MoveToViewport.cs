namespace fhw.core.layout;

/// <summary>Moves its object in front of a viewport's own camera when it starts, so that the viewport shows it.</summary>
public sealed class MoveToViewport : Behaviour
{
    [Authored]
    public AutoCamPerspectiveViewport CarouselViewport = null!;

    /// <summary>The distance in front of the camera.</summary>
    [Authored(Optional = true)]
    public float ZOffset;

    protected override void OnStart()
    {
        Transform.SetParent(CarouselViewport.Camera.Transform, keepWorldPose: false);
        (Transform.LocalPosition, Transform.LocalRotation) = (Vector3.Forward * ZOffset, Quaternion.Identity);
    }
}
