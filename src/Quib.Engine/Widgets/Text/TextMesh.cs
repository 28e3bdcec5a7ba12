using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Timing;

namespace Quib.Engine.Widgets;

/// <summary>Turns a laid-out text into quads, with glyphs rasterized for the size at which they really appear.</summary>
public sealed class TextMesh
{
    private const float LargestPixelSize = 200f;
    private const float SizeStepsPerPixel = 4f;
    private const float SameScaleWithin = 0.002f;

    private Texture? page;
    private float builtScale;
    private float lastScale;
    private int lastFrame = -2;

    /// <summary>
    /// Whether the quads must be built again for this scale. While the scale keeps changing, as in an animation, the glyphs at hand are
    /// stretched instead of rasterizing every size on the way.
    /// </summary>
    public bool IsStale(float pixelsPerUnit)
    {
        var animating = Clock.Frame - lastFrame <= 1 && !IsSame(pixelsPerUnit, lastScale);
        (lastScale, lastFrame) = (pixelsPerUnit, Clock.Frame);
        var farTooCoarse = pixelsPerUnit > builtScale * 2f;
        return page != GlyphCache.Shared.Texture || farTooCoarse || (!animating && !IsSame(pixelsPerUnit, builtScale));
    }

    /// <summary>Replaces the quads with the text's, in the layout's units, for the scale last given to <see cref="IsStale"/>.</summary>
    /// <param name="offset">Where the top left corner of the block lies.</param>
    /// <param name="color">For characters without a colour of their own.</param>
    public void Fill(List<Vertex> quads, TextFlow layout, Vector2 offset, Color32 color)
    {
        builtScale = lastScale;
        page = GlyphCache.Shared.Texture;
        AddGlyphs(quads, layout, offset, color);
        if (page == GlyphCache.Shared.Texture)
            return;

        // The cache started over halfway through.
        page = GlyphCache.Shared.Texture;
        AddGlyphs(quads, layout, offset, color);
    }

    public void Submit(DrawList list, ReadOnlySpan<Vertex> quads, in Matrix toWorld, Color tint, ClipRegion? clip = null) =>
        list.Add(quads, GlyphCache.Shared.Material, toWorld, tint, clip, page);

    private static bool IsSame(float a, float b) => MathF.Abs(a - b) <= b * SameScaleWithin;

    private void AddGlyphs(List<Vertex> quads, TextFlow layout, Vector2 offset, Color32 color)
    {
        quads.Clear();
        var scale = MathF.Min(builtScale, LargestPixelSize / layout.Style.Size);
        var pixelSize = MathF.Round(layout.Style.Size * scale * SizeStepsPerPixel) / SizeStepsPerPixel;
        if (!(pixelSize > 0f))
            return;

        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.IsBlank)
                continue;

            var steps = Scalar.RoundToInt((offset.X + glyph.X) * scale * GlyphCache.Phases);
            var pen = new Vector2(
                MathF.Floor((float)steps / GlyphCache.Phases),
                MathF.Round((offset.Y + layout.Baseline(glyph.Line)) * scale)
            );
            var cached = GlyphCache.Shared.Get(glyph.Face, glyph.Glyph, pixelSize, steps - (int)pen.X * GlyphCache.Phases);
            var area = new Rect((pen + cached.Pixels.Position) / scale, cached.Pixels.Size / scale);
            SpriteGeometry.AddQuad(quads, area, cached.Uv, glyph.Color ?? color);
        }
    }
}
