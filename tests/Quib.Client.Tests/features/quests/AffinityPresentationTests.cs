/*
 * Covers two parts of the end-of-game quest screen: how like rewards are added into one count, and
 * how an affinity's bar fills and announces a new level. The counting test calls CountOf directly
 * on made-up rewards. The bar test loads the animation template, hands entries to its
 * SubscriptionProvider, shows and hides the renderer, and then steps time forward to look at the
 * bar, the label and the particles. The level map and texts set in the constructor serve that
 * second test.
 */
using jux.playmat;
using jux.quests;
using jux.rewards;

namespace Quib.Client.Tests.features.quests;

public sealed class AffinityPresentationTests : ClientFixture
{
    private static readonly Guid pack = Guid.NewGuid();
    private static readonly Guid deck = Guid.NewGuid();

    public AffinityPresentationTests()
    {
        Managers.AddComponent<MessageCenterBehaviour>();
        Managers.AddComponent<MouseManager>();
        // The map holds the XP at which a level starts, so 40 XP is level 1 and 130 XP is level 2,
        // which runs from 100 up to 250.
        Managers.AddComponent<QuestManager>().ConfigurationData = new()
        {
            XPLevelMap = new()
            {
                [1] = 0,
                [2] = 100,
                [3] = 250,
            },
        };
        AddTexts((EndOfGameTexts.AffinityLevel, "Level {0}"), (EndOfGameTexts.AffinityLevelUp, "Level up! Now level {0}"));
    }

    /// <summary>
    /// Rewards with a product are matched by it: 2 + 1 packs make 3 and the deck is left out.
    /// Without a product only random boosters add up, 1 + 1 = 2, while two lots of 50 tokens stay
    /// at 50.
    /// </summary>
    public static TheoryData<string, GameRewardDefinition[], int> Counts =>
        new()
        {
            { "a product counts its further copies", [reward(2, pack), reward(1, pack), reward(1, deck)], 3 },
            { "random boosters count each other", [reward(1, name: "RandomBooster"), reward(1, name: "RandomBooster")], 2 },
            { "other rewards without a product stand alone", [reward(50, name: "Tokens"), reward(50, name: "Tokens")], 50 },
            { "a single reward of one shows one", [reward(1, deck)], 1 },
        };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_quest_reward_counts_its_like_rewards_into_the_first(string why, GameRewardDefinition[] rewards, int expected)
    {
        // The first reward is the one being counted and the rest are its companions; the case's
        // description serves as the failure message.
        Assert.True(
            QuestRewardPresentationAnimationController.CountOf(rewards[0], rewards[1..], GameCompletedMessageUtil.RandomBooster)
                == expected,
            why
        );
    }

    [Fact]
    public void An_affinity_entry_given_while_hidden_fills_its_bar_once_shown_and_a_level_up_names_the_new_level()
    {
        var root = Templates.Load(EOGModule.TemplateFolder + nameof(EOGModule.QuestsProgressAnimation_Template))!.Instantiate();
        Step();
        var renderer = root.GetComponentInChildren<AffinityProgressionRenderer>(includeInactive: true)!;
        var provider = root.RequireComponent<SubscriptionProvider>();
        // The renderer is first shown with an entry that stays within level 1, then hidden. The
        // next entry therefore replaces an earlier one on a hidden renderer, instead of being the
        // first it gets.
        renderer.SceneObject.SetActive(true);
        provider.SetData(new DataComposition(affinity(renderer, 10, 30)));
        Step();
        renderer.SceneObject.SetActive(false);

        // Forty XP into the first level before the game, 130 after: level 2.
        var entry = affinity(renderer, 40, 130);
        provider.SetData(new DataComposition(entry));
        Step();
        // A hidden renderer leaves the new entry unhandled; the flag keeps it pending until the
        // renderer is shown again.
        Assert.False(renderer.modelChangedHandled);

        renderer.SceneObject.SetActive(true);
        Step();
        Assert.True(renderer.modelChangedHandled);
        // The bar starts where the level stood before the game.
        Assert.InRange(entry.ProgressFraction, 0.1f, 0.9f);
        Assert.Equal(entry.ProgressFraction, renderer.AffinityProgress.Value);
        Assert.Equal("Level 1", renderer.AffinityLevelValue.Text);

        // Sparks stream along the bar only while it fills, and fifty burst a moment after the level goes up.
        Assert.False(renderer.ParticleEffect.IsEmitting);
        StepSeconds(1.5f);
        Assert.True(renderer.ParticleEffect.IsEmitting);
        StepSeconds(1f);
        Assert.False(renderer.ParticleEffect.IsEmitting);
        // The bar stops full at the level-up and does not go on to the player's place within level
        // 2, which at 130 XP would be 30 of 150.
        Assert.Equal(1f, renderer.AffinityProgress.Value);
        Assert.Equal("Level up! Now level 2", renderer.AffinityLevelValue.Text);
        // At about 2.5 seconds the level has gone up but the burst has not come; 0.7 seconds later
        // its particles must be there.
        Assert.Equal(0, renderer.SparkleEffect.Particles.Length);
        StepSeconds(0.7f);
        Assert.Equal(AffinityProgressionRenderer.SparkleCount, renderer.SparkleEffect.Particles.Length);
    }

    /// <summary>
    /// Levels and the level-up flag are worked out from the XP, so an entry cannot contradict
    /// itself: 40 to 130 gives levels 1 and 2 with the flag set, 10 to 30 gives level 1 twice
    /// without it.
    /// </summary>
    private static AffinityProgressData affinity(AffinityProgressionRenderer renderer, int before, int after) =>
        new(
            VexlingTypes.Fire,
            AffinityUtil.AffinityLevel(after) > AffinityUtil.AffinityLevel(before),
            AffinityUtil.AffinityLevel(before),
            AffinityUtil.AffinityLevel(after),
            before,
            after,
            renderer.Transform.Parent,
            renderer.Transform,
            null
        );

    /// <summary>
    /// Leaving the product out gives a null RewardProductID, and the name then decides how the
    /// reward is counted.
    /// </summary>
    private static GameRewardDefinition reward(int amount, Guid? product = null, string name = "") =>
        new()
        {
            Name = name,
            RewardAmount = amount,
            RewardProductID = product is { } id ? new(id) : null,
        };
}
