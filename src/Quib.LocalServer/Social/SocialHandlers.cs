/*
 * Answers the requests about friends and notifications, and tells the other player of each change
 * over their session when they have one. The state lies in FriendStore as a status from one
 * account towards another, so the order of the two ids matters in each call. An invitation is one
 * status, from inviter to invited; Befriend turns it into a friendship, while Unfriend or Forget
 * ends it. Handlers check that status first and either throw a Refusal, return quietly or go on to
 * write and send. Notifications go through the separate inbox service, which Invite also fills.
 */
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Trade;
using Keys = Quib.Contract.SocialWire.Keys;
using Status = Quib.Contract.SocialWire.Status;

namespace Quib.LocalServer.Social;

/// <summary>
/// Friends: the roster, invitations by name or account, answers to them, removing, blocking and presence. An invitation reaches
/// its player as a notification, so that one who is away finds it at the next sign-in. The computer's stranger trader accepts
/// any invitation after a moment, so that one player alone sees a friendship begin.
/// </summary>
internal static class SocialHandlers
{
    private const string NotificationIdKey = "notificationID";

    [Handles(SocialWire.GetFriendRoster, FailsWith = nameof(FriendsFailed))]
    private static void Roster(Request request)
    {
        var server = request.Server;
        request.Reply(
            "FriendRoster",
            new { roster = server.Service<FriendStore>().RosterOf(request.AccountId).Select(entry => Entry(server, entry)).ToArray() }
        );
    }

    /// <summary>Invites the player of that name. A name that belongs to nobody, such as a simulated player's, is refused.</summary>
    [Handles(SocialWire.CreateFriendInvitation, FailsWith = nameof(FriendsFailed))]
    private static void InviteByName(Request request)
    {
        var name = request.Find<string>(Keys.DisplayName) ?? "";
        var server = request.Server;
        // Accounts are searched first, so a trader's name counts only where no account has it.
        // When both searches fail the id stays null, which Invite refuses.
        Guid? invited = server.Service<AccountBook>().Named(name) ?? TradeSeeds.TraderNamed(name)?.Id;
        Invite(request, invited);
    }

    [Handles(SocialWire.CreateFriendInvitationWithAccountID, FailsWith = nameof(FriendsFailed))]
    private static void InviteByAccount(Request request)
    {
        var account = request.Get<Guid>(Keys.AccountID);
        // Invite does not check that an account exists, so an unknown id has to become null here
        // to be refused.
        Invite(request, Exists(request.Server, account) ? account : null);
    }

    /// <summary>
    /// Shared by both ways of inviting; null stands for a player who was not found. If A invites B,
    /// only the status from A to B becomes Invited, and B's answer later looks up that same pair,
    /// inviter first.
    /// </summary>
    private static void Invite(Request request, Guid? invited)
    {
        var server = request.Server;
        var store = server.Service<FriendStore>();
        var self = request.AccountId;
        // Blocks(other, self) asks whether the other has blocked the inviter. That case gets the
        // same text as an unknown player, so the inviter cannot tell the two apart.
        if (invited is not { } other || other == self || store.Blocks(other, self))
            throw Refused(SocialTexts.NoSuchPlayer);
        if (store.AreFriends(self, other))
            throw Refused(SocialTexts.AlreadyFriends);

        // Two players who invite each other are friends at once.
        if (store.StatusOf(other, self) == Status.Invited)
        {
            Befriend(server, self, other);
            return;
        }
        // This must come after the check for an invitation the other way, which ends in a
        // friendship instead of a second open invitation.
        store.Set(self, other, Status.Invited);
        request.Reply("FriendAdded", new { friend = Entry(server, new(other, store.NameOf(other), Status.Invited)) });
        if (TradeSeeds.TraderOf(other) is not null)
            server.After(FriendStore.ComputerAnswers, () => ComputerAccepts(server, self, other));
        else
            server
                .Service<Collection.Notifications>()
                .Deliver(other, new Message("FriendInvitation", new { friend = User(self, store.NameOf(self)) }));
    }

    private static void ComputerAccepts(Server server, Guid player, Guid trader)
    {
        // The invitation is read again because the player may have removed it or blocked the
        // trader during the delay; without this check the friendship would begin anyway.
        if (server.Service<FriendStore>().StatusOf(player, trader) == Status.Invited)
            Befriend(server, player, trader);
    }

