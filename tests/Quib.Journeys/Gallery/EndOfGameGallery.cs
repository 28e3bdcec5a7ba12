/*
 * Plays two end-of-game pieces after a guest sign-in, each started directly instead of through a
 * finished match. The first puts the trainer challenge template on a gallery page, hands its
 * controller a message with a star reward and follows the animation to its end. The second
 * advances an end-game command one step, raises the first-quest flag and follows the message back
 * to the landing page.
 */
using jux.playmat;

namespace Quib.Journeys.Gallery;

/// <summary>The end-of-game pieces that only some games reach, played on a page of their own.</summary>
public sealed class EndOfGameGallery
{
    private const int EarnedStar = 3;

    [Fact]
    public void A_won_trainer_challenge_shows_the_stars_held_and_fills_the_one_earned() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            // Signing in leads to the landing page, which is switched off here so that it does not
            // show along with the gallery page.
            World.Find(SceneNames.LandingPage)!.SetActive(false);
            Finder.FindOrThrow<FHWDataManager>().Add(new MatchSetupModel { TrainerChallenge = true });
            var page = player.OpenGallery(
                "Trainer challenge",
                () => Templates.Load(EOGModule.TemplateFolder + nameof(EOGModule.TrainerChallengeScoreAimation_Template))!.Instantiate()
            );
            var results = page.GetComponentInChildren<EOGAnimationController_TCResults>()!;
            results.gameCompletedMessage = new GameCompletedMessage
            {
                RewardList =
                [
                    new()
                    {
                        Name = "Stars",
                        RewardType = EndOfGameWire.TrainerChallengeStars,
                        RewardAmount = EarnedStar,
                    },
                ],
            };
            // The message has to be assigned before this call, and playing comes after it.
            results.Init();
            results.Play();

            // Both waits are needed, in this order: the flag is also false before the star
            // animation begins, so waiting only for false could pass at once and take the picture
            // too early.
            player.WaitUntil(() => results.pausedForStarAnimation);
            player.WaitUntil(() => !results.pausedForStarAnimation);
            player.Wait(0.2f);
            player.GalleryShot("trainer-challenge-stars");
            player.WaitUntil(() => results.IsEnded, seconds: 10f);
        });

    [Fact]
    public void The_first_completed_quest_is_told_once_before_the_match_is_left() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            var end = new EndGameCommand(new GameCompletedMessage());
            end.MoveNext();
            Finder.FindOrThrow<jux.quests.QuestManager>().ShowFirstQuestCompleteMessaging = true;

            end.ShowGameDetails();
            player.WaitUntilShown("Your first quest is done");
            player.Wait(0.5f);
            player.GalleryShot("first-quest");
            // The flag is already down while the message is still on screen, so showing it is what
            // uses it up, not the click.
            Assert.False(Finder.FindOrThrow<jux.quests.QuestManager>().ShowFirstQuestCompleteMessaging);

            player.Click("To the next one");
            // The click is what is waited on here: the account setting must turn to 1, which
            // records the message as seen, before the journey goes on to the landing page.
            player.WaitUntil(() => GameAccountSettings.Instance[GameAccountSettings.FirstQuestCompleteMessageSeenKey].Value == 1);
            player.WaitUntilGone("Your first quest is done");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);
        });
}
