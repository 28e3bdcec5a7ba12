using jux.rewards;

namespace jux.quests;

/// <summary>Where a quest is shown, which decides what a click on it does.</summary>
public enum QuestPresentationState
{
    ActivePresentation,
    PassivePresentation,
    SelectivePresentation,
}

/// <summary>The quest that the player wants to abandon.</summary>
public sealed class AbandonQuestData(QuestDefinitionPlayerData definition) : DataComponent
{
    public QuestDefinitionPlayerData Definition => definition;
}

/// <summary>The special quests that a notice announces.</summary>
public sealed class SpecialQuestsData(IEnumerable<QuestDefinitionPlayerData> specialQuests) : DataComponent
{
    public IEnumerable<QuestDefinitionPlayerData> SpecialQuests => specialQuests;
}

/// <summary>The quests that a dialog offers.</summary>
public sealed class QuestOffersData(IEnumerable<QuestDefinitionPlayerData> offers, bool displayCallout) : DataComponent
{
    public IEnumerable<QuestDefinitionPlayerData> Offers => offers;
    public bool DisplayCallout => displayCallout;
}

/// <summary>What a completed quest or a new level has brought.</summary>
public sealed class QuestRewardsData(GameRewardDefinition[] rewardDefinition) : DataComponent
{
    public GameRewardDefinition[] RewardDefinition => rewardDefinition;
}

/// <summary>How a quest's view behaves.</summary>
public sealed class QuestPresentationData(QuestPresentationState presentationState, bool alwaysShowViewInfo = false) : DataComponent
{
    public QuestPresentationState PresentationState => presentationState;
    public bool AlwaysShowViewInfo { get; set; } = alwaysShowViewInfo;
}

/// <summary>The affinity whose details are open.</summary>
public sealed class AffinityLevelData(VexlingTypes affinityType, int affinityLevel) : DataComponent
{
    public VexlingTypes AffinityType => affinityType;
    public int AffinityLevel => affinityLevel;
}

/// <summary>One step of the quest animation at the end of a game.</summary>
public class QuestProgressData(
    bool isQuestProgress,
    bool didCompleteQuest,
    QuestDefinitionPlayerData? definition,
    Transform? subscriptionProviderRoot,
    Transform? animationRoot,
    Transform? rewardRoot
) : DataComponent
{
    private const float QuestSeconds = 5.3f;
    private const float AffinitySeconds = 3.8f;

    public bool IsQuestProgress => isQuestProgress;
    public bool DidCompleteQuest => didCompleteQuest;
    public QuestDefinitionPlayerData? Definition => definition;
    public float Duration => isQuestProgress ? QuestSeconds : AffinitySeconds;
    public Transform? SubscriptionProviderRoot => subscriptionProviderRoot;
    public Transform? AnimationRoot => animationRoot;
    public Transform? RewardRoot => rewardRoot;
}

/// <summary>The step that shows an affinity gaining XP.</summary>
public sealed class AffinityProgressData(
    VexlingTypes affinityType,
    bool didLevelUp,
    int previousLevel,
    int currentLevel,
    int previousXP,
    int currentXP,
    Transform? subscriptionProviderRoot,
    Transform? animationRoot,
    Transform? rewardRoot
) : QuestProgressData(false, didLevelUp, null, subscriptionProviderRoot, animationRoot, rewardRoot)
{
    public VexlingTypes AffinityType => affinityType;
    public bool DidLevelUp => DidCompleteQuest;
    public int PreviousLevel => previousLevel;
    public int CurrentLevel => currentLevel;
    public int PreviousLevelXP => AffinityUtil.LevelAffinityXP(previousLevel, previousXP);
    public int CurrentLevelXP => AffinityUtil.LevelAffinityXP(currentLevel, currentXP);

    /// <summary>How full the previous level was. The last level, which has no end, is full.</summary>
    public float ProgressFraction =>
        AffinityUtil.AffinityLevelToTargetXPRemainder(previousLevel) is > 0 and var span ? (float)PreviousLevelXP / span : 1f;
}
