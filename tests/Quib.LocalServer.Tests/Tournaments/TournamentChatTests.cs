/*
 * Checks over the wire who receives a line of tournament chat and who is refused. Each test
 * connects named clients to the shared Host, puts them in the cup's queue, sends a chat request
 * and then reads what each client was sent. The tests of a running tournament go through
 * StartTogether first and address the chat by the id it returns. The queue test stops after
 * joining and addresses the chat by the cup's own id.
 */
using System.Text.Json;
using Quib.Contract;
using static Quib.LocalServer.Tests.Tournaments.TournamentSteps;
using Keys = Quib.Contract.TournamentWire.Keys;

namespace Quib.LocalServer.Tests.Tournaments;

/// <summary>
/// The chat of a tournament's queue and of the running tournament: a line reaches its people, sender too, and no one else.
/// </summary>
public sealed class TournamentChatTests : TournamentBoardTestBase
{
    [Fact]
    public void A_line_in_a_running_tournaments_chat_reaches_its_people_and_one_who_is_not_in_it_may_not_speak_there()
    {
        using var rook = WireClient.Named(Host, "Rook");
        using var wren = WireClient.Named(Host, "Wren");
        using var stranger = WireClient.Named(Host, "Tansy");
        var id = StartTogether(rook, wren);

        // The blanks around the text are deliberate: the assertions below expect "good luck", so
        // the line must arrive trimmed.
        rook.Send(
            SocialWire.ActiveTournamentChat,
            new Dictionary<string, object> { [Keys.ActiveTournamentID] = id, ["message"] = " good luck " }
        );
        var lines = new[] { rook.Await("NotifyActiveTournamentChat"), wren.Await("NotifyActiveTournamentChat") };
        // One who is not in the tournament is refused, as in a room that they have not joined, and hears nothing of it.
        stranger.Ask(
            SocialWire.ActiveTournamentChat,
            "ChatPartnerError",
            new Dictionary<string, object> { [Keys.ActiveTournamentID] = id, ["message"] = "let me in" }
        );

        foreach (var line in lines)
        {
            Assert.Equal(id.ToString(), line.Get<string>(Keys.ActiveTournamentID));
            Assert.Equal("good luck", line.Get<string>("message"));
            // The sender is checked by account id, nested in userInfo, so both copies must name
            // Rook, including the one Rook gets back.
            Assert.Equal(rook.AccountId, line.Get<JsonElement>("userInfo").GetProperty("accountID").GetGuid());
        }
        Assert.DoesNotContain(stranger.RoundTrip(), message => message.Name == "NotifyActiveTournamentChat");
    }

    [Fact]
    public void A_player_who_left_a_running_tournament_hears_no_more_of_its_chat_and_may_not_speak_there()
    {
        using var rook = WireClient.Named(Host, "Rook");
        using var wren = WireClient.Named(Host, "Wren");
        var id = StartTogether(rook, wren);
        // Both players send this same request, so only who sends it can explain why Rook's is
        // taken and Wren's refused.
        var room = new Dictionary<string, object> { [Keys.ActiveTournamentID] = id, ["message"] = "still here?" };
        Ask(
            wren,
            TournamentWire.LeaveActiveTournament,
            "TournamentLeft",
            new Dictionary<string, object> { [Keys.ActiveTournamentID] = id }
        );

        rook.Send(SocialWire.ActiveTournamentChat, room);
        // Rook's own copy shows that the chat outlives Wren's leaving; awaiting it first means the
        // line has gone out before Wren's messages are searched for it.
        Assert.Equal("still here?", rook.Await("NotifyActiveTournamentChat").Get<string>("message"));
        Assert.DoesNotContain(wren.RoundTrip(), message => message.Name == "NotifyActiveTournamentChat");
        wren.Ask(SocialWire.ActiveTournamentChat, "ChatPartnerError", room);
    }

    [Fact]
    public void A_line_in_a_tournament_queues_chat_reaches_the_people_waiting_in_it()
    {
        using var rook = WireClient.Named(Host, "Rook");
        using var wren = WireClient.Named(Host, "Wren");
        // The seats are not filled here, so both players are still waiting when the line is sent.
        Join(rook, "TournamentQueueJoined");
        Join(wren, "TournamentQueueJoined");

        wren.Send(
            SocialWire.TournamentQueueChat,
            new Dictionary<string, object> { [Keys.TournamentID] = Cup.Id, ["message"] = "who else?" }
        );

        foreach (var line in new[] { wren.Await("NotifyTournamentQueueChat"), rook.Await("NotifyTournamentQueueChat") })
        {
            Assert.Equal(Cup.Id.ToString(), line.Get<string>(Keys.TournamentID));
            Assert.Equal("who else?", line.Get<string>("message"));
        }
    }

    /// <summary>Seats both players in the cup's queue and fills it with computer players; gives the started tournament's id.</summary>
    private Guid StartTogether(WireClient rook, WireClient wren)
    {
        // Both must be seated before FillSeats hands the remaining seats to computer players, or
        // Wren could miss this bracket.
        Join(rook, "TournamentQueueJoined");
        Join(wren, "TournamentQueueJoined");
        var id = FillSeats(rook).Get<Guid>(Keys.ActiveTournamentID);
        wren.Await("TournamentStarted");
        return id;
    }
}
