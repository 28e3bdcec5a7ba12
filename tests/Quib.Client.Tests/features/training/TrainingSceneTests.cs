using jux.render.templates;
using jux.training;

namespace Quib.Client.Tests.features.training;

/// <summary>The training screen's matches, as their templates lay out what each shows.</summary>
public sealed class TrainingSceneTests : ThemedFixture
{
    /// <summary>
    /// A match that gives several rewards shows a gift with their count beside it, "3 rewards", a text far longer than a single
    /// reward's amount: the room that the count is given ends inside the match, so that no window's width draws it past the match's
    /// edge.
    /// </summary>
    [Fact]
    public void The_count_of_several_rewards_keeps_within_its_match()
    {
        var rewards = TrainingScene
            .Build()
            .GetComponentsInChildren<TriggeredInstantiator>(includeInactive: true)
            .Select(instantiator => instantiator.Template)
            .OfType<SceneObject>()
            .Where(template => template.Name == "RewardContent")
            .ToList();
        Assert.Equal(TrainingScene.MatchCount, rewards.Count);

        foreach (var reward in rewards)
        {
            var several = reward.FindChild("Several")!;
            var count = several.FindChild("SeveralCount")!;
            // A text's room is centred on its place.
            var middle = several.Transform.LocalPosition.X + count.Transform.LocalPosition.X;
            var (left, right) = (middle - Ui.SizeOf(count).X / 2f, middle + Ui.SizeOf(count).X / 2f);
            Assert.True(
                left >= -TrainingScene.MatchWidth / 2f && right <= TrainingScene.MatchWidth / 2f,
                $"the count's room runs from {left} to {right}, where the match is {TrainingScene.MatchWidth} wide"
            );
        }
    }
}
