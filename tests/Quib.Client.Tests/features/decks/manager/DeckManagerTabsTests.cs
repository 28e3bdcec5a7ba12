/*
 * Checks which tabs list a deck by calling `DeckManagerTabs.Lists` with a bare deck record and a
 * validation model built from flags, without a scene or server. Format tabs depend on the flags,
 * while favourites and challenge decks also depend on attributes of the deck.
 */
namespace Quib.Client.Tests.features.decks.manager;

public sealed class DeckManagerTabsTests
{
    /// <summary>
    /// The tests set and read deck attributes, so their definitions are loaded before each test.
    /// </summary>
    public DeckManagerTabsTests() => AttributeDefinitions.Initialize(GameAttributes.Lookup);

    /// <summary>
    /// Each value is its own bit, so one test case can name several formats at once.
    /// </summary>
    [Flags]
    public enum Valid
    {
        None = 0,
        Modified = 1,
        Expanded = 2,
        Legacy = 4,
        Unlimited = 8,
        Theme = 16,
        Challenge = 32,
    }

    /// <summary>
    /// Turns each flag into the property of the same format; a flag left out gives false.
    /// </summary>
    private static DeckValidationModel validFor(Valid formats) =>
        new("deck")
        {
            IsValidModifiedDeck = formats.HasFlag(Valid.Modified),
            IsValidExpandedDeck = formats.HasFlag(Valid.Expanded),
            IsValidLegacyDeck = formats.HasFlag(Valid.Legacy),
            IsValidUnlimitedDeck = formats.HasFlag(Valid.Unlimited),
            IsValidThemeDeck = formats.HasFlag(Valid.Theme),
            IsValidTrainerChallengeDeck = formats.HasFlag(Valid.Challenge),
        };

    /// <summary>Each deck is listed under its strictest format only; theme decks under Theme alone.</summary>
    [Theory]
    [InlineData(Valid.Modified | Valid.Expanded | Valid.Legacy | Valid.Unlimited, DeckManagerTabs.Modified)]
    [InlineData(Valid.Expanded | Valid.Legacy | Valid.Unlimited, DeckManagerTabs.Expanded)]
    [InlineData(Valid.Legacy | Valid.Unlimited, DeckManagerTabs.Legacy)]
    [InlineData(Valid.Unlimited, DeckManagerTabs.Unlimited)]
    [InlineData(Valid.Theme | Valid.Modified | Valid.Unlimited, DeckManagerTabs.Theme)]
    [InlineData(Valid.None, null)]
    public void A_deck_is_listed_under_the_one_format_tab_that_fits_it_best(Valid formats, string? tab)
    {
        string[] formatTabs =
        [
            DeckManagerTabs.Modified,
            DeckManagerTabs.Expanded,
            DeckManagerTabs.Legacy,
            DeckManagerTabs.Unlimited,
            DeckManagerTabs.Theme,
        ];
        var deck = new DeckRecord();

        // Asks all five tabs instead of stopping at the first, so a deck listed under two of them
        // fails. Theme with Modified and Unlimited must give Theme alone.
        var listed = formatTabs.Where(criterion => DeckManagerTabs.Lists(criterion, deck, validFor(formats))).ToArray();

        Assert.Equal(tab is null ? [] : [tab], listed);
        // The tab of all decks takes even a deck that is valid in no format.
        Assert.True(DeckManagerTabs.Lists(DeckManagerTabs.All, deck, validFor(formats)));
    }

    [Fact]
    public void Favourites_challenge_decks_and_unknown_tabs_have_their_own_rules()
    {
        var favourite = new DeckRecord();
        favourite.Attributes.SetAttribute(GameAttributes.DeckTags, [QuibDeckExtensions.FavoriteTag]);
        var challenge = new DeckRecord();
        challenge.Attributes.SetAttribute(GameAttributes.IsTrainerChallengeDeck, true);

        Assert.True(DeckManagerTabs.Lists(DeckManagerTabs.Favorites, favourite, validFor(Valid.None)));
        Assert.False(DeckManagerTabs.Lists(DeckManagerTabs.Favorites, challenge, validFor(Valid.Modified)));
        Assert.True(DeckManagerTabs.Lists(DeckManagerTabs.TrainerChallenge, challenge, validFor(Valid.Challenge)));
        // A challenge deck is kept out of the tab of all decks, though its own tab lists it.
        Assert.False(DeckManagerTabs.Lists(DeckManagerTabs.All, challenge, validFor(Valid.Challenge)));
        // An unknown tab lists nothing, not even a favourite that is valid in Modified.
        Assert.False(DeckManagerTabs.Lists("Standard", favourite, validFor(Valid.Modified)));
    }
}
