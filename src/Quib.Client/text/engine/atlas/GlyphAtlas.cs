namespace FreeTypePlugin.Managed;

/// <summary>Packs bitmaps onto shelves in square pages. It only grows, and a placed bitmap never moves.</summary>
public sealed class GlyphAtlas(ITextureBackend backend)
{
    public const int PageSize = 512;

    /// <summary>The clear texels between two bitmaps, and between a bitmap and the page's edge.</summary>
    public const int Padding = 2;

    /// <summary>
    /// How far around its bitmap a glyph is drawn. Half the padding, so that a smooth sample at a quad's edge reads only clear texels
    /// and never the neighbour's.
    /// </summary>
    public const int DrawnBorder = Padding / 2;

    private readonly List<AtlasPage> pages = [];

    public IReadOnlyList<AtlasPage> Pages => pages;

    public AtlasGlyph Add(ReadOnlySpan<byte> bitmap, int width, int height, bool rgba, int offsetX, int offsetY)
    {
        if (width <= 0 || height <= 0)
            return new(null, 0, 0, width, height, offsetX, offsetY);

        var (page, x, y) = place(width, height, rgba);
        var rowBytes = width * page.BytesPerPixel;
        for (var row = 0; row < height; row++)
            bitmap.Slice(row * rowBytes, rowBytes).CopyTo(page.Pixels.AsSpan(((y + row) * page.Size + x) * page.BytesPerPixel));
        page.Dirty = true;
        return new(page, x, y, width, height, offsetX, offsetY);
    }

    public void Flush()
    {
        foreach (var page in pages)
        {
            if (page.Dirty)
                backend.Upload(page.Handle, page.Pixels);
            page.Dirty = false;
        }
    }

    private (AtlasPage Page, int X, int Y) place(int width, int height, bool rgba)
    {
        for (var i = pages.Count - 1; i >= 0; i--)
            if (pages[i].Rgba == rgba && pages[i].TryPlace(width, height) is var (x, y))
                return (pages[i], x, y);

        var side = PageSize;
        while (side < Math.Max(width, height) + 2 * Padding)
            side *= 2;
        var page = new AtlasPage(backend.CreateTexture(side, rgba ? PageFormat.Rgba : PageFormat.Alpha), side, rgba);
        pages.Add(page);
        var spot = page.TryPlace(width, height) ?? throw new InvalidOperationException("glyph does not fit an empty atlas page");
        return (page, spot.X, spot.Y);
    }
}

/// <summary>A bitmap on a page. The offsets lead from the pen to its top left corner, y downwards; an empty bitmap has no page.</summary>
public sealed record AtlasGlyph(AtlasPage? Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY);
