/*
 * Checks the chat rooms and private lines by signing in two players, Rook and Wren, and comparing
 * what each of them receives. A player has to join a room before speaking in it, and the tests
 * wait for ChatConnected so that the membership stands before a line is sent. Blocking is likewise
 * awaited before the blocked player speaks. Where a line must not arrive, the test looks through
 * the messages that RoundTrip returns; where one must, it awaits it by name.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Social;
using Quib.LocalServer.Trade;

namespace Quib.LocalServer.Tests.Social;

/// <summary>The rooms on offer, and lines carried to everyone in a room, the sender too.</summary>
public sealed class ChatTests : ServerTestBase
{
    [Fact]
    public void The_rooms_on_offer_are_one_lobby_and_the_topic_rooms()
    {
        using var wren = WireClient.Named(Host, "Wren");

        var rooms = wren.Ask(SocialWire.GetPublicRooms, "AvailableRooms").Get<JsonElement[]>("rooms");

        Assert.Equal(1 + ChatRooms.Topics.Length, rooms.Length);
        // Exactly one room has the lobby's id, and its type is 0.
        Assert.Equal([0], rooms.Where(room => room.GetProperty("roomID").GetString() == ChatRooms.LobbyId).Select(type));
        // The types count up from 0 in the order of the list: with three topics they would be 0,
        // 1, 2, 3. A repeated type or a changed order fails here.
        Assert.Equal(Enumerable.Range(0, 1 + ChatRooms.Topics.Length), rooms.Select(type));
    }

    [Fact]
    public void A_line_in_a_room_reaches_every_member_and_its_sender_and_a_newcomer_is_announced()
    {
        using var rook = WireClient.Named(Host, "Rook");
        using var wren = WireClient.Named(Host, "Wren");
        var joined = rook.Ask(SocialWire.JoinRoom, "ChatConnected", new { roomID = ChatRooms.LobbyId });
        // Rook joined first, so this list must already hold both players, the newcomer included.
        var members = wren.Ask(SocialWire.JoinRoom, "ChatConnected", new { roomID = ChatRooms.LobbyId }).Get<JsonElement[]>("members");
        var announced = rook.Await("NotifyJoin");

        // The spaces around the line test the trimming, and the tags inside it test that markup is
        // carried as it was written.
        wren.Send(SocialWire.Chat, new { roomID = ChatRooms.LobbyId, message = "  <b>hello</b> all  " });
        var echoed = wren.Await("NotifyChat");
        var heard = rook.Await("NotifyChat");

        Assert.Equal(0, joined.Get<JsonElement>("room").GetProperty("roomType").GetInt32());
        Assert.Equal(["Rook", "Wren"], members.Select(member => member.GetProperty("displayName").GetString()));
        Assert.Equal(wren.AccountId, announced.Get<JsonElement>("userInfo").GetProperty("accountID").GetGuid());
        // The sender's own copy must match what the other member hears, in the trimmed text and in
        // the speaker's name.
        foreach (var line in new[] { echoed, heard })
        {
            Assert.Equal("<b>hello</b> all", line.Get<string>("message"));
            Assert.Equal("Wren", line.Get<JsonElement>("userInfo").GetProperty("displayName").GetString());
        }
    }

    [Fact]
    public void A_blocked_players_lines_do_not_reach_the_player_who_blocks_them()
    {
        using var rook = WireClient.Named(Host, "Rook");
        using var wren = WireClient.Named(Host, "Wren");
        rook.Ask(SocialWire.JoinRoom, "ChatConnected", new { roomID = ChatRooms.LobbyId });
        wren.Ask(SocialWire.JoinRoom, "ChatConnected", new { roomID = ChatRooms.LobbyId });
        rook.Ask(SocialWire.BlockFriend, "FriendBlocked", new { accountID = wren.AccountId });

        // Asking for NotifyChat waits for Wren's own echo, so the server has dealt with the room
        // line before the private one is sent.
        wren.Ask(SocialWire.Chat, "NotifyChat", new { roomID = ChatRooms.LobbyId, message = "anyone?" });
        wren.Send(SocialWire.PrivateChat, new { accountID = rook.AccountId, message = "psst" });
        var sent = wren.Await("NotifyPrivateChat");

        // Only lines whose sender is Wren count, so other chat messages would not fail the test.
        Assert.DoesNotContain(
            rook.RoundTrip(),
            message =>
                message.Name is "NotifyChat" or "NotifyPrivateChat"
                && message.Get<JsonElement>("userInfo").GetProperty("accountID").GetGuid() == wren.AccountId
        );
        // The sender is told that the line's target was online, as if nothing were blocked; the
        // block does not show.
        Assert.True(sent.Get<bool>("targetWasOnline"));
        Assert.Equal(rook.AccountId, sent.Get<JsonElement>("toUserInfo").GetProperty("accountID").GetGuid());
    }

    [Fact]
    public void A_player_who_blocks_another_is_told_that_their_private_lines_no_longer_go_to_them_and_none_arrives()
    {
        using var rook = WireClient.Named(Host, "Rook");
        using var wren = WireClient.Named(Host, "Wren");
        rook.Ask(SocialWire.BlockFriend, "FriendBlocked", new { accountID = wren.AccountId });

        // Here the blocker is the one who writes: the block stops lines in both directions, but
        // only this side gets a refusal that names it.
        var refused = rook.Ask(SocialWire.PrivateChat, "ChatPartnerError", new { accountID = wren.AccountId, message = "still there?" });

        Assert.Equal(SocialTexts.PartnerBlocked, refused.Get<JsonElement>("reason").GetProperty("id").GetString());
        Assert.DoesNotContain(rook.RoundTrip(), message => message.Name == "NotifyPrivateChat");
        Assert.DoesNotContain(wren.RoundTrip(), message => message.Name == "NotifyPrivateChat");
    }

    [Fact]
    public void A_private_line_reaches_the_computers_friendly_trader_but_not_a_player_who_has_signed_out()
    {
        Guid away;
        // Leaving the using block closes Wren's connection, so only the account id remains to
        // write to afterwards.
        using (var wren = WireClient.Named(Host, "Wren"))
            away = wren.AccountId;
        using var rook = WireClient.Named(Host, "Rook");

        // The friends' list shows the trader as there; the line to it says so too, and a line to one who has left says otherwise.
        var roster = rook.Ask(SocialWire.GetFriendRoster, "FriendRoster").Get<JsonElement[]>("roster");
        var trader = roster.Single(entry => entry.GetProperty("accountID").GetGuid() == TradeSeeds.Friend.Id);
        Assert.Equal(SocialWire.OnlinePresence, trader.GetProperty("presence").GetString());
        // Both lines are answered with NotifyPrivateChat, even the one to the player who is gone;
        // only targetWasOnline tells them apart.
        foreach (var (partner, delivered) in new[] { (TradeSeeds.Friend.Id, true), (away, false) })
        {
            rook.Send(SocialWire.PrivateChat, new { accountID = partner, message = "a swap?" });
            var sent = rook.Await("NotifyPrivateChat");
            Assert.Equal(partner, sent.Get<JsonElement>("toUserInfo").GetProperty("accountID").GetGuid());
            Assert.Equal(delivered, sent.Get<bool>("targetWasOnline"));
        }
    }

    [Fact]
    public void A_player_who_signs_out_leaves_the_room_and_its_members_are_told()
    {
        using var rook = WireClient.Named(Host, "Rook");
        rook.Ask(SocialWire.JoinRoom, "ChatConnected", new { roomID = ChatRooms.LobbyId });
        Guid away;
        using (var wren = WireClient.Named(Host, "Wren"))
        {
            away = wren.AccountId;
            wren.Ask(SocialWire.JoinRoom, "ChatConnected", new { roomID = ChatRooms.LobbyId });
            // Takes in the news of the arrival before Wren goes, which shows that Rook was being
            // told of this room's changes.
            rook.Await("NotifyJoin");
        }

        // Nothing asked to leave the room; the closed connection alone must bring this about.
        var left = rook.Await("NotifyLeave");

        Assert.Equal((ChatRooms.LobbyId, away), (left.Get<string>("roomID"), left.Get<Guid>("accountID")));
    }

    [Fact]
    public void A_line_to_a_room_that_the_player_is_not_in_is_refused()
    {
        using var wren = WireClient.Named(Host, "Wren");

        // Wren is signed in but has not joined, so the refusal comes from the missing membership
        // and not from a missing account.
        var refused = wren.Ask(SocialWire.Chat, "ChatPartnerError", new { roomID = ChatRooms.LobbyId, message = "hello" });

        Assert.Equal(SocialTexts.NotInRoom, refused.Get<JsonElement>("reason").GetProperty("id").GetString());
    }

    /// <summary>
    /// Reads a room's type as a number, for the comparisons with the expected sequence.
    /// </summary>
    private static int type(JsonElement room) => room.GetProperty("roomType").GetInt32();
}
