/*
 * Checks that TextureLocaleID gives eleven listed locales distinct, non-empty suffixes and gives
 * the empty string for the other values of the enum.
 */
using jux.playmat;
using Locale = fhw.core.localization.TextLocalization.Locale;

namespace Quib.Client.Tests.playmat.endofgame;

public sealed class ResultBannerTests
{
    [Fact]
    public void Each_language_with_a_banner_picture_of_its_own_has_its_own_suffix_and_the_others_share_the_default()
    {
        Locale[] own =
        [
            Locale.pt_BR,
            Locale.de_DE,
            Locale.dk_DK,
            Locale.es_ES,
            Locale.fr_FR,
            Locale.fi_FI,
            Locale.it_IT,
            Locale.nl_NL,
            Locale.no_NO,
            Locale.ru_RU,
            Locale.se_SE,
        ];
        var suffixes = own.Select(EOGAnimationController_VictoryDefeat.TextureLocaleID).ToList();

        Assert.Equal(own.Length, suffixes.Distinct().Count());
        Assert.DoesNotContain("", suffixes);
        // The rest is taken from the enum itself, so a newly added locale is covered too: it must
        // share the default or be listed above.
        Assert.All(
            Enum.GetValues<Locale>().Except(own),
            locale => Assert.Equal("", EOGAnimationController_VictoryDefeat.TextureLocaleID(locale))
        );
    }
}
