using jux.playmat;
using static Quib.Journeys.Tutorial.TutorialSteps;

namespace Quib.Journeys.Tutorial;

/// <summary>Escape and conceding in a new player's first steps, which are played to their end.</summary>
public sealed class TutorialEscapeJourneys
{
    [Fact]
    public void Escape_opens_nothing_on_the_welcome_nor_in_the_first_tutorial_game_which_offers_no_concession() =>
        Journey.Play(
            player =>
            {
                player.MeetTheTutorial();
                player.StartAsNewPlayer();

                // On the welcome Escape does nothing: the line goes on being typed, and no options open over it.
                player.WaitUntil(() => World.FindComponents<FTPAnimatedText>().Any(label => label.IsAnimating), seconds: 20f);
                player.Press(Key.Escape);
                player.Wait(0.5f);
                Assert.Equal(SceneNames.Tutorial, SceneLoader.ActiveScene);
                Assert.False(player.Sees("OptionsMenu"));
                Assert.Contains(World.FindComponents<FTPAnimatedText>(), label => label.IsAnimating);
                player.Screenshot("welcome-after-escape");

                // The welcome goes on into the first game by itself, where Escape opens nothing either.
                player.EnterTheTutorialGame();
                player.Press(Key.Escape);
                player.Wait(0.5f);
                Assert.False(player.Sees("OptionsMenu"));

                // The game has no flag to concede it, and the options, opened by their button, offer no concession either.
                Assert.DoesNotContain(
                    World.FindComponents<QuitMatchButton>(),
                    quit => quit.HiddenInTheFunnel && quit.SceneObject.ActiveInHierarchy
                );
                player.Screenshot("first-game-without-flag");
                player.Click("Options");
                player.WaitUntilShown("OptionsMenu");
                Assert.False(player.CanClick(L.LT("options.concede")!));
                player.Wait(0.5f);
                player.Screenshot("first-game-options");
                player.Press(Key.Escape);
                player.WaitUntilGone("OptionsMenu");
                Assert.Equal(SceneNames.Playmat, SceneLoader.ActiveScene);
            },
            TutorialScreens
        );
}
