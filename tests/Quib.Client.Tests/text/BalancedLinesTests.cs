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
        var shown = area.Text!;

        var width = BalancedLines.Width(area, shown, Room);

        Assert.True(width < Room, $"'{text}' was not narrowed.");
        Assert.Equal(area.GetTextSizeWithin(shown, Room).Y, area.GetTextSizeWithin(shown, width).Y, 0.01f);
        var withoutItsLastWord = shown[..shown.LastIndexOf(' ')];
        Assert.Equal(area.GetTextSizeWithin(shown, width).Y, area.GetTextSizeWithin(withoutItsLastWord, width).Y, 0.01f);
    }

    [Theory]
    [InlineData("Ash Parade has been saved.")]
    [InlineData("Your deck was saved, but it cannot be played yet:\n\nIt must hold exactly 60 cards.")]
    public void A_body_whose_paragraphs_each_fit_on_a_line_keeps_the_whole_width(string text)
    {
        var area = body(text);

        Assert.Equal(Room, BalancedLines.Width(area, area.Text, Room));
    }

    private JuxFTPTextArea body(string text)
    {
        Show(Ui.TextArea(null, TextLook.Body, Room, 18, Pivot.Top).Get(out JuxFTPTextArea area));
        area.Text = text;
        return area;
    }
}
