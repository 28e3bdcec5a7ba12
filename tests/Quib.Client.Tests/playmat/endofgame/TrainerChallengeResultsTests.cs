/*
 * Plays the star animation of a trainer challenge from the stars already held to the newly earned
 * one. The constructor registers the mouse manager and a setup marked as a trainer challenge
 * before the template is instantiated. The case then sets the message, calls Init, reads the
 * starting stars, and calls Play to run through the pause and the outro to the end.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat.endofgame;

public sealed class TrainerChallengeResultsTests : ClientFixture
{
    private readonly EOGAnimationController_TCResults results;

    public TrainerChallengeResultsTests()
    {
        Managers.AddComponent<MouseManager>();
        Managers.GetComponent<FHWDataManager>()!.Add(new MatchSetupModel { TrainerChallenge = true });
        results = Templates
            .Load(EOGModule.TemplateFolder + nameof(EOGModule.TrainerChallengeScoreAimation_Template))!
            .Instantiate()
            .GetComponent<EOGAnimationController_TCResults>()!;
    }

    [Theory]
    [InlineData(3, new[] { true, true, false, false }, new[] { true, true, true, false })]
    [InlineData(1, new[] { false, false, false, false }, new[] { true, false, false, false })]
    public void The_stars_held_before_show_at_once_and_the_earned_one_fills_twice_before_the_outro_ends_it(
        int earned,
        bool[] heldAtStart,
        bool[] filledAtEnd
    )
    {
        results.gameCompletedMessage = new GameCompletedMessage
        {
            RewardList =
            [
                new()
                {
                    Name = "Stars",
                    RewardType = EndOfGameWire.TrainerChallengeStars,
                    RewardAmount = earned,
                },
            ],
        };
        results.Init();
        Step(2);
        Assert.Equal(heldAtStart, filled());
        // The reward amount is the total including the new star: 3 earned means 2 were held
        // before, and 1 means none.
        Assert.Equal((earned - 1, 2), (results.oldStarsCount, results.animationCycles));

        results.Play();
        // Waiting for the pause to begin and then to end proves that the star animation really ran
        // before the outro.
        StepUntil(() => results.pausedForStarAnimation);
        StepUntil(() => !results.pausedForStarAnimation, limitSeconds: 2f);
        StepUntil(() => results.animationString == results.outroAnimationName, limitSeconds: 10f);
        Assert.Equal(filledAtEnd, filled());
        StepUntil(() => results.IsEnded, limitSeconds: 2f);
    }

    /// <summary>
    /// A star counts as filled when its "Filled" child is scaled above one half, so the drawn state
    /// is read and not a counter.
    /// </summary>
    private bool[] filled() => [.. results.stars.Select(star => star.SceneObject.Transform.Find("Filled")!.LocalScale.X > 0.5f)];
}
