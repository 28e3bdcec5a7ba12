namespace Quib.Engine.Fonts;

/// <summary>The whole pixels that a glyph touches, relative to its origin on the baseline, with y downwards.</summary>
public readonly record struct GlyphBox(int Left, int Top, int Width, int Height)
{
    public int Right => Left + Width;
    public int Bottom => Top + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;
}

/// <summary>A glyph's coverage: one byte for each pixel of its box, top row first.</summary>
public readonly record struct GlyphBitmap(GlyphBox Box, byte[] Coverage);

/// <summary>The height of a line in font units. The descender is negative below the baseline.</summary>
public readonly record struct LineMetrics(int Ascender, int Descender, int LineGap)
{
    public int Height => Ascender - Descender + LineGap;
}
