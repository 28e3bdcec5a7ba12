using Quib.Engine.Fonts;

namespace Quib.Client.Tests.theme;

/// <summary>The serif of titles and headings sets its question mark close to the word, as Russian print does and English allows.</summary>
public sealed class DisplayFaceTests : ThemedFixture
{
    // A gap before "?" no wider than this many times the one between the same letter and a plain stem reads as part of the word.
    private const float WidestGap = 1.5f;

    [Theory]
    [InlineData('b')]
    [InlineData('e')]
    [InlineData('t')]
    [InlineData('е')]
    [InlineData('и')]
    [InlineData('я')]
    [InlineData('ь')]
    [InlineData('й')]
    public void A_question_mark_stands_as_close_to_the_last_letter_as_a_letter_would(char letter)
    {
        var font = Skin.DisplayFace.Regular;

        var question = inkGap(font, letter, '?');
        var stem = inkGap(font, letter, 'н');

        Assert.True(question <= stem * WidestGap, $"'{letter}?' leaves {question} units, '{letter}н' {stem}.");
    }

    /// <summary>The font units between the ink of the first glyph and that of the second, set side by side with their kerning.</summary>
    private static int inkGap(OutlineFont font, char first, char second)
    {
        var (left, right) = (font.GlyphIndex(first), font.GlyphIndex(second));
        var advance = font.Advance(left) + font.Kerning(left, right);
        return advance + font.GetBox(right, 1f, 1f).Left - font.GetBox(left, 1f, 1f).Right;
    }
}
