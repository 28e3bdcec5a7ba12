namespace jux.socialv2;

/// <summary>Adds the notification of a player's invitation to the invitations' notifications of the friends panel it sits in.</summary>
public sealed class SocialNotificationSubscriber : VersionedSubscriber<InviteNotificationsData>
{
    /// <summary>Does nothing until the panel's notifications have arrived.</summary>
    public void AddNotification(NotificationPayloadData notification, AccountID accountID) =>
        Model?.AddNotification(new(notification, accountID));

    // Holds nothing of its own to draw.
    protected override void dirtyUpdate() { }
}
