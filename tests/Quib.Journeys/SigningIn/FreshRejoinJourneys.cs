using jux.playmat;
using Quib.Journeys.Match;

namespace Quib.Journeys.SigningIn;

/// <summary>
/// A player leaves a practice game and comes back to it from a client started anew, as after closing the window: the first thing
/// that the new client shows is the board of the running game, which must look as it did.
/// </summary>
public sealed class FreshRejoinJourneys
{
    private const string Name = "Wren";

    [Fact]
    public void A_practice_game_rejoined_from_a_client_started_anew_shows_the_players_portrait_and_names_the_computer() =>
        Together.Play(
            null,
            new JourneyOptions { ScreenFolder = "rejoin" },
            (
                "before",
                player =>
                {
                    player.SignIn(Name);
                    player.StartAPracticeGame();
                    Assert.NotNull(ownPortrait()?.customAvatarIcon);
                    Assert.NotNull(computersName());
                    Assert.Equal(computersName(), opponentsName());
                    new LogoutCommand().Execute();
                    player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, 30f);
                    Together.Reach("left");
                }
            ),
            (
                "after",
                player =>
                {
                    player.Launch();
                    player.WaitUntilReached("left");
                    player.SubmitCredentials(Name);
                    player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, 60f, what: "the running game rejoined");
                    player.WaitUntil(() => ownPortrait()?.Portrait is not null, 30f, what: "the player's portrait");
                    player.Wait(1f);
                    player.Screenshot("rejoined-portrait");
                    Assert.NotNull(ownPortrait()?.customAvatarIcon);
                    // The computer is still named as the computer.
                    Assert.Equal(computersName(), opponentsName());
                }
            )
        );

    private static string? computersName() => MatchSetupModel.Current?.PracticeOpponentName;

    private static string? opponentsName() =>
        World
            .FindComponents<PlayerHudRenderer>()
            .SingleOrDefault(hud => hud is { playerEntity: not null, isPlayer: false })
            ?.playerName.Text;

    private static PlayerAvatarRenderer? ownPortrait() =>
        World.FindComponents<PlayerHudRenderer>().SingleOrDefault(hud => hud.isPlayer)?.GetComponent<PlayerAvatarRenderer>();
}
