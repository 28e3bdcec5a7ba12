/*
 * The With and Plus methods return a changed copy, so callers must use the result. The last
 * methods work with directions: GetSignedAngleBetweenVectors measures a turn and its sense,
 * FaceAlongPlane applies that turn to a transform about a plane's normal, and PlanePointDistance
 * tells how far and on which side of a plane a point lies.
 */
namespace fhw.core.util;

/// <summary>Component-wise changes to vectors, and angles and distances between them.</summary>
public static class VectorUtil
{
    public static Vector2 Abs(this Vector2 v) => Vector2.Abs(v);

    public static Vector3 Abs(this Vector3 v) => Vector3.Abs(v);

    public static Vector4 Abs(this Vector4 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z), MathF.Abs(v.W));

    public static Vector2 ToV2(this float f) => new(f, f);

    public static Vector3 ToV3(this float f) => new(f, f, f);

    /// <summary>
    /// Relies on the implicit conversion that drops Z, so a trip through here and back with ToV3
    /// loses it.
    /// </summary>
    public static Vector2 ToV2(this Vector3 v) => v;

    public static Vector3 ToV3(this Vector2 v) => v;

    public static Vector2 Clamp01(this Vector2 v) => new(v.X.Clamp01(), v.Y.Clamp01());

    public static Vector3 Clamp01(this Vector3 v) => new(v.X.Clamp01(), v.Y.Clamp01(), v.Z.Clamp01());

    /// <summary>
    /// The tolerance applies to each component apart, not to the distance between the points.
    /// </summary>
    public static bool Approximately(this Vector2 v, Vector2 other) => v.X.Approximately(other.X) && v.Y.Approximately(other.Y);

    public static bool Approximately(this Vector3 v, Vector3 other) =>
        v.X.Approximately(other.X) && v.Y.Approximately(other.Y) && v.Z.Approximately(other.Z);

    public static Vector2 WithX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 WithY(this Vector2 v, float y) => v with { Y = y };

    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector2 PlusX(this Vector2 v, float x) => v.WithX(v.X + x);

    public static Vector2 PlusY(this Vector2 v, float y) => v.WithY(v.Y + y);

    public static Vector3 PlusX(this Vector3 v, float x) => v.WithX(v.X + x);

    public static Vector3 PlusY(this Vector3 v, float y) => v.WithY(v.Y + y);

    public static Vector3 PlusZ(this Vector3 v, float z) => v.WithZ(v.Z + z);

    /// <summary>Points from the anchor towards the middle of the text.</summary>
    public static Vector3 GetTextAnchorOffsetScale(TextAnchor anchor) =>
        anchor switch
        {
            TextAnchor.UpperLeft => new(1f, -1f),
            TextAnchor.UpperCenter => new(0f, -1f),
            TextAnchor.UpperRight => new(-1f, -1f),
            TextAnchor.MiddleLeft => new(1f, 0f),
            TextAnchor.MiddleRight => new(-1f, 0f),
            TextAnchor.LowerLeft => new(1f, 1f),
            TextAnchor.LowerCenter => new(0f, 1f),
            TextAnchor.LowerRight => new(-1f, 1f),
            _ => Vector3.Zero,
        };

    /// <summary>In radians; negative when <paramref name="fromVector"/> points away from <paramref name="toVectorsRight"/>.</summary>
    public static float GetSignedAngleBetweenVectors(Vector3 fromVector, Vector3 toVector, Vector3 toVectorsRight)
    {
        // Rounding can push the dot product of two unit vectors just past 1, where Acos returns
        // NaN, so it is clamped first.
        var angle = MathF.Acos(Vector3.Dot(fromVector.Normalized, toVector.Normalized).Clamp(-1f, 1f));
        // Acos yields only 0 to pi, so the sign comes from the right-hand vector. With toVector
        // (0, 0, 1) and right (1, 0, 0), a fromVector of (1, 0, 0) gives pi/2 and (-1, 0, 0) gives
        // -pi/2.
        return Vector3.Dot(fromVector, toVectorsRight) < 0f ? -angle : angle;
    }

    public static void FaceAlongPlane(
        Transform transform,
        Vector3 directionToFace,
        Vector3 destRight,
        Vector3 originalFacing,
        Vector3 planeNormal
    )
    {
        // The angle runs from originalFacing, not from where the object faces now, because the
        // result replaces the local rotation instead of adding to it. The sign depends on
        // destRight, which belongs to directionToFace.
        var radians = GetSignedAngleBetweenVectors(originalFacing, directionToFace, destRight);
        transform.LocalRotation = Quaternion.AngleAxis(radians * Scalar.RadiansToDegrees, planeNormal);
    }

    /// <summary>
    /// Positive on the side that the normal points to, negative behind it. The normal must have
    /// length 1 for a true distance; a length of 2 doubles the result.
    /// </summary>
    public static float PlanePointDistance(Vector3 planeCenter, Vector3 planeNormal, Vector3 point) =>
        Vector3.Dot(point - planeCenter, planeNormal);
}
