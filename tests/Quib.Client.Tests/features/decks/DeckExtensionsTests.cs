/*
 * Checks what the deck extension methods read from a deck's attributes: unlocked cards, shown
 * name, favourite tag and formats. The deck helper makes a record with a fresh id and only the
 * attributes a test sets. Unlock counts also depend on the PlayScreenModel that the constructor
 * registers, whose DeckResults supply the wins.
 */
using jux.challenge;

namespace Quib.Client.Tests.features.decks;

/// <summary>What a deck's attributes tell the screens: its name, its kind and a trainer-challenge deck's unlocked cards.</summary>
public sealed class DeckExtensionsTests : ClientFixture
{
    private readonly PlayScreenModel play = new();

    public DeckExtensionsTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Finder.FindOrThrow<FHWDataManager>().Add(play);
        AddTexts(("deck.name.tide", "Tide.TC Runner"));
    }

    private static DeckRecord deck(string name, Action<MutableAttributes>? with = null)
    {
        var attributes = new MutableAttributes();
        with?.Invoke(attributes);
        return new(new DeckID(Guid.NewGuid()), name, null, attributes, null);
    }

    /// <summary>
    /// The rows fix a limit of 7 for "Basic Spark" and 12 for the other names, and matching is
    /// case-sensitive, since "basic spark" gets 12. A stored count takes precedence over the wins:
    /// 20 is cut to the limit, while 1 yields no unlocked card. With none stored, 5 wins give 5 and
    /// 30 give 12.
    /// </summary>
    [Theory]
    [InlineData("Basic Spark", null, 30, 7)]
    [InlineData("basic spark", null, 30, 12)]
    [InlineData("Long Road", 1, 0, 0)]
    [InlineData("Long Road", 20, 0, 12)]
    [InlineData("Basic Spark", 20, 0, 7)]
    [InlineData("Long Road", null, 5, 5)]
    [InlineData("Long Road", null, 30, 12)]
    public void Unlocked_cards_come_from_the_stored_count_or_else_from_the_wins_up_to_the_deck_s_limit(
        string name,
        int? stored,
        int wins,
        int unlocked
    )
    {
        var challenge = deck(name, attributes => attributes.SetAttribute(GameAttributes.Int201360, stored));
        play.DeckResults[challenge.DeckID!] = new DeckResults { Wins = wins };

        Assert.Equal(unlocked, challenge.Unlocks());
    }

    [Fact]
    public void A_ready_made_deck_shows_its_localized_name_and_a_player_s_deck_the_name_it_was_given()
    {
        void named(MutableAttributes attributes) => attributes.SetAttribute(GameAttributes.DeckName, new LocalizableText("deck.name.tide"));

        // Both decks carry the localized name, so only the theme-deck flag can account for the
        // different results.
        var theme = deck(
            "stored",
            attributes =>
            {
                named(attributes);
                attributes.SetAttribute(GameAttributes.IsThemeDeck, true);
            }
        );

        // The text "Tide.TC Runner" is shown as "Tide. Runner": the letters TC are taken out of
        // the localized name.
        Assert.Equal(("Tide. Runner", "stored"), (theme.DeckName(), deck("stored", named).DeckName()));
        // The extension methods accept a null deck: no unlocks, an empty name, and it counts as a
        // custom deck.
        Assert.Equal((0, "", true), (((DeckRecord?)null).MaxUnlocks(), ((DeckRecord?)null).DeckName(), ((DeckRecord?)null).IsCustomDeck()));
    }

    [Theory]
    [InlineData(new[] { "Favorite" }, true)]
    [InlineData(new[] { "favorite" }, false)]
    [InlineData(new string[0], false)]
    public void Only_the_exact_tag_marks_a_favourite(string[] tags, bool favourite) =>
        Assert.Equal(favourite, deck("Tagged", attributes => attributes.SetAttribute(GameAttributes.DeckTags, tags)).IsFavorite());

    /// <summary>
    /// Both "Modified" and "Standard" make a deck standard, and a deck may be standard and expanded
    /// at once.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Modified" }, true, false)]
    [InlineData(new[] { "Standard", "Expanded" }, true, true)]
    [InlineData(new[] { "Expanded" }, false, true)]
    public void The_stored_formats_say_whether_a_deck_is_standard_or_expanded(string[] formats, bool standard, bool expanded)
    {
        var listed = deck("Listed", attributes => attributes.SetAttribute(GameAttributes.DeckFormats, formats));

        Assert.Equal((standard, expanded), (listed.IsStandardDeck(), listed.IsExpandedDeck()));
    }
}
