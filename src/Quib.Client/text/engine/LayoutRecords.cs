namespace FreeTypePlugin.Managed;

/// <summary>A style as the text engine keeps it. The size is in layout units.</summary>
public sealed record StyleDef(
    string Name,
    string? Family,
    string? Emphasis,
    uint HRes,
    uint VRes,
    uint HDpi,
    uint VDpi,
    float Size,
    Color32 Color
);

/// <summary>A style resolved to a font, with its raster size in pixels and its metrics in layout units.</summary>
public sealed record RunFont(StyleDef Style, FontSource Source, float PxV, float PxH, float Ascender, float LineHeight);

/// <summary>What a character is to the layout.</summary>
public enum ItemKind
{
    Glyph,
    Blank,
    Bitmap,
    Image,
    Newline,
    Ignore,
}

/// <summary>One character. Its advance and kerning are at scale 1; its position is scaled.</summary>
public struct LayoutItem
{
    public ItemKind Kind;
    public int Codepoint;
    public RunFont Run;
    public FontSource Source;
    public int GlyphIndex;
    public float PxV;
    public float PxH;
    public float Advance;
    public float Kern;
    public bool IsSpace;

    /// <summary>A space at which a line was broken; it belongs to no line.</summary>
    public bool Dropped;
    public float X;
    public int Line;
}

/// <summary>The items from Start up to End. Only the width is scaled.</summary>
public readonly record struct LayoutLine(int Start, int End, float Width, float Ascender, float Height);
