/*
 * Drives the three-card reward presentation through its cycle: cards set, cards displayed,
 * dismissed, idle again. The constructor spawns the presentations and keeps the controller, and
 * each test starts a run with SetCardsDataAndAnimate and steps until the state it needs. State
 * left by one run must not leak into the next, and only Dismiss may end a run.
 */
namespace Quib.Client.Tests.features.versus.seasons;

public sealed class CardPresentationTests : ClientFixture
{
    /// <summary>Longer than the presentation takes to grow in and turn up its cards.</summary>
    private const float PresentationSeconds = 5f;

    private readonly VersusThreeCardRewardAnimController presentation;

    public CardPresentationTests()
    {
        // The controller may sit under an object that is switched off until cards are shown, so
        // inactive children are searched too.
        presentation = SeasonPresentations
            .Presentations()
            .Spawn()
            .GetComponentInChildren<VersusThreeCardRewardAnimController>(includeInactive: true)!;
        Step(2);
    }

    /// <summary>
    /// Only the number of rewards matters here, so each definition is left at its defaults.
    /// </summary>
    private static VersusSeasonRewardData Cards(int count) =>
        new(new PointThresholdReward(100f, [.. Enumerable.Range(0, count).Select(_ => new GameRewardDefinition())], false, false), 0, true);

    [Fact]
    public void A_second_presentation_waits_for_its_own_cards_instead_of_ending_at_once()
    {
        presentation.SetCardsDataAndAnimate(Cards(3));
        StepUntil(() => presentation.RewardsDisplayed, PresentationSeconds, "the first cards to be shown");
        presentation.Dismiss();
        StepUntil(() => presentation.Idle, PresentationSeconds, "the first cards to be dismissed");

        presentation.SetCardsDataAndAnimate(Cards(2));

        // Read without a step in between: the flag left from the first run must be cleared by the
        // call itself, or the wait below would end at once.
        Assert.False(presentation.RewardsDisplayed);
        Assert.Equal(2, presentation.animator.GetInt(VersusThreeCardRewardAnimController.CardCountParameter));
        StepUntil(() => presentation.RewardsDisplayed, PresentationSeconds, "the second cards to be shown");
    }

    [Fact]
    public void A_presentation_stays_in_full_view_until_it_is_dismissed()
    {
        var holder = presentation.SceneObject.FindChild("Holder")!;
        presentation.SetCardsDataAndAnimate(Cards(3));
        StepUntil(() => presentation.RewardsDisplayed, PresentationSeconds, "the cards to be shown");

        // Ten seconds, twice the time allowed for showing the cards, so a presentation that ended
        // on a timer of that length would be caught.
        StepSeconds(2f * PresentationSeconds);
        Assert.True(holder.ActiveSelf, "the cards went by themselves");
        Assert.Equal(1f, Appearance.GetAlpha(holder), 2);
        Assert.False(presentation.Idle);

        presentation.Dismiss();
        StepUntil(() => presentation.Idle, PresentationSeconds, "the cards to be dismissed");
        Assert.False(holder.ActiveSelf);
    }
}
