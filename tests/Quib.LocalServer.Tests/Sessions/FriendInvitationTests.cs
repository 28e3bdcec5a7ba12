/*
 * Puts named clients on a server and checks how its answers and the roster change when one player
 * invites another by display name. The first test sends one good invitation and two bad ones,
 * reading the roster through the invited helper after each stage. The second reads a new player's
 * roster whole, to see which computer players stand on it.
 */
using System.Text.Json;
using Quib.Contract;

namespace Quib.LocalServer.Tests.Sessions;

/// <summary>A player invites another by the name that others see; the invitation stands on the inviter's roster.</summary>
public sealed class FriendInvitationTests : ServerTestBase
{
    [Fact]
    public void Inviting_a_player_by_name_lists_them_as_invited_and_a_name_of_no_player_is_refused()
    {
        using var rook = WireClient.Named(Host, "Rook");
        using var wren = WireClient.Named(Host, "Wren");

        var added = wren.Ask(SocialWire.CreateFriendInvitation, "FriendAdded", new { displayName = "Rook" });
        var friend = added.Get<JsonElement>("friend");
        Assert.Equal(rook.AccountId, friend.GetProperty("accountID").GetGuid());
        Assert.Equal("Invited", friend.GetProperty("status").GetString());
        Assert.Equal(["Rook"], invited(wren));

        // One name belongs to no player that can be invited, the other is the inviter's own; both
        // must end in a FriendError that carries a msg.
        foreach (var name in new[] { "Fenwick (computer)", "Wren" })
            Assert.NotNull(wren.Ask(SocialWire.CreateFriendInvitation, "FriendError", new { displayName = name }).Get<JsonElement?>("msg"));
        // The refused names left no entry, and the earlier invitation still stands.
        Assert.Equal(["Rook"], invited(wren));
    }

    [Fact]
    public void The_roster_holds_the_friendly_computer_trader_and_no_other()
    {
        using var wren = WireClient.Named(Host, "Wren");

        var roster = wren.Ask(SocialWire.GetFriendRoster, "FriendRoster").Get<JsonElement[]>("roster");
        var standing = roster.ToDictionary(
            entry => entry.GetProperty("displayName").GetString()!,
            entry => entry.GetProperty("status").GetString()
        );
        Assert.Equal("Friends", standing["Wren Halloway (computer)"]);
        Assert.False(standing.ContainsKey("Sable Mott (computer)"));
        Assert.False(standing.ContainsKey("Tobin Quarry (computer)"));
    }

    /// <summary>
    /// Asks for the roster afresh at each call and keeps only the entries with status Invited, so
    /// friends such as the computer trader drop out.
    /// </summary>
    private static IEnumerable<string?> invited(WireClient client) =>
        client
            .Ask(SocialWire.GetFriendRoster, "FriendRoster")
            .Get<JsonElement[]>("roster")
            .Where(entry => entry.GetProperty("status").GetString() == "Invited")
            .Select(entry => entry.GetProperty("displayName").GetString());
}
