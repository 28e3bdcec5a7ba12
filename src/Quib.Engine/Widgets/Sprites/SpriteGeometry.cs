/*
 * Turns a sprite, an area and a fill share into quads appended to the caller's vertex list. Add
 * picks one of two paths: a partial clock fill becomes a fan of triangles around the centre, and
 * everything else becomes up to nine slices clipped to the filled rectangle. Both use Map to carry
 * positions over to texture coordinates, so a partial fill cuts the picture off instead of
 * squeezing it.
 */
using System.Runtime.InteropServices;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;

namespace Quib.Engine.Widgets;

/// <summary>The way in which a partly filled sprite grows.</summary>
public enum FillDirection
{
    Rightwards,
    Leftwards,
    Upwards,
    Downwards,

    /// <summary>Like the hand of a clock, from the top.</summary>
    Clockwise,
    Anticlockwise,
}

/// <summary>Builds the quads of plain, nine-sliced and partly filled pictures.</summary>
public static class SpriteGeometry
{
    private const int Octants = 8;

    public static void AddQuad(List<Vertex> quads, Rect area, Rect uv, Color32 color)
    {
        // The span is taken only after the list has grown, since growing can replace the array
        // behind it.
        CollectionsMarshal.SetCount(quads, quads.Count + 4);
        Vertex.WriteQuad(CollectionsMarshal.AsSpan(quads)[^4..], area, uv, color);
    }

    /// <summary>Stretches a sprite over an area while its border keeps its thickness, and shows the filled share of it.</summary>
    public static void Add(
        List<Vertex> quads,
        Sprite sprite,
        Rect area,
        float fill = 1f,
        FillDirection direction = FillDirection.Rightwards
    )
    {
        if (fill <= 0f || area.Width <= 0f || area.Height <= 0f)
            return;
        // The fan ignores the border and stretches the whole picture; a full clock fill goes
        // through the slices and keeps it.
        if (fill < 1f && direction is FillDirection.Clockwise or FillDirection.Anticlockwise)
            AddSector(quads, sprite.Uv, area, fill, direction == FillDirection.Clockwise ? 1f : -1f);
        else
            AddSlices(quads, sprite, area, Filled(area, fill, direction));
    }

    private static Rect Filled(Rect area, float fill, FillDirection direction)
    {
        // At a fill of 0.25, an area 200 wide has 150 empty; Rightwards cuts that from the right
        // and shows the left 50.
        var empty = area.Size * (1f - Scalar.Clamp01(fill));
        var cut = direction switch
        {
            FillDirection.Rightwards => new Insets { Right = empty.X },
            FillDirection.Leftwards => new Insets { Left = empty.X },
            FillDirection.Upwards => new Insets { Top = empty.Y },
            _ => new Insets { Bottom = empty.Y },
        };
        return cut.Shrink(area);
    }

    private static void AddSlices(List<Vertex> quads, Sprite sprite, Rect area, Rect shown)
    {
        var (border, uv) = (sprite.Border, sprite.Uv);
        // Where the border does not fit, all of it shrinks alike, so that round corners stay round.
        var fit = MathF.Min(1f, MathF.Min(area.Width / (border.Left + border.Right), area.Height / (border.Top + border.Bottom)));
        float uPerUnit = uv.Width / sprite.Size.X,
            vPerUnit = uv.Height / sprite.Size.Y;
        // Only positions shrink by fit, not texture coordinates: borders of 20 and 20 in a width
        // of 30 become 15 each and still show their whole rim. Without a border the division gives
        // infinity, and fit stays 1.
        ReadOnlySpan<float> xs = [area.XMin, area.XMin + border.Left * fit, area.XMax - border.Right * fit, area.XMax];
        ReadOnlySpan<float> ys = [area.YMin, area.YMin + border.Bottom * fit, area.YMax - border.Top * fit, area.YMax];
        ReadOnlySpan<float> us = [uv.XMin, uv.XMin + border.Left * uPerUnit, uv.XMax - border.Right * uPerUnit, uv.XMax];
        ReadOnlySpan<float> vs = [uv.YMin, uv.YMin + border.Bottom * vPerUnit, uv.YMax - border.Top * vPerUnit, uv.YMax];

        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var slice = Rect.FromEdges(xs[column], ys[row], xs[column + 1], ys[row + 1]);
            var part = slice.Intersect(shown);
            // Drops slices outside the filled part and those of a missing border, whose zero width
            // or height Map could not divide by.
            if (part.Width <= 0f || part.Height <= 0f)
                continue;
            var sliceUv = Rect.FromEdges(us[column], vs[row], us[column + 1], vs[row + 1]);
            var from = Map(part.Min, slice, sliceUv);
            AddQuad(quads, part, new Rect(from, Map(part.Max, slice, sliceUv) - from), Color32.White);
        }
    }

    private static void AddSector(List<Vertex> quads, Rect uv, Rect area, float fill, float turn)
    {
        // Corners of the area fall on odd eighths of a turn, so each step follows one straight
        // edge. A fill of 0.3 gives 2.4, hence three steps, the last ending at 0.3.
        for (var octant = 0; octant < fill * Octants; octant++)
        {
            var last = Rim(MathF.Min(fill, (octant + 1f) / Octants));
            // The last point is doubled because a quad needs four vertices and this shape is a
            // triangle.
            foreach (var point in (ReadOnlySpan<Vector2>)[area.Center, Rim((float)octant / Octants), last, last])
                quads.Add(new Vertex(point, Map(point, area, uv), Color32.White));
        }

        Vector2 Rim(float share)
        {
            var (sin, cos) = MathF.SinCos(share * MathF.Tau);
            // Dividing by the larger part pushes the circle out to a square: an eighth of a turn
            // gives (1, 1), the top right corner, or the top left when turn is -1.
            var onSquare = new Vector2(sin * turn, cos) / MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
            return area.Center + Vector2.Scale(onSquare, area.Size / 2f);
        }
    }

    private static Vector2 Map(Vector2 point, Rect from, Rect to) =>
        new(to.X + (point.X - from.X) / from.Width * to.Width, to.Y + (point.Y - from.Y) / from.Height * to.Height);
}
