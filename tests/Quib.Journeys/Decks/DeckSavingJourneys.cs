using static Quib.Journeys.Decks.DeckBuilderSteps;

namespace Quib.Journeys.Decks;

/// <summary>A built deck saved: the questions before an incomplete deck is saved, its name and looks kept, and an edit cut short.</summary>
public sealed class DeckSavingJourneys
{
    private const string UnownedHint = "Greyed cards are ones you do not own yet.";

    /// <summary>
    /// Clicks an item of a cosmetic list other than the chosen one, among those in sight (the list opens with the chosen item in the
    /// middle), and gives what it stands for.
    /// </summary>
    private static CosmeticItemData pick<T>(Player player, CosmeticListSource list, ArchetypeID? chosen)
        where T : CosmeticListItemRenderer
    {
        player.WaitUntil(() => list.Items.Count() > 1);
        T? shown(CosmeticItemData wanted) =>
            list
                .List.GetComponentsInChildren<T>()
                .FirstOrDefault(item => (item.Data as ScalingItem)?.Data is CosmeticItemData { } shown && shown.ArchID == wanted.ArchID);
        CosmeticItemData? inSight() => list.Items.FirstOrDefault(item => item.ArchID != chosen && shown(item) is not null);
        player.WaitUntil(() => inSight() is not null);
        var wanted = inSight()!;
        player.Click(shown(wanted)!.SceneObject);
        return wanted;
    }

