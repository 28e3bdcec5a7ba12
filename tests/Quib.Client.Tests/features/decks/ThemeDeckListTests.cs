/*
 * Checks which decks the trainer challenge lists and in what order. Each test adds decks to the
 * registry, with optional win counts in the play screen model, and then spawns a fresh data source
 * that reads both. Decks of one name collapse into a single entry chosen by wins, and favourites
 * move to the front.
 */
using jux.challenge;

namespace Quib.Client.Tests.features.decks;

/// <summary>The trainer challenge's list of ready-made decks.</summary>
public sealed class ThemeDeckListTests : ClientFixture
{
    private readonly PlayScreenModel play = new();

    public ThemeDeckListTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Run(new CreateDeckModelCommand());
        Finder.FindOrThrow<FHWDataManager>().Add(play);
    }

    /// <summary>
    /// Leaving wins null stores no result at all, which is not the same as a result of zero wins.
    /// </summary>
    private DeckRecord add(string name, bool theme = true, bool favourite = false, int? wins = null)
    {
        var deck = new DeckRecord(new DeckID(Guid.NewGuid()), name, null, null, null);
        deck.Attributes.SetAttribute(GameAttributes.IsThemeDeck, theme);
        if (favourite)
            deck.Attributes.SetAttribute(GameAttributes.DeckTags, [QuibDeckExtensions.FavoriteTag]);
        if (wins is { } won)
            play.DeckResults[deck.DeckID!] = new DeckResults { Wins = won };
        DeckModel.GetDeckModel()!.AddDecks([deck], replace: true);
        return deck;
    }

    /// <summary>
    /// Each call spawns a new source, so the decks and results have to be in place beforehand.
    /// </summary>
    private static IReadOnlyList<DeckRecord> listed() =>
        new SceneObject("ThemeDecks").With(new ThemeDeckListDataSource()).Spawn().GetComponent<ThemeDeckListDataSource>()!.decks;

    /// <summary>
    /// On equal wins, 2 and 2, the later deck takes the place. A deck without results loses to one
    /// with wins, whichever was added first.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "first")]
    [InlineData(1, 3, "second")]
    [InlineData(2, 2, "second")]
    [InlineData(null, 2, "second")]
    [InlineData(2, null, "first")]
    public void Of_two_decks_of_one_name_the_one_that_has_won_more_is_listed(int? firstWins, int? secondWins, string shown)
    {
        var first = add("Ninth Wave", wins: firstWins);
        var second = add("Ninth Wave", wins: secondWins);

        Assert.Same(shown == "first" ? first : second, Assert.Single(listed()));
    }

    [Fact]
    public void Without_any_results_the_first_deck_of_a_name_stays()
    {
        var first = add("Ninth Wave");
        add("Ninth Wave");

        // Unlike a tie between two stored results, a tie with no results keeps the earlier deck.
        Assert.Same(first, Assert.Single(listed()));
    }

    [Fact]
    public void Only_ready_made_decks_are_listed_and_favourites_come_first_in_the_order_of_the_decks()
    {
        var plain = add("Green Cathedral");
        add("My own", theme: false);
        var starred = add("Skysplitter", favourite: true);
        var later = add("Full Steam");

        // The favourite was added third but comes first, while the other two keep the order in
        // which they were added and the player's own deck is left out.
        Assert.Equal([starred, plain, later], listed());
    }
}
