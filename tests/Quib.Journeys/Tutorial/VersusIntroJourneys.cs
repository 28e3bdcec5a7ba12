namespace Quib.Journeys.Tutorial;

/// <summary>The first visit to versus: the tutorial scene introduces it, once, and then leads on to it.</summary>
public sealed class VersusIntroJourneys
{
    private static readonly JourneyOptions Tutorial = new() { ScreenFolder = "tutorial" };

    [Fact]
    public void The_first_visit_to_versus_goes_through_its_introduction_once() =>
        Journey.Play(
            player =>
            {
                player.Stage.StartServer(options => options with { ShowFirstVisits = true });
                player.SignIn("Wren");
                player.Click("Versus");

                // The tutorial scene says what versus is about, and Done leads there.
                player.WaitForTheTutorialScene();
                Assert.Equal(NUX.PVPIntro, World.FindComponent<NUXFullScreenView>()!.model!.scenario);
                player.WaitForText(L.LT("tutorial.nux.scene.pvp.line1")!, seconds: 20f);
                player.WaitUntilShown(L.LT(TutorialTexts.Done)!, seconds: 20f);
                player.Wait(0.5f);
                player.Screenshot("versus-intro");
                player.Click(L.LT(TutorialTexts.Done)!);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen, seconds: 30f);
                player.WaitUntilShown("Your decks");
                Assert.Equal(1, GameAccountSettings.Instance[(int)NUX.PVPIntro].Value);

                // The next visit goes straight to versus.
                CommandUtil.Execute(new ChangeSceneCommand(SceneNames.LandingPage, forceLoad: false));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 30f);
                player.Click("Versus");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen, seconds: 30f);
                player.WaitUntilShown("Your decks");
            },
            Tutorial
        );
}
