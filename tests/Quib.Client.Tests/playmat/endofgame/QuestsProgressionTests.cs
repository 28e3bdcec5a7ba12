/*
 * Runs the quest progression of the end of a game from Init to its end and checks which entries it
 * shows, in which order and with which reward. Each test fills the QuestManager first, because
 * Init and the animation work against the quests it holds, then calls Spawn, Init and Shown in
 * that order. The controller publishes each entry through the SubscriptionProvider on its own
 * object, and Shown reads them there frame by frame.
 */
using jux.playmat;
using jux.quests;
using jux.rewards;

namespace Quib.Client.Tests.playmat.endofgame;

public sealed class QuestsProgressionTests : ClientFixture
{
    private readonly QuestManager quests;

    public QuestsProgressionTests()
    {
        Managers.AddComponent<MessageCenterBehaviour>();
        Managers.AddComponent<MouseManager>();
        quests = Managers.AddComponent<QuestManager>();
        // The map gives the XP at which each level begins: 60 stays in level 1, while 120 reaches
        // level 2 and falls short of level 3 at 250. Both affinities have a reward for level 2, so
        // a missing Fire reward comes from the missing level-up and not from the configuration.
        quests.ConfigurationData = new()
        {
            XPLevelMap = new()
            {
                [1] = 0,
                [2] = 100,
                [3] = 250,
            },
            AffinityToAffinityLevel_RewardsMap = new()
            {
                [VexlingTypes.Fire] = new() { [2] = [new() { Name = "Fire level 2" }] },
                [VexlingTypes.Water] = new() { [2] = [new() { Name = "Water level 2" }] },
            },
        };
    }

    [Fact]
    public void Only_a_level_up_takes_the_reward_of_its_level_and_an_affinity_that_rises_without_one_shows_none()
    {
        var (ember, tide, spark) = (
            Quest("Ember walk", VexlingTypes.Fire),
            Quest("Tide count", VexlingTypes.Water),
            Quest("Spark", VexlingTypes.NoColor)
        );
        quests.SetQuestData([ember, tide, spark], [], []);
        var (controller, provider) = Spawn();
        // Ember walk's Fire stays at level 1, Tide count's Water reaches level 2, and a quest without affinity raises none.
        controller.Init(
            null,
            new([Tuple.Create(ember, 60), Tuple.Create(spark, 0), Tuple.Create(tide, 120)], []),
            new GameCompletedMessage()
        );

        Assert.Equal(["Water level 2"], controller.affinityRewardDef.Select(reward => reward.Name));
        Assert.Equal(
            [(VexlingTypes.Fire, false, 1), (VexlingTypes.Water, true, 2)],
            controller
                .completedQuests.OfType<AffinityProgressData>()
                .Select(entry => (entry.AffinityType, entry.DidLevelUp, entry.CurrentLevel))
        );

        // A quest's entry is followed by that of its affinity; Spark has none and is followed
        // directly by the next quest.
        Assert.Equal(
            ["Ember walk: none", "Fire: none", "Spark: none", "Tide count: none", "Water: Water level 2"],
            Shown(controller, provider)
        );
        Assert.Empty(quests.CurrentQuests);
    }

    [Fact]
    public void A_quest_shows_the_pack_drawn_for_it_before_its_own_rewards_and_a_progressed_quest_the_manager_no_longer_holds_is_left_out()
    {
        var (ember, gone, moving) = (
            Quest("Ember walk", VexlingTypes.NoColor),
            Quest("Old road", VexlingTypes.NoColor),
            Quest("Fern count", VexlingTypes.NoColor)
        );
        ember.QDefinition.Reward = [new() { Name = "Its own tokens" }];
        quests.SetQuestData([ember, moving], [], []);
        var (controller, provider) = Spawn();
        var drawn = new GameRewardDefinition { Name = "Drawn pack" };
        var message = new GameCompletedMessage
        {
            RewardList =
            [
                new()
                {
                    // The quest's ID as text ties this reward to Ember walk. SelectedIndex counts
                    // from zero, so 1 picks the second choice, the drawn pack.
                    Name = GameCompletedMessageUtil.RandomBooster,
                    RewardSource = ((Guid)ember.QDefinition.QuestID).ToString(),
                    SelectedFrom = [new() { Name = "Other pack" }, drawn],
                    SelectedIndex = 1,
                },
            ],
        };
        // Old road was not given to SetQuestData, so it gets no entry. Fern count, merely
        // progressed, is shown before the completed Ember walk.
        controller.Init(null, new([Tuple.Create(ember, 0)], [moving, gone]), message);

        Assert.Equal(["Fern count: none", "Ember walk: Drawn pack"], Shown(controller, provider));
    }

    private (EOGAnimationController_QuestsProgression, SubscriptionProvider) Spawn()
    {
        var roots = Enumerable.Range(0, 4).Select(index => new SceneObject($"Root{index}")).ToArray();
        var controller = new EOGAnimationController_QuestsProgression
        {
            QuestsProgressionAnimationRoot = roots[0].Transform,
            QuestsProgressionRewardAnimationRoot = roots[1].Transform,
            AffinityProgressionAnimationRoot = roots[2].Transform,
            AffinityProgressionRewardAnimationRoot = roots[3].Transform,
        };
        var root = new SceneObject("Quests", roots).With(controller).With(out SubscriptionProvider provider).Spawn();
        // Lets a frame pass so that the components are running before a test calls Init.
        Step();
        return (root.GetComponent<EOGAnimationController_QuestsProgression>()!, root.GetComponent<SubscriptionProvider>()!);
    }

    /// <summary>Plays the animation with every wait cut short, and tells what each entry showed and with which reward.</summary>
    private List<string> Shown(EOGAnimationController_QuestsProgression controller, SubscriptionProvider provider)
    {
        var shown = new List<string>();
        DataComposition? last = null;
        controller.Play();
        // The limit of 600 frames makes an animation that does not end fail at the assert below
        // instead of hanging the test run.
        for (var frame = 0; frame < 600 && !controller.IsEnded; frame++)
        {
            Step();
            // A composition usually stands for several frames; comparing it with the last one
            // recorded lists it once.
            if (provider.Data is { } data && data != last)
            {
                var entry = data.OfType<QuestProgressData>().Single();
                // An affinity's entry is also a QuestProgressData, so that type is tested first;
                // the others are named by their quest.
                var name = entry is AffinityProgressData affinity ? affinity.AffinityType.ToString() : entry.Definition!.QDefinition.Name;
                // An entry without rewards data reads "none". Single throws if an entry carries
                // more than one reward.
                var reward = data.TryGetOne<QuestRewardsData>()?.RewardDefinition.Single().Name ?? "none";
                shown.Add($"{name}: {reward}");
                last = data;
            }
            // Skips the current wait after the entry has been recorded; there may be no active
            // command between two entries.
            controller.activeCommand?.AdvanceAnimation();
        }
        Assert.True(controller.IsEnded, "the animation ends");
        return shown;
    }

    /// <summary>
    /// Builds a quest at 1 of 1 activations. The new Guid keeps the quests of a test apart, which
    /// matching a reward to its quest by ID relies on.
    /// </summary>
    private static QuestDefinitionPlayerData Quest(string name, VexlingTypes affinity) =>
        new()
        {
            QDefinition = new()
            {
                Name = name,
                Affinity = affinity,
                QuestID = new(Guid.NewGuid()),
            },
            CurrentProgress = new() { Activations = 1, ReqActivations = 1 },
        };
}
