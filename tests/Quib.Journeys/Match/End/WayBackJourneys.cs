using Quib.Journeys.Challenge;
using Quib.Journeys.Faults;

namespace Quib.Journeys.Match;

/// <summary>Where a game leads once it is over: to the screen whose button started it, or home when no button did.</summary>
public sealed class WayBackJourneys
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_practice_game_rejoined_at_sign_in_leads_home_rather_than_to_the_screen_it_was_started_from(bool connectionLost) =>
        Journey.Play(player =>
        {
            player.SignInForPlay("Moss");
            player.StartAPracticeGameFromTheChallengeSteps();

            // Signed out, or cut off, in the middle of the game, the player signs in again and is taken back to its board.
            if (connectionLost)
            {
                player.LoseTheConnection();
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, 30f);
            }
            else
            {
                new LogoutCommand().Execute();
                player.Launch();
            }
            player.SubmitCredentials("Moss");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, 60f, what: "the running game rejoined");
            player.WaitForTheBoardToStand();
            var scenes = new List<string>();
            SceneLoader.Loaded += (scene, _) => scenes.Add(scene);

            player.ComputerConcedes();
            player.WaitUntilShown("Done", seconds: 60f);
            player.Click("Done");
            player.WaitUntil(() => scenes.Count > 0 && !TransitionManager.Find().IsInSceneTransition, 40f, what: "the way out of the game");
            player.Wait(1f);
            player.Screenshot("home-after-the-rejoined-game");
            Assert.Equal([SceneNames.LandingPage], scenes);
        });
}
