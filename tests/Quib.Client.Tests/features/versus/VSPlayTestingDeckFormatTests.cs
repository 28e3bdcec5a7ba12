/*
 * Runs the practice deck controller with its list data source and checks which decks it collects.
 * The play screen model must hold the PvE opponent before the controller spawns. Unlimited and
 * theme decks are taken and a Standard one is left out.
 */
namespace Quib.Client.Tests.features.versus;

/// <summary>The decks offered for a practice game against the computer.</summary>
public sealed class VSPlayTestingDeckFormatTests : SignedInFixture
{
    [Fact]
    public void Only_the_decks_for_an_open_or_a_ready_made_game_are_offered_and_a_new_one_joins_them()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(new PlayScreenModel { OpponentType = MatchSetupTypes.Opponent.PvE });
        var open = AddCustomDeck("Open", "Unlimited");
        var ranked = AddCustomDeck("Ranked only", "Standard");
        new SceneObject("Provider").With(out SubscriptionProvider data).Spawn();
        var list = new VersusDeckListDataSource
        {
            noThemeDecksFound = new SceneObject("NoTheme"),
            noNonThemeDecksFound = new SceneObject("NoOther"),
            DeckDataProvider = data,
        };
        var controller = new VSPlayTestingDeckFormatController { deckDataSource = list };
        // The list sits on an inactive child, while the controller's own object is active and has
        // to get the decks from it.
        new SceneObject("PlayTesting", new SceneObject("Decks").With(list).Inactive()).With(controller).Spawn();
        Step(2);
        Assert.Contains(open, controller.decks);
        Assert.Contains(ThemeDeck, controller.decks);
        Assert.DoesNotContain(ranked, controller.decks);

        // Added after the controller has filled its decks, so it can only appear if the controller
        // follows later changes.
        var later = AddCustomDeck("Later", "Unlimited");
        Step(2);
        Assert.Contains(later, controller.decks);
    }
}
