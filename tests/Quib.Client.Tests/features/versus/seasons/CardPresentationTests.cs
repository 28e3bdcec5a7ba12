namespace Quib.Client.Tests.features.versus.seasons;

public sealed class CardPresentationTests : ClientFixture
{
    private const float CardsSeconds = 0.5f;

    private readonly VersusThreeCardRewardAnimController presentation;

    public CardPresentationTests()
    {
        // The cards' clip reports at its end that every card is on show, then waits for the next presentation.
        var animator = new Animator(
            new AnimatorController()
                .Parameter(VersusThreeCardRewardAnimController.CardCountParameter, ParameterKind.Int)
                .State("Idle")
                .To("Cards", When.Trigger(VersusThreeCardRewardAnimController.AnimateTrigger))
                .State(
                    new AnimationClip("Cards", CardsSeconds).EventAtEnd(nameof(VersusThreeCardRewardAnimController.Event_RewardsDisplayed))
                )
                .Then("Idle")
        );
        presentation = new SceneObject("Presentation")
            .With(animator, new SubscriptionProvider())
            .With(new VersusThreeCardRewardAnimController { animator = animator, ModalInstantiator = new TriggeredInstantiator() })
            .Spawn()
            .GetComponent<VersusThreeCardRewardAnimController>()!;
        Step(2);
    }

    private static VersusSeasonRewardData Cards(int count) =>
        new(new PointThresholdReward(100f, [.. Enumerable.Range(0, count).Select(_ => new GameRewardDefinition())], false, false), 0, true);

    [Fact]
    public void A_second_presentation_waits_for_its_own_cards_instead_of_ending_at_once()
    {
        presentation.SetCardsDataAndAnimate(Cards(3));
        StepUntil(() => presentation.RewardsDisplayed, 2f, "the first cards to be shown");

        presentation.SetCardsDataAndAnimate(Cards(2));

        Assert.False(presentation.RewardsDisplayed);
        Assert.Equal(2, presentation.animator.GetInt(VersusThreeCardRewardAnimController.CardCountParameter));
        StepUntil(() => presentation.RewardsDisplayed, 2f, "the second cards to be shown");
    }
}
