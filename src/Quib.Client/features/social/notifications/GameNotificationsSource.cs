using fhw.core.social.messages.incoming;
using jux.tournaments;

namespace jux.socialv2;

/// <summary>
/// The game's inbox. What waited at sign-in counts as viewed and does not pop up, except for invitations and last week's board
/// rewards, which no list shows: their command only holds them for the next closed standings.
/// </summary>
public sealed class GameNotificationsSource(SessionProvider provider, Predicate<Notification>? autoAcknowledge = null)
    : KeshNotificationsSource(provider, autoAcknowledge)
{
    private readonly HashSet<NotificationID> viewedIds = [];

    public void AddViewed(NotificationID id) => viewedIds.Add(id);

    public bool ViewedContains(NotificationID id) => viewedIds.Contains(id);

    protected override void postHandle(NotificationsRequested message) =>
        viewedIds.UnionWith(
            All.Where(held => held.Payload is not (FriendInvitation or WeeklyLeaderboardRewards)).Select(held => held.NotificationID)
        );
}
