using Quib.Journeys.Collection;
using Quib.Journeys.Match;
using Quib.Journeys.Social;
using Quib.LocalServer.Decks;

namespace Quib.Journeys.Decks;

/// <summary>The deck manager of the deck scene: its tabs, search and detail panel, the validation popup, the wizard, export and import.</summary>
public sealed class DeckManagerJourneys
{
    private static readonly JourneyOptions Decks = new() { ScreenFolder = "decks" };

    // Two lines of decks fit in the grid, so a few copies make it scroll.
    private const int MostCopiesToFill = 6;

    private static QuibDeckManagerDataSource manager =>
        World.FindComponents<QuibDeckManagerDataSource>().Single(source => source is not ShowAllDecksDialogDataSource);

    private static ShowAllDecksDialogDataSource everyDeck => World.FindComponents<ShowAllDecksDialogDataSource>().Single();

    private static QuibDeckManagerValidation panel => World.FindComponents<QuibDeckManagerValidation>().Single();

    private static QuibDeckBuilderView scene => World.FindComponents<QuibDeckBuilderView>().Single();

    private static void openManager(Player player)
    {
        player.SignIn("Wren");
        enterManager(player);
        player.WaitUntil(() => panel.Data is not null);
    }

    /// <summary>From the landing page: opens the deck scene and waits until the manager lists the decks.</summary>
    private static void enterManager(Player player)
    {
        player.Click("DeckBuilderTile");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder);
        player.WaitUntil(() => World.FindComponents<QuibDeckManagerDataSource>().Any() && manager.Data.Count > 0);
    }

    /// <summary>Signs in with a built deck of the player's own beside the theme decks, and chooses it in the manager.</summary>
    private static void openManagerOnOwnDeck(Player player)
    {
        player.SignIn("Wren");
        var server = player.Stage.Server;
        var account = (Guid)UserModel.User()!.AccountID!;
        server.Change(() => EndSteps.SaveOwnCopyOfFirstDeck(server.Service<DeckShelf>(), account, EndSteps.OwnDeckName));
        DeckModel.Refresh();
        player.WaitUntil(() => DeckModel.Decks.Any(deck => deck.Name == EndSteps.OwnDeckName));
        enterManager(player);
        player.WaitUntilShown(EndSteps.OwnDeckName);
        choose(player, EndSteps.OwnDeckName);
    }

    /// <summary>Clicks a deck and waits until the panel shows it, as its cell offers its buttons only then.</summary>
    private static void choose(Player player, string name)
    {
        player.Click(name);
        player.WaitUntil(() => panel.Data?.Name == name && cellOf(name).ButtonsList[0].ActiveInHierarchy);
    }

    private static GridCellDeckRenderer cellOf(string name) =>
        manager.uiList.VisibleCells.Select(cell => cell.GetComponent<GridCellDeckRenderer>()).Single(cell => cell?.Data?.Name == name)!;

    private static void waitForPictures(Player player)
    {
        player.Stage.KeepRealTimeWhile(() => CardImageLoadingRegistry.IsImageLoading);
        player.Wait(1f);
    }

    private static Dictionary<string, int> countsByName(DeckRecord deck) =>
        deck.ToCardStacks()
            .GroupBy(stack => stack.Archetype.TryGetOne<NameLookup>()?.Name ?? "")
            .ToDictionary(name => name.Key, name => name.Sum(stack => stack.CardCount));

    [Fact]
    public void The_tabs_search_and_panel_show_the_decks_and_the_play_button_starts_a_game_against_the_computer() =>
        Journey.Play(
            player =>
            {
                openManager(player);

                // A new player's decks are the free theme decks: all of them under All Decks and Theme, none under Legacy.
                var themeDecks = DeckModel.Decks.Where(deck => deck.IsThemeDeck()).Select(deck => deck.DeckName()).Distinct().ToList();
                Assert.NotEmpty(themeDecks);
                Assert.Equal(themeDecks.Order(), manager.Data.Select(item => item.Name).Order());
                Assert.False(manager.FiltersList.Single(tab => tab.searchCriteria == DeckManagerTabs.Legacy).buttonCollider.Enabled);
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
                player.Wait(0.5f);
                waitForPictures(player);
                player.Screenshot("manager-search");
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
                player.WaitForTheBoardToStand();
                player.Screenshot("play-vs-computer");
            },
            Decks
        );

    /// <summary>The record's lines as the panel shows them, label and figure.</summary>
    private static string[] record() =>
        [
            .. panel
                .StatsList.uiList.VisibleCells.OfType<QuibDeckBuilderDeckStatRenderer>()
                .OrderBy(cell => cell.Row)
                .Select(cell => $"{cell.StatName.Text} {cell.StatValue.Text}"),
        ];

    [Fact]
    public void A_practice_game_given_up_with_a_built_deck_counts_as_played_and_lost_on_its_record() =>
        Journey.Play(
            player =>
            {
                openManagerOnOwnDeck(player);

                // A deck never played has a record of nothing.
                string[] untouched = ["Wins 0", "Played 0", "Recent wins 0", "Recently played 0"];
                player.WaitUntil(() => record().SequenceEqual(untouched));
                waitForPictures(player);
                player.Screenshot("record-unplayed");

                // Played against the computer from the panel and given up: a game played, none won.
                player.Click("PlayDeck");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, 60f);
                player.WaitForTheBoardToStand();
                player.Click("Concede");
                player.Click(Target.Inside("Dialog", "Confirm"));
                player.WaitUntilShown("Done", seconds: 60f);
                player.Click("Done");

                // Back on the deck screen, the deck shows its new record.
                string[] conceded = ["Wins 0", "Played 1", "Recent wins 0", "Recently played 1"];
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, 60f);
                Assert.Equal(1, DeckModel.Decks.Single(deck => deck.Name == EndSteps.OwnDeckName).Peek(GameAttributes.DeckStat201590));
                enterManager(player);
                player.WaitUntil(() => panel.Data is not null);
                if (panel.Data?.Name != EndSteps.OwnDeckName)
                    choose(player, EndSteps.OwnDeckName);
                player.WaitUntil(() => record().SequenceEqual(conceded), 10f);
                foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1920, 1080) })
                {
                    player.Stage.ResizeWindow(width, height);
                    player.Wait(1f);
                    waitForPictures(player);
                    Assert.Equal(conceded, record());
                    player.Screenshot($"record-after-a-game-{width}x{height}");
                }
            },
            Decks
        );

    [Fact]
    public void The_cosmetics_of_a_built_deck_open_its_coin_box_and_sleeve_to_choose_and_save_without_its_name() =>
        Journey.Play(
            player =>
            {
                openManagerOnOwnDeck(player);

                // The save dialog opens with its coin, deck box and sleeve, and without the name, which stays the deck's own.
                player.Click("DeckCosmetics");
                player.WaitUntil(() => World.FindComponent<SaveDeckForm>() is { Cosmetics: not null });
                player.WaitUntilShown("SaveDeckNow");
                Assert.False(World.Find("DeckNameField")?.ActiveInHierarchy ?? false);
                // Its card tabs list the deck's cards, as in the deck builder.
                player.WaitUntil(() =>
                    World.FindComponents<SetCardsOnClick>().Any(tab => tab.GetType() == typeof(SetCardsOnClick) && tab.cards.Count > 0)
                );
                waitForPictures(player);
                player.Screenshot("cosmetics");
                player.Click("SaveDeckNow");
                player.WaitUntil(() => World.FindComponent<SaveDeckForm>() is null);
                Assert.Contains(DeckModel.Decks, deck => deck.Name == EndSteps.OwnDeckName);
            },
            Decks
        );

    [Fact]
    public void The_wizard_builds_a_deck_of_sixty_owned_cards_around_the_chosen_creature_and_opens_it_in_the_builder() =>
        Journey.Play(
            player =>
            {
                openManager(player);
                player.Click("NewDeckCell");
                player.WaitUntilShown("DeckWizard");
                player.Wait(0.5f);
                player.Screenshot("new-deck");
                player.Click("DeckWizard");
                var wizard = player.WaitUntilShown("WizardCards").GetComponentInParent<DeckWizardDialogView>()!;
                player.WaitUntil(() =>
                    wizard.Model is { FilteredCollection.Count: > 0 }
                    && wizard.cardsLayout.GetComponentsInChildren<SimpleQuibCollectionItem>().Any(tile => tile.Data is ArchetypeComponent)
                );
                player.Wait(0.5f);
                waitForPictures(player);
                var seed = wizard
                    .cardsLayout.GetComponentsInChildren<SimpleQuibCollectionItem>()
                    .First(tile =>
                        tile.Data is ArchetypeComponent && tile.SceneObject.ActiveInHierarchy && player.CanClick(tile.SceneObject)
                    );
                player.Click(seed.SceneObject);
                player.WaitUntil(() => wizard.Model!.SeedCards.Count == 1);
                player.Wait(0.5f);
                player.Screenshot("wizard");

                player.Click("BuildDeck");
                player.WaitUntil(() => scene.State == DeckManagementState.BUILD && scene.DeckWizardEdit);
                var built = scene.SelectedDeck!;
                var stacks = built.ToCardStacks();
                Assert.Equal(60, stacks.Sum(stack => stack.CardCount));
                Assert.True(DeckValidityUtil.AllCardsOwned(built));
                Assert.Contains(
                    stacks,
                    stack => stack.Archetype.TryGetOne<NameLookup>()?.Name == ((ArchetypeComponent)seed.Data!).TryGetOne<NameLookup>()?.Name
                );
                waitForPictures(player);
                player.Screenshot("wizard-deck");

                // Saved, the deck reaches the server whole, and the player is told so once.
                player.Click("SaveDeck");
                player.WaitUntilShown("SaveDeckNow");
                player.Type("DeckNameField", "Wizard's Choice");
                player.Click("SaveDeckNow");
                player.WaitForText("Wizard's Choice has been saved.");
                var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
                Assert.Single(popups.Popups);
                player.Click("OK");
                player.WaitUntil(() => scene.State == DeckManagementState.VIEW && World.FindComponents<QuibDeckManagerDataSource>().Any());
                player.Wait(2f);
                Assert.Empty(popups.Popups);
                var shelf = player.Stage.Server.Service<Quib.LocalServer.Decks.DeckShelf>();
                var stored = shelf
                    .Of(player.Stage.Server.Service<Quib.LocalServer.Accounts.AccountBook>().Named("Wren")!.Value)
                    .Single(deck => deck.DeckName == "Wizard's Choice");
                Assert.Equal(60, stored.Cards.Count());
                player.WaitUntilShown("Wizard's Choice");

                // A ban that the server makes while the player looks at the deck marks its cell at once.
                choose(player, "Wizard's Choice");
                player.WaitUntil(() => panel.validForUnlimited.isValid);
                Assert.False(cellOf("Wizard's Choice").bannedCardInDeckIcon.ActiveSelf);
                waitForPictures(player);
                player.Screenshot("wizard-deck-marks");
                var creature = (Guid)stacks.First(stack => stack.Archetype.IsVexling()).ArchID;
                var server = player.Stage.Server;
                server.Change(() => server.Service<Quib.LocalServer.Cards.Bans>().Ban(creature, [.. BanFormats.Ordered]));
                player.WaitUntil(() => cellOf("Wizard's Choice").bannedCardInDeckIcon.ActiveSelf);
                // The panel beside it no longer offers a format in which the card is banned.
                player.WaitUntil(() =>
                    !panel.validForModified.isValid && !panel.validForUnlimited.isValid && !panel.validForExpanded.isValid
                );
                player.Wait(0.5f);
                player.Screenshot("banned-marks");
            },
            Decks
        );

    [Fact]
    public void Surprise_me_builds_a_deck_of_sixty_owned_cards_around_creatures_that_the_wizard_picks() =>
        Journey.Play(
            player =>
            {
                openManager(player);
                player.Click("NewDeckCell");
                player.Click("DeckWizard");
                var wizard = player.WaitUntilShown("WizardCards").GetComponentInParent<DeckWizardDialogView>()!;
                player.WaitUntil(() => wizard.Model is { FilteredCollection.Count: > 0 });
                Assert.Empty(wizard.Model!.SeedCards);

                player.Click("RandomDeck");
                player.WaitUntil(() => scene.State == DeckManagementState.BUILD && scene.DeckWizardEdit);
                var built = scene.SelectedDeck!;
                Assert.Equal(60, built.ToCardStacks().Sum(stack => stack.CardCount));
                Assert.True(DeckValidityUtil.AllCardsOwned(built));
                Assert.Contains(built.ToCardStacks(), stack => stack.Archetype.IsVexling());
                player.WaitUntilGone("WizardCards");
                player.Wait(1f);
                player.Screenshot("wizard-random");
            },
            Decks
        );

    [Fact]
    public void A_tap_on_a_failed_format_check_names_the_cards_that_the_format_leaves_out() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var server = player.Stage.Server;
                var outside = server.Catalog.Cards.First(card =>
                    card is Quib.Content.Cards.CreatureCard && !card.Set.Formats.Contains("Modified")
                );
                server.Change(() =>
                {
                    var account = server.Service<Quib.LocalServer.Accounts.AccountBook>().Named("Wren")!.Value;
                    server.Service<Quib.LocalServer.Collection.Inventory>().Grant(account, [outside.Id, outside.Id], tradable: false);
                    var shelf = server.Service<Quib.LocalServer.Decks.DeckShelf>();
                    var theme = shelf.Of(account).First(deck => deck.IsThemeDeck);
                    shelf.Save(
                        account,
                        Quib.LocalServer.Decks.Deck.Of(
                            "Old Roots",
                            new() { [AttributeIds.DeckName] = "Old Roots" },
                            DeckWire.MainPile,
                            [.. theme.Cards.Take(58), outside.Id, outside.Id]
                        )
                    );
                    // A card of the deck banned in Unlimited gives that page a list to tap as well.
                    server.Service<Quib.LocalServer.Cards.Bans>().Ban(theme.Cards.First(), BanFormats.Unlimited);
                });
                new LogoutCommand().Execute();
                player.Launch();
                player.SubmitCredentials("Wren");
                player.Click("DeckBuilderTile");
                player.WaitUntil(() => World.FindComponents<QuibDeckManagerDataSource>().Any() && panel.Data is not null);
                choose(player, "Old Roots");

                player.Click("DeckFormats");
                var popup = player.WaitUntilShown("DeckValidationPopup");
                player.Click(Target.Inside("DeckValidationPopup", "Standard"));
                var check = popup
                    .GetComponentsInChildren<DeckValidationPopupButton>()
                    .Single(row => row.ValidationType == DeckValidationPopupButton.DeckValidationTypes.Modified);
                player.WaitUntil(() => !check.IsValid && check.checkBox!.Enabled);
                player.Click(Target.Inside("StandardChecks", "Modified"));
                var info = popup.GetComponentInChildren<DeckValidationInfoPanel>()!;
                player.WaitUntil(() => info.infoText.SceneObject.ActiveInHierarchy);
                Assert.Contains(outside.Name, info.infoText.Text, StringComparison.Ordinal);
                player.Wait(0.5f);
                player.Screenshot("validation-cards");
                var formatWindow = info.clippingPanel!.ClipArea;
                player.Click("CloseInfo");
                player.WaitUntil(() => !info.infoText.SceneObject.ActiveInHierarchy);

                // Unlimited, with no format check of its own, lists its banned card in a shorter window under the same top edge.
                player.Click(Target.Inside("DeckValidationPopup", "Unlimited"));
                var banned = popup
                    .GetComponentsInChildren<DeckValidationPopupButton>()
                    .Single(row =>
                        row.ValidationCategory == DeckValidationPopupButton.DeckValidationCategories.Unlimited
                        && row.ValidationType == DeckValidationPopupButton.DeckValidationTypes.BannedCards
                    );
                player.WaitUntil(() => !banned.IsValid && banned.checkBox!.Enabled);
                player.Click(banned);
                player.WaitUntil(() => info.infoText.SceneObject.ActiveInHierarchy);
                var unlimitedWindow = info.clippingPanel.ClipArea;
                Assert.True(unlimitedWindow.Height < formatWindow.Height, $"{unlimitedWindow} against {formatWindow}");
                Assert.Equal(formatWindow.YMax, unlimitedWindow.YMax, 2);
                player.Wait(0.5f);
                player.Screenshot("validation-cards-unlimited");
            },
            Decks
        );

    [Fact]
    public void A_deck_that_held_a_withdrawn_printing_is_mended_by_the_server_and_the_inbox_tells_of_it() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var server = player.Stage.Server;
                var withdrawn = server.Catalog.Cards.Single(card => card.Set.Code == SetCodes.PromoKTLM && card.Number == 24).Id;
                var replacing = server.Catalog.Cards.Single(card => card.Corrects == withdrawn).Id;
                server.Change(() =>
                {
                    var account = server.Service<Quib.LocalServer.Accounts.AccountBook>().Named("Wren")!.Value;
                    server.Service<Quib.LocalServer.Collection.Inventory>().Grant(account, [withdrawn, withdrawn], tradable: false);
                    var shelf = server.Service<Quib.LocalServer.Decks.DeckShelf>();
                    var theme = shelf.Of(account).First(deck => deck.IsThemeDeck);
                    shelf.Save(
                        account,
                        Quib.LocalServer.Decks.Deck.Of(
                            "Sparks",
                            new() { [AttributeIds.DeckName] = "Sparks" },
                            DeckWire.MainPile,
                            [.. theme.Cards.Take(58), withdrawn, withdrawn]
                        )
                    );
                });

                // The server mends the stored deck when the player signs in next.
                new LogoutCommand().Execute();
                player.Launch();
                player.SubmitCredentials("Wren");
                player.WaitUntil(() =>
                    Notifications.Find() is { Initialized: true } inbox && inbox.All.Any(notice => notice.Payload is DeckUpdated)
                );
                player.OpenSocialPanel();
                player.Click("Inbox");
                var changed = L.LT(SocialTexts.InboxDeckUpdated)!;
                player.WaitUntilShown(changed);
                player.Wait(0.5f);
                player.Screenshot("deck-updated");
                player.Click(changed);
                player.WaitForText(L.LT(SocialTexts.InboxDeckUpdatedBody, "Sparks")!);
                player.Click("OK");

                // The deck in the list holds the replacing printing, as the server's does.
                player.WaitUntil(() =>
                    DeckModel.Decks.SingleOrDefault(deck => deck.Name == "Sparks") is { } sparks
                    && sparks.Cards.Count(card => card == replacing) == 2
                    && !sparks.Cards.Contains(withdrawn)
                );
            },
            Decks
        );

    [Fact]
    public void A_viewed_deck_prints_its_registration_sheet_and_the_sheet_goes_away_again() =>
        Journey.Play(
            player =>
            {
                openManager(player);
                player.Click("ViewDeck");
                player.WaitUntilShown("PrintRegistration");
                // Only the deck of an opponent, looked at after a game, opens in the builder from here.
                Assert.False(player.Sees("OpenOpponentDeck"));
                player.Click("PrintRegistration");
                // The sheet is laid out out of sight: the screen keeps the deck's dialog while it is printed.
                player.Screenshot("printing");
                player.WaitUntil(() => Launcher.Opened.Count == 1, 10f);
                player.WaitUntil(() => !World.FindComponents<QuibDeckRegistrationFormView>().Any());

                // The picture handed to the printer, kept beside the screenshots to be looked at.
                var printed = new Uri(Launcher.Opened[0]).LocalPath;
                Assert.True(new FileInfo(printed).Length > 0);
                File.Copy(printed, Path.Combine(Folders.Artifacts!, "screens", "decks", "registration-printed.png"), true);
                player.WaitUntilShown("CloseDeck");
                player.Click("CloseDeck");
            },
            Decks
        );

    [Fact]
    public void A_deck_of_thirty_six_different_cards_gets_no_registration_sheet_and_the_player_is_told_why() =>
        Journey.Play(
            player =>
            {
                const string wide = "Thirty-Six Kinds";
                player.SignIn("Wren");
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                server.Change(() =>
                {
                    var shelf = server.Service<Quib.LocalServer.Decks.DeckShelf>();
                    EndSteps.SaveOwnCopyOfFirstDeck(shelf, account, wide);
                    var copy = shelf.Of(account).Single(deck => deck.DeckName == wide);
                    Guid[] different = [.. server.Options.Catalog!.Cards.Select(card => card.Id).Distinct().Take(36)];
                    shelf.Save(account, copy with { Piles = new() { [DeckWire.MainPile] = different } });
                });
                new LogoutCommand().Execute();
                openManager(player);
                choose(player, wide);
                player.Click(Target.Inside(cellOf(wide), "ViewDeck"));
                player.WaitUntilShown("PrintRegistration");
                player.Click("PrintRegistration");
                player.WaitForText(L.LT(RegistrationTexts.TooManyTitle)!);
                player.Wait(0.5f);
                player.Screenshot("registration-refused");
                player.Click("OK");
                player.WaitUntilGone(L.LT(RegistrationTexts.TooManyTitle)!);
                Assert.Empty(Launcher.Opened);
                Assert.Empty(World.FindComponents<QuibDeckRegistrationFormView>());
            },
            Decks
        );

    [Fact]
    public void A_deck_list_copied_from_a_viewed_deck_imports_back_as_a_new_deck_with_the_same_cards() =>
        Journey.Play(
            player =>
            {
                openManager(player);
                var viewed = panel.Data!.DeckInfo!;
                player.Click("ViewDeck");
                player.WaitUntilShown("ExportDeck");
                player.Click("ExportDeck");
                player.WaitUntil(() => Clipboard.GetText().Contains(": 60 ##", StringComparison.Ordinal));
                player.Click("OK");
                player.Click("CloseDeck");

                // Pasted among other notes, as a list found elsewhere would be.
                Clipboard.SetText("From the club night:\n" + Clipboard.GetText());
                player.Click("NewDeckCell");
                player.Click("Import");
                player.WaitUntil(() => scene.State == DeckManagementState.BUILD && scene.ImportDeckEdit);
                Assert.Equal(countsByName(viewed).OrderBy(pair => pair.Key), countsByName(scene.SelectedDeck!).OrderBy(pair => pair.Key));
                Assert.NotEmpty(GamePrefs.InProgressDeckId.Value);
                waitForPictures(player);
                player.Screenshot("imported");
            },
            Decks
        );

    [Fact]
    public void A_favourite_comes_first_and_a_deleted_copy_is_gone_and_both_stay_so_after_signing_in_again() =>
        Journey.Play(
            player =>
            {
                openManager(player);

                // The last deck made a favourite moves to the front and is the only one under Favourites.
                var chosen = manager.Data[^1].Name;
                choose(player, chosen);
                player.Click(Target.Inside(cellOf(chosen), "FavoriteDeck"));
                player.WaitUntil(() => DeckModel.Decks.Any(deck => deck.DeckName() == chosen && deck.IsFavorite()));
                player.Click(DeckManagerTabs.Favorites);
                player.WaitUntil(() => manager.activeTab?.searchCriteria == DeckManagerTabs.Favorites);
                player.WaitUntil(() => manager.Data.Select(item => item.Name).SequenceEqual([chosen]));
                player.Click(DeckManagerTabs.All);
                player.WaitUntil(() => manager.activeTab?.searchCriteria == DeckManagerTabs.All);
                player.WaitUntil(() => manager.Data[0] is { Favorite: true } first && first.Name == chosen);

                // A copy of a deck, deleted after a question, leaves the list.
                var names = DeckModel.Decks.Select(deck => deck.DeckName()).ToHashSet();
                var original = manager.Data[^1].Name;
                choose(player, original);
                player.Click(Target.Inside(cellOf(original), "CloneDeck"));
                player.WaitForText("has been added to your decks");
                player.Click("OK");
                player.WaitUntil(() => DeckModel.Decks.Any(deck => !names.Contains(deck.DeckName())));
                var copy = DeckModel.Decks.First(deck => !names.Contains(deck.DeckName())).DeckName();
                player.WaitUntilShown(copy);
                choose(player, copy);
                player.Click(Target.Inside(cellOf(copy), "DeleteDeck"));
                player.WaitForText("The deck will be gone for good");
                player.Click("Confirm");
                player.WaitUntil(() => DeckModel.Decks.All(deck => deck.DeckName() != copy));
                player.WaitUntil(() => manager.Data.All(item => item.Name != copy));
                Assert.Null(Finder.FindOrThrow<PopupManagerBehaviour>().CurrentPopup);

                // The server keeps both: after a new sign-in the favourite is still first and the copy still gone.
                new LogoutCommand().Execute();
                player.Launch();
                openManager(player);
                player.WaitUntil(() => manager.Data[0] is { Favorite: true } first && first.Name == chosen);
                Assert.DoesNotContain(copy, manager.Data.Select(item => item.Name));
                player.Wait(0.5f);
                waitForPictures(player);
                player.Screenshot("favourite");
            },
            Decks
        );

    [Fact]
    public void Losing_the_copies_of_a_card_crosses_out_the_chosen_decks_formats_and_getting_them_back_ticks_them_again() =>
        Journey.Play(
            player =>
            {
                openManager(player);

                // A copy of a theme deck is the player's own, so its formats depend on the cards the player owns.
                var names = DeckModel.Decks.Select(deck => deck.DeckName()).ToHashSet();
                choose(player, manager.Data[0].Name);
                player.Click(Target.Inside(cellOf(manager.Data[0].Name), "CloneDeck"));
                player.WaitForText("has been added to your decks");
                player.Click("OK");
                player.WaitUntil(() => DeckModel.Decks.Any(deck => !names.Contains(deck.DeckName())));
                var copy = DeckModel.Decks.First(deck => !names.Contains(deck.DeckName()));
                player.Click(DeckManagerTabs.All);
                player.WaitUntil(() => manager.activeTab?.searchCriteria == DeckManagerTabs.All);
                player.WaitUntilShown(copy.DeckName());
                choose(player, copy.DeckName());
                Assert.NotEqual(0, manager.Data.ToList().FindIndex(item => item.DeckInfo?.DeckID == copy.DeckID));
                player.WaitUntil(() => panel.validForUnlimited.isValid);
                waitForPictures(player);
                player.Screenshot("marks-owned");

                // The server takes away every copy of one of its cards: the deck stays chosen, and its formats are crossed out.
                var card = (Guid)copy.KnownCards().First(card => card.IsVexling() && !card.IsFreeEnergy()).ArchetypeID;
                var account = (Guid)UserModel.User()!.AccountID!;
                var server = player.Stage.Server;
                var inventory = server.Service<Quib.LocalServer.Collection.Inventory>();
                var taken = server.Change(() =>
                {
                    var items = new List<Quib.LocalServer.Collection.Item>();
                    while (inventory.Take(account, card) is { } item)
                        items.Add(item);
                    server.Sessions.Of(account)!.Send("ItemsRemovedFromCollection", new { items });
                    return items;
                });
                Assert.NotEmpty(taken);
                player.WaitUntil(() => !panel.validForUnlimited.isValid && !panel.validForExpanded.isValid);
                Assert.Equal(copy.DeckID, panel.Data?.DeckInfo?.DeckID);
                Assert.True(cellOf(copy.DeckName()).Data?.Selected);
                player.Wait(0.5f);
                player.Screenshot("marks-card-lost");

                // The copies come back, and so do the ticks, still on the same deck.
                player.ReceiveCards(taken.Select(item => item.ArchetypeID), tradable: false);
                player.WaitUntil(() => panel.validForUnlimited.isValid);
                Assert.Equal(copy.DeckID, panel.Data?.DeckInfo?.DeckID);
                Assert.True(cellOf(copy.DeckName()).Data?.Selected);
                player.Wait(0.5f);
                player.Screenshot("marks-card-back");
            },
            Decks
        );

    [Fact]
    public void With_more_decks_than_fit_the_grid_widens_over_the_panel_and_another_tab_narrows_it_again() =>
        Journey.Play(
            player =>
            {
                openManager(player);
                var wide = World.FindComponents<ToggleExpandedDeckDisplay>().Single();
                var before = manager.Data.Count;
                Assert.False(player.CanClick("ExpandDecks"));

                // Copies of a deck fill the grid until it scrolls, and only then does its widening button take clicks. A copy is shown
                // under its own format's tab, so the player goes back to all decks each time.
                for (var copies = 0; !manager.uiList.CanMove; copies++)
                {
                    Assert.True(copies < MostCopiesToFill, "The grid should scroll by now.");
                    var count = DeckModel.Decks.Count();
                    player.Click(manager.Data[0].Name);
                    player.Click("CloneDeck");
                    player.WaitForText("has been added to your decks");
                    player.Click("OK");
                    player.WaitUntil(() => DeckModel.Decks.Count() == count + 1);
                    player.Click(DeckManagerTabs.All);
                    player.WaitUntil(() => manager.activeTab?.searchCriteria == DeckManagerTabs.All && manager.Data.Count > before);
                    before = manager.Data.Count;
                }
                player.Click("ExpandDecks");
                player.WaitUntil(() => wide is { Toggled: true, ToggleAnimating: false } && !player.Sees("DeckDetails"));
                player.WaitUntil(() =>
                    manager.uiList.VisibleCells.GroupBy(cell => MathF.Round(cell.Transform.Position.Y)).Max(line => line.Count()) == 5
                );
                player.Wait(0.5f);
                waitForPictures(player);
                player.Screenshot("manager-wide");

                player.Click("Theme");
                player.WaitUntil(() => wide is { Toggled: false, ToggleAnimating: false } && player.Sees("DeckDetails"));
                player.WaitUntil(() =>
                    manager.uiList.VisibleCells.GroupBy(cell => MathF.Round(cell.Transform.Position.Y)).Max(line => line.Count()) == 4
                );
            },
            Decks
        );

    [Fact]
    public void The_dialog_of_every_deck_lists_them_under_the_same_tabs_with_a_search_and_opens_one_in_the_builder() =>
        Journey.Play(
            player =>
            {
                openManager(player);
                var names = manager.Data.Select(item => item.Name).ToList();
                player.Click("ShowAllDecks");
                player.WaitUntilShown("ShowAllDecksDialog");
                player.WaitUntil(() => World.FindComponents<ShowAllDecksDialogDataSource>().Any() && everyDeck.Data.Count == names.Count);
                Assert.Equal(names, everyDeck.Data.Select(item => item.Name));
                Assert.All(names, name => Assert.True(player.Sees(name)));
                player.Wait(0.5f);
                waitForPictures(player);
                player.Screenshot("all-decks");

                var word = names[^1].Split(' ')[0];
                player.Type("AllDecksSearch", word.ToLowerInvariant());
                player.WaitUntil(() =>
                    everyDeck.Data.Count is > 0 and var shown
                    && shown < names.Count
                    && everyDeck.Data.All(item => item.Name.Contains(word, StringComparison.OrdinalIgnoreCase))
                );
                // The manager's own list under the dialog keeps all of them.
                Assert.Equal(names.Count, manager.Data.Count);
                player.Click("ClearAllDecksSearch");
                player.WaitUntil(() => everyDeck.Data.Count == names.Count);

                // Escape closes the dialog at once, also while its search has the keyboard.
                player.Click("AllDecksSearch");
                Assert.True(player.IsTypingIn("AllDecksSearch"));
                player.Press(Key.Escape);
                player.WaitUntilGone("ShowAllDecksDialog");
                player.Click("ShowAllDecks");
                player.WaitUntil(() =>
                    World.FindComponents<ShowAllDecksDialogDataSource>().Count() == 1 && everyDeck.Data.Count == names.Count
                );

                // A deck's buttons act from the dialog as from the manager: a copy joins both lists, and opens in the builder.
                var count = DeckModel.Decks.Count();
                player.Click(Target.Inside("ShowAllDecksDialog", names[0]));
                player.Click(Target.Inside("ShowAllDecksDialog", "CloneDeck"));
                player.WaitForText("has been added to your decks");
                player.Click("OK");
                player.WaitUntil(() => DeckModel.Decks.Count() == count + 1 && everyDeck.Data.Count == names.Count + 1);
                var copy = everyDeck.Data.Single(item => !names.Contains(item.Name));
                player.WaitUntil(() => manager.Data.Any(item => item.Name == copy.Name));

                player.Click(Target.Inside("ShowAllDecksDialog", DeckManagerTabs.Theme));
                player.WaitUntil(() => everyDeck.activeTab?.searchCriteria == DeckManagerTabs.Theme && everyDeck.Data.Count == names.Count);
                player.Click(Target.Inside("ShowAllDecksDialog", DeckManagerTabs.All));
                player.WaitUntil(() => everyDeck.activeTab?.searchCriteria == DeckManagerTabs.All);
                player.Click(Target.Inside("ShowAllDecksDialog", copy.Name));
                player.Click(Target.Inside("ShowAllDecksDialog", "EditDeck"));
                player.WaitUntil(() => scene.State == DeckManagementState.BUILD);
                player.WaitUntilGone("ShowAllDecksDialog");
                Assert.Equal(copy.DeckInfo!.DeckID, scene.SelectedDeck!.DeckID);
            },
            Decks
        );
}
