using jux.quests;
using jux.rewards;

namespace jux.playmat;

/// <summary>
/// Shows what a game did to the player's quests: each quest that moved on, then each completed one with its reward, each followed by
/// the affinity it raised. A level-up shows the reward of the level reached. A tap cuts the current wait short, and the quest manager
/// learns every entry once the animation ends, however it ends.
/// </summary>
public sealed class EOGAnimationController_QuestsProgression : EOGAnimationController
{
    /// <summary>An affinity that stood above this level before the game is not shown rising.</summary>
    private const int HighestRisingLevel = 3;

    [Authored]
    public Transform QuestsProgressionAnimationRoot = null!;

    [Authored]
    public Transform QuestsProgressionRewardAnimationRoot = null!;

    [Authored]
    public Transform AffinityProgressionAnimationRoot = null!;

    [Authored]
    public Transform AffinityProgressionRewardAnimationRoot = null!;

    // The level-ups that queued a reward: only these take one, in the order they were queued.
    private readonly HashSet<AffinityProgressData> rewardedLevelUps = [];
    private Dictionary<QuestID, GameRewardDefinition> questRewards = [];
    private Routine? running;
    private QuestManager? questManager;

    public List<QuestProgressData> progressedQuests { get; } = [];

    /// <summary>The completed quests, each followed by the entry of the affinity it raised.</summary>
    public List<QuestProgressData> completedQuests { get; } = [];

    /// <summary>The rewards of the affinity levels reached, in the order of the level-ups.</summary>
    public Queue<GameRewardDefinition> affinityRewardDef { get; } = new();

    public QuestProgressAnimationCommand? activeCommand { get; private set; }

    private QuestManager qManager => questManager ??= Finder.FindOrThrow<QuestManager>();

    public void Init(MatchSetupModel? matchModel, QuestProgressionModel progressionModel, GameCompletedMessage gameCompletedMsg)
    {
        foreach (var quest in progressionModel.ProgressedQuests)
        {
            var name = quest.QDefinition.Name;
            if (qManager.CurrentQuests.ContainsKey(name) || qManager.SpecialQuests.ContainsKey(name))
                progressedQuests.Add(questEntry(quest, completed: false));
        }

        foreach (var (quest, xp) in progressionModel.CompleteQuests)
        {
            completedQuests.Add(questEntry(quest, completed: true));
            var type = quest.QDefinition.Affinity;
            if (type == VexlingTypes.NoColor)
                continue;

            var xpAtStart = matchModel?.AffinityXPAtStart;
            var oldXP = xpAtStart?.GetValueOrDefault(type) ?? 0;
            xpAtStart?[type] = xp;
            var (newLevel, oldLevel) = (AffinityUtil.AffinityLevel(xp), AffinityUtil.AffinityLevel(oldXP));
            if (oldLevel > HighestRisingLevel)
                continue;

            var levelUp = oldLevel < newLevel;
            var affinity = new AffinityProgressData(
                type,
                levelUp,
                oldLevel,
                newLevel,
                oldXP,
                xp,
                Transform,
                AffinityProgressionAnimationRoot,
                AffinityProgressionRewardAnimationRoot
            );
            if (levelUp && levelReward(type, newLevel) is { } reward)
            {
                affinityRewardDef.Enqueue(reward);
                rewardedLevelUps.Add(affinity);
            }
            completedQuests.Add(affinity);
        }

        GameCompletedMessageUtil.HasRandomBoosterRewards(gameCompletedMsg, out questRewards);
    }

    public override void Play()
    {
        base.Play();
        StartRoutine(RunAnimationCycles());
    }

    /// <summary>Each tap cuts the current wait short; the animation goes on.</summary>
    public override void handleSkipAnimation(MouseManager.MouseUp mouseUp) => activeCommand?.AdvanceAnimation();

    public IEnumerator RunAnimationCycles()
    {
        foreach (var entry in progressedQuests)
            yield return run(new QuestProgressAnimationCommand(entry));

        foreach (var entry in completedQuests)
        {
            QuestProgressAnimationCommand command;
            if (entry is { IsQuestProgress: true, Definition.QDefinition: { } quest })
                command = questRewards.TryGetValue(quest.QuestID, out var drawn)
                    ? new(entry, drawn)
                    : new(entry, [.. quest.Reward.Cast<GameRewardDefinition?>()]);
            else if (
                entry is AffinityProgressData levelUp
                && rewardedLevelUps.Contains(levelUp)
                && affinityRewardDef.TryDequeue(out var reward)
            )
                command = new(entry, reward);
            else
                command = new(entry);
            yield return run(command);
        }
        EndAnimation();
    }

    protected override void ending()
    {
        if (running is not null)
            CommandExecutor.Get().StopRoutine(running);
        qManager.UpdateQuests(completedQuests.Concat(progressedQuests));
    }

    private Routine run(QuestProgressAnimationCommand command)
    {
        activeCommand = command;
        return running = CommandExecutor.Get().Execute(command);
    }

    private QuestProgressData questEntry(QuestDefinitionPlayerData quest, bool completed) =>
        new(isQuestProgress: true, completed, quest, Transform, QuestsProgressionAnimationRoot, QuestsProgressionRewardAnimationRoot);

    private GameRewardDefinition? levelReward(VexlingTypes type, int level) =>
        qManager.ConfigurationData?.AffinityToAffinityLevel_RewardsMap.GetValueOrDefault(type)?.GetValueOrDefault(level) is [var first, ..]
            ? first
            : null;
}