    [Handles(SocialWire.AcceptFriendInvitation, FailsWith = nameof(FriendsFailed))]
    private static void Accept(Request request)
    {
        var inviter = request.Get<Guid>(Keys.AccountID);
        // The invitation is held under the inviter, so the inviter's id comes first. This check
        // keeps a player from making a friend of someone who never invited them.
        if (request.Server.Service<FriendStore>().StatusOf(inviter, request.AccountId) != Status.Invited)
            throw Refused(SocialTexts.NotInvited);
        Befriend(request.Server, request.AccountId, inviter);
    }

    /// <summary>The inviter hears of it; the one who declines has dropped the invitation already.</summary>
    [Handles(SocialWire.DeclineFriendInvitation)]
    private static void Decline(Request request)
    {
        var server = request.Server;
        var store = server.Service<FriendStore>();
        var inviter = request.Get<Guid>(Keys.AccountID);
        // With no invitation open, a repeated or late decline ends quietly: nothing is forgotten
        // and nobody is told.
        if (store.StatusOf(inviter, request.AccountId) != Status.Invited)
            return;
        store.Forget(inviter, request.AccountId);
        server.Sessions.Of(inviter)?.Send("FriendDeclined", new { friend = User(request.AccountId, store.NameOf(request.AccountId)) });
    }

    [Handles(SocialWire.RemoveFriend, FailsWith = nameof(FriendsFailed))]
    private static void Remove(Request request)
    {
        var server = request.Server;
        var store = server.Service<FriendStore>();
        var other = request.Get<Guid>(Keys.AccountID);
        // Invited is let through as well, so this request also withdraws an invitation the player
        // has sent. A block is refused here and ends only through Unblock.
        if (store.StatusOf(request.AccountId, other) is not (Status.Friends or Status.Invited))
            throw Refused(SocialTexts.NotFriends);
        Unfriend(server, request.AccountId, other);
    }

    /// <summary>Ends any friendship or invitation between the two, both ways, and keeps the other away until unblocked.</summary>
    [Handles(SocialWire.BlockFriend, FailsWith = nameof(FriendsFailed))]
    private static void Block(Request request)
    {
        var server = request.Server;
        var store = server.Service<FriendStore>();
        var other = request.Get<Guid>(Keys.AccountID);
        if (other == request.AccountId || !Exists(server, other))
            throw Refused(SocialTexts.NoSuchPlayer);
        // The blocker hears only of the block, which takes the other off every list of theirs at once.
        if (store.StatusOf(request.AccountId, other) is Status.Friends or Status.Invited)
            Unfriend(server, request.AccountId, other, tellSelf: false);
        // Reached also when the two were friends, but then Unfriend has cleared this side already.
        // Only an invitation is dropped, so a block that the other holds against this player stays
        // in place.
        if (store.StatusOf(other, request.AccountId) == Status.Invited)
            store.Forget(other, request.AccountId);
        // Set last, since the steps above depend on the old status: with Blocking written first, a
        // friend would not be recognised, would keep their side of the friendship and would not
        // hear of its end.
        store.Set(request.AccountId, other, Status.Blocking);
        // Nor do their private trade offers to each other stay up, to be taken after the block.
        server.Service<TradeBook>().CallOffBetween(request.AccountId, other);
        request.Reply("FriendBlocked", new { accountID = other });
    }

    [Handles(SocialWire.UnblockFriend, FailsWith = nameof(FriendsFailed))]
    private static void Unblock(Request request)
    {
        var store = request.Server.Service<FriendStore>();
        var other = request.Get<Guid>(Keys.AccountID);
        // Forget drops whatever status stands, so without this check an unblock request could end
        // a friendship or an invitation.
        if (!store.Blocks(request.AccountId, other))
            return;
        store.Forget(request.AccountId, other);
        request.Reply("FriendUnblocked", new { accountID = other });
    }

    /// <summary>Friends hear what the player is doing, as long as the player is signed in.</summary>
    [Handles(SocialWire.SetCurrentPresence, FailsWith = nameof(FriendsFailed))]
    private static void Presence(Request request) =>
        TellFriends(request.Server, request.AccountId, request.Find<string>(Keys.Status) ?? SocialWire.OnlinePresence);

    /// <summary>
    /// Registers the offline message along with the online one, so friends are told of both ends of
    /// the session.
    /// </summary>
    [OnSignIn]
    private static void CameOnline(Request request)
    {
        var server = request.Server;
        var account = request.AccountId;
        TellFriends(server, account, SocialWire.OnlinePresence);
        request.WhenOffline("Going offline", () => TellFriends(server, account, ""));
    }

