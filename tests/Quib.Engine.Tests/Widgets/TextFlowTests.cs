/*
 * Checks how TextFlow breaks text into lines and reads markup, and how a Label shrinks to fit. The
 * layouts are arranged directly and their glyphs read back, without a screen or a step.
 */
using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Picking;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.Tests.Widgets;

public class TextFlowTests : WidgetFixture
{
    /// <summary>
    /// A width or line limit of 0 means none. A word too long for the line is broken inside, and a
    /// text cut off at the line limit ends in an ellipsis. Brackets that form no colour code stay
    /// as text.
    /// </summary>
    [Theory]
    [InlineData("moss and fern", 75, 0, "moss and |fern")]
    [InlineData("moss\n\nfern\n", 0, 0, "moss||fern|")]
    [InlineData("mmmmmmm", 45, 0, "mmm|mmm|m")]
    [InlineData("mmm mmm mmm", 60, 2, "mmm |mmm…")]
    [InlineData("[FF0000]red[-] [not] a code[", 0, 0, "red [not] a code[")]
    [InlineData("", 10, 1, "")]
    public void Lines_break_where_a_reader_expects(string text, float width, int maxLines, string expected)
    {
        var layout = new TextFlow();
        layout.Arrange(
            text,
            new TextStyle(Face, 16)
            {
                MaxWidth = width,
                MaxLines = maxLines,
                Markup = Markup.ColorCodes,
            }
        );

        var glyphs = layout
            .Glyphs.ToArray()
            .Where(glyph => glyph.CodePoint != '\n')
            .ToLookup(glyph => glyph.Line, glyph => (char)glyph.CodePoint);
        // The lookup gives an empty group for a line without glyphs, so blank lines appear as
        // nothing between two bars.
        Assert.Equal(expected, string.Join('|', Enumerable.Range(0, layout.LineCount).Select(line => string.Concat(glyphs[line]))));
    }

    [Fact]
    public void Tags_nest_and_characters_keep_their_place_in_the_source()
    {
        var layout = new TextFlow();
        layout.Arrange("<color=#FF0000>a<b>b</b></color>c", new TextStyle(Face, 16) { Markup = Markup.Tags });

        Color32? red = new Color32(255, 0, 0);
        // Indexes count the tags too: the opening colour tag is 15 characters long, so "a" is at
        // 15, "b" at 19 after "<b>", and "c" at 32 after both closing tags.
        Assert.Equal(
            [(15, red, false), (19, red, true), (32, null, false)],
            layout.Glyphs.ToArray().Select(glyph => (glyph.Index, glyph.Color, glyph.Face == Face.Bold))
        );
    }

    [Fact]
    public void A_label_shrinks_before_it_cuts_off_and_knows_its_size_at_once()
    {
        Text(out var label, "Challenge a friend", 22);
        (label.LineWidth, label.MaxLines, label.ShrinkTo) = (140, 1, 12);

        // The size is read without a step in between. The lower bound shows that the label shrinks
        // no further than it must, and the last glyph "d" that nothing was cut.
        Assert.InRange(label.Size.X, 125, 140);
        Assert.Equal('d', label.Layout.Glyphs[^1].CodePoint);
    }
}
