/*
 * Takes friendships through invitation, acceptance, refusal, blocking and a server restart, and
 * compares what both players are told with what their rosters then hold. Messages are awaited by
 * name on each connection, and the step that changes something is awaited on the other side before
 * the next one relies on it. The helpers at the end turn roster entries and presence messages into
 * tuples, so that one comparison covers account, status and presence. The server's clock moves
 * only when a test advances it, which the computer player's delayed answer depends on.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Social;
using Quib.LocalServer.Trade;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Social;

/// <summary>Players invite each other by the name that others see, answer invitations, part and block.</summary>
public sealed class FriendTests : SteppedServerTest
{
    [Fact]
    public void A_new_player_has_the_friendly_trader_as_a_friend_and_nobody_blocked()
    {
        using var wren = WireClient.Named(Host, "Wren");

        var roster = rosterOf(wren);

        // Compares the whole list, so a further entry of whatever status would fail as well.
        Assert.Equal([(TradeSeeds.Friend.Id, "Wren Halloway (computer)", "Friends")], roster);
    }

    [Fact]
    public void An_invitation_reaches_its_player_as_a_notification_and_accepting_it_makes_both_friends()
    {
        using var rook = WireClient.Named(Host, "Rook");
        using var wren = WireClient.Named(Host, "Wren");
        rook.AwaitGreetings();

        var added = wren.Ask(SocialWire.CreateFriendInvitation, "FriendAdded", new { displayName = "Rook" });
        var notification = rook.Await("Notification");
        // The notification's payload is a string that holds a complete message of its own, so it
        // is turned back into bytes and parsed like one that came over the connection.
        var invitation = Incoming.Parse(System.Text.Encoding.UTF8.GetBytes(notification.Get<string>("payload")));
        // The answer to an invitation names the account of the inviter, not of the player who
        // accepts.
        rook.Send(SocialWire.AcceptFriendInvitation, new { accountID = wren.AccountId });
        var rookHears = rook.Await("FriendAdded").Get<JsonElement>("friend");
        // Wren's first FriendAdded, with status Invited, was already taken by the Ask above; this
        // is the second, sent on acceptance.
        var wrenHears = wren.Await("FriendAdded").Get<JsonElement>("friend");

        Assert.Equal("Invited", added.Get<JsonElement>("friend").GetProperty("status").GetString());
        Assert.Equal(
            ("FriendInvitation", wren.AccountId),
            (invitation.Name, invitation.Get<JsonElement>("friend").GetProperty("accountID").GetGuid())
        );
        // Each side's message describes the other player: Rook is told of Wren, and Wren of Rook.
        Assert.Equal((wren.AccountId, "Friends", "Online"), entry(rookHears));
        Assert.Equal((rook.AccountId, "Friends", "Online"), entry(wrenHears));
        Assert.Contains((rook.AccountId, "Rook", "Friends"), rosterOf(wren));
        Assert.Contains((wren.AccountId, "Wren", "Friends"), rosterOf(rook));
    }

    [Fact]
    public void Two_friends_find_each_other_on_their_rosters_and_online_once_the_server_has_started_again()
    {
        var rook = WireClient.Named(Host, "Rook");
        var wren = WireClient.Named(Host, "Wren");
        rook.AwaitGreetings();
        wren.Ask(SocialWire.CreateFriendInvitation, "FriendAdded", new { displayName = "Rook" });
        rook.Await("Notification");
        rook.Send(SocialWire.AcceptFriendInvitation, new { accountID = wren.AccountId });
        // The friendship must be made before the restart, so the test waits until the inviter has
        // heard of it.
        wren.Await("FriendAdded");
        var (rookId, wrenId) = (rook.AccountId, wren.AccountId);

        // The server stops under both, still signed in, and starts again; they come back one after the other.
        Host.Restart();
        rook.Dispose();
        wren.Dispose();
        using var rookAgain = WireClient.Named(Host, "Rook");
        rookAgain.AwaitGreetings();
        // The friendship has outlasted the restart, while the presence is empty because Wren has
        // not yet come back.
        Assert.Equal((wrenId, "Friends", ""), entryOf(rookAgain, wrenId));
        using var wrenAgain = WireClient.Named(Host, "Wren");
        wrenAgain.AwaitGreetings();

        // The one back first hears of the other's return; the other finds them online.
        Assert.Equal((wrenId, "Online"), presenceOf(rookAgain.Await("FriendPresence")));
        Assert.Equal((rookId, "Friends", "Online"), entryOf(wrenAgain, rookId));
        Assert.Equal((wrenId, "Friends", "Online"), entryOf(rookAgain, wrenId));
        // The trader comes first, then Rook, each once; the restart must neither lose a friend nor
        // list one twice.
        Assert.Equal([TradeSeeds.Friend.Id, rookId], rosterOf(wrenAgain).Select(held => held.Account));
    }

    /// <summary>
    /// The trader is found with or without the "(computer)" that others see after the name, and
    /// both forms give AlreadyFriends. One's own name gets the same refusal as a name that nobody
    /// has.
    /// </summary>
    [Theory]
    [InlineData("Fenwick (computer)", SocialTexts.NoSuchPlayer)]
    [InlineData("Wren", SocialTexts.NoSuchPlayer)]
    [InlineData("Wren Halloway", SocialTexts.AlreadyFriends)]
    [InlineData("Wren Halloway (computer)", SocialTexts.AlreadyFriends)]
    public void An_invitation_to_nobody_to_oneself_or_to_a_friend_is_refused(string name, string refusal)
    {
        using var wren = WireClient.Named(Host, "Wren");

        var error = wren.Ask(SocialWire.CreateFriendInvitation, "FriendError", new { displayName = name });

        Assert.Equal(refusal, error.Get<JsonElement>("msg").GetProperty("id").GetString());
        // The trader is still the sole entry, so a refused invitation leaves nothing behind.
        Assert.Equal(TradeSeeds.Friend.Id, Assert.Single(rosterOf(wren)).Account);
    }

    [Fact]
    public void The_computers_stranger_accepts_an_invitation_after_a_moment()
    {
        using var wren = WireClient.Named(Host, "Wren");

        wren.Ask(SocialWire.CreateFriendInvitation, "FriendAdded", new { displayName = TradeSeeds.Stranger.Name });
        // The clock stands still until this call, so the stranger's answer cannot come early. The
        // invitation has been answered by now, and the step covers the whole delay that
        // FriendStore sets.
        time.Advance(FriendStore.ComputerAnswers);
        var accepted = wren.Await("FriendAdded").Get<JsonElement>("friend");

        Assert.Equal((TradeSeeds.Stranger.Id, "Friends", "Online"), entry(accepted));
    }

    [Fact]
    public void Blocking_a_friend_ends_the_friendship_on_both_sides_and_refuses_their_invitations_until_unblocked()
    {
        using var rook = WireClient.Named(Host, "Rook");
        using var wren = WireClient.Named(Host, "Wren");
        rook.AwaitGreetings();
        wren.Ask(SocialWire.CreateFriendInvitation, "FriendAdded", new { displayName = "Rook" });
        // Rook need not await the notification: Wren's Ask has returned, so the invitation already
        // stands.
        rook.Send(SocialWire.AcceptFriendInvitation, new { accountID = wren.AccountId });
        wren.Await("FriendAdded");

        rook.Send(SocialWire.BlockFriend, new { accountID = wren.AccountId });
        var blocked = rook.Await("FriendBlocked");
        // The blocked player hears only that the friendship has ended, while the one who blocks
        // gets FriendBlocked.
        wren.Await("FriendRemoved");
        // Must be sent before the unblocking below, as the refusal is what the block causes; it is
        // kept and checked at the end.
        var refused = wren.Ask(SocialWire.CreateFriendInvitation, "FriendError", new { displayName = "Rook" });
        rook.Send(SocialWire.UnblockFriend, new { accountID = wren.AccountId });
        rook.Await("FriendUnblocked");

        Assert.Equal(wren.AccountId, blocked.Get<Guid>("accountID"));
        // The rosters are read after the unblocking, so these lines also show that lifting a block
        // does not bring the friendship back.
        Assert.DoesNotContain(rosterOf(wren), held => held.Account == rook.AccountId);
        Assert.DoesNotContain(rosterOf(rook), held => held.Account == wren.AccountId);
        // The refusal is the one for a name that nobody has, so it does not tell Wren of the
        // block.
        Assert.Equal(SocialTexts.NoSuchPlayer, refused.Get<JsonElement>("msg").GetProperty("id").GetString());
        // With the block lifted, the same invitation that was refused goes through.
        Assert.Equal("FriendAdded", wren.Ask(SocialWire.CreateFriendInvitation, "FriendAdded", new { displayName = "Rook" }).Name);
    }

    [Fact]
    public void A_declined_invitation_leaves_the_inviters_roster_and_tells_the_inviter()
    {
        using var rook = WireClient.Named(Host, "Rook");
        using var wren = WireClient.Named(Host, "Wren");
        rook.AwaitGreetings();
        wren.Ask(SocialWire.CreateFriendInvitation, "FriendAdded", new { displayName = "Rook" });

        rook.Send(SocialWire.DeclineFriendInvitation, new { accountID = wren.AccountId });
        var declined = wren.Await("FriendDeclined");

        Assert.Equal(rook.AccountId, declined.Get<JsonElement>("friend").GetProperty("accountID").GetGuid());
        // The invited entry for Rook is gone and only the trader remains.
        Assert.Equal(TradeSeeds.Friend.Id, Assert.Single(rosterOf(wren)).Account);
        // Declining used the invitation up: accepting it afterwards is an error, not a late
        // friendship.
        Assert.Equal("FriendError", rook.Ask(SocialWire.AcceptFriendInvitation, "FriendError", new { accountID = wren.AccountId }).Name);
    }

    /// <summary>The entry of the roster that names the account.</summary>
    private static (Guid Account, string Status, string Presence) entryOf(WireClient client, Guid account) =>
        entry(
            client
                .Ask(SocialWire.GetFriendRoster, "FriendRoster")
                .Get<JsonElement[]>("roster")
                .Single(held => held.GetProperty("accountID").GetGuid() == account)
        );

    /// <summary>
    /// Reads a presence message, which holds the account and presence at its top level and not
    /// within a friend entry.
    /// </summary>
    private static (Guid Account, string Presence) presenceOf(Incoming told) => (told.Get<Guid>("accountID"), told.Get<string>("presence"));

    /// <summary>
    /// Works on a roster entry and on the friend of a FriendAdded message alike, as both have these
    /// three properties.
    /// </summary>
    private static (Guid Account, string Status, string Presence) entry(JsonElement friend) =>
        (friend.GetProperty("accountID").GetGuid(), friend.GetProperty("status").GetString()!, friend.GetProperty("presence").GetString()!);

    /// <summary>
    /// Asks the server anew at each call and keeps its order and every status, so invited players
    /// appear beside friends.
    /// </summary>
    private static List<(Guid Account, string Name, string Status)> rosterOf(WireClient client) =>
        [
            .. client
                .Ask(SocialWire.GetFriendRoster, "FriendRoster")
                .Get<JsonElement[]>("roster")
                .Select(entry =>
                    (
                        entry.GetProperty("accountID").GetGuid(),
                        entry.GetProperty("displayName").GetString()!,
                        entry.GetProperty("status").GetString()!
                    )
                ),
        ];
}
