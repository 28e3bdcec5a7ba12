/*
 * Runs a provider derived from KeshSocialProvider against the local server and checks its lists,
 * events and callbacks. The constructor signs in, loads one waiting invitation and then the
 * roster, so each test starts with one friend, one blocked account and one incoming invitation.
 * From there a test sets the answer that a request will get before it makes the request, or uses
 * push to send a message that nobody asked for. PumpUntil waits for whatever comes over the
 * connection, and Friends records the events it hears in order.
 */
using fhw.core.social;
using fhw.core.social.messages.incoming;
using jux.socialv2;
using Quib.LocalServer.Wire;

namespace Quib.Client.Tests.net;

public sealed class SocialProviderTests : ServerFixture
{
    /// <summary>
    /// Made once and shared by the tests, while xUnit builds a new instance, and with it a new
    /// provider, for each test. The provider learns self only through generateSelf, so a pushed
    /// presence must carry this same id to count as the player's own.
    /// </summary>
    private static readonly Guid self = Guid.NewGuid(),
        friend = Guid.NewGuid(),
        blocked = Guid.NewGuid(),
        inviter = Guid.NewGuid();

    private readonly MessageCenterBehaviour center;
    private readonly Friends provider;

    public SocialProviderTests()
    {
        center = SignInQuietly();
        var notifications = Managers.AddComponent<Notifications>();
        notifications.SetSource(new KeshNotificationsSource(center, KeshNotificationsSource.NEVER_AUTO_ACKNOWLEDGE));
        // The game's own social lists also hear the friend messages, through their commands.
        Managers.AddComponent<SocialProvider>();
        provider = Managers.AddComponent<Friends>();
        // The local server keeps no inbox of friend invitations, so the answers are given here.
        Server.Faults.Answers[NoticeWire.GetNotifications] = new(
            "NotificationsRequested",
            new { notificationList = new[] { invitation(inviter) } }
        );
        Server.Faults.Answers[SocialWire.AcknowledgeNotification] = new("NotificationAcknowledged");
        // "Friends" fills the friend list and "Blocking" the blocked list. The third account, with
        // "Blocked", must land in neither, which is why the first test finds just one account in
        // each.
        Server.Faults.Answers[SocialWire.GetFriendRoster] = new(
            "FriendRoster",
            new { roster = new[] { entry(friend, "Friends"), entry(blocked, "Blocking"), entry(Guid.NewGuid(), "Blocked") } }
        );
        // The order matters: the invitation has to be there before the provider asks for its
        // roster, so that the provider must pick up what already waits and not only what arrives
        // later.
        notifications.Request();
        PumpUntil(() => notifications.Initialized);
        provider.Request();
        PumpUntil(() => provider.Initialized);
    }

    [Fact]
    public void The_roster_and_the_invitations_that_came_before_it_load_and_end_with_the_session()
    {
        Assert.Equal((self, 1), ((Guid)provider.Self!.AccountID, provider.Initializations));
        Assert.Equal([friend], provider.Friends!.Select(user => (Guid)user.AccountID));
        Assert.Equal([blocked], provider.BlockedUsers!.Select(user => (Guid)user.AccountID));
        Assert.Equal([inviter], provider.IncomingFriendInvites!.Select(invite => (Guid)invite.Inviter.AccountID));

        center.Disconnect();
        PumpUntil(() => !provider.Initialized);
        // After the session the list is null, not empty, so readers must check Initialized or null
        // first.
        Assert.Null(provider.Friends);
    }

    [Fact]
    public void Presence_and_the_servers_changes_reach_the_lists_and_raise_their_events()
    {
        push("FriendPresence", new { accountID = friend, presence = "away" });
        push("FriendPresence", new { accountID = self, presence = "busy" });
        // An account that is on no list: this push is what accounts for "minor error" in Heard.
        push("FriendPresence", new { accountID = Guid.NewGuid(), presence = "away" });
        // This friend is already on the roster, so neither a second entry nor a "friend added"
        // event may follow. The "Blocked" account in the next push must leave no trace either.
        push("FriendAdded", new { friend = entry(friend, "Friends") });
        push("FriendAdded", new { friend = entry(Guid.NewGuid(), "Blocked") });
        push("FriendRemoved", new { accountID = blocked });
        var stranger = Guid.NewGuid();
        push("Notification", invitation(stranger));
        // The invitation is pushed last, so the count going from 1 to 2 serves as the sign that
        // the pushes before it were handled too.
        PumpUntil(() => provider.IncomingFriendInvites!.Count == 2);

        // Seven pushes give five entries, because the two FriendAdded messages are expected to
        // raise nothing. The comparison covers order as well as content.
        Assert.Equal(["status of friend: away", "own status: busy", "minor error", "blocked user removed", "invite added"], provider.Heard);
        Assert.Equal(("busy", "away"), (provider.Self!.CurrentStatus, provider.Friends!.Single().CurrentStatus));
        Assert.Equal([friend], provider.Friends!.Select(user => (Guid)user.AccountID));
        Assert.Empty(provider.BlockedUsers!);
    }

