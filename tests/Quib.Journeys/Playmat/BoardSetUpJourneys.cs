using jux.playmat;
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
                player.SignIn("Wren");
                var faults = player.Stage.Server.Faults;
                faults.Stall(MatchWire.PlayerReady);
                player.EnterPracticeMatch();
                player.WaitUntil(() => faults.Held(MatchWire.PlayerReady) == 1, seconds: 30f);
                var settingUp = L.LT(PlaymatTexts.SettingUp)!;
                player.WaitUntilShown(settingUp);
                player.Wait(1f);
                Assert.True(player.Sees(settingUp), "the cover went before the game's state came");
                Assert.All(World.FindComponents<PlayerHudRenderer>(), hud => Assert.Null(hud.playerEntity));
                player.Screenshot("setting-up");

                faults.Release(MatchWire.PlayerReady);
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
}
