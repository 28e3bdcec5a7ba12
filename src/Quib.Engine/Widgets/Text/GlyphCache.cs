using Quib.Engine.Fonts;
using Quib.Engine.Hosting;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>A rasterized glyph: its pixels relative to the pen, with y up, and where they lie on the cache's texture.</summary>
internal readonly record struct CachedGlyph(Rect Pixels, Rect Uv);

/// <summary>The one texture that holds the glyphs of all interface text. When it is full it starts over, and all text is rebuilt.</summary>
internal sealed class GlyphCache
{
    /// <summary>Each glyph comes in this many sideways shifts of less than a pixel, which keeps small text evenly spaced.</summary>
    public const int Phases = 3;

    private const int PageSize = 2048;
    private const int Margin = 1;

    private readonly Dictionary<(OutlineFont Font, int Glyph, float PixelSize, int Phase), CachedGlyph> glyphs = [];
    private ShelfPacker packer = new(PageSize);

    private static GlyphCache? shared;

    static GlyphCache() => StaticState.OnReset(() => shared = null);

    public static GlyphCache Shared => shared ??= new GlyphCache();

    /// <summary>Replaced when the cache starts over; quads already handed in keep the old one for their frame.</summary>
    public Texture Texture { get; private set; } = NewPage();

    public Material Material { get; } = new(Shader.Text);

    private Texture? Retired { get; set; }

    public CachedGlyph Get(OutlineFont font, int glyph, float pixelSize, int phase)
    {
        var key = (font, glyph, pixelSize, phase);
        if (glyphs.TryGetValue(key, out var cached))
            return cached;

        var scale = font.ScaleForSize(pixelSize);
        var wide = font.Rasterize(glyph, scale * Phases, scale);
        cached = wide.Box.IsEmpty ? default : Store(wide, phase);
        return glyphs[key] = cached;
    }

    private static Texture NewPage() => new(PageSize, PageSize, TextureFormat.Alpha) { Name = "Glyphs" };

    private CachedGlyph Store(GlyphBitmap wide, int phase)
    {
        var box = wide.Box;
        var left = Scalar.FloorToInt((float)(box.Left + phase) / Phases) - Margin;
        var width = Scalar.CeilToInt((float)(box.Right + phase) / Phases) + Margin - left;
        var height = box.Height + 2 * Margin;

        var pixels = new byte[width * height];
        for (var y = 0; y < box.Height; y++)
        for (var x = 0; x < box.Width; x++)
            pixels[(height - 1 - Margin - y) * width + (box.Left + phase + x - left * Phases) / Phases] += (byte)(
                wide.Coverage[y * box.Width + x] / Phases
            );

        int pageX,
            pageY;
        while (!packer.TryPlace(width, height, out pageX, out pageY))
            StartOver();
        Texture.SetRawData(pageX, pageY, width, height, pixels);
        var size = new Vector2(width, height);
        return new CachedGlyph(
            new Rect(new Vector2(left, -box.Bottom - Margin), size),
            new Rect(new Vector2(pageX, pageY) / PageSize, size / PageSize)
        );
    }

    private void StartOver()
    {
        Retired?.Destroy();
        (Retired, Texture) = (Texture, NewPage());
        packer = new ShelfPacker(PageSize);
        glyphs.Clear();
    }
}
