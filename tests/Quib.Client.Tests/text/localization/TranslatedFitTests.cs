using FreeTypePlugin;
using Quib.Engine.Linting;

namespace Quib.Client.Tests.text.localization;

/// <summary>How the words that the screens are built with fit their places in another language than English.</summary>
public sealed class TranslatedFitTests : ThemedFixture
{
    // A text drawn a little smaller to fit is not seen as such; one drawn much smaller stands out beside its neighbours.
    private const float Unnoticed = 0.95f;

    [Fact]
    public void No_text_that_fits_its_place_in_English_is_drawn_noticeably_smaller_to_fit_it_in_Russian()
    {
        var fitsInEnglish = ShrunkTexts("en_US").Select(text => text.Path).ToHashSet();
        Templates.BuildAgainWhenAsked();

        var shrunk = ShrunkTexts("ru_RU")
            .Where(text => !fitsInEnglish.Contains(text.Path))
            .Select(text => $"{text.Path}: '{text.Text}'")
            .Distinct()
            .ToList();

        Assert.True(shrunk.Count == 0, string.Join('\n', shrunk));
    }

    /// <summary>The texts of every scene and template that their places draw smaller than <see cref="Unnoticed"/> of their size.</summary>
    private static List<(string Path, string Text)> ShrunkTexts(string locale)
    {
        AddTextsOf(locale);
        var shrunk = new List<(string, string)>();
        new SceneLint()
            .Add<FreeTypePluginTextArea>(area =>
            {
                if (area.Text is { Length: > 0 } text && area.GetTextWillOverflow(text) && !FitsWhenSmaller(area, text))
                    shrunk.Add((area.SceneObject.Path, text));
                return [];
            })
            .CheckAll(typeof(Finder).Assembly);
        return shrunk;
    }

    // Drawn smaller by a share, a text fits as it would at its own size in a place larger by that share.
    private static bool FitsWhenSmaller(FreeTypePluginTextArea area, string text) =>
        area.GetTextSizeWithin(text, area.MaxWidth / Unnoticed) * Unnoticed is var size
        && size.X <= area.MaxWidth + 0.01f
        && size.Y <= area.MaxHeight + 0.01f;
}
