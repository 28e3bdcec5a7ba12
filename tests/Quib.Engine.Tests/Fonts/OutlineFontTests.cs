/*
 * Tests reading glyph data and coverage from a font, and the fallback when a font file is damaged.
 * The first tests open the shipped font's bytes directly and need no engine; the last starts one
 * for its data folder and error log.
 */
using Quib.Engine.Fonts;
using Quib.Engine.Hosting;
using Quib.Engine.Platform;

namespace Quib.Engine.Tests.Fonts;

public sealed class OutlineFontTests
{
    private static readonly byte[] file = File.ReadAllBytes(Path.Combine(Folders.Artifacts!, "../content/fonts/text-regular.ttf"));

    [Fact]
    public void Gives_tables_advances_and_kerning_in_font_units()
    {
        using var font = OutlineFont.Open(file)!;
        var (a, v) = (font.GlyphIndex('A'), font.GlyphIndex('V'));

        Assert.Equal(2000, font.UnitsPerEm);
        // OpenType fixes the head table at 54 bytes.
        Assert.Equal(54, font.GetTable("head")!.Length);
        Assert.Null(font.GetTable("none"));
        // A code point without a glyph maps to glyph 0.
        Assert.Equal(0, font.GlyphIndex(0x10FFFD));
        Assert.InRange(font.Advance(a), 1300, 1400);
        Assert.InRange(font.Kerning(a, v), -300, -50);
        Assert.True(font.Metrics is { Ascender: > 1500, Descender: < 0 });
    }

    [Fact]
    public void Rasterizes_top_row_first_at_separate_scales()
    {
        using var font = OutlineFont.Open(file)!;
        var t = font.GlyphIndex('T');

        var (box, coverage) = font.Rasterize(t, 0.1f, 0.05f);

        Assert.Equal(font.GetBox(t, 0.1f, 0.05f), box);
        // With 2000 units to the em, the scales give an em 200 pixels wide and 100 high.
        Assert.True(box is { Bottom: 0, Width: > 100, Height: > 65 and < 80 }, box.ToString());
        // Near the top, column 5 falls in the T's bar; near the bottom it falls beside the stem.
        // Rows in the opposite order would swap the two values.
        Assert.Equal(255, coverage[3 * box.Width + 5]);
        Assert.Equal(0, coverage[(box.Height - 3) * box.Width + 5]);
        Assert.Empty(font.Rasterize(font.GlyphIndex(' '), 1f, 1f).Coverage);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void A_cut_font_logs_one_error_and_another_stands_in(int length)
    {
        using var engine = new SteppedEngine();
        Folders.Shipped = Folders.Data;
        AtomicFile.Write(Path.Combine(Folders.Resources, "fonts/cut.ttf"), file.AsSpan(0, length));
        AtomicFile.Write(Path.Combine(Folders.Resources, "fonts/whole.ttf"), file);

        using var font = OutlineFont.Load("fonts/cut");

        // The whole font beside the cut one takes its place.
        Assert.Equal(2000, font.UnitsPerEm);
        Assert.Contains("fonts/cut", Assert.Single(engine.TakeErrors()).Message);
    }
}