    /// <summary>
    /// Friends without a session are skipped and nothing is kept for them; they get presence from
    /// the roster, where Entry works it out afresh.
    /// </summary>
    private static void TellFriends(Server server, Guid account, string presence)
    {
        foreach (var friend in server.Service<FriendStore>().FriendsOf(account))
            server.Sessions.Of(friend)?.Send("FriendPresence", new { accountID = account, presence });
    }

    /// <summary>
    /// The order matters when a trader is involved: the trader has to be the second id, as only
    /// that one is tested, and no status is stored from the trader's side. Between two people both
    /// directions are set.
    /// </summary>
    private static void Befriend(Server server, Guid one, Guid other)
    {
        var store = server.Service<FriendStore>();
        store.Set(one, other, Status.Friends);
        if (TradeSeeds.TraderOf(other) is null)
            store.Set(other, one, Status.Friends);
        // Each side receives an entry that describes the other one, so the pair is walked in both
        // orders.
        foreach (var (self, friend) in new[] { (one, other), (other, one) })
            server
                .Sessions.Of(self)
                ?.Send("FriendAdded", new { friend = Entry(server, new(friend, store.NameOf(friend), Status.Friends)) });
    }

    private static void Unfriend(Server server, Guid one, Guid other, bool tellSelf = true)
    {
        var store = server.Service<FriendStore>();
        // Read before Forget, which removes the status that this answer depends on.
        var wereFriends = store.AreFriends(one, other);
        store.Forget(one, other);
        if (tellSelf)
            server.Sessions.Of(one)?.Send("FriendRemoved", new { accountID = other });
        // A withdrawn invitation ends here: the other side gets no message, and whatever status
        // they hold towards this player, such as a block, is left alone.
        if (!wereFriends)
            return;
        store.Forget(other, one);
        server.Sessions.Of(other)?.Send("FriendRemoved", new { accountID = one });
    }

    /// <summary>
    /// Traders are looked for first, so they count as existing whether or not the accounts table
    /// has a row for them.
    /// </summary>
    private static bool Exists(Server server, Guid account) =>
        TradeSeeds.TraderOf(account) is not null || server.Store.Scalar<bool>("SELECT COUNT(*) > 0 FROM accounts WHERE id = $1", account);

    private static Refusal Refused(string key) => new("FriendError", new { msg = Json.Text(key) });

    public static object User(Guid account, string name) => new { accountID = account, displayName = name };

    /// <summary>
    /// Presence is given only for friends, so an entry for an invited player does not show whether
    /// they are signed in. It rests on the session alone: a status sent through Presence reaches
    /// friends as a message but does not appear here.
    /// </summary>
    private static object Entry(Server server, RosterEntry entry) =>
        new
        {
            accountID = entry.Account,
            displayName = entry.Name,
            status = entry.Status,
            // The computer's traders are always around for their friends.
            presence = entry.Status == Status.Friends
            && (server.Sessions.Of(entry.Account) is not null || TradeSeeds.TraderOf(entry.Account) is not null)
                ? SocialWire.OnlinePresence
                : "",
        };

    [Handles(NoticeWire.GetNotifications, FailsWith = nameof(InboxFailed))]
    private static void Notifications(Request request) =>
        request.Reply(
            "NotificationsRequested",
            new { notificationList = request.Server.Service<Collection.Notifications>().Waiting(request.AccountId) }
        );

    /// <summary>
    /// The inbox has its own failure message with the text under error, where the friend requests
    /// send theirs under msg.
    /// </summary>
    private static Refusal InboxFailed(Request _) =>
        new(NoticeWire.NotificationsFailed, new { error = Json.Text(ServerErrors.Unforeseen) });

    /// <summary>
    /// The account comes from the request's own sign-in and only the notification's id from its
    /// body.
    /// </summary>
    [Handles(SocialWire.AcknowledgeNotification)]
    private static void Acknowledge(Request request) =>
        request.Server.Service<Collection.Notifications>().Acknowledge(request.AccountId, request.Get<Guid>(NotificationIdKey));

    [Handles(SocialWire.AcknowledgeAllNotifications)]
    private static void AcknowledgeAll(Request request) =>
        request.Server.Service<Collection.Notifications>().AcknowledgeAll(request.AccountId);

    private static Refusal FriendsFailed(Request _) => Refused(ServerErrors.Unforeseen);
}
