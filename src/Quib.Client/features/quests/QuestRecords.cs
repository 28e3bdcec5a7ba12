using jux.rewards;

namespace jux.quests;

/// <summary>How much a quest is worth.</summary>
public enum QuestPriority
{
    Bronze,
    Silver,
    Gold,
}

/// <summary>A task that the server sets. The client knows quests by their names.</summary>
public sealed class QuestDefinition
{
    [JsonName]
    public QuestID QuestID;

    [JsonName]
    public string Name;

    [JsonName]
    public LocalizableText Title;

    [JsonName]
    public LocalizableTextVariables Description;

    [JsonName("rewards")]
    public GameRewardDefinition[] Reward = [];

    [JsonName]
    public VexlingTypes Affinity;

    [JsonName("xp")]
    public int XP;

    [JsonName]
    public int Tier;

    /// <summary>In Unix milliseconds, as is the end.</summary>
    [JsonName]
    public long? StartTime;

    [JsonName]
    public long? EndTime;

    [JsonName]
    public QuestPriority Priority;

    [JsonName("abandonable")]
    public bool IsAbandonable;

    [JsonName]
    public string[] GameModes = [];

    [JsonName]
    public LocalizableText? QuestInformation;

    public bool IsBeginnerQuest => Tier == 0;

    public override string ToString() => $"Name: {Name}";
}

/// <summary>How far the player has come with a quest.</summary>
public sealed class QuestProgress
{
    [JsonName]
    public Guid QuestID;

    [JsonName]
    public int Activations;

    [JsonName("requiredActivations")]
    public int ReqActivations;

    public bool IsComplete => Activations >= ReqActivations;

    public override string ToString() => $"Quest Progress {Activations} / {ReqActivations}";
}

/// <summary>A quest with the player's progress. A clone shares both records with its original.</summary>
public sealed class QuestDefinitionPlayerData : DataComponent
{
    [JsonName("questDefinition")]
    public QuestDefinition QDefinition;

    [JsonName]
    public QuestProgress CurrentProgress;

    public override string ToString() => $"{base.ToString()} : \n\tDefinition: {QDefinition}\n\t{CurrentProgress}";
}

/// <summary>The server's levels, rewards and limits of questing.</summary>
public sealed class QuestConfigurationData
{
    /// <summary>The XP total at which each affinity level starts.</summary>
    [JsonName("xpLevelMap")]
    public Dictionary<int, int> XPLevelMap = [];

    [JsonName]
    public Dictionary<int, int> LevelTierMap = [];

    [JsonName("affinityToAffinityLevelRewardsMap")]
    public Dictionary<VexlingTypes, Dictionary<int, List<GameRewardDefinition>>> AffinityToAffinityLevel_RewardsMap = [];

    [JsonName]
    public long? NextQuestAvailableTime;

    /// <summary>For a number of active quests, the highest overall level at which it fills every slot.</summary>
    [JsonName]
    public Dictionary<int, int> LevelActiveQuestsMap = [];
}

/// <summary>What one match did to the quests. Each completed one comes with the XP total it brought, lowest first.</summary>
public sealed record QuestProgressionModel(
    Tuple<QuestDefinitionPlayerData, int>[] CompleteQuests,
    QuestDefinitionPlayerData[] ProgressedQuests
);

/// <summary>Orders completed quests by the affinity XP total that each reached, lowest first.</summary>
public sealed class CompletedQuestComparer : IComparer<Tuple<QuestDefinitionPlayerData, int>>
{
    public static readonly CompletedQuestComparer Instance = new();

    public int Compare(Tuple<QuestDefinitionPlayerData, int>? x, Tuple<QuestDefinitionPlayerData, int>? y) =>
        (x?.Item2 ?? 0).CompareTo(y?.Item2 ?? 0);
}
