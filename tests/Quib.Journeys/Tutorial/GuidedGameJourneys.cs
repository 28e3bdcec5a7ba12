using jux.playmat;
using Quib.Journeys.Match;

namespace Quib.Journeys.Tutorial;

/// <summary>The tutorial's guided games, played to their end as a new player plays them: by reading each note and doing what it says.</summary>
public sealed class GuidedGameJourneys
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_new_player_wins_both_tutorial_games_by_doing_what_the_notes_say_and_goes_on_to_training(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.MeetTheTutorial();
                player.StartAsNewPlayer();
                player.WaitForTheTutorialGame();
                player.PlayByTheNotes("first");

                // Back in the tutorial scene, the second trainer introduces the second game, which the player starts.
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tutorial, seconds: 90f);
                player.WaitForTheTutorialScene();
                Assert.Equal(FunnelState.TutorialGame2Intro, NUXManager.Find().CurrentFunnelState);
                player.WaitForTheLine("tutorial.nux.training.instruction2");
                player.WaitUntilShown(L.LT(TutorialTexts.Play)!);
                player.Wait(0.5f);
                player.Screenshot("second-intro");
                player.Click(L.LT(TutorialTexts.Play)!);
                player.WaitForTheTutorialGame();
                player.PlayByTheNotes("second");

                // Both lessons won, the funnel goes on to training.
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 90f);
                Assert.Equal(FunnelState.Training, NUXManager.Find().CurrentFunnelState);
                player.WaitUntil(() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true }, seconds: 60f);
                // The trainer's bubble has finished typing its line.
                player.WaitUntil(() => World.FindComponents<FTPAnimatedText>().All(label => !label.IsAnimating), seconds: 30f);
                player.Wait(0.5f);
                player.Screenshot("training");
            },
            new JourneyOptions
            {
                ScreenFolder = width == 1280 ? "tutorial-guided" : $"tutorial-guided-{width}x{height}",
                RealTimeLimit = TimeSpan.FromMinutes(8),
            }.Sized(width, height)
        );

    /// <summary>
    /// A new Russian player plays the first guided game by its notes at the smallest window, where the Russian notes and prompts are
    /// longest for their room, each text at its own size, and the second after it, up to training.
    /// </summary>
    [Fact]
    public void A_new_Russian_player_reads_every_note_of_both_guided_games_whole_at_the_smallest_window() =>
        Journey.Play(
            player =>
            {
                player.MeetTheTutorial();
                player.LaunchInRussian();
                player.Click("Войти по имени");
                player.SubmitTheForm("Wren", SignInSteps.Password, "Войти");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.EULAPage, seconds: 30f);
                player.Scroll("Text/View", notches: -100f);
                player.Click("Принимаю");
                player.WaitForTheTutorialScene();
                player.WaitForTheTutorialGame();
                player.PlayByTheNotes("first-ru");

                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tutorial, seconds: 90f);
                player.WaitForTheTutorialScene();
                player.WaitForTheLine("tutorial.nux.training.instruction2");
                player.WaitUntilShown(L.LT(TutorialTexts.Play)!);
                player.Wait(0.5f);
                player.Screenshot("second-intro-ru");
                player.Click(L.LT(TutorialTexts.Play)!);
                player.WaitForTheTutorialGame();
                player.PlayByTheNotes("second-ru");

                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 90f);
                player.WaitUntil(() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true }, seconds: 60f);
                player.WaitUntil(() => World.FindComponents<FTPAnimatedText>().All(label => !label.IsAnimating), seconds: 30f);
                player.Wait(0.5f);
                player.Screenshot("training-ru");
            },
            new JourneyOptions
            {
                ScreenFolder = "tutorial-guided-russian-1024x768",
                TextsAtTheirOwnSize = true,
                RealTimeLimit = TimeSpan.FromMinutes(8),
            }.Sized(1024, 768)
        );
}
