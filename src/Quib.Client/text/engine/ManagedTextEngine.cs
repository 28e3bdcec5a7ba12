/*
 * Text goes through here in two steps: GetTextRunsSize finds a font for each run, turns its
 * characters into measured items and has them wrapped, and RenderTextRuns then places and paints
 * that same layout. The one layout is shared, so each call replaces the items and lines of the
 * call before. A style has to be added before a run can use it; a run whose style yields no font
 * is left out. Painting fills atlas pages in memory only, and Flush hands the changed pages to the
 * backend.
 */
using System.Runtime.InteropServices;

namespace FreeTypePlugin.Managed;

/// <summary>Turns styled runs into textured quads: resolves fonts, measures characters, lays them out and has them painted.</summary>
public sealed class ManagedTextEngine : IDisposable
{
    /// <summary>
    /// Images take code points from Unicode's private use area, and buildItems looks for an image
    /// before it asks a font.
    /// </summary>
    public const int FirstImageCodepoint = 0xE000;

    private const uint DefaultResolution = 32;
    private const uint PointsPerInch = 72;
    private const float Subpixels = 64f;
    /// <summary>
    /// A minimum size in bytes for an image character's block, its ending zero included.
    /// </summary>
    private const int CharacterBlockSize = 8;

    private readonly Action<string>? log;
    private readonly GlyphAtlas atlas;
    private readonly QuadPainter painter;
    private readonly Dictionary<string, StyleDef> styles = [];
    /// <summary>
    /// Resolved fonts by style name. An entry goes when its style is added again, and all go when a
    /// font source is added, since a style that had to use the last resort may now find its own
    /// family.
    /// </summary>
    private readonly Dictionary<string, RunFont> runFonts = [];
    /// <summary>
    /// The painter holds this same dictionary, so an image added here can be painted without a
    /// further step.
    /// </summary>
    private readonly Dictionary<int, ImageGlyph> images = [];
    private readonly HashSet<string> warned = [];
    private readonly UnmanagedBlocks permanentAllocations = new();
    private readonly TextLayout layout = new();

    public ManagedTextEngine(ITextureBackend? backend, Action<string>? log)
    {
        this.log = log;
        Backend = backend ?? new HeadlessTextureBackend();
        atlas = new(Backend);
        painter = new(atlas, images);
        Fonts = new(Backend, warn);
        Fonts.SourceAdded += runFonts.Clear;
    }

    public ITextureBackend Backend { get; }
    public FontRegistry Fonts { get; }

    /// <summary>
    /// The painter puts the meshes and their quads into one block, so a single call frees both. A
    /// chunk with nothing to draw has address 0, which Free ignores.
    /// </summary>
    public static unsafe void DestroyTextChunkInterop(TextChunkInterop chunk) => NativeMemory.Free((void*)chunk.Meshes);

    public void AddStyle(
        string? styleName,
        string? font,
        string? emphasis,
        uint hresolution,
        uint vresolution,
        uint hdpi,
        uint vdpi,
        float size,
        Color32 color
    )
    {
        if (styleName is null)
            return;

        styles[styleName] = new(styleName, font, emphasis, hresolution, vresolution, hdpi, vdpi, size, color);
        runFonts.Remove(styleName);
    }

    public bool HasStyle(string? styleName) => styleName is not null && styles.ContainsKey(styleName);

    /// <summary>
    /// The caller frees the result. With a density (screen pixels per layout unit) the glyphs are drawn for those pixels rather than at
    /// their style's resolution; the layout is the same either way.
    /// </summary>
    public TextChunkInterop RenderTextRuns(
        StyledTextInterop[]? runs,
        int count,
        float maxWidth,
        float maxHeight,
        float lineSpacing,
        int alignment,
        float minimumScale,
        float density = 0f
    )
    {
        // Measuring fills the layout that the next two lines use: Place needs its final lines and
        // scale, and the painter needs the positions that Place sets.
        GetTextRunsSize(runs, count, maxWidth, maxHeight, lineSpacing, alignment, minimumScale);
        layout.Place();
        return painter.Paint(layout, density);
    }

