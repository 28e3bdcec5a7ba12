namespace FreeTypePlugin.Managed;

/// <summary>A font that can draw: an outline face, perhaps with an effect, or a bitmap font.</summary>
public sealed class FontSource(string family, string style)
{
    public int Id { get; internal set; }
    public string Key { get; } = family + style;
    public string Family { get; } = family;
    public string Style { get; } = style;
    public FontFace? Face { get; init; }

    /// <summary>A fixed raster size in pixels; 0 lets the style decide.</summary>
    public int Resolution { get; init; }
    public Effect? Effect { get; init; }
    public float OffsetX { get; init; }
    public float OffsetY { get; init; }
    public BitmapFont? Bitmap { get; init; }

    public bool HasGlyph(int codepoint) => Bitmap?.Glyphs.ContainsKey(codepoint) ?? Face!.GlyphIndex(codepoint) != 0;
}
