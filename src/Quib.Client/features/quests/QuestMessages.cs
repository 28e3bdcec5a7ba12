namespace jux.quests;

/// <summary>The server could not give the player's quests: no quest lists follow.</summary>
public sealed class AllQuestsFailed : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText? Error;
}

/// <summary>The player's quests, those on offer and the special ones.</summary>
public sealed class AllQuests : NetworkMessageEvent
{
    [JsonName]
    public QuestDefinitionPlayerData[] CurrentQuests = [];

    [JsonName]
    public QuestDefinitionPlayerData[] AvailableQuests = [];

    [JsonName]
    public QuestDefinitionPlayerData[] SpecialQuests = [];
}

/// <summary>Some quests have changed.</summary>
public sealed class QuestsUpdated : NetworkMessageEvent
{
    [JsonName]
    public QuestDefinitionPlayerData[] UpdatedQuests = [];
}

/// <summary>A match has advanced or completed quests.</summary>
public sealed class QuestsProgressed : NetworkMessageEvent
{
    [JsonName("completedQuestsAndXPTotal")]
    public Tuple<QuestDefinition, int>[] CompletedQuestsAndXpTotal = [];

    [JsonName]
    public QuestDefinitionPlayerData[] ProgressedQuests = [];
}

/// <summary>The rules of questing.</summary>
public sealed class QuestConfigurationUpdated : NetworkMessageEvent
{
    [JsonName]
    public QuestConfigurationData QuestConfiguration;
}

/// <summary>A special quest is running from now on.</summary>
public sealed class SpecialQuestBegan : NetworkMessageEvent
{
    [JsonName]
    public QuestDefinitionPlayerData Quest;
}

/// <summary>A special quest is over.</summary>
public sealed class SpecialQuestEnded : NetworkMessageEvent
{
    [JsonName]
    public QuestDefinition Quest;
}

/// <summary>A quest is done. The client learns this from <see cref="QuestsProgressed"/> and drops this message.</summary>
public sealed class QuestComplete : NetworkMessageEvent
{
    [JsonName]
    public QuestDefinition Quest;

    [JsonName("xpLevel")]
    public int XPLevel;
}

/// <summary>Quests are on offer. The client learns this from <see cref="AllQuests"/> and drops this message.</summary>
public sealed class SelectQuest : NetworkMessageEvent
{
    [JsonName]
    public QuestDefinitionPlayerData[] AvailableQuests = [];
}
