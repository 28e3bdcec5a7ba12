using System.Globalization;
using Quib.Journeys.Match;
using Quib.Journeys.Training;

namespace Quib.Journeys.Tutorial;

/// <summary>What the guided games pay, presented to the new player who wins them.</summary>
public sealed class GuidedGameRewardJourneys
{
    /// <summary>Longer than a presentation stands by itself, timed as the season's and training's are.</summary>
    private const float ReadingSeconds = 12f;

    /// <summary>
    /// Back in the tutorial scene after the first guided game, its tokens are presented as training presents a match's reward, and
    /// stay until the player clicks, before the second trainer steps in; training then presents only the second game's pack.
    /// </summary>
    [Theory]
    [InlineData("en_US", 1920, 1080)]
    [InlineData("ru_RU", 1024, 768)]
    public void The_first_guided_games_tokens_are_presented_on_the_way_to_the_second(string locale, int width, int height) =>
        Journey.Play(
            player =>
            {
                player.StartTheFirstGuidedGame(inRussian: locale == "ru_RU");
                player.WaitForTheBoardToStand();
                player.ComputerConcedes();

                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tutorial, seconds: 90f);
                var title = L.LT(TrainingTexts.RewardTitle)!;
                player.WaitUntilShown(title, seconds: 20f);
                Assert.True(player.Sees(string.Format(CultureInfo.CurrentCulture, "×{0}", 100)), "the presentation gives no amount");
                player.Wait(0.5f);
                player.Screenshot("first-game-tokens");
                // However long the player takes to read them, the tokens stand until a click, which the presentation asks for.
                player.Wait(ReadingSeconds);
                Assert.True(player.Sees(title), "the tokens went before the player clicked");
                Assert.True(player.Sees(L.LT(TutorialTexts.TapToContinue)!), "the presentation does not say that a click goes on");
                Assert.False(World.FindComponent<NUXFullScreenView>()!.readOnHint!.ActiveInHierarchy);
                player.Click(title);
                player.WaitUntilGone(title, seconds: 2f);
                // Recorded as training records a presentation of its own, so that training draws the first match as presented.
                player.WaitUntil(
                    () => GameAccountSettings.Instance[GameAccountSettings.LastAnimatedTutorialIndexKey].Value == 0,
                    seconds: 5f
                );

                // The second trainer steps in once the tokens have gone, and the second game follows.
                player.WaitForTheTutorialScene();
                player.WaitForTheLine("tutorial.nux.training.instruction2");
                player.Click(L.LT(TutorialTexts.Play)!);
                player.WaitForTheTutorialGame();
                player.AnswerTheOpeningChoices();
                player.WaitForTheBoardToStand();
                player.ComputerConcedes();

                // Training presents the second game's pack.
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 90f);
                player.WaitUntilShown(title, seconds: 12f);
                player.Wait(0.5f);
                player.Screenshot("second-game-pack");
                // Once it is clicked away, the pack stands darkened on its match as the first game's tokens do: both are won.
                player.ClickAwayTheWonReward();
                player.WaitUntilGone(title, seconds: 2f);
                player.WaitUntil(
                    () => darkened(rewardOf(1).defaultTexture) && darkened(rewardOf(0).image.GetComponent<Widget>()!),
                    seconds: 10f
                );
                player.Wait(0.5f);
                player.Screenshot("won-rewards-darkened");
            },
            new JourneyOptions { ScreenFolder = $"guided-game-rewards-{locale}", TextsAtTheirOwnSize = true }.Sized(width, height)
        );

    private static PvERewardRenderer rewardOf(int match) =>
        World.FindComponents<IndexedMatchPanel>().Single(panel => panel.MatchIndex == match).GetComponentInChildren<PvERewardRenderer>()!;

    private static bool darkened(Widget picture) => picture.SceneObject.ActiveInHierarchy && picture.Color.R < 0.9f;
}
