namespace jux.socialv2;

/// <summary>Knows which notifications have had their turn during this sign-in.</summary>
public sealed class QuibViewedNotifications : Behaviour
{
    private GameNotificationsSource source = null!;

    public void SetSource(GameNotificationsSource replacement) => source = replacement;

    public void MarkViewed(Notification notification) => source.AddViewed(notification.NotificationID);

    public bool AlreadyViewed(Notification notification) => source.ViewedContains(notification.NotificationID);
}
