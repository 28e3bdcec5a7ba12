using Quib.Engine.Maths;
using Quib.Engine.Rendering;

namespace Quib.Engine.Widgets;

/// <summary>How a flat thing lies on the pixels of a camera's target, and the nudge that makes it crisp there.</summary>
public readonly struct PixelGrid
{
    private const float StraightWithin = 1e-3f;

    private readonly Matrix toWorld;
    private readonly Vector2 origin;
    private readonly Vector2 right;
    private readonly Vector2 up;

    public PixelGrid(Camera camera, in Matrix localToWorld)
    {
        toWorld = localToWorld;
        origin = camera.WorldToScreenPoint(localToWorld.Translation);
        right = (Vector2)camera.WorldToScreenPoint(localToWorld.MultiplyPoint(Vector3.Right)) - origin;
        up = (Vector2)camera.WorldToScreenPoint(localToWorld.MultiplyPoint(Vector3.Up)) - origin;
    }

    public float PixelsPerUnit => up.Magnitude;

    private bool IsUpright =>
        MathF.Abs(right.Y) < MathF.Abs(right.X) * StraightWithin && MathF.Abs(up.X) < MathF.Abs(up.Y) * StraightWithin;

    /// <summary>
    /// The matrix with the origin moved onto a pixel corner and, if given, a size stretched to whole pixels. A tilted thing is left alone.
    /// </summary>
    public Matrix Snapped(Vector2? size = null)
    {
        if (!IsUpright)
            return toWorld;

        var shift = new Vector3((Round(origin.X) - origin.X) / right.X, (Round(origin.Y) - origin.Y) / up.Y);
        var stretch = size is { } local
            ? new Vector3(Stretch(origin.X, local.X * right.X), Stretch(origin.Y, -local.Y * up.Y), 1f)
            : Vector3.One;
        return toWorld * Matrix.Trs(shift, Quaternion.Identity, stretch);
    }

    // Just off the half, so that rounding noise cannot make something that rests between two pixels flicker.
    private static float Round(float pixels) => MathF.Floor(pixels + 0.47f);

    /// <summary>Rounds the far edge on its own, so that neighbours still meet. A hairline keeps one pixel.</summary>
    private static float Stretch(float start, float length) =>
        length == 0f ? 1f : MathF.Max(1f, MathF.Abs(Round(start + length) - Round(start))) / MathF.Abs(length);
}
