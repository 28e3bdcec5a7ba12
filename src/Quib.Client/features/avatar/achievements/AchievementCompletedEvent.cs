namespace jux.avatar;

/// <summary>Raised when a completed achievement is shown: the achievement and the notice that told of it.</summary>
public sealed class AchievementCompletedEvent(AchievementCompletedNotification notification) : FHWEvent
{
    public AchievementDefinition? Achievement { get; } = notification.Achievement;
    public AchievementCompletedNotification Notification { get; } = notification;
}
