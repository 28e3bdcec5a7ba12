using System.Runtime.InteropServices;

namespace FreeTypePlugin.Managed;

/// <summary>Makes one quad for each placed character and writes them, grouped by texture, into one unmanaged block.</summary>
internal sealed class QuadPainter(GlyphAtlas atlas, Dictionary<int, ImageGlyph> images)
{
    private const float ImageDescent = 0.1f;
    private const float Subpixels = 64f;

    // Twice the columns let a glyph stand between two pixels, so that spacing stays even; rows sit on the pixels.
    private const float Oversampling = 2f;

    // The atlas never forgets, so the sizes that shrinking and resizing ask for are rounded. Larger glyphs are magnified.
    private const float SizeStepsPerPixel = 4f;
    private const float LargestScreenRaster = 128f;

    private readonly Dictionary<GlyphKey, AtlasGlyph> glyphCache = [];
    private readonly List<PendingQuad> quads = [];
    private readonly List<uint> handles = [];
    private float density;

    public TextChunkInterop Paint(TextLayout layout, float pixelsPerUnit)
    {
        density = pixelsPerUnit;
        quads.Clear();
        var drawable = false;
        for (var line = 0; line < layout.Lines.Count; line++)
        {
            var (left, baseline) = (layout.LineX(line), snap(layout.Baseline(line)));
            foreach (ref var item in CollectionsMarshal.AsSpan(layout.Items)[layout.Lines[line].Start..layout.Lines[line].End])
                if (item.Kind is not (ItemKind.Newline or ItemKind.Ignore))
                    drawable |= emitQuad(item, left + item.X, baseline, item.Run.Style.Size * layout.Scale);
        }

        var block = drawable ? buildMeshes() : 0;
        return new(drawable ? (uint)handles.Count : 0, block, layout.Width, layout.Height);
    }

    private float snap(float position) => density > 0f ? MathF.Round(position * density) / density : position;

    private bool emitQuad(in LayoutItem item, float x, float baseline, float size)
    {
        var color = item.Run.Style.Color;
        if (item.Kind == ItemKind.Bitmap)
            return emitBitmap(item, x, baseline, size);
        if (item.Kind == ItemKind.Image)
        {
            var image = images[item.Codepoint];
            var placed = image.PlaceIn(atlas, (int)MathF.Round(size * density));
            var top = snap(baseline - ImageDescent * size) + snap(size);
            return addAtlasQuad(placed, 0, snap(x), top, snap(size) * image.Aspect, snap(size), Color32.White with { A = color.A });
        }

        if (item.Kind == ItemKind.Glyph)
        {
            var (pxV, pxH, stretch) = (item.PxV, item.PxH, 1f);
            if (density > 0f && item.Source.Resolution == 0)
            {
                pxV = Math.Clamp(MathF.Round(size * density * SizeStepsPerPixel) / SizeStepsPerPixel, 1f, LargestScreenRaster);
                (pxH, stretch) = (pxV * item.PxH / item.PxV * Oversampling, 1f / Oversampling);
            }

            var glyph = getGlyph(item.Source, item.GlyphIndex, pxV, pxH);
            var (across, down) = (size / pxV * stretch, size / pxV);
            var (left, top) = (x + across * (item.Source.OffsetX + glyph.OffsetX), baseline - down * (item.Source.OffsetY + glyph.OffsetY));
            if (addGlyphQuad(glyph, left, top, across, down, color))
                return true;
        }

        quads.Add(new(null, NativeQuad.Of(new(x, baseline), default, default, default, color)));
        return false;
    }

    private bool emitBitmap(in LayoutItem item, float x, float baseline, float size)
    {
        var font = item.Source.Bitmap!;
        var glyph = font.Glyphs[item.Codepoint];
        if (!font.PageHandles.TryGetValue((uint)glyph.Page, out var handle))
            return false;

        var k = size / font.Size;
        var corner = new Vector2(x + k * glyph.XOffset, baseline + k * (font.Base - glyph.YOffset));
        var uv = new Vector2((float)glyph.X / font.ScaleW, 1f - (float)glyph.Y / font.ScaleH);
        var uvSpan = new Vector2((float)glyph.Width / font.ScaleW, -(float)glyph.Height / font.ScaleH);
        quads.Add(new(handle, NativeQuad.Of(corner, new(k * glyph.Width, -k * glyph.Height), uv, uvSpan, item.Run.Style.Color)));
        return glyph.Width > 0 && glyph.Height > 0;
    }

