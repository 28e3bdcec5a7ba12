namespace Quib.LocalServer.Social;

/// <summary>Lists a player's friends, notifications and chat rooms.</summary>
internal static class SocialHandlers
{
    [Handles(SocialWire.GetFriendRoster)]
    private static void Roster(Request request) => request.Reply("FriendRoster", new { roster = Array.Empty<object>() });

    [Handles(SocialWire.GetPublicRooms)]
    private static void Rooms(Request request) => request.Reply("AvailableRooms", new { rooms = Array.Empty<object>() });

    [Handles(NoticeWire.GetNotifications)]
    private static void Notifications(Request request) =>
        request.Reply("NotificationsRequested", new { notificationList = Array.Empty<object>() });
}
