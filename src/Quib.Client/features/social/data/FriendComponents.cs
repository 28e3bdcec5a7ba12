namespace jux.socialv2;

/// <summary>Signals by its version that a relationship has changed.</summary>
public sealed class PresenceData : VersionedDataComponent
{
    public void PresenceChanged() => markDirty();
}

/// <summary>What the player has typed to filter the friends panel.</summary>
public sealed class FriendsSearchTextData : VersionedDataComponent
{
    public string? SearchText
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    }
}

/// <summary>A player's name as it is shown. It is made for an account, which it does not keep.</summary>
public sealed class DisplayNameData : VersionedDataComponent
{
    public DisplayNameData(string? displayName, AccountID accountID)
    {
        _ = accountID;
        DisplayName = displayName;
    }

    public string? DisplayName { get; }
}

/// <summary>The notification that brought a player's invitation.</summary>
public sealed record InviteNotification(NotificationPayloadData Notification, AccountID AccountID);

/// <summary>The notifications of the invitations that wait for an answer.</summary>
public sealed class InviteNotificationsData(IEnumerable<InviteNotification> initial) : VersionedDataComponent
{
    private readonly VersionedList<InviteNotification> invites = new(initial);

    public override ulong Version => base.Version + invites.Version;

    public void AddNotification(InviteNotification notification) => invites.Add(notification);

    public InviteNotification? GetNotificationByAccountId(AccountID account) =>
        invites.FirstOrDefault(invite => invite.AccountID == account);

    public void ConsumeNotification(NetworkMessageEvent payload)
    {
        var consumed = invites.FindAll(invite => ReferenceEquals(invite.Notification.Payload, payload));
        if (consumed.Count == 0)
        {
            Log.Error("No invitation came with the notification to be consumed.");
            return;
        }
        Notifications.Find().Acknowledge(payload);
        consumed.ForEach(invite => invites.Remove(invite));
    }
}
