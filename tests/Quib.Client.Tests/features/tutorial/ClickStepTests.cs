/*
 * Binds a ClickStepSubscriber to one step of a tutorial model and checks that a click counts while
 * that step is current. Both cases end on step 2, once through the click and once through the
 * other advance.
 */
namespace Quib.Client.Tests.features.tutorial;

/// <summary>A click step answers the click on its object only while its step is the tutorial's current one.</summary>
public sealed class ClickStepTests : ClientFixture
{
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 2)]
    public void A_click_moves_the_tutorial_on_once_and_not_again_after_another_part_of_the_screen_moved_it_on(
        bool movedOnElsewhere,
        int expectedStep
    )
    {
        var model = new SceneTutorialModel();
        model.UpdateWithNewTutorial("test", null, [new CalloutStep(null), new ClickStep(), new ClickStep(), new ClickStep()]);
        // The first call enters step 0 and the second step 1, the step that the subscriber is
        // given below.
        model.Advance();
        model.Advance();
        var click = new SceneObject("Pack")
            .With(new SubscriptionProvider(), new ClickStepSubscriber())
            .Spawn()
            .GetComponent<ClickStepSubscriber>()!;
        Step();
        click.UpdateTargetStepManually(1);
        click.Follow(model);

        // Here the model is already on step 2 when the click comes, so a click that ignored its
        // target would end on step 3.
        if (movedOnElsewhere)
            model.Advance();
        click.OnLeftClick();

        Assert.Equal(expectedStep, model.CurrentStep!.Number);
    }
}
