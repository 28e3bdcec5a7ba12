using System.Buffers.Binary;
using System.Text;
using Quib.Engine.Assets;
using Quib.Engine.Logging;
using SkiaSharp;

namespace Quib.Engine.Fonts;

/// <summary>
/// One face of a TrueType or OpenType file. Measures are in font units; a scale is pixels per font unit. Not thread-safe.
/// </summary>
public sealed class OutlineFont : IDisposable
{
    private const int DefaultUnitsPerEm = 1000;

    private readonly SKTypeface typeface;
    private readonly SKFont unitFont;
    private readonly bool hasKerning;
    private readonly Dictionary<int, int> glyphs = [];
    private readonly Dictionary<int, int> advances = [];
    private readonly Dictionary<(int, int), int> kernings = [];

    private OutlineFont(SKTypeface typeface)
    {
        this.typeface = typeface;
        UnitsPerEm = typeface.UnitsPerEm > 0 ? typeface.UnitsPerEm : DefaultUnitsPerEm;
        unitFont = new SKFont(typeface, UnitsPerEm)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        hasKerning = GetTable("kern") is not null;
        Metrics = ReadMetrics("hhea", offset: 4) ?? default;
        TypographicMetrics = ReadMetrics("OS/2", offset: 68);
    }

    public string FamilyName => typeface.FamilyName;
    public int UnitsPerEm { get; }

    /// <summary>From the horizontal header.</summary>
    public LineMetrics Metrics { get; }

    /// <summary>From the OS/2 table, where the face has one.</summary>
    public LineMetrics? TypographicMetrics { get; }

    /// <summary>The number of faces that a file's header announces: 0 if it is no font, more than 1 in a collection.</summary>
    public static int CountFaces(ReadOnlySpan<byte> file)
    {
        const int HeaderSize = 12;
        if (file.Length < HeaderSize)
            return 0;
        if (file.StartsWith("ttcf"u8))
            return Math.Clamp(BinaryPrimitives.ReadInt32BigEndian(file[8..]), 0, (file.Length - HeaderSize) / sizeof(uint));
        return file.StartsWith("\0\x01\0\0"u8) || file.StartsWith("OTTO"u8) || file.StartsWith("true"u8) ? 1 : 0;
    }

    /// <summary>Opens a face from a copy of the bytes, or gives null if there is no such face.</summary>
    public static OutlineFont? Open(ReadOnlySpan<byte> file, int faceIndex = 0)
    {
        if (faceIndex < 0 || faceIndex >= CountFaces(file))
            return null;

        using var data = SKData.CreateCopy(file);
        return SKTypeface.FromData(data, faceIndex) is { GlyphCount: > 0 } typeface ? new OutlineFont(typeface) : null;
    }

    /// <summary>
    /// Opens a built-in font. A missing or damaged one logs one error and gives another from its folder, or else the system's.
    /// </summary>
    public static OutlineFont Load(string path)
    {
        if (OpenResource(path) is { } font)
            return font;

        Log.Error($"The font '{path}' is missing or damaged, so another stands in for it.");
        var siblings = Resources.Paths<TextAsset>(path[..(path.LastIndexOf('/') + 1)]);
        return siblings.Select(OpenResource).FirstOrDefault(other => other is not null) ?? new OutlineFont(SKTypeface.Default);

        static OutlineFont? OpenResource(string resource) => Open(Resources.Load<TextAsset>(resource)?.Bytes);
    }

    /// <summary>
    /// Begins on other threads what the first <see cref="Load"/> of these fonts waits for: reading their files, and Skia's font
    /// manager, through which a face is made from bytes and which opens every font of the system as it is made.
    /// </summary>
    public static void Prefetch(params string[] paths)
    {
        new Thread(static () => _ = SKFontManager.Default) { IsBackground = true, Name = "Prefetch the font manager" }.Start();
        foreach (var path in paths)
            Resources.Prefetch<TextAsset>(path);
    }

    /// <summary>The scale at which one em is that many pixels.</summary>
    public float ScaleForSize(float pixels) => pixels / UnitsPerEm;

    /// <summary>The raw table with a four-letter tag, or null.</summary>
    public byte[]? GetTable(string tag) =>
        typeface.TryGetTableData(BinaryPrimitives.ReadUInt32BigEndian(Encoding.ASCII.GetBytes(tag.PadRight(4))), out var table)
            ? table
            : null;

    /// <summary>0 when the face has no glyph for the code point.</summary>
    public int GlyphIndex(int codePoint)
    {
        if (!glyphs.TryGetValue(codePoint, out var glyph))
            glyphs[codePoint] = glyph = unitFont.GetGlyph(codePoint);
        return glyph;
    }

    public int Advance(int glyph)
    {
        if (advances.TryGetValue(glyph, out var advance))
            return advance;

        Span<float> width = stackalloc float[1];
        unitFont.GetGlyphWidths([(ushort)glyph], width, []);
        return advances[glyph] = (int)MathF.Round(width[0]);
    }

    /// <summary>The pair's adjustment from the <c>kern</c> table.</summary>
    public int Kerning(int leftGlyph, int rightGlyph)
    {
        if (!hasKerning)
            return 0;
        if (!kernings.TryGetValue((leftGlyph, rightGlyph), out var amount))
        {
            var adjustments = typeface.GetKerningPairAdjustments([(ushort)leftGlyph, (ushort)rightGlyph]);
            kernings[(leftGlyph, rightGlyph)] = amount = adjustments.FirstOrDefault();
        }
        return amount;
    }

    public GlyphBox GetBox(int glyph, float scaleX, float scaleY)
    {
        using var outline = unitFont.GetGlyphPath((ushort)glyph);
        return BoxOf(outline, scaleX, scaleY);
    }

    /// <summary>Draws a glyph unhinted and anti-aliased. A blank glyph gives an empty box and no bytes.</summary>
    public unsafe GlyphBitmap Rasterize(int glyph, float scaleX, float scaleY)
    {
        using var outline = unitFont.GetGlyphPath((ushort)glyph);
        var box = BoxOf(outline, scaleX, scaleY);
        if (box.IsEmpty)
            return new GlyphBitmap(default, []);

        var coverage = new byte[box.Width * box.Height];
        fixed (byte* pixels = coverage)
        {
            using var surface = SKSurface.Create(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8), (nint)pixels, box.Width);
            using var paint = new SKPaint { IsAntialias = true };
            surface.Canvas.Translate(-box.Left, -box.Top);
            surface.Canvas.Scale(scaleX, scaleY);
            surface.Canvas.DrawPath(outline, paint);
        }
        return new GlyphBitmap(box, coverage);
    }

    public void Dispose()
    {
        unitFont.Dispose();
        typeface.Dispose();
    }

    private static GlyphBox BoxOf(SKPath? outline, float scaleX, float scaleY)
    {
        if (outline is null || outline.IsEmpty)
            return default;

        var bounds = outline.TightBounds;
        var left = (int)MathF.Floor(bounds.Left * scaleX);
        var top = (int)MathF.Floor(bounds.Top * scaleY);
        return new GlyphBox(left, top, (int)MathF.Ceiling(bounds.Right * scaleX) - left, (int)MathF.Ceiling(bounds.Bottom * scaleY) - top);
    }

    private LineMetrics? ReadMetrics(string tag, int offset)
    {
        if (GetTable(tag) is not { } table || table.Length < offset + 3 * sizeof(short))
            return null;

        int Field(int index) => BinaryPrimitives.ReadInt16BigEndian(table.AsSpan(offset + index * sizeof(short)));
        return new LineMetrics(Field(0), Field(1), Field(2));
    }
}
