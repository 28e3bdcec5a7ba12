using Quib.LocalServer.Accounts;
using Quib.LocalServer.Trade;

namespace Quib.LocalServer.Social;

/// <summary>Lists a player's friends, notifications and chat rooms.</summary>
internal static class SocialHandlers
{
    [Handles(SocialWire.GetFriendRoster)]
    private static void Roster(Request request)
    {
        var book = request.Server.Service<AccountBook>();
        var invited = request.Server.Service<FriendInvitations>().SentBy(request.AccountId);
        var roster = invited.Select(account => Entry(account, book.NameOf(account))).Concat(ComputerTraders());
        request.Reply("FriendRoster", new { roster = roster.ToArray() });
    }

    // Every player counts the computer's friendly trader as a friend and has blocked the rude one, so that the private trades
    // show both cases.
    private static IEnumerable<object> ComputerTraders() =>
        TradeSeeds
            .Traders.Where(trader => trader.Standing != TraderStanding.Stranger)
            .Select(trader => Entry(trader.Id, trader.Name, trader.Standing == TraderStanding.Friend ? Friends : Blocking));

    /// <summary>
    /// Invites the player of that name to be friends. A name that belongs to no player, such as a computer opponent's, is refused.
    /// </summary>
    [Handles(SocialWire.CreateFriendInvitation)]
    private static void Invite(Request request)
    {
        var name = request.Find<string>(SocialWire.Keys.DisplayName) ?? "";
        var server = request.Server;
        if (
            server.Service<AccountBook>().Named(name) is not { } account
            || !server.Service<FriendInvitations>().Invite(request.AccountId, account)
        )
        {
            request.Reply("FriendError", new { msg = Json.Text(FriendInvitations.NoSuchPlayer) });
            return;
        }
        request.Reply("FriendAdded", new { friend = Entry(account, name) });
    }

    private const string Friends = "Friends";
    private const string Blocking = "Blocking";

    private static object Entry(Guid account, string name, string status = FriendInvitations.Invited) =>
        new
        {
            accountID = account,
            displayName = name,
            status,
            presence = "",
        };

    private const string NotificationIdKey = "notificationID";

    [Handles(SocialWire.GetPublicRooms)]
    private static void Rooms(Request request) => request.Reply("AvailableRooms", new { rooms = Array.Empty<object>() });

    [Handles(NoticeWire.GetNotifications)]
    private static void Notifications(Request request) =>
        request.Reply(
            "NotificationsRequested",
            new { notificationList = request.Server.Service<Collection.Notifications>().Waiting(request.AccountId) }
        );

    [Handles(SocialWire.AcknowledgeNotification)]
    private static void Acknowledge(Request request) =>
        request.Server.Service<Collection.Notifications>().Acknowledge(request.AccountId, request.Get<Guid>(NotificationIdKey));

    [Handles(SocialWire.AcknowledgeAllNotifications)]
    private static void AcknowledgeAll(Request request) =>
        request.Server.Service<Collection.Notifications>().AcknowledgeAll(request.AccountId);
}
