using Quib.Journeys.Gallery;

namespace Quib.Journeys.Decks;

/// <summary>The deck manager: its tabs, search and detail panel, the new-deck popup and the wizard, export and import.</summary>
public sealed class DeckManagerJourneys
{
    private static readonly JourneyOptions Decks = new() { ScreenFolder = "decks" };

    private static QuibDeckManagerDataSource manager => World.FindComponents<QuibDeckManagerDataSource>().Single();

    private static QuibDeckManagerValidation panel => World.FindComponents<QuibDeckManagerValidation>().Single();

    /// <summary>Hears the deck actions that the deck scene would carry out.</summary>
    private sealed class DeckActions
    {
        public List<DeckRenderActions> Heard { get; } = [];

        public void Hear(DeckRenderActions action) => Heard.Add(action);
    }

    private static SceneObject openManager(Player player, DeckActions actions)
    {
        player.WaitUntil(() =>
            DeckModel.GetDeckModel() is { AllDecks.Count: > 0 } && Finder.FindOrThrow<DeckValidationManager>().DeckModels.Count > 0
        );
        GalleryPage.LeaveTheLandingPage();
        var screen = player.Open(
            Ui.Screen("Decks", Ui.Header("nav.decks", Ui.BackButton()), DeckManagerTemplate.Build().At(0f, -ControlSize.HeaderHeight / 2f))
        );
        screen.Transform.AddListener<DeckRenderActions>(actions.Hear);
        player.WaitUntil(() => manager.Data.Count > 0);
        return screen;
    }

    private static void waitForPictures(Player player)
    {
        player.Stage.KeepRealTimeWhile(() => CardImageLoadingRegistry.IsImageLoading);
        player.Wait(1f);
    }