    [Fact]
    public void An_accepted_invitation_goes_when_the_server_adds_the_friend_and_a_rejected_one_at_once()
    {
        var outcomes = new List<string>();
        var invite = provider.IncomingFriendInvites!.Single();
        // The server's answer to an acceptance is the same FriendAdded message that it pushes
        // unasked. It names the inviter, which ties it to the invitation that has to go.
        Server.Faults.Answers[SocialWire.AcceptFriendInvitation] = new("FriendAdded", new { friend = entry(inviter, "Friends") });
        provider.AcceptIncomingFriendInvite(invite, () => outcomes.Add("accepted"));
        PumpUntil(() => outcomes.Count == 1);

        Assert.Equal([friend, inviter], provider.Friends!.Select(user => (Guid)user.AccountID));
        Assert.Empty(provider.IncomingFriendInvites!);
        Assert.Empty(Notifications.Find().All);

        var stranger = Guid.NewGuid();
        Server.Faults.Answers[SocialWire.DeclineFriendInvitation] = new("FriendDeclined", new { friend = new { accountID = stranger } });
        push("Notification", invitation(stranger));
        PumpUntil(() => provider.IncomingFriendInvites!.Count == 1);
        provider.RejectIncomingFriendInvite(provider.IncomingFriendInvites![0], () => outcomes.Add("rejected"));
        // No PumpUntil stands between the rejection and these checks, so the callback must run and
        // the invitation must go within the call itself.
        Assert.Equal(["accepted", "rejected"], outcomes);
        Assert.Empty(provider.IncomingFriendInvites!);
    }

    [Fact]
    public void A_refused_request_reaches_its_failure_callback_and_changes_nothing()
    {
        var outcomes = new List<string>();
        Server.Faults.Answers[SocialWire.RemoveFriend] = new("FriendError", new { msg = Json.Text("friends.error") });
        // Both callbacks write to the same list, so the check below also fails if the success
        // callback runs.
        provider.RemoveFriend(provider.Friends![0], () => outcomes.Add("removed"), () => outcomes.Add("refused"));
        PumpUntil(() => outcomes.Count == 1);

        Assert.Equal(["refused"], outcomes);
        Assert.Single(provider.Friends!);
        // The request must be in the server's log, which shows that the refusal came as an answer
        // and not from a check in the client.
        Assert.Contains(Server.Log.Requests, request => request.Name == SocialWire.RemoveFriend);
    }

    private void push(string name, object body) => Server.Change(() => Server.Sessions.Broadcast(new Message(name, body)));

    /// <summary>
    /// Presence starts as "online" for everyone, so the "away" that a test pushes is a real change.
    /// </summary>
    private static object entry(Guid account, string status) =>
        new
        {
            accountID = account,
            displayName = "Player",
            status,
            presence = "online",
        };

    /// <summary>
    /// The payload is a whole message turned into JSON text inside the notification, so it is
    /// encoded twice. Each call makes a new notificationID, which keeps two invitations apart even
    /// from one account.
    /// </summary>
    private static object invitation(Guid from) =>
        new
        {
            notificationID = Guid.NewGuid(),
            payload = Json.ToText(new Message("FriendInvitation", new { friend = new { accountID = from, displayName = "Player" } })),
        };

    private sealed class User(AccountID accountID, string status) : ISocialUser<string>
    {
        public AccountID AccountID { get; } = accountID;
        public string CurrentStatus { get; set; } = status;
    }

    private sealed record Invite(User Inviter, User Invitee) : ISocialFriendInvite<User>;

    /// <summary>
    /// The least that a concrete provider needs: conversions from wire entries to User and Invite,
    /// plus a record of what was raised.
    /// </summary>
    private sealed class Friends : KeshSocialProvider<string, User, Invite>
    {
        public List<string> Heard { get; } = [];
        public int Initializations { get; private set; }

        /// <summary>
        /// These handlers are in place before Request is called. Since the presence test finds no
        /// "invite added" from the load, the first roster and invitations must fill the lists
        /// without raising events.
        /// </summary>
        protected override void OnCreate()
        {
            OnSelfStatusChanged += status => Heard.Add($"own status: {status}");
            OnFriendStatusChanged += user => Heard.Add($"status of friend: {user.CurrentStatus}");
            OnFriendAdded += _ => Heard.Add("friend added");
            OnBlockedUserRemoved += _ => Heard.Add("blocked user removed");
            OnIncomingFriendInviteAdded += _ => Heard.Add("invite added");
        }

        /// <summary>
        /// Ends at once, so it adds no wait to the loading; the counter lets a test see that it ran
        /// a single time.
        /// </summary>
        protected override IEnumerator initialize()
        {
            Initializations++;
            yield break;
        }

        protected override User generateSelf() => new(new(self), "online");

        protected override void setSelfStatus(string presence) => Self!.CurrentStatus = presence;

        protected override void setFriendStatus(User friend, string presence) => friend.CurrentStatus = presence;

        /// <summary>
        /// Self must be set before an invitation is converted, because it becomes the invitee. An
        /// invitation carries no presence, hence the empty status.
        /// </summary>
        protected override Invite convertToIncomingFriendInvite(FriendInvitation invitation) =>
            new(new(invitation.Friend.AccountID, ""), Self!);

        /// <summary>
        /// CurrentStatus comes from the entry's Presence, not from its Status, which only tells the
        /// kind of relation.
        /// </summary>
        protected override User? convertToFriend(FriendRosterEntry entry) => new(entry.AccountID, entry.Presence);

        protected override User? convertToBlockedUser(FriendRosterEntry entry) => new(entry.AccountID, "");

        protected override void onMinorError(ErrorInfo error) => Heard.Add("minor error");

        protected override void onFatalError(ErrorInfo error) => Heard.Add("fatal error");
    }
}
