/*
 * Plays one practice game from the menu and checks that the deck named on the waiting screen is
 * the one dealt. The client's selected deck is read while a HeldServer is in force, then compared
 * with the server's own match record once the playmat has loaded.
 */
using Quib.Journeys.Match;
using Quib.LocalServer.Matches;
using static Quib.Journeys.Versus.VersusSteps;

namespace Quib.Journeys.Versus;

/// <summary>The play menu's practice game, which draws one of the ready-made decks for the player and says which.</summary>
public sealed class PracticeEntryJourneys
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_play_menus_practice_game_names_the_deck_that_it_drew_while_it_waits_and_plays_that_deck(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var server = player.Stage.Server;
                // Read only after sign-in, since the user model's account is dereferenced here;
                // the server lookups below are keyed by this Guid.
                var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
                player.Click("Play");
                player.WaitUntilShown("Practice game");
                // Declared outside the using block because the final comparison needs it after the
                // hold is disposed.
                DeckRecord? drawn;
                using (new HeldServer(server))
                {
                    player.Click(Target.Inside("Menu", "Practice game"));
                    player.WaitUntilShown(L.LT(VersusTexts.PracticeWaitTitle)!);
                    drawn = PlayScreenModel.Find()!.SelectedDeck;
                    Assert.NotNull(drawn);
                    player.Wait(0.5f);
                    player.Screenshot($"practice-waits-{width}x{height}");
                    player.WaitUntilShown(L.LT(VersusTexts.PracticeWaitBody, drawn.ShownName())!);
                    // The wait above would also pass if the text left out its argument, so this
                    // proves the deck's name is in it.
                    Assert.Contains(drawn.ShownName(), L.LT(VersusTexts.PracticeWaitBody, drawn.ShownName())!);
                }

                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
                // The server deals the deck that the words named, from the seat of the player's account.
                var dealt = server.Change(() =>
                {
                    var match = server.Service<MatchList>().Of(account)!;
                    // A missing seat throws here, while a seat without a deck gives null and fails
                    // the comparison below.
                    return match.Decks[match.SeatOf(account)!.Value]?.DeckID;
                });
                Assert.Equal((Guid)drawn!.DeckID, dealt);
            },
            VersusScreens.Sized(width, height)
        );
}