    [Fact]
    public void The_tabs_search_and_panel_show_the_decks_and_the_play_button_starts_a_game_against_the_computer() =>
        Journey.Play(
            player =>
            {
                var actions = new DeckActions();
                player.SignIn("Wren");
                openManager(player, actions);

                // A new player's decks are the free theme decks: all of them under All Decks and Theme, none under Legacy.
                var themeDecks = DeckModel.Decks.Where(deck => deck.IsThemeDeck()).Select(deck => deck.DeckName()).Distinct().ToList();
                Assert.NotEmpty(themeDecks);
                Assert.Equal(themeDecks.Order(), manager.Data.Select(item => item.Name).Order());
                Assert.False(manager.FiltersList.Single(tab => tab.searchCriteria == DeckManagerTabs.Legacy).buttonCollider.Enabled);
                player.WaitUntil(() => panel.Data is not null);
                player.Wait(1f);
                waitForPictures(player);
                player.Screenshot("manager");

                player.Click("Theme");
                player.WaitUntil(() => manager.activeTab?.searchCriteria == DeckManagerTabs.Theme);
                var word = themeDecks[^1].Split(' ')[0];
                player.Type("DeckSearch", word.ToLowerInvariant());
                player.WaitUntil(() =>
                    manager.Data.Count > 0 && manager.Data.All(item => item.Name.Contains(word, StringComparison.OrdinalIgnoreCase))
                );
                player.Click("ClearSearch");
                player.WaitUntil(() => manager.Data.Count == themeDecks.Count);

                var chosen = manager.Data[^1];
                player.Click(chosen.Name);
                player.WaitUntil(() =>
                    ReferenceEquals(panel.Data, chosen)
                    && (panel.SelectedDeckName.Text ?? "").Contains(chosen.Name, StringComparison.Ordinal)
                );
                Assert.True(panel.validForTheme.isValid);
                player.Screenshot("theme-deck");

                // The server is asked again, and the popup tells each format's checks: a theme deck is played as a theme deck only.
                player.Click("DeckFormats");
                var popup = player.WaitUntilShown("DeckValidationPopup").RequireComponent<DeckValidationPopupView>();
                var tabs = popup.GetComponentsInChildren<DeckValidationCategoryButton>();
                player.WaitUntil(() =>
                    tabs.Single(tab =>
                        tab.ValidationCategory == DeckValidationPopupButton.DeckValidationCategories.Theme
                    ).CheckMark.ActiveSelf
                );
                Assert.All(
                    tabs.Where(tab => tab.ValidationCategory != DeckValidationPopupButton.DeckValidationCategories.Theme),
                    tab => Assert.True(tab.CrossMark.ActiveSelf)
                );
                Assert.False(player.CanClick("Standard"));
                player.Wait(0.5f);
                player.Screenshot("validation");
                player.Click("CloseValidation");
                player.WaitUntilGone("DeckValidationPopup");

                player.Click("PlayDeck");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, 60f);
                Assert.Equal(chosen.DeckInfo!.DeckID, PlayScreenModel.Find()!.SelectedDeckID);
            },
            Decks
        );

    [Fact]
    public void The_wizard_builds_a_deck_of_sixty_owned_cards_and_a_pasted_list_opens_as_a_new_deck() =>
        Journey.Play(
            player =>
            {
                var actions = new DeckActions();
                player.SignIn("Wren");
                openManager(player, actions);

                player.Click("NewDeckCell");
                player.WaitUntilShown("DeckWizard");
                player.Wait(0.5f);
                player.Screenshot("new-deck");
                player.Click("DeckWizard");
                var wizard = player.WaitUntilShown("WizardCards").GetComponentInParent<DeckWizardDialogView>()!;
                player.WaitUntil(() =>
                    wizard.Model is { FilteredCollection.Count: > 0 }
                    && World.FindComponents<DeckWizardCardTile>().Any(tile => tile.Card is not null)
                );
                waitForPictures(player);
                var seed = World
                    .FindComponents<DeckWizardCardTile>()
                    .First(tile => tile.Card is not null && tile.SceneObject.ActiveInHierarchy && player.CanClick(tile.SceneObject));
                player.Click(seed.SceneObject);
                player.WaitUntil(() => wizard.Model!.SeedCards.Count == 1);
                player.Wait(0.5f);
                player.Screenshot("wizard");

                player.Click("BuildDeck");
                player.WaitUntil(() => actions.Heard.Any(action => action.DeckWizardEdit));
                var built = actions.Heard.Single(action => action.DeckWizardEdit).Deck!;
                var stacks = built.ToCardStacks();
                Assert.Equal(60, stacks.Sum(stack => stack.CardCount));
                Assert.True(DeckValidityUtil.AllCardsOwned(built));
                Assert.Contains(
                    stacks,
                    stack =>
                        stack.ArchID == seed.Card!.ArchetypeID
                        || stack.Archetype.TryGetOne<NameLookup>()?.Name == seed.Card!.TryGetOne<NameLookup>()?.Name
                );
                player.WaitUntilGone("WizardCards");

                // A list copied from elsewhere, with a line that names no card and a header, is read for its cards.
                var export = new ExportDeckCommand(built.DeckAsNonListCardStacks());
                export.Execute();
                player.WaitUntil(() => Clipboard.GetText().Length > 0);
                player.Click("OK");
                Clipboard.SetText("Notes from the club night\n" + export.Text);
                player.Click("NewDeckCell");
                player.Click("Import");
                player.WaitUntil(() => actions.Heard.Any(action => action.ImportDeckEdit));
                var imported = actions.Heard.Single(action => action.ImportDeckEdit).Deck!;
                Assert.Equal(
                    stacks
                        .GroupBy(stack => stack.ArchID)
                        .ToDictionary(group => group.Key, group => group.Sum(stack => stack.CardCount))
                        .OrderBy(pair => pair.Key.ToString()),
                    imported
                        .ToCardStacks()
                        .GroupBy(stack => stack.ArchID)
                        .ToDictionary(group => group.Key, group => group.Sum(stack => stack.CardCount))
                        .OrderBy(pair => pair.Key.ToString())
                );
                Assert.NotEmpty(GamePrefs.InProgressDeckId.Value);
            },
            Decks
        );
}
