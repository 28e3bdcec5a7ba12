/*
 * Pins down the text helpers by calling the static methods of SearchStringUtil directly, with no
 * scene or fixture, so each row stands alone.
 */
namespace Quib.Client.Tests.features.trade;

/// <summary>How the trading post's search compares its text with a name, ranks a match, and cuts a long name short.</summary>
public sealed class SearchStringUtilTests
{
    /// <summary>
    /// The expected scores fit the share of the name that is typed: 4 of 9 letters give 0.444 in
    /// the middle, the same share at the end gives 0.444 × 1.49 = 0.662, and 5 letters at the start
    /// give 0.556 × 1.5 = 0.833. For 8 letters that product would be 1.333, yet the row expects
    /// 0.99.
    /// </summary>
    [Theory]
    [InlineData("ember", "emberling", 0.8333333f)]
    [InlineData("emberlin", "emberling", 0.99f)]
    [InlineData("ling", "emberling", 0.6622222f)]
    [InlineData("berl", "emberling", 0.44444445f)]
    [InlineData("moth", "emberling", 0f)]
    public void A_name_that_starts_with_the_search_ranks_above_one_that_only_holds_it(string text, string name, float score) =>
        Assert.Equal(score, SearchStringUtil.compareStringsRelevance(text, name), 5);

    [Theory]
    [InlineData("", "Emberling", false)]
    [InlineData("EMBER", "Emberling", true)]
    [InlineData("émber", "Emberling", true)]
    [InlineData("ling", "Ember Tide", false)]
    public void A_plain_search_holds_the_text_whatever_its_case_and_accents_and_an_empty_one_finds_nothing(
        string search,
        string value,
        bool found
    ) => Assert.Equal(found, SearchStringUtil.compareStrings(search, value));

    /// <summary>
    /// The asterisk counts as plain text, not as a wildcard, so it matches only a value that holds
    /// one.
    /// </summary>
    [Theory]
    [InlineData("tide ember", "Emberling Tide", false, true)]
    [InlineData("ide", "Ember Tide", false, true)]
    [InlineData("ide", "Ember Tide", true, true)]
    [InlineData("mbe", "Ember Tide", true, false)]
    [InlineData("*", "Ember Tide", false, false)]
    [InlineData("*", "*", false, true)]
    public void A_word_search_matches_a_word_that_holds_one_of_its_words_or_only_at_either_end(
        string search,
        string value,
        bool startAndEndOnly,
        bool found
    ) => Assert.Equal(found, SearchStringUtil.compareStringsAdvanced(search, value, startAndEndOnly));

    /// <summary>
    /// The limit counts the kept letters alone: with 5, the cut text is six characters long,
    /// ellipsis included.
    /// </summary>
    [Theory]
    [InlineData("Emberling", 5, "Ember…")]
    [InlineData("Ember", 5, "Ember")]
    public void A_long_text_is_cut_with_an_ellipsis_and_a_short_one_stays_whole(string text, int maxChar, string shown) =>
        Assert.Equal(shown, SearchStringUtil.ellipsifyString(text, maxChar));
}
