/*
 * Checks text and colour helpers: splitting, numerals, shortening, raw bytes, clean-up, markup,
 * hex colours and fractions. They work on plain values, so no client fixture or scene is needed.
 * Where two helpers form a pair, such as the markup writers and Tag.Parse, the tests hold both to
 * the same format.
 */
using System.Text;
using FreeTypePlugin;

namespace Quib.Client.Tests.core.util;

public sealed class TextAndColorTests
{
    [Theory]
    [InlineData("a,,b", new[] { "a", "", "b" })]
    [InlineData(",a", new[] { "", "a" })]
    [InlineData("a,", new[] { "a" })]
    [InlineData("", new string[0])]
    public void Tokenizing_keeps_empty_pieces_but_a_trailing_one(string text, string[] pieces) =>
        Assert.Equal(pieces, text.TokenizeString(','));

    [Theory]
    [InlineData(8, "VIII")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(3508, "MMMDVIII")]
    public void Numbers_are_written_in_Roman_numerals(int value, string numeral) =>
        Assert.Equal(numeral, StringUtil.IntToRomanNumeralString(value));

    // Each character measures one unit, so a width is the number of characters that fit.
    [Theory]
    [InlineData("Lantern Lobby", 13, "Lantern Lobby")]
    [InlineData("Lantern Lobby", 12, "Lantern Lob…")]
    [InlineData("Lantern Lobby", 9, "Lantern…")]
    [InlineData("A\uD83E\uDD8Ab", 3, "A…")]
    [InlineData("Lantern", 0, "…")]
    public void A_text_too_wide_is_cut_with_an_ellipsis_at_a_whole_character(string text, float width, string shown) =>
        Assert.Equal(shown, text.EllipsifyToWidth(width, sample => sample.Length));

    /// <summary>
    /// Two bytes per UTF-16 unit, low byte first. A normal text encoding would replace the lone
    /// surrogate, and the round trip would lose it.
    /// </summary>
    [Fact]
    public void Bytes_are_raw_code_units_even_for_a_lone_surrogate()
    {
        Assert.Equal([0x41, 0x00, 0x00, 0xD8], StringUtil.GetBytes("A\uD800"));
        Assert.Equal("A\uD800", StringUtil.GetString([0x41, 0x00, 0x00, 0xD8]));
    }

    [Fact]
    public void Text_is_cleaned_of_accents_leading_marks_and_escapes()
    {
        Assert.Equal("Creme brulee", "Crème brûlée".RemoveDiacritics());
        // Only the leading mark goes; the joiner inside the text stays, since it can hold composed
        // characters together.
        Assert.Equal("a\u200Db", "\uFEFFa\u200Db".RemoveUnicodeFormatting());
        // The verbatim string holds real backslashes, and the escaped pair \r\n becomes a single
        // line break.
        Assert.Equal("a\nb\nc", @"a\r\nb\nc".ParseNewLines());
    }

    [Fact]
    public void The_markup_that_text_helpers_write_is_the_markup_that_text_areas_read()
    {
        var tags = new List<TagInfo>();
        var text = new StringBuilder()
            .SetBold(true)
            .SetBold(false)
            .SetItalic(true)
            .SetItalic(false)
            .SetColor(Color.Red)
            .Append("Ember".Bold());

        // Plain text comes back as a Void tag, and the colour tag carries its alpha first.
        Tag.Parse(text.ToString(), tags);

        Assert.Equal(
            ["Open Bold", "Close Bold", "Open Italic", "Close Italic", "Open #FFFF0000", "Open Bold", "Void Ember", "Close Bold"],
            tags.Select(tag => $"{tag.Category} {tag.Parameter}")
        );
    }

    [Fact]
    public void Each_hex_form_has_alpha_in_its_own_place()
    {
        // 128/255 is exactly the byte 80 in hex, so the comparison suffers no rounding.
        var halfRed = new Color(1f, 0f, 0f, 128f / 255f);

        // StringUtil.color reads alpha from the last two digits, ColorFromHex from the first two.
        Assert.Equal(halfRed, StringUtil.color("FF000080"));
        Assert.Equal(halfRed, StringUtil.ColorFromHex("80FF0000"));
        Assert.Equal(("80FF0000", "FF0000"), (halfRed.ToHex32(), halfRed.ToHex24()));
    }

    /// <summary>
    /// An unreadable pair counts as zero, so "ffzz01" keeps its red and blue. A wrong length or
    /// null gives black as a whole; alpha is full in all these cases.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 0xFFFF8000)]
    [InlineData("ffzz01", 0xFFFF0001)]
    [InlineData("#FF80", 0xFF000000)]
    [InlineData(null, 0xFF000000)]
    public void What_cannot_be_read_of_a_colour_is_black(string? text, uint argb) => Assert.Equal(argb, ColorUtil.Hex(text).ToUint());

    /// <summary>
    /// As bytes, 1.2 becomes 306 and wraps to 50, and -0.1 becomes -25 and wraps to 231. Packed,
    /// they clamp to FF and 00 instead. In both, 0.5 is cut from 127.5 to 127.
    /// </summary>
    [Fact]
    public void Channels_out_of_range_wrap_as_bytes_and_clamp_when_packed()
    {
        var color = new Color(1f, 0.5f, 1.2f, -0.1f);

        Assert.Equal(new Color32(255, 127, 50, 231), color.ToColor32());
        Assert.Equal(0x00FF7FFFu, color.ToUint());
    }

    [Theory]
    [InlineData(0.333f, "1/3")]
    [InlineData(2.5f, "5/2")]
    [InlineData(0f, "1/100")]
    public void Fractions_are_approached_from_above(float value, string fraction) => Assert.Equal(fraction, value.AsFraction().ToString());

    /// <summary>
    /// 3e9 exceeds the largest int. Assert.Throws accepts exactly ArgumentException, not a
    /// subclass.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(3e9f)]
    [InlineData(float.NaN)]
    public void A_value_without_a_fraction_is_refused(float value) => Assert.Throws<ArgumentException>(() => value.AsFraction());
}
