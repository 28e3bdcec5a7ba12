namespace Quib.Client.Tests.features.decks.manager;

/// <summary>The marks that tell for each format whether a deck can be played in it.</summary>
public sealed class DeckValidityMarkTests
{
    // The relative luminance of a colour, as the usual rule for the legibility of text defines it.
    private static double luminance(Color color)
    {
        static double linear(float channel) => channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

        return 0.2126 * linear(color.R) + 0.7152 * linear(color.G) + 0.0722 * linear(color.B);
    }

    private static double contrast(Color text, Color ground)
    {
        var (light, dark) = (Math.Max(luminance(text), luminance(ground)), Math.Min(luminance(text), luminance(ground)));
        return (light + 0.05) / (dark + 0.05);
    }

    public static TheoryData<string, Color> Marks =>
        new() { { "valid", QuibDeckBuilderValidationRenderer.ValidColor }, { "invalid", QuibDeckBuilderValidationRenderer.InvalidColor } };

    [Theory]
    [MemberData(nameof(Marks))]
    public void A_format_mark_reads_on_the_panel_it_stands_on(string mark, Color color) =>
        Assert.True(contrast(color, Palette.Panel) >= 4.5, $"The {mark} mark has a contrast of {contrast(color, Palette.Panel):0.00}.");
}
