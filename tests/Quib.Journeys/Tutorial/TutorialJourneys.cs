namespace Quib.Journeys.Tutorial;

/// <summary>A new player's first steps: the tutorial scene introduces the first trainer and leads into the first game.</summary>
public sealed class TutorialJourneys
{
    private static readonly JourneyOptions Tutorial = new() { ScreenFolder = "tutorial" };

    [Fact]
    public void A_new_player_is_welcomed_in_the_tutorial_scene_where_a_press_completes_the_line_being_typed() =>
        Journey.Play(
            player =>
            {
                player.MeetTheTutorial();
                player.StartAsNewPlayer();
                Assert.Equal(FunnelState.TutorialGame1, NUXManager.Find().CurrentFunnelState);

                // The first trainer steps in and starts to speak; a press shows the whole line at once.
                var line = L.LT("tutorial.nux.training.instruction1")!;
                player.WaitUntil(() => World.FindComponents<FTPAnimatedText>().Any(label => label.IsAnimating), seconds: 20f);
                player.Click(TutorialScene.FallthroughName);
                player.WaitForTheLine("tutorial.nux.training.instruction1");
                player.WaitUntilShown("Juniper");
                player.Wait(0.5f);
                player.Screenshot("welcome");
            },
            Tutorial
        );
}
