/*
 * Pins down how redemption codes are grouped, compared, read from typing and recognised in a scan,
 * all through static methods of RedemptionCodeFormat. Twelve characters are grouped 4-4-4 and
 * thirteen 3-3-3-4.
 */
namespace Quib.Client.Tests.features.shop;

public sealed class RedemptionCodeFormatTests
{
    [Theory]
    [InlineData("abcd1234wxyz", "abcd-1234-wxyz")]
    [InlineData("OWLNESTBOX777", "OWL-NEST-BOX-777")]
    [InlineData("abcd1234wxy", "abcd1234wxy")]
    [InlineData("abcd1234wxyz9", "abc-d123-4wx-yz9")]
    [InlineData("abcd1234wxyz90", "abcd1234wxyz90")]
    public void Twelve_and_thirteen_characters_are_grouped_and_other_lengths_are_left_alone(string code, string formatted) =>
        Assert.Equal(formatted, RedemptionCodeFormat.FormatCode(code));

    /// <summary>
    /// Both sides go through UnformatCode, so the test fixes that case and dashes do not count, not
    /// which case comes out.
    /// </summary>
    [Fact]
    public void A_grouped_code_in_capitals_and_its_bare_lower_case_form_are_the_same_code() =>
        Assert.Equal(RedemptionCodeFormat.UnformatCode("fernlantern1"), RedemptionCodeFormat.UnformatCode("FERN-LANT-ERN1"));

    /// <summary>
    /// Length is judged after the separators go: "fern lant" leaves eight characters, which stay
    /// ungrouped. Case is kept.
    /// </summary>
    [Theory]
    [InlineData("fern-lant-ern1", "fern-lant-ern1")]
    [InlineData("  FERNLANTERN1 ", "FERN-LANT-ERN1")]
    [InlineData("fern lant ern1", "fern-lant-ern1")]
    [InlineData("OWL NEST\tBOX-777", "OWL-NEST-BOX-777")]
    [InlineData("fern lant", "fernlant")]
    [InlineData("   ", "")]
    [InlineData(" - ", "")]
    public void A_typed_code_loses_its_spaces_and_dashes_before_it_is_grouped(string typed, string code) =>
        Assert.Equal(code, RedemptionCodeFormat.FromTyped(typed));

    /// <summary>
    /// Spaces are refused here although FromTyped drops them, and "FERN-LANT-ERN" fails with only
    /// eleven characters.
    /// </summary>
    [Theory]
    [InlineData("FERN-LANT-ERN1", true)]
    [InlineData("fernlantern1", true)]
    [InlineData("OWL-NEST-BOX-777", true)]
    [InlineData("FERN-LANT-ERN", false)]
    [InlineData("FERN LANT ERN1", false)]
    [InlineData("https://example.org/a", false)]
    public void Only_the_two_shapes_of_code_are_taken_from_a_scanned_picture(string scanned, bool taken) =>
        Assert.Equal(taken, RedemptionCodeFormat.IsValidCodeFormat(scanned));
}
