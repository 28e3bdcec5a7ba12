using jux.tutorial;

namespace Quib.Client.Tests.text;

/// <summary>
/// Thin characters at the smallest sizes on screen: each leaves ink where the layout puts it, wherever it falls on the pixels.
/// </summary>
public sealed class GlyphInkTests : ThemedFixture
{
    // How much brighter than the ground behind it a drawn thin glyph lights at least one of its own columns.
    private const int Ink = 40;

    public GlyphInkTests()
    {
        // The smallest window that the game is played in.
        GameText.Start();
        Screen.SetResolution(1024, 768, fullScreen: false);
        Step(2);
    }

    [Fact]
    public void The_apostrophe_of_a_tip_on_the_landing_page_is_drawn()
    {
        var screen = Show(HostScenes.LandingTip());
        StepSeconds(1f);
        var label = screen.GetComponentInChildren<LandingTrainerTip>()!.label;
        // From the tip's words that hold the apostrophe, so that it stands on the first line however narrow the tip is laid out.
        var tip = L.LT(LandingTrainerTip.TipPrefix + "10")!;
        var text = tip[tip.IndexOf("the card's", StringComparison.Ordinal)..];
        label.Text = text;
        Step(2);

        var word = text.IndexOf("card's", StringComparison.Ordinal);
        Assert.True(word > 0, text);
        var (picture, scale) = (Screen.Capture(), screen.GetComponent<WidgetRoot>()!.PixelsPerUnit);
        var behind = brightest(picture, label, scale, text[..(word + 6)], text[..(word + 7)]);
        var apostrophe = brightest(picture, label, scale, text[..(word + 4)], text[..(word + 5)]);
        Assert.InRange(apostrophe, behind + Ink, 255);
    }

    [Theory]
    [InlineData('\'')]
    [InlineData('.')]
    [InlineData(',')]
    [InlineData(':')]
    [InlineData(';')]
    [InlineData('|')]
    [InlineData('!')]
    [InlineData('i')]
    [InlineData('l')]
    [InlineData('1')]
    public void A_thin_glyph_is_drawn_at_every_place_along_a_line_at_the_smallest_sizes(char glyph)
    {
        // A caption in the smallest window, as built and shrunk as far as a
        // caption may shrink; the word stands at many fractions of a pixel.
        var word = $"d{glyph}s ";
        var line = string.Concat(Enumerable.Repeat(word, 14));
        var screen = Show(
            Ui.TextArea(null, TextLook.Caption with { Color = Color.White }, anchor: Pivot.Left)
                .Get(out JuxFTPTextArea built)
                .At(-400f, 40f),
            Ui.TextArea(null, TextLook.Caption with { Color = Color.White }, anchor: Pivot.Left)
                .Get(out JuxFTPTextArea shrunk)
                .At(-400f, -40f)
        );
        shrunk.CharacterSize = shrunk.MinimumCharacterSize;
        (built.Text, shrunk.Text) = (line, line);
        Step(2);

        var (picture, scale) = (Screen.Capture(), screen.GetComponent<WidgetRoot>()!.PixelsPerUnit);
        var ground = picture.GetPixel(0, 0).R;
        foreach (var area in new[] { built, shrunk })
        {
            for (var i = 0; i < 14; i++)
            {
                var before = line[..(i * word.Length + 1)];
                var ink = brightest(picture, area, scale, before, before + glyph);
                Assert.True(ink >= ground + Ink, $"{glyph} of word {i} at size {area.CharacterSize}: {ink}");
            }
        }
    }

    /// <summary>
    /// The brightest red among the pixels of the area's first line whose centres lie between where two leading pieces of its text end:
    /// the room of the characters that the second adds.
    /// </summary>
    private static int brightest(Texture picture, JuxFTPTextArea area, float scale, string before, string through)
    {
        var (from, to) = (area.GetTextSize(before).X * scale, area.GetTextSize(through).X * scale);
        var (block, origin) = (area.TextArea, area.Transform.Position);

        // Where the drawing starts: the widget of the words lies on a pixel corner, as every widget does.
        var left = MathF.Floor(Screen.Width / 2f + (origin.X + block.XMin) * scale + 0.47f);
        var top = MathF.Floor(Screen.Height / 2f + (origin.Y + block.YMax) * scale + 0.47f);
        var lineHeight = area.GetTextSize("Ag").Y * scale;
        var found = 0;
        for (var x = (int)MathF.Ceiling(left + from - 0.5f); x + 0.5f <= left + to; x++)
        for (var y = (int)MathF.Floor(top - lineHeight); y < top; y++)
            found = Math.Max(found, picture.GetPixel(x, y).R);
        return found;
    }
}
