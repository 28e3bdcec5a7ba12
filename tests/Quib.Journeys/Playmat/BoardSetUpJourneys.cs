using jux.playmat;
using Quib.Journeys.Faults;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Playmat;

/// <summary>The board between the player's word that they are at it and the game's state that answers.</summary>
public sealed class BoardSetUpJourneys
{
    /// <summary>
    /// A board that waits for the game's state, as a tournament's round did for seconds on a busy machine, says that it is being set
    /// up over the whole window, rather than showing corners without names, portraits or clocks and an empty prompt strip; once the
    /// state is in, the cover goes and both corners name their players.
    /// </summary>
    [Fact]
    public void A_board_that_waits_for_the_games_state_says_that_it_is_being_set_up() =>
        Journey.Play(
            player =>
            {
                EnterAPracticeMatchWhoseStateWaits(player);
                var settingUp = L.LT(PlaymatTexts.SettingUp)!;
                Assert.True(player.Sees(settingUp), "the cover went before the game's state came");
                Assert.All(World.FindComponents<PlayerHudRenderer>(), hud => Assert.Null(hud.playerEntity));
                player.Screenshot("setting-up");

                player.Stage.Server.Faults.Release(MatchWire.PlayerReady);
                player.WaitUntil(() => !player.Sees(settingUp));
                player.WaitUntil(() =>
                    World.FindComponents<PlayerHudRenderer>().Count() == 2
                    && World.FindComponents<PlayerHudRenderer>().All(hud => !string.IsNullOrEmpty(hud.playerName.Text))
                );
                player.Wait(0.5f);
                player.Screenshot("set-up");
            },
            MatchScreens
        );

    /// <summary>
    /// While the game's state does not come, the way out stays within reach over the cover: Escape opens the options, and the board's
    /// Concede gives the game up and leaves it, rather than shutting the player in behind the word that the board is being set up.
    /// </summary>
    [Fact]
    public void A_board_whose_state_does_not_come_can_still_be_conceded() =>
        Journey.Play(
            player =>
            {
                EnterAPracticeMatchWhoseStateWaits(player);

                player.Press(Key.Escape);
                player.WaitUntilShown("OptionsMenu");
                player.Wait(0.5f);
                player.Screenshot("setting-up-options");
                player.Press(Key.Escape);
                player.WaitUntilGone("OptionsMenu");

                player.Click("Concede");
                player.Click(Target.Inside("Dialog", "Confirm"));
                player.WaitUntilShown("Done", seconds: 60f);
                player.Wait(0.5f);
                player.Screenshot("setting-up-conceded");
                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene != SceneNames.Playmat, 60f);
            },
            MatchScreens
        );

    /// <summary>
    /// A connection that ends as the board waits for its state is told over the cover, whose OK leads to the sign-in; signing in again
    /// rejoins the game, whose board is covered again until its state comes, and then shows it.
    /// </summary>
    [Fact]
    public void A_connection_lost_while_the_board_is_set_up_is_told_over_the_cover() =>
        Journey.Play(
            player =>
            {
                player.SignIn(FaultSteps.PlayerName);
                player.Stage.Server.Faults.CutAt(MatchWire.PlayerReady);
                player.EnterPracticeMatch();
                player.RecoverFromTheCut(new FaultCase(0, Activity.Match, 1, Heard: false));
                Assert.False(player.Sees(L.LT(PlaymatTexts.SettingUp)!), "the rejoined board stayed covered");
            },
            MatchScreens
        );

    /// <summary>
    /// Signs Wren in and enters a practice game whose server holds back the player's word that they are at the board, so that the
    /// game's state does not come, until the server's faults let the word go; waits a second under the cover.
    /// </summary>
    private static void EnterAPracticeMatchWhoseStateWaits(Player player)
    {
        player.SignIn("Wren");
        var faults = player.Stage.Server.Faults;
        faults.Stall(MatchWire.PlayerReady);
        player.EnterPracticeMatch();
        player.WaitUntil(() => faults.Held(MatchWire.PlayerReady) == 1, seconds: 30f);
        player.WaitUntilShown(L.LT(PlaymatTexts.SettingUp)!);
        player.Wait(1f);
    }
}
