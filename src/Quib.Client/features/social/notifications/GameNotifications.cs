using fhw.core.achievements.kesh;
using jux.avatar;

namespace jux.socialv2;

/// <summary>A completed achievement, told as a notice; the achievement is filled in by whoever shows it.</summary>
public sealed class AchievementCompletedNotification(
    Guid id,
    AchievementCompleted message,
    NetworkNotificationMessage.NotificationType behaviorType
) : GameNotification(id, L.LT(SocialTexts.AchievementTitle), L.LT(SocialTexts.AchievementBody), behaviorType)
{
    public AchievementCompleted Message { get; } = message;
    public AchievementDefinition? Achievement { get; set; }
}

/// <summary>Items that a tournament added to the collection, told as a notice.</summary>
public sealed class TournamentItemsAddedNotification(
    Guid id,
    TournamentItemsAddedToCollection message,
    NetworkNotificationMessage.NotificationType behaviorType
) : GameNotification(id, L.LT(SocialTexts.TournamentItemsTitle), L.LT(SocialTexts.TournamentItemsBody), behaviorType)
{
    public Item[] Items { get; } = message.Items;
}
