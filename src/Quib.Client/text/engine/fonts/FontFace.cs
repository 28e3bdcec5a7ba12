/*
 * Reads a face's names, style and vertical metrics from its font tables once, in the constructor,
 * and passes glyph queries on to the OutlineFont that it owns and disposes. Load is the way in and
 * gives null when the font can't be opened. Table reads go through word, which gives 0 for an
 * absent table or an offset past its end, so most of the parsing needs no null checks.
 */
using System.Buffers.Binary;
using System.Text;
using Quib.Engine.Fonts;

namespace FreeTypePlugin.Managed;

/// <summary>One face of a font file, with its names and its metrics in font units.</summary>
public sealed class FontFace : IDisposable
{
    private const int SelectionOffset = 62;
    private const int MacStyleOffset = 44;
    private const int NameRecordSize = 12;
    private const int UsEnglish = 1033;

    private readonly OutlineFont info;

    private FontFace(OutlineFont info)
    {
        this.info = info;
        // Some fonts leave both main values at 0; the typographic metrics then step in if the font
        // has them.
        var metrics = info.Metrics is { Ascender: 0, Descender: 0 } ? info.TypographicMetrics ?? info.Metrics : info.Metrics;
        (Ascender, Descender, Height) = (metrics.Ascender, metrics.Descender, metrics.Height);

        var (os2, names) = (info.GetTable("OS/2"), info.GetTable("name"));
        var selection = word(os2, SelectionOffset);
        var hasWeightNames = os2 is not null && word(os2, 0) != ushort.MaxValue && (selection & 0x100) != 0;
        Family = (hasWeightNames ? Name(names, 21) : null) ?? Name(names, 16) ?? Name(names, 1) ?? "Unknown";
        Style = (hasWeightNames ? Name(names, 22) : null) ?? Name(names, 17) ?? Name(names, 2) ?? Emphasis.Regular;

        var macStyle = word(info.GetTable("head"), MacStyleOffset);
        // The two tables order their flags differently: in head bold is bit 0 and italic bit 1,
        // while in OS/2 italic is bit 0 and bold bit 5. The head flags count only without an OS/2
        // table.
        var (bold, italic) = os2 is null ? (macStyle & 1, macStyle & 2) : (selection & 0x20, selection & 1);
        // The flags add only words that the style name lacks: "SemiBold" stays as it is, while
        // "Condensed" with both flags becomes "Condensed Bold Italic".
        if (bold != 0 && !Style.Contains(Emphasis.Bold))
            Style += " " + Emphasis.Bold;
        if (italic != 0 && !Style.Contains(Emphasis.Italic))
            Style += " " + Emphasis.Italic;
    }

    public string Family { get; }
    public string Style { get; }
    public int UnitsPerEm => info.UnitsPerEm;
    public int Ascender { get; }
    public int Descender { get; }
    public int Height { get; }

    public static FontFace? Load(ReadOnlySpan<byte> file, int index) => OutlineFont.Open(file, index) is { } info ? new(info) : null;

    /// <summary>An entry of a <c>name</c> table, preferring Windows, then Unicode, then Macintosh records, and English.</summary>
    public static string? Name(byte[]? table, int nameId)
    {
        var (best, bestRank) = (0, int.MaxValue);
        for (var i = 0; i < word(table, 2); i++)
        {
            // The records follow a 6-byte header, so record 2 starts at byte 30.
            var record = 6 + i * NameRecordSize;
            var rank = (word(table, record), word(table, record + 2), word(table, record + 4)) switch
            {
                (3, 1 or 10, UsEnglish) => 0,
                (3, 1 or 10, _) => 1,
                (0, _, _) => 2,
                (1, 0, 0) => 3,
                (1, 0, _) => 4,
                _ => int.MaxValue,
            };
            // The strict comparison keeps the first of equally ranked records.
            if (word(table, record + 6) == nameId && rank < bestRank)
                (best, bestRank) = (record, rank);
        }

        // The text lies at the table's storage offset plus the record's own offset. If no record
        // matched, these values are meaningless and the next check drops them.
        var (start, length) = (word(table, 4) + word(table, best + 10), word(table, best + 8));
        if (table is null || bestRank == int.MaxValue || start + length > table.Length)
            return null;

        var text = (word(table, best) == 1 ? Encoding.Latin1 : Encoding.BigEndianUnicode).GetString(table, start, length).Trim();
        // A blank name counts as missing, so the caller's chain of ?? goes on to the next name.
        return text.Length > 0 ? text : null;
    }

    public int GlyphIndex(int codepoint) => info.GlyphIndex(codepoint);

    public int AdvanceWidth(int glyph) => info.Advance(glyph);

    public int Kerning(int glyph1, int glyph2) => info.Kerning(glyph1, glyph2);

    public GlyphBitmap Rasterize(int glyph, float scaleX, float scaleY) => info.Rasterize(glyph, scaleX, scaleY);

    public void Dispose() => info.Dispose();

    /// <summary>
    /// With a null table the lifted comparison is false, which gives 0.
    /// </summary>
    private static int word(byte[]? table, int offset) =>
        offset + sizeof(ushort) <= table?.Length ? BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(offset)) : 0;
}
