/*
 * Turns a text descriptor into tables of glyphs, kerning amounts and page files. Parse hands each
 * non-empty line to read, which splits it into a tag and key=value pairs and stores what the tag
 * calls for; lines with other tags are ignored. Parsing leaves PageHandles empty:
 * FontRegistry.AddPageToBitmapFont fills it after the font is registered.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace FreeTypePlugin.Managed;

/// <summary>Glyphs drawn beforehand on page images, read from a descriptor in the BMFont text format.</summary>
public sealed partial class BitmapFont
{
    public string Face { get; private set; } = "";
    public string Style { get; private set; } = Emphasis.Regular;
    public int Size { get; private set; }
    public int LineHeight { get; private set; }
    public int Base { get; private set; }
    public int ScaleW { get; private set; } = 256;
    public int ScaleH { get; private set; } = 256;
    public List<PageInfo> Pages { get; } = [];
    public Dictionary<uint, uint> PageHandles { get; } = [];
    public Dictionary<int, Glyph> Glyphs { get; } = [];
    public Dictionary<long, int> Kernings { get; } = [];

    public static BitmapFont Parse(string text)
    {
        var font = new BitmapFont();
        foreach (var line in text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            font.read(line);
        // Waits until the last line is read, because the line height that stands in for a missing
        // size comes from another line. The size ends up at least 1.
        if (font.Size == 0)
            font.Size = Math.Max(1, font.LineHeight);
        return font;
    }

    /// <summary>
    /// The first character fills the high 32 bits and the second the low ones, so (65, 86) and (86,
    /// 65) get different keys. The cast to uint keeps a negative second value from overwriting the
    /// high half with sign bits.
    /// </summary>
    public static long KernKey(int first, int second) => (long)first << 32 | (uint)second;

    public int Kerning(int first, int second) => Kernings.GetValueOrDefault(KernKey(first, second));

    /// <summary>
    /// A quoted value may hold spaces, and without its closing quote it runs to the end of the
    /// line. Unnamed groups are numbered before named ones, so group 1 is the key.
    /// </summary>
    [GeneratedRegex("""([^\s=]*)=(?:"(?<value>[^"]*)"?|(?<value>\S*))""")]
    private static partial Regex pair();

    private void read(string line)
    {
        var tag = line.Split((char[]?)null, 2)[0];
        var values = new Dictionary<string, string>();
        foreach (Match match in pair().Matches(line, tag.Length))
            values[match.Groups[1].Value] = match.Groups["value"].Value;

        string Text(string key) => values.GetValueOrDefault(key, "");
        // Only the part before the first comma counts, and a missing or malformed number gives 0:
        // "12,5" gives 12.
        int Number(string key) => int.TryParse(Text(key).Split(',')[0], CultureInfo.InvariantCulture, out var number) ? number : 0;

        switch (tag)
        {
            case "info":
                (Face, Size) = (Text("face"), Math.Abs(Number("size")));
                Style = (Number("bold"), Number("italic")) switch
                {
                    (0, 0) => Emphasis.Regular,
                    (_, 0) => Emphasis.Bold,
                    (0, _) => Emphasis.Italic,
                    _ => Emphasis.BoldItalic,
                };
                break;
            case "common":
                (LineHeight, Base) = (Number("lineHeight"), Number("base"));
                (ScaleW, ScaleH) = (Math.Max(1, Number("scaleW")), Math.Max(1, Number("scaleH")));
                break;
            case "page":
                Pages.Add(new((uint)Number("id"), Text("file")));
                break;
            case "char":
                // A repeated id replaces the earlier glyph.
                Glyphs[Number("id")] = new(
                    Number("x"),
                    Number("y"),
                    Number("width"),
                    Number("height"),
                    Number("xoffset"),
                    Number("yoffset"),
                    Number("xadvance"),
                    Number("page")
                );
                break;
            case "kerning":
                Kernings[KernKey(Number("first"), Number("second"))] = Number("amount");
                break;
        }
    }

    /// <summary>A page and the name of its image file.</summary>
    public readonly record struct PageInfo(uint Id, string File);

    /// <summary>A glyph in pixels of its page, y from the top.</summary>
    public readonly record struct Glyph(int X, int Y, int Width, int Height, int XOffset, int YOffset, int XAdvance, int Page);
}
