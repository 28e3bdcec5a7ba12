namespace Quib.Journeys.Tutorial;

/// <summary>The way into the tutorial, as a new player meets it.</summary>
public static class TutorialSteps
{
    /// <summary>Starts a server that greets new players into the tutorial; call it before the game starts.</summary>
    public static void MeetTheTutorial(this Player player) => player.Stage.StartServer(options => options with { SkipTutorial = false });

    /// <summary>Signs in with a new name, accepts the agreement and waits for the tutorial scene's first line.</summary>
    public static void StartAsNewPlayer(this Player player, string name = "Wren")
    {
        player.SubmitCredentials(name);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.EULAPage, seconds: 30f);
        player.WaitForText("Welcome to Quib");
        player.Scroll("Text/View", notches: -100f);
        player.Click("I agree");
        player.WaitForTheTutorialScene();
    }

    public static void WaitForTheTutorialScene(this Player player) =>
        player.WaitUntil(
            () => SceneLoader.ActiveScene == SceneNames.Tutorial && World.FindComponent<NUXFullScreenView>() is { model: not null },
            seconds: 40f
        );

    /// <summary>Waits until the line that the scene types is whole.</summary>
    public static void WaitForTheLine(this Player player, string key)
    {
        var line = L.LT(key)!;
        player.WaitUntil(
            () => World.FindComponents<FTPAnimatedText>().Any(label => label.Text == line && !label.IsAnimating),
            seconds: 30f
        );
    }
}
