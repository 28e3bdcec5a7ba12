/*
 * Drives a QuestProgressAnimationCommand by hand, without a controller, to check which panel it
 * shows and what it leaves in the QuestManager. MoveNext runs the command to its next stop and
 * AdvanceAnimation cuts the wait there short, so a skip is a call of both in turn. The command
 * gets the transforms of the progress and reward objects, whose active state tells the test which
 * stage is reached.
 */
using jux.playmat;
using jux.quests;
using jux.rewards;

namespace Quib.Client.Tests.playmat.endofgame;

public sealed class QuestProgressAnimationTests : ClientFixture
{
    private readonly QuestManager quests;
    private readonly SceneObject provider;
    private readonly SceneObject progress;
    private readonly SceneObject reward;

    public QuestProgressAnimationTests()
    {
        Managers.AddComponent<MessageCenterBehaviour>();
        quests = Managers.AddComponent<QuestManager>();
        provider = new SceneObject("Quest").With<SubscriptionProvider>().Spawn();
        progress = new SceneObject("Progress").Spawn();
        reward = new SceneObject("Reward").Spawn();
        // Both panels start hidden, so one that is active later was switched on by the command.
        progress.SetActive(false);
        reward.SetActive(false);
    }

    [Fact]
    public void A_skip_moves_from_the_progress_panel_to_the_rewards_and_a_completed_special_quest_is_filled_before_it_is_handed_on()
    {
        var special = quest("Lantern walk", activations: 2, required: 5);
        quests.SetQuestData([], [], [special]);
        var command = new QuestProgressAnimationCommand(data(special, completed: true), new GameRewardDefinition { Name = "WinTokens" });

        command.MoveNext();
        Assert.True(progress.ActiveSelf);
        command.AdvanceAnimation();
        command.MoveNext();
        Assert.Equal((false, true), (progress.ActiveSelf, reward.ActiveSelf));

        command.AdvanceAnimation();
        while (command.MoveNext()) { }

        Assert.False(reward.ActiveSelf);
        // The quest began at 2 of 5, so 5 shows that completion raised the count to the required
        // number. The same instance stays in SpecialQuests, whereas a completed current quest is
        // removed.
        Assert.Equal(5, quests.SpecialQuests["Lantern walk"].CurrentProgress.Activations);
        Assert.Same(special, quests.SpecialQuests["Lantern walk"]);
    }

    [Fact]
    public void A_completed_current_quest_leaves_the_list_without_showing_rewards_it_does_not_have()
    {
        var current = quest("Fern count", activations: 3, required: 3);
        quests.SetQuestData([current], [], []);
        // No reward is passed here, so the reward panel has to stay hidden until the command ends.
        var command = new QuestProgressAnimationCommand(data(current, completed: true));

        command.MoveNext();
        command.AdvanceAnimation();
        while (command.MoveNext())
            Assert.False(reward.ActiveSelf);

        Assert.Empty(quests.CurrentQuests);
    }

    private QuestProgressData data(QuestDefinitionPlayerData quest, bool completed) =>
        new(isQuestProgress: true, completed, quest, provider.Transform, progress.Transform, reward.Transform);

    private static QuestDefinitionPlayerData quest(string name, int activations, int required) =>
        new()
        {
            QDefinition = new() { Name = name },
            CurrentProgress = new() { Activations = activations, ReqActivations = required },
        };
}
