namespace Quib.Journeys.Landing;

/// <summary>
/// A question closed gives the screen beneath back its clicks at once, while the question shrinks away and the dim behind it fades.
/// </summary>
public sealed class DialogInputJourneys
{
    [Fact]
    public void The_first_click_after_a_question_is_answered_reaches_the_screen_beneath() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.WaitForTheLandingPage();
            var play = Target.Inside("NavigationBar", "Play").Candidates().Select(Sight.PointOf).First(point => point.HasValue)!.Value;

            player.Click("Leave");
            player.WaitUntilShown("Leave Quib?");
            player.Wait(Motion.Transition * 2f);
            player.Click(L.LT(CommonTexts.Cancel)!);
            // Straight on, as a quick hand moves from the answer to the menu: the shade behind the question is still on its way out.
            player.ClickAt(play);
            player.Wait(0.5f);
            Assert.True(player.Sees("Menu"), "The click after the question was answered opened no menu.");
            Assert.Equal(SceneNames.LandingPage, SceneLoader.ActiveScene);
        });
}
