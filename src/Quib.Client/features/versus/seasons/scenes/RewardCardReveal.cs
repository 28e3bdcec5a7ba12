namespace jux.versus;

/// <summary>
/// The turning up of a row of reward cards, <c>Card0</c> onwards, one after another, each with a small overshoot, started by
/// <see cref="VersusRewardCardDisplayOrderController.RevealTrigger"/>.
/// </summary>
public static class RewardCardReveal
{
    /// <param name="places">How many cards the row holds.</param>
    /// <param name="step">The seconds between one card's start and the next's.</param>
    /// <param name="growth">The seconds that one card takes to grow to its size.</param>
    /// <param name="repeats">Whether the trigger turns the cards up again once they stand.</param>
    /// <param name="eachCard">An event raised as each card starts to grow, or none.</param>
    public static AnimatorController Controller(int places, float step, float growth, bool repeats, string? eachCard = null)
    {
        var clip = new AnimationClip("Reveal", places * step + growth);
        for (var index = 0; index < places; index++)
        {
            var start = index * step;
            clip.Scale($"Card{index}", (0f, 0f), (start, 0f), (start + growth, 1f, Easing.OutBack));
            if (eachCard is not null)
                clip.Event(start, eachCard);
        }
        var controller = new AnimatorController()
            .Parameter(VersusRewardCardDisplayOrderController.CardCountParameter, ParameterKind.Int)
            .State("Waiting")
            .To(clip.Name, When.Trigger(VersusRewardCardDisplayOrderController.RevealTrigger))
            .State(clip)
            .Then("Shown")
            .State("Shown");
        return repeats ? controller.To(clip.Name, When.Trigger(VersusRewardCardDisplayOrderController.RevealTrigger)) : controller;
    }
}