    public TextSizeInterop GetTextRunsSize(
        StyledTextInterop[]? runs,
        int count,
        float maxWidth,
        float maxHeight,
        float lineSpacing,
        int alignment,
        float minimumScale
    )
    {
        layout.Items.Clear();
        // A count outside the array is clamped, and null runs give an empty span, so both measure
        // without an exception.
        foreach (var run in runs.AsSpan(0, Math.Clamp(count, 0, runs?.Length ?? 0)))
            if (!string.IsNullOrEmpty(run.Text) && getRunFont(run.Style) is { } font)
                buildItems(run.Text, font);
        layout.Run(maxWidth, maxHeight, lineSpacing, alignment, minimumScale);
        return new(layout.Width, layout.Height);
    }

    /// <summary>Takes pixels with the bottom row first and gives the address of the UTF-8 character that stands for them.</summary>
    public nint AddImageGlyph(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        (width, height) = (Math.Max(0, width), Math.Max(0, height));
        // The rows are turned over: with a height of 3, row 0 is read from source row 2. Empty
        // pixels leave the image all zeroes; otherwise a span shorter than width times height
        // makes Slice throw.
        var rgba = new byte[width * height * 4];
        for (var row = 0; row < height && !pixels.IsEmpty; row++)
            MemoryMarshal.AsBytes(pixels.Slice((height - 1 - row) * width, width)).CopyTo(rgba.AsSpan(row * width * 4));

        // The count gives the next free number only as long as no image is removed.
        var codepoint = FirstImageCodepoint + images.Count;
        images[codepoint] = new(width, height, rgba);
        return permanentAllocations.Utf8(char.ConvertFromUtf32(codepoint), CharacterBlockSize);
    }

    /// <summary>
    /// Needed after rendering and before drawing, or newly added glyphs are missing from the
    /// textures.
    /// </summary>
    public void Flush() => atlas.Flush();

    public void Dispose()
    {
        // This ends the life of the addresses AddImageGlyph gave out. Rendered chunks stay with
        // their callers.
        Fonts.Dispose();
        permanentAllocations.Dispose();
    }

    /// <summary>
    /// A source with its own resolution ignores the style's. Otherwise pixels are resolution times
    /// dpi over 72, at least 1: 32 at 96 dpi gives 42.67. A horizontal value of 0 takes the
    /// vertical one.
    /// </summary>
    private static (float PxV, float PxH) rasterSize(FontSource source, StyleDef style)
    {
        static uint Or(uint value, uint fallback) => value == 0 ? fallback : value;
        static float Pixels(uint resolution, uint dpi) => MathF.Max(1f, resolution * dpi / (float)PointsPerInch);

        if (source.Resolution >= 1)
            return (source.Resolution, source.Resolution);
        var (resolution, dpi) = (Or(style.VRes, DefaultResolution), Or(style.VDpi, PointsPerInch));
        return (Pixels(resolution, dpi), Pixels(Or(style.HRes, resolution), Or(style.HDpi, dpi)));
    }

    /// <summary>
    /// Null results are not cached, so a style added later is found on the next call.
    /// </summary>
    private RunFont? getRunFont(string? styleName)
    {
        if (styleName is null)
            return null;
        if (runFonts.TryGetValue(styleName, out var font))
            return font;
        if (!styles.TryGetValue(styleName, out var style))
        {
            warn("style" + styleName, "unknown style " + styleName);
            return null;
        }

        var source = Fonts.FindSource(style.Family, style.Emphasis);
        if (source is null)
        {
            source = Fonts.LastResort;
            warn("family" + style.Family + style.Emphasis, $"no font {style.Family} {style.Emphasis}, using {source?.Key}");
        }
        if (source is null)
            return null;

        var (pxV, pxH) = rasterSize(source, style);
        if (source.Bitmap is { } bitmap)
            return runFonts[styleName] = new(
                style,
                source,
                pxV,
                pxH,
                style.Size / bitmap.Size * bitmap.Base,
                style.Size / bitmap.Size * bitmap.LineHeight
            );

        var face = source.Face!;
        var (unitsPerPixel, pixelsPerFontUnit) = (style.Size / pxV, pxV / face.UnitsPerEm);
        // Metrics are rounded in whole pixels, then scaled to layout units. With size 16, 32
        // pixels and 2048 units per em, an ascender of 1900 is 29.69 pixels, raised to 30, giving
        // 15 units. The small subtraction keeps float error from lifting a whole number by a
        // pixel.
        var ascender = MathF.Ceiling(pixelsPerFontUnit * face.Ascender - 0.0001f);
        var height = MathF.Round(pixelsPerFontUnit * face.Height, MidpointRounding.AwayFromZero);
        return runFonts[styleName] = new(style, source, pxV, pxH, unitsPerPixel * ascender, unitsPerPixel * height);
    }

