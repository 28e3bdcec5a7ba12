using System.Runtime.InteropServices;
using Quib.Engine.Maths;
using Numerics = System.Numerics;

namespace Quib.Engine.Rendering;

/// <summary>Cuts polygons to clip regions. Doing it here costs the pixel shaders nothing and never ends a batch.</summary>
internal sealed class Clipper
{
    // In the space of the geometry; a point is inside when its product with each is not negative.
    private readonly List<Numerics.Vector4> planes = [];
    private List<Vertex> polygon = [];
    private List<Vertex> spare = [];

    public bool IsActive => planes.Count > 0;

    public ReadOnlySpan<Numerics.Vector4> Planes => CollectionsMarshal.AsSpan(planes);

    public void Reset() => planes.Clear();

    public void Include(ClipRegion? region, in Matrix localToWorld)
    {
        for (; region is not null; region = region.Outer)
        {
            var toRegion = Numerics.Matrix4x4.Transpose((region.WorldToLocal * localToWorld).Native);
            var (x, y, w, area) = (toRegion.X, toRegion.Y, Numerics.Vector4.UnitW, region.Area);
            planes.AddRange(x - w * area.XMin, w * area.XMax - x, y - w * area.YMin, w * area.YMax - y);
        }
    }

    /// <summary>What is left of a convex polygon. The result holds until the next call.</summary>
    public ReadOnlySpan<Vertex> Cut(ReadOnlySpan<Vertex> corners)
    {
        foreach (var plane in planes)
        {
            var inside = 0;
            foreach (ref readonly var corner in corners)
                inside += Side(plane, corner) >= 0f ? 1 : 0;

            if (inside == 0)
                return [];
            if (inside < corners.Length)
                corners = Cut(corners, plane);
        }
        return corners;
    }

    private static float Side(Numerics.Vector4 plane, in Vertex vertex) =>
        plane.X * vertex.Position.X + plane.Y * vertex.Position.Y + plane.Z * vertex.Position.Z + plane.W;

    private ReadOnlySpan<Vertex> Cut(ReadOnlySpan<Vertex> corners, Numerics.Vector4 plane)
    {
        (polygon, spare) = (spare, polygon);
        polygon.Clear();
        var from = corners[^1];
        foreach (var to in corners)
        {
            var (fromSide, toSide) = (Side(plane, from), Side(plane, to));
            if (fromSide >= 0f != toSide >= 0f)
            {
                var t = fromSide / (fromSide - toSide);
                polygon.Add(
                    new(Vector3.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t), Color.Lerp(from.Color, to.Color, t))
                );
            }
            if (toSide >= 0f)
                polygon.Add(to);
            from = to;
        }
        return CollectionsMarshal.AsSpan(polygon);
    }
}
