/*
 * Bakes an outline and a shadow into an RGBA picture made from a glyph's 8-bit coverage. Compose
 * works out how far the effects reach, copies the coverage into a larger float plane, widens it
 * with dilate for the outline, and then blends shadow, outline and fill for each pixel. Blending
 * is done in premultiplied colour and undone when the bytes are written.
 */
namespace FreeTypePlugin.Managed;

/// <summary>Paints a glyph's coverage over its outline over its shadow.</summary>
public static class EffectRaster
{
    /// <summary>
    /// PadLeft and PadTop tell how far the glyph moved inside the larger picture, so the caller can
    /// shift its origin back. With an outline of 1 and a shadow at (2.5, 0), the margin is 2,
    /// PadLeft is 2 and the width is w + 7.
    /// </summary>
    public static (byte[] Rgba, int Width, int Height, int PadLeft, int PadTop) Compose(byte[] coverage, int w, int h, Effect fx)
    {
        static int Reach(float offset) => (int)MathF.Ceiling(MathF.Max(0f, offset));

        var margin = fx.HasOutline ? Reach(fx.Outline) + 1 : 0;
        var (shadowX, shadowY) = fx.HasShadow ? (fx.ShadowX, fx.ShadowY) : (0f, 0f);
        var (padLeft, padTop) = (margin + Reach(-shadowX), margin + Reach(-shadowY));
        var (width, height) = (padLeft + w + margin + Reach(shadowX), padTop + h + margin + Reach(shadowY));

        var fill = new float[height, width];
        for (var i = 0; i < w * h; i++)
            fill[padTop + i / w, padLeft + i % w] = coverage[i] / 255f;
        var outline = fx.HasOutline ? dilate(fill, fx.Outline) : null;

        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var (y, x) = Math.DivRem(i, width);
            // Reading at the position minus the offset moves the shape by the offset. The shadow
            // is cast by the outlined shape when there is one.
            var pixel = fx.HasShadow ? over(Color.Clear, fx.ShadowColor, sample(outline ?? fill, x - shadowX, y - shadowY)) : Color.Clear;
            pixel = over(over(pixel, fx.OutlineColor, outline?[y, x] ?? 0f), fx.FontColor, fill[y, x]);
            if (pixel.A > 0f)
                (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = (
                    toByte(pixel.R / pixel.A),
                    toByte(pixel.G / pixel.A),
                    toByte(pixel.B / pixel.A),
                    toByte(pixel.A)
                );
        }
        return (rgba, width, height, padLeft, padTop);
    }

    /// <summary>
    /// Each pixel takes the strongest weighted neighbour. For radius 1 the edge is 1.5: a neighbour
    /// 1 away weighs 0.5, a diagonal one about 0.09, and one 2 away nothing.
    /// </summary>
    private static float[,] dilate(float[,] plane, float radius)
    {
        var edge = radius + 0.5f;
        var reach = (int)MathF.Ceiling(edge);
        var result = new float[plane.GetLength(0), plane.GetLength(1)];
        for (var dy = -reach; dy <= reach; dy++)
        for (var dx = -reach; dx <= reach; dx++)
        {
            var weight = Scalar.Clamp01(edge - MathF.Sqrt(dx * dx + dy * dy));
            for (var y = 0; weight > 0f && y < plane.GetLength(0); y++)
            for (var x = 0; x < plane.GetLength(1); x++)
                result[y, x] = MathF.Max(result[y, x], weight * at(plane, x + dx, y + dy));
        }
        return result;
    }

    /// <summary>
    /// Floor, unlike a cast, keeps the blend right left of zero: x = -0.5 mixes columns -1 and 0
    /// equally.
    /// </summary>
    private static float sample(float[,] plane, float x, float y)
    {
        var (left, top) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        float Row(int row) => float.Lerp(at(plane, left, row), at(plane, left + 1, row), x - left);
        return float.Lerp(Row(top), Row(top + 1), y - top);
    }

    /// <summary>
    /// A negative index becomes a huge uint, so one comparison covers both ends; outside the plane
    /// the coverage is 0.
    /// </summary>
    private static float at(float[,] plane, int x, int y) =>
        (uint)y < plane.GetLength(0) && (uint)x < plane.GetLength(1) ? plane[y, x] : 0f;

    private static Color over(Color premultiplied, Color paint, float coverage) =>
        paint.WithAlpha(1f) * (paint.A * coverage) + premultiplied * (1f - paint.A * coverage);

    private static byte toByte(float value) => (byte)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);
}
