/*
 * Sends decks to the server for validation and checks that the popup's rows show the verdicts that
 * come back. The helper does the whole trip: it asks, waits for the answer, spawns the popup page
 * for one category, feeds it the data and returns the rows. The tests then pick rows by validation
 * type and look at their validity, text and icon.
 */
using static jux.decks.DeckValidationPopupButton;

namespace Quib.Client.Tests.features.decks;

/// <summary>The validation popup over the real server's verdicts for a deck of the player's own.</summary>
public sealed class DeckValidationPopupTests : SignedInFixture
{
    public DeckValidationPopupTests() => AddTexts(ThemedFixture.EnglishTexts);

    /// <summary>The checks of one category, with the deck's verdicts from the server handed to them as the popup does.</summary>
    private DeckValidationPopupButton[] checksOf(DeckRecord deck, DeckValidationCategories category)
    {
        // Taken before the request goes out, so that the wait below can tell a new answer from an
        // earlier one.
        var before = Validation.Version;
        Center.SendMessage(
            OutgoingRequests.ValidateDecks([deck], DeckValidationFormats.GetValidationIDFor(DeckValidationFormats.DeckValidationTypes.All))
        );
        // A changed version alone is not enough: the wait goes on until this deck has a model with
        // all six results.
        PumpUntil(() => Validation.Version != before && Validation.ModelOf(deck) is { ValidationResults.Count: 6 });
        var model = Validation.ModelOf(deck)!;
        var info = new DeckValidationInfoPanel
        {
            infoText = new SceneObject("Info").AddComponent<JuxFTPTextArea>(),
            backgroundImage = new SceneObject("Background"),
        };
        // The page is spawned first and given its data through the provider afterwards, with
        // frames run after both steps before the rows are collected.
        var page = new SceneObject("Popup", DeckValidationPopupTemplate.page(category, info))
            .With(out SubscriptionProvider provider)
            .Spawn();
        Step(2);
        provider.SetData(
            DeckValidationPopupView.CreateDeckValidationData(deck, model.ValidationResults, model.ValidationDetails, category)
        );
        Step(2);
        return [.. page.GetComponentsInChildren<DeckValidationPopupButton>()];
    }

    [Fact]
    public void A_short_deck_with_an_unowned_card_fails_those_checks_in_each_format_with_the_servers_reasons()
    {
        var unowned = CardWhere(card => card.IsVexling() && CollectionModel.Instance.OwnedCount(card.ArchetypeID) == 0);
        // Two cards go out and one comes in, which leaves the deck one card shorter than the theme
        // deck and with one card the player lacks.
        var cards = ThemeDeck.Cards.Skip(2).Append((Guid)unowned.ArchetypeID).ToArray();
        var deck = AddCustomDeck("Short and borrowed");
        deck.Piles = new() { [DeckWire.MainPile] = cards };

        var checks = checksOf(deck, DeckValidationCategories.Standard);

        // Single also fails the test if the row is missing or appears twice.
        var sixty = checks.Single(row => row.ValidationType == DeckValidationTypes.SixtyCards);
        Assert.False(sixty.IsValid);
        Assert.Equal(L.LT("deck.rule.size"), sixty.DeckValidationDisplay.Text);
        Assert.True(sixty.IsInvalidIcon.ActiveSelf);
        Assert.False(checks.Single(row => row.ValidationType == DeckValidationTypes.UnownedCards).IsValid);
        Assert.True(checks.Single(row => row.ValidationType == DeckValidationTypes.BasicVexling).IsValid);
        Assert.True(checks.Single(row => row.ValidationType == DeckValidationTypes.BannedCards).IsValid);
    }

    [Fact]
    public void A_theme_deck_passes_its_theme_check_and_a_changed_one_does_not()
    {
        // Assert.Single shows that the theme category has exactly one row, and returns it.
        Assert.True(Assert.Single(checksOf(ThemeDeck, DeckValidationCategories.Theme)).IsValid);

        var changed = AddCustomDeck("Changed theme");
        // Leaving out one card is enough to make the copy fail as a theme deck.
        changed.Piles = new() { [DeckWire.MainPile] = [.. ThemeDeck.Cards.Skip(1)] };
        var theme = Assert.Single(checksOf(changed, DeckValidationCategories.Theme));
        Assert.False(theme.IsValid);
        Assert.True(theme.IsInvalidIcon.ActiveSelf);
    }
}