    /// <summary>
    /// A quad of an atlas cell, taking in <paramref name="border"/> texels of the clear padding around its bitmap on every side; the
    /// corner and the size are those of the quad as drawn.
    /// </summary>
    private bool addAtlasQuad(AtlasGlyph glyph, int border, float left, float top, float width, float height, Color32 color)
    {
        if (glyph.Page is not { } page)
            return false;

        var (uv, uvSpan) = (
            new Vector2(glyph.X - border, glyph.Y - border) / page.Size,
            new Vector2(glyph.Width + 2 * border, glyph.Height + 2 * border) / page.Size
        );
        quads.Add(new(page.Handle, NativeQuad.Of(new(left, top), new(width, -height), uv, uvSpan, color)));
        return true;
    }

    /// <summary>
    /// A glyph's quad takes in the clear border that the atlas keeps around its bitmap. Drawn to the bitmap's edges alone, a glyph
    /// less than a pixel wide, as an apostrophe or a stem at a small size, could lie between two pixel centres and leave no ink; and in
    /// the border the filtered edge fades out instead of ending at the last whole pixel that the quad covers.
    /// </summary>
    private bool addGlyphQuad(AtlasGlyph glyph, float left, float top, float across, float down, Color32 color)
    {
        const int Border = GlyphAtlas.DrawnBorder;
        return addAtlasQuad(
            glyph,
            Border,
            left - across * Border,
            top + down * Border,
            across * (glyph.Width + 2 * Border),
            down * (glyph.Height + 2 * Border),
            color
        );
    }

    private AtlasGlyph getGlyph(FontSource source, int index, float pxV, float pxH)
    {
        var key = new GlyphKey(source.Id, index, (int)MathF.Round(pxV * Subpixels), (int)MathF.Round(pxH * Subpixels));
        if (glyphCache.TryGetValue(key, out var glyph))
            return glyph;

        var face = source.Face!;
        var (box, coverage) = face.Rasterize(index, pxH / face.UnitsPerEm, pxV / face.UnitsPerEm);
        if (box.IsEmpty || source.Effect is not { NeedsRgba: true } effect)
            return glyphCache[key] = atlas.Add(coverage, box.Width, box.Height, rgba: false, box.Left, box.Top);

        var (pixels, width, height, padLeft, padTop) = EffectRaster.Compose(coverage, box.Width, box.Height, effect);
        return glyphCache[key] = atlas.Add(pixels, width, height, rgba: true, box.Left - padLeft, box.Top - padTop);
    }

    private unsafe nint buildMeshes()
    {
        // Blanks join the mesh of the character before them, or of the first one drawn.
        var pending = CollectionsMarshal.AsSpan(quads);
        var current = quads.Find(quad => quad.Texture is not null).Texture!.Value;
        handles.Clear();
        foreach (ref var quad in pending)
        {
            current = quad.Texture ??= current;
            if (!handles.Contains(current))
                handles.Add(current);
        }
        handles.Sort();

        var meshes = (MeshInterop*)NativeMemory.Alloc((nuint)(handles.Count * sizeof(MeshInterop) + quads.Count * sizeof(NativeQuad)));
        var next = (NativeQuad*)(meshes + handles.Count);
        for (var i = 0; i < handles.Count; i++)
        {
            var first = next;
            foreach (ref var quad in pending)
                if (quad.Texture == handles[i])
                    *next++ = quad.Quad;
            meshes[i] = new(new((uint)(next - first), (nint)first), describeTexture(handles[i]));
        }
        return (nint)meshes;
    }

    private TextureInterop describeTexture(uint handle)
    {
        for (var i = 0; i < atlas.Pages.Count; i++)
            if (atlas.Pages[i] is var page && page.Handle == handle)
                return new((uint)page.Size, handle, page.Format);
        return new(GlyphAtlas.PageSize, handle, PageFormat.Rgba);
    }

    private readonly record struct GlyphKey(int Source, int Glyph, int PxV, int PxH);

    private record struct PendingQuad(uint? Texture, NativeQuad Quad);
}
