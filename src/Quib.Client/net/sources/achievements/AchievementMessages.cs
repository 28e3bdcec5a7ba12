using fhw.core.achievements;
using fhw.core.products;

namespace fhw.core.achievements.kesh;

/// <summary>Asks for the player's achievements and their progress.</summary>
[FhwJsonMessage]
public sealed class GetAchievements;

/// <summary>Asks for the day's quests.</summary>
[FhwJsonMessage]
public sealed class GetDailyQuests;

/// <summary>Every achievement of the player, with its progress.</summary>
public sealed class ListAchievements : NetworkMessageEvent
{
    [JsonName]
    public AchievementProgress[] Achievements = [];
}

/// <summary>The player has come further with an achievement.</summary>
public sealed class AchievementProgress : NetworkMessageEvent
{
    [JsonName]
    public SerializableAchievement Achievement = null!;

    [JsonName]
    public int Activations;

    [JsonName]
    public int ActivationsNeeded;

    [JsonName]
    public long ActivatedDttm;
}

/// <summary>The player has completed an achievement.</summary>
public sealed class AchievementCompleted : NetworkMessageEvent
{
    [JsonName]
    public SerializableAchievement Achievement = null!;

    public List<RewardDefinition> Rewards => [.. Achievement.Attributes?.GetAttribute(CoreAttributes.Rewards).Value ?? []];
}
