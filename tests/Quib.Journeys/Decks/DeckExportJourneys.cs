/*
 * Follows what a viewed deck hands out: a registration sheet, written as a picture and passed to
 * Launcher, and a deck list passed through Clipboard. The sheet is tried with a launcher that
 * opens it, with one that cannot, and with a deck of too many different cards, which gets a notice
 * instead. The journeys read their results from Launcher, Clipboard and the components in World,
 * so switches such as Launcher.OpensFiles have to be set before the click that depends on them.
 * One further journey closes the dialogs by keyboard alone.
 */
using Quib.Journeys.Match;
using static Quib.Journeys.Decks.DeckBuilderSteps;
using static Quib.Journeys.Decks.DeckManagerSteps;

namespace Quib.Journeys.Decks;

/// <summary>What a viewed deck gives out: its registration sheet, and its deck list to import again.</summary>
public sealed class DeckExportJourneys
{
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
                // Printing finishes some time after the click, hence the wait of up to ten seconds
                // for exactly one opened file.
                player.WaitUntil(() => Launcher.Opened.Count == 1, 10f);
                // The sheet's view lives in the scene only while it is printed; one left behind
                // would stop the journey here.
                player.WaitUntil(() => !World.FindComponents<QuibDeckRegistrationFormView>().Any());

                // The picture handed to the printer, kept beside the screenshots to be looked at.
                var printed = new Uri(Launcher.Opened[0]).LocalPath;
                Assert.True(new FileInfo(printed).Length > 0);
                // File.Copy makes no folders, so screens/decks must exist by now, and without the
                // final true it would throw when an earlier run left a picture there.
                File.Copy(printed, Path.Combine(Folders.Artifacts!, "screens", "decks", "registration-printed.png"), true);
                player.WaitUntilShown("CloseDeck");
                player.Click("CloseDeck");
            },
            DeckScreens
        );

    [Fact]
    public void Return_closes_a_viewed_deck_and_the_formats_of_a_deck_as_their_Close_buttons_do() =>
        Journey.Play(
            player =>
            {
                openManager(player);
                player.Click("ViewDeck");
                player.WaitUntilShown("CloseDeck");
                player.Wait(0.5f);
                player.Press(Key.Return);
                // The formats dialog is opened only after this wait, so each Return has to close
                // its own dialog.
                player.WaitUntilGone("CloseDeck");

                player.Click("DeckFormats");
                player.WaitUntilShown("CloseValidation");
                player.Wait(0.5f);
                player.Press(Key.Return);
                player.WaitUntilGone("DeckValidationPopup");
            },
            (DeckScreens with { ScreenFolder = null }).Sized(1024, 768)
        );

    [Fact]
    public void A_sheet_that_the_system_cannot_open_tells_the_player_where_its_picture_was_saved() =>
        Journey.Play(
            player =>
            {
                // Set before the sheet is printed, this sends the journey down the path where a
                // dialog names the saved picture and Launcher.Opened stays empty.
                Launcher.OpensFiles = false;
                openManager(player);
                player.Click("ViewDeck");
                player.WaitUntilShown("PrintRegistration");
                player.Click("PrintRegistration");
                player.WaitForText(L.LT(RegistrationTexts.SavedTitle)!, 10f);
                // The path alone finds the text, and the whole text is then compared, so a body
                // with the right path but other wording still fails.
                var body = player.WaitForText(OSUtils.PrintedImagePath);
                Assert.Equal(L.LT(RegistrationTexts.SavedBody, OSUtils.PrintedImagePath), body);
                Assert.True(new FileInfo(OSUtils.PrintedImagePath).Length > 0);
                Assert.Empty(Launcher.Opened);
                player.WaitUntil(() => !World.FindComponents<QuibDeckRegistrationFormView>().Any());
                player.Wait(0.5f);
                player.Screenshot("registration-saved");
                player.Click("OK");
                player.WaitUntilGone(L.LT(RegistrationTexts.SavedTitle)!);
                // OK dismisses only the notice: the viewed deck has to be still open beneath it.
                player.WaitUntilShown("CloseDeck");
            },
            DeckScreens with
            {
                TextsAtTheirOwnSize = true,
            }
        );

    [Fact]
    public void A_deck_of_thirty_six_different_cards_gets_no_registration_sheet_and_the_player_is_told_why() =>
        Journey.Play(
            player =>
            {
                const string wide = "Thirty-Six Kinds";
                player.SignIn("Wren");
                var server = player.Stage.Server;
                // The account id comes from the signed-in user, so this must follow SignIn; the
                // cast throws if there is no id.
                var account = (Guid)UserModel.User()!.AccountID!;
                server.Change(() =>
                {
                    var shelf = server.Service<Quib.LocalServer.Decks.DeckShelf>();
                    // A copy of an existing deck supplies a complete record, and the with
                    // expression below replaces only its piles. Single requires that the name
                    // belongs to one deck of the account.
                    EndSteps.SaveOwnCopyOfFirstDeck(shelf, account, wide);
                    var copy = shelf.Of(account).Single(deck => deck.DeckName == wide);
                    // Distinct comes before Take, so the pile holds 36 different ids with one copy
                    // of each, provided the catalog has that many. The number of kinds, not of
                    // copies, is thus what the sheet is refused for.
                    Guid[] different = [.. server.Options.Catalog!.Cards.Select(card => card.Id).Distinct().Take(36)];
                    shelf.Save(account, copy with { Piles = new() { [DeckWire.MainPile] = different } });
                });
                // The deck was changed on the server behind the client's back. Logging out lets
                // openManager start as it does in the other journeys, with the decks fetched after
                // the change.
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
                // By now the notice has come and gone, so these checks need no wait: neither an
                // opened file nor a sheet's view may exist.
                Assert.Empty(Launcher.Opened);
                Assert.Empty(World.FindComponents<QuibDeckRegistrationFormView>());
            },
            DeckScreens
        );

    [Fact]
    public void A_deck_list_copied_from_a_viewed_deck_imports_back_as_a_new_deck_with_the_same_cards() =>
        Journey.Play(
            player =>
            {
                openManager(player);
                // Kept now, because the selected deck will be the imported one by the time the two
                // are compared.
                var viewed = panel.Data!.DeckInfo!;
                player.Click("ViewDeck");
                player.WaitUntilShown("ExportDeck");
                player.Click("ExportDeck");
                // The list's count line serves as the sign that the export has reached the
                // clipboard; reading it earlier could pick up older text.
                player.WaitUntil(() => Clipboard.GetText().Contains(": 60 ##", StringComparison.Ordinal));
                player.Click("OK");
                player.Click("CloseDeck");

                // Pasted among other notes, as a list found elsewhere would be.
                Clipboard.SetText("From the club night:\n" + Clipboard.GetText());
                player.Click("NewDeckCell");
                player.Click("Import");
                // Both conditions are needed before SelectedDeck is read: the scene must be
                // building, and building from an import.
                player.WaitUntil(() => scene.State == DeckManagementState.BUILD && scene.ImportDeckEdit);
                // Sorting both sides by key makes the order of the cards irrelevant, while a
                // missing name or a differing count still fails.
                Assert.Equal(countsByName(viewed).OrderBy(pair => pair.Key), countsByName(scene.SelectedDeck!).OrderBy(pair => pair.Key));
                Assert.NotEmpty(GamePrefs.InProgressDeckId.Value);
                player.WaitForThePictures(1f);
                player.Screenshot("imported");
            },
            DeckScreens
        );
}
