using fhw.core.social.messages.incoming;

namespace jux.socialv2;

/// <summary>The notifications that the social panel lists. Invitations and leaderboard rewards have places of their own.</summary>
public sealed class NotificationListData(Notifications provider) : DataComponent, IVersionedModel
{
    public ulong Version => provider.Version;
    public IEnumerable<Notification> Notifications =>
        provider.Initialized
            ? provider.All.Where(held => held.Payload is not (FriendInvitation or WeeklyLeaderboardRewards or MonthlyLeaderboardRewards))
            : [];

    public override string ToString() => $"{base.ToString()}: {Notifications.Count()}";
}

/// <summary>The message that a dialog shows, by which its notification is acknowledged.</summary>
public sealed class NotificationPayloadData(NetworkMessageEvent payload) : DataComponent
{
    public NetworkMessageEvent Payload { get; } = payload;
}

/// <summary>The items that a notification's dialog shows, known when the dialog opens.</summary>
public sealed class NotificationMessageItemsData(IEnumerable<Item> items) : NotificationItemsData<NetworkNotificationMessage>(items);