    private void buildItems(string text, RunFont run)
    {
        const int Delete = 127;
        const int IdeographicSpace = 0x3000;

        var size = run.Style.Size;
        // Starting afresh means no kerning across runs. The default kind is Glyph, but its null
        // source matches no font.
        var previous = default(LayoutItem);
        for (var i = 0; i < text.Length; i++)
        {
            // The increment skips the low half of a pair; a lone surrogate passes as its own
            // value.
            var codepoint = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            var item = new LayoutItem
            {
                Codepoint = codepoint,
                Run = run,
                Source = run.Source,
                PxV = run.PxV,
                PxH = run.PxH,
                IsSpace = codepoint is ' ' or '\t' or IdeographicSpace,
            };
            // Tab and newline must be tested before the control characters below, which would
            // otherwise swallow them.
            if (codepoint is '\t' or '\n')
                (item.Kind, item.Advance) = (item.IsSpace ? ItemKind.Blank : ItemKind.Newline, size * TextLayout.ControlAdvanceEm);
            else if (codepoint is < ' ' or Delete)
                item.Kind = ItemKind.Ignore;
            else if (images.TryGetValue(codepoint, out var image))
                (item.Kind, item.Advance) = (ItemKind.Image, size * image.Aspect);
            else
                measureCharacter(ref item, previous);

            // Ignored characters are passed over, so the glyphs on either side of one still kern.
            if (item.Kind != ItemKind.Ignore)
                previous = item;
            layout.Items.Add(item);
        }
    }

    private void measureCharacter(ref LayoutItem item, in LayoutItem previous)
    {
        var style = item.Run.Style;
        // The source may differ from the run's when another font supplies the character, so raster
        // size and kerning follow this one.
        var source = item.Source = Fonts.SourceFor(item.Run.Source, item.Codepoint);
        if (source.Bitmap is { } bitmap)
        {
            item.Kind = bitmap.Glyphs.TryGetValue(item.Codepoint, out var glyph) ? ItemKind.Bitmap : ItemKind.Ignore;
            item.Advance = style.Size / bitmap.Size * glyph.XAdvance;
            if (item.Kind == ItemKind.Bitmap && previous.Kind == ItemKind.Bitmap && previous.Source == source)
                item.Kern = style.Size / bitmap.Size * bitmap.Kerning(previous.Codepoint, item.Codepoint);
            return;
        }

        var face = source.Face!;
        (item.PxV, item.PxH) = rasterSize(source, style);
        item.GlyphIndex = face.GlyphIndex(item.Codepoint);
        item.Kind = item.IsSpace ? ItemKind.Blank : ItemKind.Glyph;
        // The advance is rounded to 64ths of a pixel. At 32 pixels, 1139 of 2048 units give 1139
        // steps, or 17.8 pixels; at size 16 that is 8.9 units. Dividing by the vertical size lets
        // a higher horizontal resolution widen the text.
        var advance = MathF.Round(MathF.Round(item.PxH * Subpixels) * face.AdvanceWidth(item.GlyphIndex) / face.UnitsPerEm);
        item.Advance = style.Size / item.PxV * advance / Subpixels;

        // Font units are taken for 64ths of a pixel, which is right for a 2048-unit font at the default resolution.
        if (!item.IsSpace && previous.Kind == ItemKind.Glyph && previous.Source == source)
            item.Kern = style.Size / item.PxV * face.Kerning(previous.GlyphIndex, item.GlyphIndex) / Subpixels;
    }

    private void warn(string key, string message)
    {
        // Each key is logged once per engine, as the same text may be measured again and again.
        if (log is not null && warned.Add(key))
            log("[FreeTypeManaged] " + message);
    }
}
