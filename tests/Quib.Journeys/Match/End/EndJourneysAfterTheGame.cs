using jux.playmat;
using Quib.LocalServer.Matches;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>What a player can do from the summary of a finished game: play again at once, and look at the deck just played.</summary>
public sealed class EndJourneysAfterTheGame
{
    private const string OwnDeckName = EndSteps.OwnDeckName;

    [Fact]
    public void Play_again_on_the_summary_starts_a_practice_game_that_reaches_its_board() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.StartAPracticeGame(menuScreenshot: "play-menu-practice");
                player.ComputerConcedes();
                player.WaitUntilShown("Done", seconds: 20f);
                player.Wait(0.6f);

                // The computer's deck is never offered, and neither is the ready-made deck that the player brought.
                Assert.False(player.Sees("Their deck"));
                Assert.False(player.Sees("Your deck"));
                Assert.False(player.Sees("Add friend"));
                var firstGame = (Guid)MatchContext.CurrentGameID;
                player.Click("Play again");

                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VersusScreen, seconds: 20f);
                Assert.True(MatchSetupModel.Current is { Practice: true, AiOpponent: true });
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
                var server = player.Stage.Server;
                player.WaitUntil(
                    () =>
                        server.Change(() =>
                            server.Service<MatchList>().Find((Guid)MatchContext.CurrentGameID) is { Started: true } started
                            && started.Table.GameId != firstGame
                        ),
                    seconds: 40f
                );
                player.WaitUntil(() => Selection.Get().CurrentChoice is not null, seconds: 60f);
                player.Wait(3f);
                // The second game names the computer as the first did.
                var opponent = MatchSetupModel.Current!.OpponentExtras!.AvatarName;
                Assert.EndsWith(" (computer)", opponent);
                Assert.True(player.Sees(opponent));
                player.Screenshot("play-again");

                CommandUtil.Execute(new ResignGameCommand());
                player.WaitUntilShown("Done", seconds: 30f);
                // A practice game offers the next one too.
                Assert.True(player.Sees("Play again"));
                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);
            },
            MatchScreens
        );

    [Fact]
    public void The_summary_of_a_versus_game_against_a_computer_played_opponent_offers_no_friendship() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WinAVersusGame();
                player.WaitUntilShown("Done", seconds: 60f);
                // The queue found no person, so the computer played under a player's name; no one is there to befriend.
                Assert.EndsWith("(computer)", MatchSetupModel.Current!.OpponentExtras!.AvatarName, StringComparison.Ordinal);
                player.Wait(0.6f);
                Assert.True(player.Sees("Done"));
                Assert.False(player.Sees("Add friend"));
                // The prize's amount says what it counts.
                Assert.Contains("Tokens", Sight.ShownTexts());
                player.Screenshot("summary-versus-computer");
                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen, seconds: 20f);
                Assert.DoesNotContain(player.Stage.Server.Log.Requests, request => request.Name == SocialWire.CreateFriendInvitation);
            },
            MatchScreens
        );

    [Fact]
    public void The_summary_shows_the_players_own_deck_and_closes_it_again() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WinAVersusGameWithOwnDeck();
                player.WaitUntilShown("Done", seconds: 60f);
                player.Wait(0.6f);
                player.Screenshot("summary-shelf");
                // The computer played this versus game under a player's name: it offers no friend request, and no practice game.
                Assert.False(player.Sees("Add friend"));
                Assert.False(player.Sees("Play again"));

                player.Click("Your deck");
                player.WaitUntilShown("60 cards");
                Assert.Single(Finder.FindOrThrow<PopupManagerBehaviour>().Popups);
                player.WaitForText(OwnDeckName);
                player.Wait(0.5f);
                Assert.False(player.Sees(L.LT(EndOfGameTexts.OpponentDeckTitle)));
                player.Screenshot("view-deck");

                player.Click("Close");
                player.WaitUntil(() => !player.Sees("60 cards"));
                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen);
            },
            MatchScreens
        );
}
