/*
 * Builds the Skia paths that the painting code fills and strokes. The basic shapes are made around
 * or from the origin and then handed to Placed, which scales, turns and moves a copy, so an angle
 * turns a shape about its own centre or base. Polygon, Blob and Limb take their points directly in
 * the caller's coordinates, with y growing downwards. Nothing here keeps state.
 */
using SkiaSharp;

namespace Quib.Content.Art.Illustrations;

/// <summary>The few kinds of outline from which every illustration is put together.</summary>
internal static class Outlines
{
    public static SKPath Svg(string data) => SKPath.ParseSvgPathData(data);

    public static SKPath Oval(float x, float y, float radiusX, float radiusY, float degrees = 0f)
    {
        using var path = new SKPathBuilder();
        path.AddOval(new(-radiusX, -radiusY, radiusX, radiusY));
        return path.Detach().Placed(x, y, degrees);
    }

    public static SKPath Disc(float x, float y, float radius) => Oval(x, y, radius, radius);

    /// <summary>
    /// x and y are the centre, not a corner; a corner of 0 gives sharp edges.
    /// </summary>
    public static SKPath Box(float x, float y, float width, float height, float corner, float degrees = 0f)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(new(-width / 2, -height / 2, width / 2, height / 2), corner, corner);
        return path.Detach().Placed(x, y, degrees);
    }

    /// <summary>Straight edges through x, y pairs.</summary>
    public static SKPath Polygon(params float[] xy)
    {
        using var path = new SKPathBuilder();
        path.AddPoly([.. xy.Chunk(2).Select(pair => new SKPoint(pair[0], pair[1]))]);
        return path.Detach();
    }

    /// <summary>A smooth closed curve through x, y pairs.</summary>
    public static SKPath Blob(params float[] xy)
    {
        var points = xy.Chunk(2).Select(pair => new SKPoint(pair[0], pair[1])).ToArray();
        // Adding the length before the remainder lets index -1 reach the last point, so the curve
        // wraps round.
        SKPoint At(int index) => points[(index + points.Length) % points.Length];
        // The pull at a point is a fifth of the step between its neighbours. In the square 0,0
        // 100,0 100,100 0,100 it is (20, 20) at the second point. Using it on both sides of the
        // point keeps the curve free of corners.
        SKPoint Pull(int index) => new((At(index + 1).X - At(index - 1).X) / 5f, (At(index + 1).Y - At(index - 1).Y) / 5f);

        using var path = new SKPathBuilder();
        path.MoveTo(points[0]);
        for (var i = 0; i < points.Length; i++)
            path.CubicTo(At(i) + Pull(i), At(i + 1) - Pull(i + 1), At(i + 1));
        path.Close();
        return path.Detach();
    }

    /// <summary>A limb, tail or horn: a smooth tube with round ends through x, y, radius triples.</summary>
    public static SKPath Limb(params float[] joints)
    {
        const int StepsPerJoint = 12;
        const int CapSteps = 8;
        var last = joints.Length / 3 - 1;
        // A Catmull-Rom spline for one axis: 0 is x, 1 is y, 2 is the radius. Whole values of t
        // fall on the joints, and the end joints stand in for their missing neighbours.
        float Along(float t, int axis)
        {
            // Capped so that t = last falls at the end of the last segment; a t slightly outside
            // the range extends the curve, which the heading at the ends relies on.
            var i = Math.Min((int)t, last - 1);
            float At(int index) => joints[Math.Clamp(index, 0, last) * 3 + axis];
            var (a, b, c, d, u) = (At(i - 1), At(i), At(i + 1), At(i + 2), t - i);
            return b + u / 2 * (c - a + u * (2 * a - 5 * b + 4 * c - d + u * (3 * (b - c) + d - a)));
        }

        var rim = new List<float>();
        // Adds the rim point at t; turn counts half-turns from the heading, so -0.5 and 0.5 are
        // the two sides.
        void Add(float t, float turn)
        {
            var heading = MathF.Atan2(Along(t + 0.01f, 1) - Along(t - 0.01f, 1), Along(t + 0.01f, 0) - Along(t - 0.01f, 0));
            var (sin, cos) = MathF.SinCos(heading + turn * MathF.PI);
            rim.AddRange([Along(t, 0) + cos * Along(t, 2), Along(t, 1) + sin * Along(t, 2)]);
        }

        // The rim runs out along one side, round the far end, back along the other side and round
        // the start. The caps skip steps 0 and 8, which the sides have already added.
        for (var step = 0; step <= last * StepsPerJoint; step++)
            Add((float)step / StepsPerJoint, -0.5f);
        for (var step = 1; step < CapSteps; step++)
            Add(last, -0.5f + (float)step / CapSteps);
        for (var step = last * StepsPerJoint; step >= 0; step--)
            Add((float)step / StepsPerJoint, 0.5f);
        for (var step = 1; step < CapSteps; step++)
            Add(0, 0.5f + (float)step / CapSteps);
        var tube = Polygon([.. rim]);
        // Simplify removes the overlaps where a tight bend folds the rim over itself; if it yields
        // nothing, the raw tube serves.
        return tube.Simplify() ?? tube;
    }

    /// <summary>A leaf, feather or pointed ear growing from x, y. 0 degrees is straight up; a bend curls its tip sideways.</summary>
    public static SKPath Leaf(float x, float y, float length, float width, float degrees, float bend = 0f)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(0, 0);
        // The width sets control points, not the true breadth: unbent, a width of 50 gives a leaf
        // about 64 across. With length 100, a bend of 0.2 puts the tip 20 to the side.
        path.CubicTo(-width, -length * 0.2f, -width * 0.7f, -length * 0.7f, bend * length, -length);
        path.CubicTo(width * 0.7f, -length * 0.7f, width, -length * 0.2f, 0, 0);
        path.Close();
        return path.Detach().Placed(x, y, degrees);
    }

    /// <summary>
    /// The path is 100 high with its base at the origin, so x, y is the foot of the flame.
    /// </summary>
    public static SKPath Flame(float x, float y, float height, float degrees = 0f) =>
        Svg("M0 0C-34 0-44-34-30-58C-28-46-22-44-19-45C-26-68-12-90 8-100C2-82 16-72 20-58C24-60 27-66 27-72C46-44 40 0 0 0Z")
            .Placed(x, y, degrees, height / 100f);

    public static SKPath Sparkle(float x, float y, float radius) =>
        Svg("M0-10Q1-1 10 0Q1 1 0 10Q-1 1-10 0Q-1-1 0-10Z").Placed(x, y, 0f, radius / 10f);

    /// <summary>
    /// A union that fails keeps the shape gathered so far. At least one path is needed.
    /// </summary>
    public static SKPath Union(params IEnumerable<SKPath> paths) => paths.Aggregate((all, next) => all.Op(next, SKPathOp.Union) ?? all);

    /// <summary>A copy that is scaled, turned and then moved.</summary>
    public static SKPath Placed(this SKPath path, float x, float y, float degrees = 0f, float scale = 1f)
    {
        using var copy = new SKPathBuilder();
        // The fill type travels along, or holes cut by even-odd filling could close in the copy.
        copy.FillType = path.FillType;
        // The turn is about the path's own origin. At 100, 0 with 90 degrees and scale 2, the
        // point (10, 0) goes to (20, 0), (0, 20) and then (100, 20).
        copy.AddPath(
            path,
            SKMatrix
                .CreateScale(scale, scale)
                .PostConcat(SKMatrix.CreateRotationDegrees(degrees))
                .PostConcat(SKMatrix.CreateTranslation(x, y))
        );
        return copy.Detach();
    }
}
