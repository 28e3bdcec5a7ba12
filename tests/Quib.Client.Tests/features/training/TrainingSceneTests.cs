using jux.render.templates;
using jux.rewards;
using jux.training;
using Quib.Contract;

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
        var rewards = Rewards();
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

    /// <summary>
    /// A single reward's amount, "×100" beside a coin or "×2" beside a pack, stands level with the picture's middle and starts just
    /// past its right edge, the two together about the match's middle, rather than low at the match's right apart from the picture.
    /// </summary>
    [Fact]
    public void A_rewards_amount_stands_level_beside_its_picture_about_the_matchs_middle()
    {
        foreach (var reward in Rewards())
        {
            var amount = reward.FindChild("Amount")!;
            var room = Ui.SizeOf(amount).X;
            var start = amount.Transform.LocalPosition.X - room / 2f;
            foreach (var picture in new[] { reward.FindChild("Tokens")!, reward.FindChild("Item")! })
            {
                var place = picture.Transform.LocalPosition;
                var edge = place.X + Ui.SizeOf(picture).X / 2f;
                Assert.Equal(place.Y, amount.Transform.LocalPosition.Y, 0.01f);
                Assert.InRange(start - edge, 0f, Space.Medium);
                // The pair's middle, for an amount of two or three digits, lies within a step of the match's.
                Assert.InRange((place.X - Ui.SizeOf(picture).X / 2f + start + room * 0.75f) / 2f, -Space.Medium, Space.Medium);
            }
        }
    }

    /// <summary>
    /// A single reward that writes no amount beside it, as a match's one pack, stands alone in the match's middle; one whose amount is
    /// written keeps the room for it, standing left of the middle.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, -TrainingScene.PairShift)]
    public void A_reward_with_no_amount_beside_it_stands_in_the_matchs_middle(int amount, float x)
    {
        var reward = Rewards()[0];
        var pack = new GameRewardDefinition
        {
            RewardType = EndOfGameWire.ArchetypeType,
            RewardAmount = amount,
            RewardProductID = new ArchetypeID(Guid.NewGuid()),
        };
        reward.GetComponent<PvERewardRenderer>()!.UpdateRewards([pack]);
        foreach (var name in new[] { "Tokens", "Item", "RewardCard" })
            Assert.Equal(x, reward.FindChild(name)!.Transform.LocalPosition.X, 0.01f);
    }

    /// <summary>
    /// The footer's pieces that a new player wonders about say under the pointer what they are: starting over, that it keeps what
    /// was won; the deck box, whose deck it is; the warden's portrait, who they are and that a lost match does not end the run.
    /// </summary>
    [Theory]
    [InlineData("StartOver", TrainingTexts.ResetAbout)]
    [InlineData("DeckBox", TrainingTexts.YourDeckAbout)]
    [InlineData("WardenPicture", TrainingTexts.WardenAbout)]
    public void A_footer_piece_explains_itself_under_the_pointer(string piece, string text)
    {
        var found = TrainingScene.Build().SelfAndDescendants().SingleOrDefault(child => child.Name == piece);
        Assert.NotNull(found);
        Assert.NotNull(found.GetComponent<BoxCollider>());
        Assert.Equal(text, found.GetComponent<BasicStringUITooltipReceiver>()?.TooltipText);
    }

    private static List<SceneObject> Rewards() =>
        [
            .. TrainingScene
                .Build()
                .GetComponentsInChildren<TriggeredInstantiator>(includeInactive: true)
                .Select(instantiator => instantiator.Template)
                .OfType<SceneObject>()
                .Where(template => template.Name == "RewardContent"),
        ];
}
