/*
 * Finds an anchor's world point by casting a ray through the camera's picture and walking a
 * distance along it. GetPosition computes afresh at each call and does not depend on Version.
 */
namespace jux.render.components;

/// <summary>The world points behind the anchors of a camera's picture. Its version moves when the picture does.</summary>
public sealed class HUDModel(Camera camera) : VersionedModel
{
    private (GlobalTransform Place, Rect Pixels, float Near, Vector2 View) seen;

    public override ulong Version
    {
        get
        {
            change(ref seen, (new(camera.Transform), camera.PixelRect, camera.Near, camera.ViewSizeAt(1f)));
            return base.Version;
        }
    }

    public Vector3 GetPosition(NineWayAnchor anchor, float localZ)
    {
        var eye = camera.Transform;
        // At unit scale, a near plane of 0.3 and a localZ of 2 give a distance of 2.3.
        return getRay(anchor).GetPoint((eye.Forward * camera.Near + eye.TransformVector(new(0f, 0f, localZ))).Magnitude);
    }

    /// <summary>
    /// Anchors count y downwards from the top and the viewport counts it upwards, so a top anchor's
    /// 0 becomes 1.
    /// </summary>
    private Ray getRay(NineWayAnchor anchor) =>
        Enum.IsDefined(anchor)
            ? camera.ViewportPointToRay(new(anchor.FromTopLeft().X, 1f - anchor.FromTopLeft().Y))
            : throw new InvalidOperationException($"{anchor} is no anchor.");
}
