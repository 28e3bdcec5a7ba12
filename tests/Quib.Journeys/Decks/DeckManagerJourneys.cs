using Quib.Journeys.Match;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Decks;
using static Quib.Journeys.Decks.DeckBuilderSteps;
using static Quib.Journeys.Decks.DeckManagerSteps;

namespace Quib.Journeys.Decks;

/// <summary>
/// The deck manager of the deck scene: its tabs, search and detail panel with the deck's record and cosmetics, favourites and copies,
/// the grid's width and the dialog of every deck. The formats that a deck is checked against are <see cref="DeckFormatCheckJourneys"/>,
/// what a viewed deck gives out <see cref="DeckExportJourneys"/> and the wizard <see cref="DeckWizardJourneys"/>.
/// </summary>
public sealed class DeckManagerJourneys
{
    // Two lines of decks fit in the grid, so a few copies make it scroll.
    private const int MostCopiesToFill = 6;

    private static ShowAllDecksDialogDataSource everyDeck => World.FindComponents<ShowAllDecksDialogDataSource>().Single();

    [Fact]
    public void The_tabs_search_and_panel_show_the_decks_and_the_play_button_starts_a_game_against_the_computer() =>
        Journey.Play(
            player =>
            {
                openManager(player);

                // A new player's decks are the free theme decks: all of them under All DeckScreens and Theme, none under Legacy.
                var themeDecks = DeckModel.Decks.Where(deck => deck.IsThemeDeck()).Select(deck => deck.DeckName()).Distinct().ToList();
                Assert.NotEmpty(themeDecks);
                Assert.Equal(themeDecks.Order(), manager.Data.Select(item => item.Name).Order());
                Assert.False(manager.FiltersList.Single(tab => tab.searchCriteria == DeckManagerTabs.Legacy).buttonCollider.Enabled);
                player.Wait(1f);
                player.WaitForThePictures(1f);
                player.Screenshot("manager");

                player.Click("Theme");
                player.WaitUntil(() => manager.activeTab?.searchCriteria == DeckManagerTabs.Theme);
                var word = themeDecks[^1].Split(' ')[0];
                player.Type("DeckSearch", word.ToLowerInvariant());
                player.WaitUntil(() =>
                    manager.Data.Count > 0 && manager.Data.All(item => item.Name.Contains(word, StringComparison.OrdinalIgnoreCase))
                );
                player.Wait(0.5f);
                player.WaitForThePictures(1f);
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
                // and they look it, as the manager's tabs without decks do.
                Assert.All(
                    tabs.Where(tab => tab.ValidationCategory != DeckValidationPopupButton.DeckValidationCategories.Theme),
                    tab =>
                        Assert.False(
                            tab.RequireComponent<ButtonBase>().IsEnabled,
                            $"{tab.ValidationCategory} looks as if it could be chosen"
                        )
                );
                player.Wait(0.5f);
                player.Screenshot("validation");
                player.Click("CloseValidation");
                player.WaitUntilGone("DeckValidationPopup");

                player.Click("PlayDeck");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, 60f);
                Assert.Equal(chosen.DeckInfo!.DeckID, PlayScreenModel.Find()!.ManagedDeckID);
                player.WaitForTheBoardToStand();
                player.Screenshot("play-vs-computer");
            },
            DeckScreens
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
                player.WaitForThePictures(1f);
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
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder, 60f);
                Assert.Equal(1, DeckModel.Decks.Single(deck => deck.Name == EndSteps.OwnDeckName).Peek(GameAttributes.DeckStat201590));
                player.WaitUntil(() => World.FindComponents<QuibDeckManagerDataSource>().Any() && manager.Data.Count > 0);
                player.WaitUntil(() => panel.Data is not null);
                if (panel.Data?.Name != EndSteps.OwnDeckName)
                    choose(player, EndSteps.OwnDeckName);
                player.WaitUntil(() => record().SequenceEqual(conceded), 10f);
                foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1920, 1080) })
                {
                    player.Stage.ResizeWindow(width, height);
                    player.Wait(1f);
                    player.WaitForThePictures(1f);
                    Assert.Equal(conceded, record());
                    player.Screenshot($"record-after-a-game-{width}x{height}");
                }
            },
            DeckScreens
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
                // In the name's place the dialog names the deck, rather than leaving a bare band under its title.
                var named = Target.Inside("FixedName", EndSteps.OwnDeckName);
                player.WaitUntil(() => named.Candidates().Any(Sight.IsShown));
                // Its title names the deck's looks: nothing is asked of a deck that is only dressed.
                var titled = Target.Inside("SaveTitle", L.LT(SaveDeckTexts.LooksTitle)!);
                player.WaitUntil(() => titled.Candidates().Any(Sight.IsShown));
                // Its card tabs list the deck's cards, as in the deck builder.
                player.WaitUntil(() =>
                    World.FindComponents<SetCardsOnClick>().Any(tab => tab.GetType() == typeof(SetCardsOnClick) && tab.cards.Count > 0)
                );
                player.WaitForThePictures(1f);
                player.Screenshot("cosmetics");
                player.Click("SaveDeckNow");
                player.WaitUntil(() => World.FindComponent<SaveDeckForm>() is null);
                Assert.Contains(DeckModel.Decks, deck => deck.Name == EndSteps.OwnDeckName);
            },
            DeckScreens
        );

    /// <summary>Each of the bare signs under a chosen deck of the player's own says what it does while the pointer rests on it.</summary>
    [Fact]
    public void The_buttons_under_a_chosen_deck_say_what_they_do_under_the_pointer() =>
        Journey.Play(
            player =>
            {
                openManagerOnOwnDeck(player);
                var cell = cellOf(EndSteps.OwnDeckName);
                foreach (
                    var (button, tooltip) in new[]
                    {
                        ("FavoriteDeck", "Favourite or not: a favourite comes first"),
                        ("ViewDeck", "Look through the deck"),
                        ("CloneDeck", "Copy the deck"),
                        ("EditDeck", "Change the deck"),
                        ("DeleteDeck", "Delete the deck"),
                    }
                )
                {
                    player.Hover(Target.Inside(cell, button));
                    player.WaitForText(tooltip);
                    if (button == "CloneDeck")
                        player.Screenshot("deck-button-tooltip");
                }
            },
            DeckScreens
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
                var question = player.WaitForText("The deck will be gone for good");
                // Deleting is clicked: Return presses neither answer of the question.
                player.Wait(0.5f);
                player.Press(Key.Return);
                player.Wait(0.5f);
                Assert.True(player.Sees(question), "Return answered the question");
                Assert.Contains(DeckModel.Decks, deck => deck.DeckName() == copy);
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
                player.WaitForThePictures(1f);
                player.Screenshot("favourite");
            },
            DeckScreens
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
                // On every window the wide grid's lines stand in the middle of its well, with no strip left bare on its right.
                foreach (var (width, height) in new[] { (1920, 1080), (1024, 768), (1280, 720) })
                {
                    player.Stage.ResizeWindow(width, height);
                    player.Wait(0.5f);
                    player.WaitForThePictures(1f);
                    assertTheLinesStandInTheMiddle($"{width}x{height}");
                    player.Screenshot($"manager-wide-{width}x{height}");
                }

                player.Click("Theme");
                player.WaitUntil(() => wide is { Toggled: false, ToggleAnimating: false } && player.Sees("DeckDetails"));
                player.WaitUntil(() =>
                    manager.uiList.VisibleCells.GroupBy(cell => MathF.Round(cell.Transform.Position.Y)).Max(line => line.Count()) == 4
                );
            },
            DeckScreens
        );

    /// <summary>
    /// The decks of the wide grid stand in the middle of its well: what its whole columns leave over lies on both sides of them, the
    /// right side longer only by the scroll bar's room, rather than in a strip on the right.
    /// </summary>
    private static void assertTheLinesStandInTheMiddle(string size)
    {
        Rect face(SceneObject surface) => CardFrames.WidgetOnScreen(surface.FindChild("Background")!.GetComponent<Widget>()!);
        var well = face(World.Find("DeckGrid")!);
        var decks = manager.uiList.VisibleCells.Select(cell => face(cell.SceneObject)).ToList();
        var (left, right) = (decks.Min(deck => deck.XMin) - well.XMin, well.XMax - decks.Max(deck => deck.XMax));
        // The bar and its gap, as wide on the screen as the deck's pixels are.
        var bar = 2f * Space.Small * decks[0].Width / DeckCellTemplates.Width;
        Assert.True(
            MathF.Abs(right - left) <= bar + 1f,
            $"The wide grid leaves {left:0} px left of its decks and {right:0} px right of them at {size}."
        );
    }

    /// <summary>
    /// The glow of the chosen deck in the dialog of every deck lies inside the grid that clips it, rather than cut along the grid's
    /// edge, and the dialog lies inside the window.
    /// </summary>
    private static void assertTheChosenDecksGlowShowsWhole(string size)
    {
        var glow = everyDeck
            .uiList.VisibleCells.Select(cell => cell.GetComponent<GridCellDeckRenderer>())
            .Single(deck => deck is { IsSelected: true })!
            .highlight;
        var (light, grid) = (
            CardFrames.WidgetOnScreen(glow),
            CardFrames.AreaOnScreen(everyDeck.uiList.Transform, everyDeck.uiList.GetComponent<Panel>()!.ClipArea)
        );
        Assert.True(
            light.XMin >= grid.XMin - 1f && light.XMax <= grid.XMax + 1f && light.YMin >= grid.YMin - 1f && light.YMax <= grid.YMax + 1f,
            $"At {size} the chosen deck's glow {light} reaches out of the grid {grid}."
        );
        var dialog = CardFrames.WidgetOnScreen(World.Find("ShowAllDecksDialog")!.FindChild("Background")!.GetComponent<Widget>()!);
        var window = CardFrames.BoardCamera(glow.SceneObject).PixelRect;
        Assert.True(
            dialog.XMin >= window.XMin && dialog.XMax <= window.XMax && dialog.YMin >= window.YMin && dialog.YMax <= window.YMax,
            $"At {size} the dialog {dialog} reaches out of the window {window}."
        );
    }

    /// <summary>
    /// A new player's few decks, after the new-deck cell, fill the first line of the dialog's grid, rather than leaving a column bare at
    /// its end.
    /// </summary>
    private static void assertTheFirstLineIsFull(int decks)
    {
        var grid = CardFrames.AreaOnScreen(everyDeck.uiList.Transform, everyDeck.uiList.GetComponent<Panel>()!.ClipArea);
        var cells = everyDeck
            .uiList.VisibleCells.Select(cell =>
                CardFrames.WidgetOnScreen(cell.SceneObject.FindChild("Background")!.GetComponent<Widget>()!)
            )
            .ToList();
        Assert.Equal(decks + 1, cells.Count);
        Assert.Single(cells.GroupBy(cell => MathF.Round(cell.YMin)));
        var bare = grid.XMax - cells.Max(cell => cell.XMax);
        Assert.True(bare < cells[0].Width, $"The first line of {cells.Count} leaves {bare:0} px bare at its end, room for another deck.");
    }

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
                player.WaitForThePictures(1f);
                player.Screenshot("all-decks");
                assertTheFirstLineIsFull(names.Count);
                // On every window the chosen deck's glow shows whole in the grid, and the dialog whole in the window.
                foreach (var (width, height) in new[] { (1920, 1080), (1024, 768), (1280, 720) })
                {
                    player.Stage.ResizeWindow(width, height);
                    player.Wait(0.5f);
                    player.WaitForThePictures(1f);
                    player.Screenshot($"all-decks-{width}x{height}");
                    assertTheChosenDecksGlowShowsWhole($"{width}x{height}");
                }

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
            DeckScreens
        );
}