    /// <summary>A basic creature, two trainers and four energy, each added by double clicks.</summary>
    private static void addSomeCards(Player player)
    {
        var basic = tiles().First(tile => DeckSteps.IsBasic(tile.Card()!));
        var basicCard = basic.Card()!;
        player.DoubleClick(basic);
        player.WaitUntil(() => copies(basicCard) == 1);
        player.Click("Trainers");
        player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Trainer && tiles().Length > 0);
        player.DoubleClick(tiles()[0]);
        player.WaitUntil(() => total() == 2);
        player.Click("Energy");
        player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Energy && tiles().Length > 0);
        player.WhileHolding(Key.LeftControl, () => player.DoubleClick(tiles()[0]));
        player.WaitUntil(() => total() == 6);
        player.Click("Vexlings");
        player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Vexling);
    }

    [Fact]
    public void A_deck_without_energy_and_one_that_lacks_a_stage_each_ask_before_they_are_saved() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openNewDeck(player);
                // A second-stage creature alone: the deck has no energy, and the stages it grows from are missing.
                var grown = tiles().First(tile => tile.Card()!.Evolution() == VexlingStage.Stage2);
                var grownCard = grown.Card()!;
                player.DoubleClick(grown);
                player.WaitUntil(() => copies(grownCard) == 1);
                askToSaveAndTurnDown(player, "Lone Climber", L.LT(DeckBuilderActionsMediator.NoEnergyBody)!, "question-no-energy");
                Assert.Equal(1, total());

                // With energy it still lacks those stages, and says so in a question of its own. The next save dialog holds the name
                // typed before the first question, and so does the one after the second.
                player.Click("Energy");
                player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Energy && tiles().Length > 0);
                player.DoubleClick(tiles()[0]);
                player.WaitUntil(() => total() == 2);
                player.OpenTheSaveDialog();
                player.WaitUntil(() => nameField().Text == "Lone Climber");
                player.Click("SaveDeckNow");
                turnDown(player, L.LT(DeckBuilderActionsMediator.MissingEvolutionsBody)!, "question-missing-stages");
                player.OpenTheSaveDialog();
                player.WaitUntil(() => nameField().Text == "Lone Climber");
                player.Click("Cancel");
                Assert.Equal(2, total());
                Assert.True(deck().ChangesMade);
            },
            DeckScreens
        );

    /// <summary>Signs in, opens a new deck in the builder and adds a few cards to it.</summary>
    private static void signInWithANewDeck(Player player)
    {
        player.SignIn("Wren");
        openNewDeck(player);
        addSomeCards(player);
    }

    private static void askToSave(Player player, string name)
    {
        player.OpenTheSaveDialog();
        player.Type("DeckNameField", name);
        player.Click("SaveDeckNow");
    }

    /// <summary>
    /// Asks to save the deck under a name, photographs the question that the deck builder asks first, and answers it so that the
    /// deck is not saved.
    /// </summary>
    private static void askToSaveAndTurnDown(Player player, string name, string question, string picture, string answer = "No")
    {
        askToSave(player, name);
        turnDown(player, question, picture, answer);
    }

    private static FTPInputField nameField() =>
        World.FindComponents<FTPInputField>().Single(input => input.SceneObject.Name == "DeckNameField");

    /// <summary>Photographs the question that the deck builder asks before saving, and answers it so that the deck is not saved.</summary>
    private static void turnDown(Player player, string question, string picture, string answer = "No")
    {
        player.WaitForText(question);
        player.Wait(0.5f);
        player.Screenshot(picture);
        player.Click(answer);
        player.WaitUntilGone(question);
    }

    [Fact]
    public void A_deck_built_by_clicks_is_saved_with_its_name_and_looks_and_is_found_again_after_signing_in_again() =>
        Journey.Play(
            player =>
            {
                signInWithANewDeck(player);

                // The save dialog names the deck and chooses its coin, box and sleeve from lists of pictures.
                var form = player.OpenTheSaveDialog();
                Assert.Single(Finder.FindOrThrow<PopupManagerBehaviour>().Popups);
                player.Type("DeckNameField", "Moss and Ember");
                var lists = form.GetComponentsInChildren<CosmeticListSource>(includeInactive: true).ToDictionary(list => list.DisplayTab);
                player.WaitUntil(() => lists[CosmeticTabData.CosmeticType.Coins].Items.Any());
                player.Click(nameof(CosmeticTabData.CosmeticType.Deckboxes));
                var box = pick<CosmeticDeckboxItemRenderer>(
                    player,
                    lists[CosmeticTabData.CosmeticType.Deckboxes],
                    form.Cosmetics.ResolvedDeckbox
                );
                player.WaitUntil(() => form.Cosmetics.ResolvedDeckbox == box.ArchID);
                player.WaitForText(box.ItemName!);
                // A new player has the everyday sleeve only, and it comes first.
                player.Click(nameof(CosmeticTabData.CosmeticType.Sleeves));
                player.WaitUntil(() => lists[CosmeticTabData.CosmeticType.Sleeves].Items.Any());
                var sleeve = lists[CosmeticTabData.CosmeticType.Sleeves].Items.First();
                Assert.Equal(CosmeticSleeveListSource.DefaultID, sleeve.ArchID);
                player.WaitUntil(() => form.Cosmetics.ResolvedSleeve == sleeve.ArchID);
                player.Wait(1f);
                player.WaitForThePictures(1f);
                player.Screenshot("save");
                // Every card of the deck is owned, so no line speaks of greyed cards.
                Assert.False(player.Sees(UnownedHint));

                // The card-kind tabs count the deck's cards of each kind, and each shows only its own in the carousel.
                static string counted(string tab) =>
                    World
                        .FindComponents<CardsQuantityRenderer>()
                        .Single(count => count.dataSource.SceneObject.Name == tab)
                        .GetComponentOrThrow<JuxFTPTextArea>()
                        .Text
                    ?? "";
                player.WaitUntil(() =>
                    (counted("KindAll"), counted("KindCreatures"), counted("KindTrainers"), counted("KindEnergy")) == ("6", "1", "1", "4")
                );
                player.Click("KindEnergy");
                player.WaitUntil(() =>
                    World.FindComponent<CarouselWithUnownedCards>()!.Data is [_, ..] shown
                    && shown.All(card => card is ArchetypeComponent archetype && archetype.IsEnergy())
                );
                player.Wait(1f);
                player.WaitForThePictures(1f);
                player.Screenshot("save-energy");
                player.Click("KindAll");

                // Six cards are too few to play: the server stores the deck all the same and says why it cannot be played.
                player.Click("SaveDeckNow");
                player.WaitForText("cannot be played yet");
                // The reasons stand alone; the note that the deck was kept follows once they are answered.
                player.Wait(1f);
                Assert.Single(Finder.FindOrThrow<PopupManagerBehaviour>().Popups);
                player.Click("OK");
                player.WaitForText("is kept among your decks");
                player.Screenshot("saved-not-ready");
                player.Click("OK");
                player.WaitUntil(() => World.FindComponents<QuibDeckManagerDataSource>().Any());
                player.Wait(2f);
                Assert.Null(Finder.FindOrThrow<PopupManagerBehaviour>().CurrentPopup);
                player.WaitUntilShown("Moss and Ember");
                // The deck just saved is the one chosen in the list, not the theme deck at its top, and the panel beside it shows it.
                var manager = World.FindComponents<QuibDeckManagerDataSource>().Single();
                var details = World.FindComponents<QuibDeckManagerValidation>().Single();
                player.WaitUntil(() =>
                    manager.SelectedItem is { Selected: true, Name: "Moss and Ember" } && details.Data?.Name == "Moss and Ember"
                );
                Assert.Single(manager.Data, item => item.Selected);
                Assert.NotEqual("Moss and Ember", manager.Data[0].Name);
                player.Screenshot("saved-deck-chosen");

                signInAgain(player, "Wren");
                player.Click("DeckBuilderTile");
                player.WaitUntil(() => World.FindComponents<QuibDeckManagerDataSource>().Any());
                player.WaitUntilShown("Moss and Ember");
                var saved = DeckModel.Decks.Single(deck => deck.Name == "Moss and Ember");
                Assert.Equal(6, saved.Cards.Count());
                Assert.Equal(box.ArchID, saved.DeckBox());
                Assert.Equal(sleeve.ArchID, saved.Sleeve());

                // Chosen in the manager, it is marked playable nowhere, and the popup lists the checks that it fails.
                var panel = World.FindComponents<QuibDeckManagerValidation>().Single();
                player.Click("Moss and Ember");
                player.WaitUntil(() => panel.Data?.Name == "Moss and Ember");
                Assert.False(panel.validForModified.isValid || panel.validForUnlimited.isValid || panel.validForExpanded.isValid);
                player.Click("DeckFormats");
                var popup = player.WaitUntilShown("DeckValidationPopup");
                player.Click(Target.Inside("DeckValidationPopup", "Standard"));
                player.WaitUntil(() =>
                    popup.GetComponentsInChildren<DeckValidationPopupButton>() is { Count: > 0 } checks
                    && checks.Any(check =>
                        check is { ValidationType: DeckValidationPopupButton.DeckValidationTypes.SixtyCards, IsValid: false }
                    )
                );
                player.Wait(0.5f);
                player.Screenshot("validation-failed");
                player.Click("CloseValidation");
                player.WaitUntilGone("DeckValidationPopup");

                // Another deck saved under the same name asks before it takes the old one's place; declining keeps both as they were.
                player.Click("NewDeckCell");
                player.Click(nameof(CreateNewDeckDialogButton.CreateNewDeckActionType.MakeUnlimited));
                player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Any() && tiles().Length > 0);
                player.DoubleClick(tiles()[0]);
                player.WaitUntil(() => total() == 1);
                askToSaveAndTurnDown(
                    player,
                    "Moss and Ember",
                    L.LT(DeckTransactionTexts.OverwriteTitle)!,
                    "question-overwrite",
                    L.LT(CommonTexts.Cancel)!
                );
                Assert.Equal(6, DeckModel.Decks.Single(deck => deck.Name == "Moss and Ember").Cards.Count());
            },
            DeckScreens
        );

    [Fact]
    public void A_deck_without_a_box_keeps_the_box_it_wears_when_the_boxes_are_only_looked_at() =>
        Journey.Play(
            player =>
            {
                // A new deck wears the everyday box; the player looks through the boxes, chooses none and saves.
                signInWithANewDeck(player);
                var form = player.OpenTheSaveDialog();
                var boxes = form.GetComponentsInChildren<CosmeticListSource>(includeInactive: true)
                    .Single(list => list.DisplayTab == CosmeticTabData.CosmeticType.Deckboxes);
                player.Click(nameof(CosmeticTabData.CosmeticType.Deckboxes));
                player.WaitUntil(() => boxes.Items.Count() > 1);
                player.Wait(0.5f);
                player.WaitForThePictures(1f);
                player.Screenshot("boxes-looked-at");

                // The box the deck is saved with looks as it did: the everyday one, not the first of the list.
                var worn = form.Cosmetics.ResolvedDeckbox;
                var image = worn is { } box
                    ? Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(box)?.TryGetOne<ImageLookup>()?.ImageName
                    : null;
                Assert.True(
                    worn is null || worn == CosmeticDeckboxListSource.DefaultID || image == BundleNames.DefaultDeckBox,
                    $"The deck would be saved in {image}"
                );
            },
            DeckScreens
        );

    /// <summary>
    /// A Russian player at the smallest window builds a deck of one card, names it in the save dialog and meets the question about a
    /// deck without energy, each text of the builder, the dialog and the question at its own size.
    /// </summary>
    [Fact]
    public void A_Russian_player_reads_the_builder_its_save_dialog_and_its_question_whole_at_the_smallest_window() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                player.OpenANewDeckWithACreature();
                player.Wait(1f);
                player.Screenshot("builder-ru-1024x768");
                player.OpenTheSaveDialog();
                player.Wait(1f);
                player.Type("Лесная тропа");
                player.Screenshot("save-dialog-ru-1024x768");
                player.Press(Key.Return);
                player.WaitUntilShown(L.LT("deck.save.noenergy.title")!);
                player.Wait(1f);
                player.Screenshot("no-energy-ru-1024x768");
            },
            (DeckScreens with { ScreenFolder = "decks-russian", TextsAtTheirOwnSize = true }).Sized(1024, 768)
        );

    /// <summary>
    /// A Russian player at the smallest window saves a deck holding a card not owned: the offer to tag it as wanted and the save
    /// dialog's note on greyed cards are read at their own size.
    /// </summary>
    [Fact]
    public void A_Russian_player_reads_the_offer_to_tag_cards_not_owned_whole_at_the_smallest_window() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                player.OpenANewDeckWithACreature();
                player.Click("ShowUnowned");
                player.WaitUntil(() => DeckSteps.Tiles().Any(tile => TradeUtil.GetOwnedCount(tile.Card()!.ArchetypeID) == 0));
                player.DoubleClick(DeckSteps.Tiles().First(tile => TradeUtil.GetOwnedCount(tile.Card()!.ArchetypeID) == 0));
                player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Single().DeckStacks.CardsInDeck == 2);
                player.Click("SaveDeck");
                player.WaitUntilShown(L.LT(OpenSaveDeckConfirmation.TagWantedHeader)!);
                player.Wait(1f);
                player.Screenshot("tag-wanted-ru-1024x768");
                player.Click(L.LT(OpenSaveDeckConfirmation.TagWantedCancel)!);
                player.WaitUntilShown("UnownedHint");
                player.Wait(1f);
                player.Screenshot("save-dialog-unowned-ru-1024x768");
            },
            (DeckScreens with { ScreenFolder = "decks-russian", TextsAtTheirOwnSize = true }).Sized(1024, 768)
        );

    /// <summary>
    /// A deck of two cards opens its save dialog on its first card, the two together in the middle of the carousel with no arrows; a
    /// card clicked comes in front, a right click zooms it, and a card-kind tab chosen puts its first card in front.
    /// </summary>
    [Fact]
    public void A_deck_of_two_cards_opens_its_save_dialog_on_its_first_card() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenANewDeckWithACreature();
                player.Click("Energy");
                player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Energy && tiles().Length > 0);
                player.DoubleClick(tiles()[0]);
                player.WaitUntil(() => total() == 2);
                player.OpenTheSaveDialog();
                player.WaitForThePictures(1f);
                player.Screenshot("save-dialog-two-cards");

                var wheel = World.FindComponent<CarouselWithUnownedCards>()!;
                var arrows = wheel.RequireComponent<CarouselButtons>();
                Assert.Equal((2, 0), (wheel.Data.Count, wheel.CenterIndex));
                Assert.False(arrows.leftImageButton!.SceneObject.ActiveSelf || arrows.rightImageButton!.SceneObject.ActiveSelf);
                var window = RayUtil.WidgetScreenRect(wheel.Transform);
                var shown = wheel
                    .GetComponentsInChildren<SimpleQuibCollectionItem>()
                    .Where(item => item.Data is ArchetypeComponent)
                    .OrderBy(item => RayUtil.WidgetScreenRect(item.Transform).Center.X)
                    .ToList();
                Assert.Equal(wheel.Data, shown.Select(item => item.Data!));
                var rects = shown.Select(item => RayUtil.WidgetScreenRect(item.Transform)).ToList();
                var middle = (rects.Min(card => card.XMin) + rects.Max(card => card.XMax)) / 2f;
                Assert.True(
                    MathF.Abs(middle - window.Center.X) < window.Width / 20f,
                    $"the cards {middle} stand off the carousel's middle {window}"
                );

                // A card clicked comes in front; a right click zooms it among the deck's cards, and the carousel comes back on the
                // card that the zoom was paged on to.
                ArchetypeComponent front() => (ArchetypeComponent)wheel.Data[wheel.CenterIndex];
                var (first, second) = ((ArchetypeComponent)wheel.Data[0], (ArchetypeComponent)wheel.Data[1]);
                player.Click(shown[1]);
                player.WaitUntil(() => wheel.CenterIndex == 1);
                player.Click(shown[0], MouseButton.Right);
                player.WaitUntil(() =>
                    World.FindComponent<CardZoomDialog>() is { ShownCard: { } zoomed } && zoomed.ArchetypeID == first.ArchetypeID
                );
                Assert.Equal(first.ArchetypeID, front().ArchetypeID);
                player.Click("NextCard");
                player.WaitUntil(() =>
                    World.FindComponent<CardZoomDialog>() is { ShownCard: { } zoomed } && zoomed.ArchetypeID == second.ArchetypeID
                );
                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);
                player.WaitUntil(() => front().ArchetypeID == second.ArchetypeID);
                Assert.True(player.Sees("SaveDeckNow"));

                // Another tab, and this one again, put the first card in front once more.
                player.Click("KindEnergy");
                player.WaitUntil(() => wheel.Data.Count == 1 && wheel.CenterIndex == 0);
                player.Click("KindAll");
                player.WaitUntil(() => wheel.Data.Count == 2);
                Assert.Equal(0, wheel.CenterIndex);
            },
            DeckScreens
        );

    [Fact]
    public void An_edit_cut_short_by_leaving_the_game_opens_again_as_changed_at_the_next_sign_in() =>
        Journey.Play(
            player =>
            {
                signInWithANewDeck(player);
                var edited = deck().DeckStacks.Stacks.Values.ToDictionary(stack => stack.ArchID, stack => stack.CardCount);
                player.Click("Sort");
                player.Click("Name, Z to A");
                player.WaitUntil(() => sortedBackwards(collection().CollapsedCollection));

                // Signing in again leads straight back to the deck builder, its cards in the order chosen before.
                new LogoutCommand().Execute();
                player.Launch();
                player.SubmitCredentials("Wren");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder);
                player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Any() && total() == 6);
                Assert.Equal(edited, deck().DeckStacks.Stacks.Values.ToDictionary(stack => stack.ArchID, stack => stack.CardCount));
                Assert.True(deck().ChangesMade);
                player.WaitUntil(() => sortedBackwards(collection().CollapsedCollection));
                Assert.True(player.Sees("Name, Z to A"));
                player.WaitForThePictures(1f);
                player.Screenshot("reopened-changed");

                // Quitting with the changes asks once, and staying keeps the game and the edit. Past the first day's farewell, quitting
                // goes straight to the question.
                GameAccountSettings.Instance[(int)NUX.FirstDayLeave].SetValue(1);
                player.Click("Leave");
                player.WaitUntilShown("Leave Quib?");
                player.Click("Quit");
                player.WaitForText("This deck has changes that are not saved");
                Assert.Single(Finder.FindOrThrow<PopupManagerBehaviour>().Popups);
                // The shade behind the question fades in over half a second: the picture waits until it has settled.
                player.Wait(1f);
                player.Screenshot("quit-unsaved");
                player.Click("No");
                player.WaitUntilGone("This deck has changes that are not saved");
                player.Wait(1f);
                Assert.False(AppLifetime.HasQuit);
                Assert.Empty(Finder.FindOrThrow<PopupManagerBehaviour>().Popups);
                Assert.Equal(6, total());

                // Leaving asks once; staying keeps the edit, leaving drops it and its copy.
                player.Click("CloseDeck");
                player.WaitForText("This deck has changes that are not saved");
                player.Click("No");
                player.WaitUntilGone("This deck has changes that are not saved");
                Assert.Equal(6, total());
                player.Click("CloseDeck");
                player.WaitForText("This deck has changes that are not saved");
                player.Click("Yes");
                player.WaitUntil(() => World.FindComponents<QuibDeckManagerDataSource>().Any());
                Assert.Empty(GamePrefs.InProgressDeckId.Value);
            },
            DeckScreens
        );
}
