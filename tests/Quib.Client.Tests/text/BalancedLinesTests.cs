/*
 * Checks how BalancedLines fits a dialog's body into Room: Width picks a wrap width, and
 * BreakLongWords first splits a word too wide for any line. Each test builds a themed area through
 * body and compares heights measured by that area, since an equal height means an equal number of
 * lines. No pixel size is written down, so the tests hold whatever the font's measures are.
 */
namespace Quib.Client.Tests.text;

/// <summary>A dialog's body wraps into lines of about one length, so that a sentence's last word never stands alone.</summary>
public sealed class BalancedLinesTests : ThemedFixture
{
    private const float Room = StandardDialogTemplates.Width - 80f;

    [Theory]
    [InlineData("Cinder Parade was saved. Finish it in the deck builder to play it.")]
    [InlineData("Колода «Cinder Parade» сохранена. Доделайте её в редакторе колод, чтобы играть.")]
    [InlineData(
        "Your deck was saved, but it cannot be played yet:\n\nIt must hold exactly 60 cards, and at least one Basic Vexling among them."
    )]
    public void A_wrapped_body_keeps_its_lines_and_leaves_no_word_alone_on_the_last(string text)
    {
        var area = body(text);
        // Read back from the area, because its setter can rewrite codes and tokens into markup,
        // and the measured text must be the shown one.
        var shown = area.Text!;

        var width = BalancedLines.Width(area, shown, Room);

        Assert.True(width < Room, $"'{text}' was not narrowed.");
        // The narrower width must not cost an extra line.
        Assert.Equal(area.GetTextSizeWithin(shown, Room).Y, area.GetTextSizeWithin(shown, width).Y, 0.01f);
        var withoutItsLastWord = shown[..shown.LastIndexOf(' ')];
        // Were the last word alone on its line, dropping it would lower the height by one line.
        Assert.Equal(area.GetTextSizeWithin(shown, width).Y, area.GetTextSizeWithin(withoutItsLastWord, width).Y, 0.01f);
    }

    [Theory]
    [InlineData("Ash Parade has been saved.")]
    [InlineData("Your deck was saved, but it cannot be played yet:\n\nIt must hold exactly 60 cards.")]
    public void A_body_whose_paragraphs_each_fit_on_a_line_keeps_the_whole_width(string text)
    {
        var area = body(text);

        // Nothing wraps at Room, so narrowing could only add lines; the width must come back
        // exactly as given.
        Assert.Equal(Room, BalancedLines.Width(area, area.Text, Room));
    }

    [Fact]
    public void A_path_that_fits_a_line_of_its_own_is_never_cut_to_balance_the_lines()
    {
        const string path = "/home/hazelwick/Documents/Hazelwick_avatar.png.";
        var text = "Your field portrait was saved to " + path;
        var area = body(text);

        Assert.Equal(text, BalancedLines.BreakLongWords(area, text, Room));
        var width = BalancedLines.Width(area, text, Room);

        // A width of 0 measures the path unwrapped, and the chosen width must hold all of it.
        Assert.InRange(area.GetTextSizeWithin(path, 0f).X, 0f, width);
        Assert.Equal(area.GetTextSizeWithin(text, Room).Y, area.GetTextSizeWithin(text, width).Y, 0.01f);
    }

    [Fact]
    public void A_path_too_wide_for_a_line_stands_on_lines_of_its_own_broken_after_its_slashes()
    {
        const string path = "/home/hazelwick_of_the_lower_fen/Documents/field_portraits/Hazelwick_of_the_lower_fen_avatar.png";
        var text = "Your field portrait was saved to " + path + ".";
        var area = body(text);
        Assert.True(area.GetTextSizeWithin(path, 0f).X > Room, "The path is not wide enough to need breaking.");

        var broken = BalancedLines.BreakLongWords(area, text, Room);
        var width = BalancedLines.Width(area, broken, Room);

        var lines = broken.Split('\n');
        Assert.Equal("Your field portrait was saved to", lines[0]);
        // Joined again, the pieces give the path unchanged, so the breaks add nothing but new
        // lines.
        Assert.Equal(path + ".", string.Concat(lines[1..]));
        Assert.True(lines.Length > 2);
        // The last piece is left out, as it ends with the full stop instead of a slash.
        Assert.All(lines[1..^1], line => Assert.EndsWith("/", line));
        var oneLine = area.GetTextSizeWithin("Hazelwick", 0f).Y;
        // Each line is one line high at the chosen width, so the area wraps none of them a second
        // time.
        Assert.All(lines, line => Assert.Equal(oneLine, area.GetTextSizeWithin(line, width).Y, 0.01f));
    }

    private JuxFTPTextArea body(string text)
    {
        Show(Ui.TextArea(null, TextLook.Body, Room, 18, Pivot.Top).Get(out JuxFTPTextArea area));
        area.Text = text;
        return area;
    }
}
