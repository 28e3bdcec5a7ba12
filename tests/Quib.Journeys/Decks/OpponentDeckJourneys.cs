/*
 * Plays two journeys that carry a deck from a finished versus game into the deck builder and save
 * it there. Both win a game as Wren, open a deck from the summary with the OpenOpponentDeck
 * button, wait for the builder to hold 60 cards, then save and return to the deck manager. The
 * player's own deck must be saved over itself, so the number of decks stays the same. The
 * opponent's deck must become one more deck with its own id and the same cards, on the client and
 * in the server's store.
 */
using jux.playmat;
using Quib.Journeys.Match;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Decks;
using static Quib.Journeys.Decks.DeckBuilderSteps;

namespace Quib.Journeys.Decks;

/// <summary>The opponent's deck of a finished game: looked at in the deck view, opened in the deck builder and kept.</summary>
public sealed class OpponentDeckJourneys
{
    private const string KeptName = "Their Tricks";

    /// <summary>
    /// Looked up anew at each read, and Single throws unless exactly one view exists. The waits
    /// after a scene change therefore ask Any() before they touch it.
    /// </summary>
    private static QuibDeckBuilderView scene => World.FindComponents<QuibDeckBuilderView>().Single();

    [Fact]
    public void After_a_game_the_players_own_deck_opens_in_the_builder_as_itself_and_its_save_keeps_it_one_deck() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WinAVersusGameWithOwnDeck();
                player.WaitUntilShown("Done", seconds: 60f);
                // Read before the builder opens, so that its id can be compared with the deck
                // selected there.
                var own = DeckModel.Decks.Single(deck => deck.Name == EndSteps.OwnDeckName);
                player.Click("Your deck");
                player.WaitUntilShown("60 cards");
                // Despite its name, the button opens the deck that the summary is showing, here
                // the player's own.
                player.Click("OpenOpponentDeck");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder, seconds: 40f);
                player.WaitUntil(() => World.FindComponents<QuibDeckBuilderView>().Any() && scene.State == DeckManagementState.BUILD);
                // The BUILD state is not taken as proof that the cards have arrived, so the full
                // 60 are waited for before anything is saved.
                player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Single().DeckStacks.CardsInDeck == 60);

                // The player's own deck, under its own name: not an opponent's deck to be kept as a copy.
                Assert.False(scene.ViewOpponentDeckEdit);
                Assert.Equal(own.DeckID, scene.SelectedDeck!.DeckID);
                player.WaitUntilShown(EndSteps.OwnDeckName);
                player.Wait(2f);
                player.WaitForThePictures(1f);
                player.Screenshot("own-deck-from-the-summary");
                var before = DeckModel.Decks.Count();
                player.Click("SaveDeck");
                player.WaitUntilShown("SaveDeckNow");
                player.Click("SaveDeckNow");
                player.WaitForText($"{EndSteps.OwnDeckName} has been saved.");
                player.Click("OK");
                player.WaitUntil(() => scene.State == DeckManagementState.VIEW && World.FindComponents<QuibDeckManagerDataSource>().Any());
                Assert.Equal(before, DeckModel.Decks.Count());
                // The prefix match also catches a copy under a lengthened name, such as the same
                // name with a number after it. Comparing with true passes over decks that have no
                // name.
                Assert.Single(DeckModel.Decks, deck => deck.Name?.StartsWith(EndSteps.OwnDeckName, StringComparison.Ordinal) == true);
            },
            DeckScreens
        );

    [Fact]
    public void After_a_game_the_opponents_deck_opens_in_the_builder_and_is_saved_as_a_new_deck_of_the_players() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                // The one dialog of tabs, whose rack offers the opponent's deck.
                Finder.FindOrThrow<MinSpecUtil>().ForceMinSpec = true;
                player.WinAVersusGame();
                player.WaitUntilShown("The game is over", seconds: 60f);

                player.Click("Their deck");
                player.WaitUntilShown("OpenOpponentDeck");
                Assert.False(player.Sees("SaveDeckNow"));
                // Taken from the play screen before the scene changes, because the checks after
                // the save compare ids and cards with it.
                var theirs = PlayScreenModel.Find()!.OpponentDeck!;
                player.Stage.KeepRealTimeWhile(() => CardImageLoadingRegistry.IsImageLoading);
                player.Wait(1f);
                player.Screenshot("opponent-deck");

                player.Click("OpenOpponentDeck");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder, seconds: 40f);
                player.WaitUntil(() => World.FindComponents<QuibDeckBuilderView>().Any() && scene.State == DeckManagementState.BUILD);
                Assert.True(scene.ViewOpponentDeckEdit);
                player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Single().DeckStacks.CardsInDeck == 60);

                // Kept under a name of the player's, as a deck of their own: the opponent's deck stays theirs.
                var before = DeckModel.Decks.Count();
                player.Click("SaveDeck");
                // The computer's deck may hold cards that the player lacks: tagging them is offered, and such a deck is kept all the same.
                var lacking = World.FindComponents<OpenSaveDeckConfirmation>().Single().hasUntaggedUnownedCards(theirs);
                // Declining the tagging leads on to the same save form that a fully owned deck
                // reaches directly.
                if (lacking)
                    player.Click(L.LT(OpenSaveDeckConfirmation.TagWantedCancel)!);
                player.WaitUntilShown("SaveDeckNow");
                player.Type("DeckNameField", KeptName);
                player.Click("SaveDeckNow");
                // A deck with lacking cards brings two messages, each with its own OK; a complete
                // one brings a single message. The click after the branch closes the last message
                // in both cases.
                if (lacking)
                {
                    player.WaitForText("cannot be played yet");
                    player.Click("OK");
                    player.WaitForText("is kept among your decks");
                }
                else
                    player.WaitForText($"{KeptName} has been saved.");
                player.Click("OK");
                player.WaitUntil(() => scene.State == DeckManagementState.VIEW && World.FindComponents<QuibDeckManagerDataSource>().Any());
                player.WaitUntilShown(KeptName);
                Assert.Equal(before + 1, DeckModel.Decks.Count());
                var kept = DeckModel.Decks.Single(deck => deck.Name == KeptName);
                Assert.NotEqual((Guid)theirs.DeckID!, (Guid)kept.DeckID!);
                // Both lists are sorted, so order is ignored but copies count: A, B, A matches A,
                // A, B, but not A, B, B.
                Assert.Equal(theirs.Cards.Order(), kept.Cards.Order());
                var server = player.Stage.Server;
                // Reads the deck from the server's shelf for Wren's account, since the client's
                // own list would not show that the save reached the server.
                var stored = server.Change(() =>
                    server
                        .Service<DeckShelf>()
                        .Of(server.Service<AccountBook>().Named("Wren")!.Value)
                        .Single(deck => deck.DeckName == KeptName)
                );
                Assert.Equal(60, stored.Cards.Count());
            },
            DeckScreens
        );
}
