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
            results.Init();
            results.Play();

            player.WaitUntil(() => results.pausedForStarAnimation);
            player.WaitUntil(() => !results.pausedForStarAnimation);
            player.Wait(0.2f);
            player.GalleryShot("trainer-challenge-stars");
            player.WaitUntil(() => results.IsEnded, seconds: 10f);
        });
}
