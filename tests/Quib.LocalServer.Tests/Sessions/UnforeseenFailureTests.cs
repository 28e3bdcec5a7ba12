using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Decks;

namespace Quib.LocalServer.Tests.Sessions;

/// <summary>
/// A request whose handler fails unforeseen is answered with the failure that the protocol gives for it, so that the client's wait for
/// it ends with the client's own error handling: by the answer's name alone, by an id that the answer repeats, or by order.
/// </summary>
public sealed class UnforeseenFailureTests : ServerTestBase
{
    private const string Named = "4f1c2a9e-7b3d-4c55-9a10-2e6b8d3f0c71";

    public static TheoryData<string, object, string, string, string> Refusals =>
        new()
        {
            // Awaited by name: the friends' requests wait for their success or for a friend error.
            { SocialWire.RemoveFriend, new { accountID = Named }, "FriendError", "msg.id", ServerErrors.Unforeseen },
            { MatchWire.RequestQueueMatch, new { }, "MatchRequestError", "errorMsg.id", ServerErrors.Unforeseen },
            { TradeWire.AcceptTrade, new { lotID = Named }, TradeWire.Replies.ErrorPurchasingLot, "error.id", ServerErrors.Unforeseen },
            { TrainingWire.LeagueAndGymModePlayGame, new { }, "LeagueAndGymModeError", "msg.id", ServerErrors.Unforeseen },
            { DataCacheWire.GetSetData, new { }, "GetChecksummedDataError", "dataType", DataCacheWire.SetData },
            // Awaited in the place of the lists, tracks and maps that a screen waits for.
            { TournamentWire.GetAvailableTournaments, new { }, TournamentWire.ListFailed, "error.id", ServerErrors.Unforeseen },
            { TournamentWire.GetTournamentHistoryForUser, new { }, TournamentWire.HistoryFailed, "error.id", ServerErrors.Unforeseen },
            { ShopWire.GetThemeDeckContents, new { }, ShopWire.ThemeDeckContentsFailed, "error.id", ServerErrors.Unforeseen },
            { DailyTrackWire.CurrentTrackRequest, new { }, DailyTrackWire.TrackFailed, "error.id", ServerErrors.Unforeseen },
            { QuestWire.GetAllQuests, new { }, QuestWire.AllQuestsFailed, "error.id", ServerErrors.Unforeseen },
            { NoticeWire.GetDynamicVersions, new { }, NoticeWire.VersionsFailed, "error.id", ServerErrors.Unforeseen },
            { NoticeWire.GetGuidOverride, new { }, NoticeWire.GuidOverrideFailed, "error.id", ServerErrors.Unforeseen },
            { LandingWire.GetDynamicLandingPages, new { }, LandingWire.LandingPagesFailed, "error.id", ServerErrors.Unforeseen },
            { NoticeWire.GetNotifications, new { }, NoticeWire.NotificationsFailed, "error.id", ServerErrors.Unforeseen },
            // Known by the id that the request named.
            {
                DeckWire.SaveDeck,
                new { deck = Deck.Of("Mine", [], DeckWire.MainPile, []) with { DeckID = Guid.Parse(Named) } },
                "DeckSaveFailed",
                "deckID",
                Named
            },
            { DeckWire.DeleteDeck, new { deckID = Named }, "DeleteDeckFailed", "deckID", Named },
            { TournamentWire.LeaveTournamentQueue, new { tournamentID = Named }, "TournamentQueueLeftFailed", "tournamentID", Named },
            {
                TournamentWire.GetTournamentInProgress,
                new { activeTournamentID = Named },
                TournamentWire.InProgressFailed,
                "activeTournamentID",
                Named
            },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_request_whose_handler_fails_is_refused_with_its_own_failure(
        string request,
        object body,
        string refusal,
        string path,
        string expected
    )
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();
        Server.Faults.Broken[request] = true;

        player.Send(request, body);
        var answer = player.Await(refusal);

        Assert.Equal(expected, path.Split('.').Aggregate(answer.Body, (member, key) => member.GetProperty(key)).GetString());
        Assert.Contains($"{request} failed", Assert.Single(Server.Log.TakeProblems()), StringComparison.Ordinal);
    }

    /// <summary>A refusal that names what the request named still comes when that cannot be read, naming nothing.</summary>
    [Fact]
    public void A_save_of_a_deck_that_is_no_deck_is_refused_as_a_save_of_no_deck()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();

        var refused = player.Ask(DeckWire.SaveDeck, "DeckSaveFailed", new { deck = "many" });

        Assert.Equal(Guid.Empty, refused.Get<Guid>("deckID"));
        Assert.Contains($"{DeckWire.SaveDeck} failed", Assert.Single(Server.Log.TakeProblems()), StringComparison.Ordinal);
    }

    /// <summary>A sign-in that fails is answered too, before the session has an account.</summary>
    [Fact]
    public void A_sign_in_whose_handler_fails_ends_in_an_authentication_error()
    {
        using var guest = WireClient.WithSession(Host);
        Server.Faults.Broken[AccountWire.AuthenticateDeviceID] = true;

        var error = guest.Ask(AccountWire.AuthenticateDeviceID, "AuthenticationError", new { deviceID = "device-1" });

        Assert.Equal(ServerErrors.Unforeseen, error.Get<JsonElement>("reason").GetProperty("id").GetString());
        Assert.Contains($"{AccountWire.AuthenticateDeviceID} failed", Assert.Single(Server.Log.TakeProblems()), StringComparison.Ordinal);
    }

    /// <summary>A request whose protocol has no failure message, as one that nothing waits for, is only logged.</summary>
    [Fact]
    public void A_request_that_has_no_failure_message_is_left_unanswered_and_logged()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();
        Server.Faults.Broken[SocialWire.AcknowledgeAllNotifications] = true;

        player.Send(SocialWire.AcknowledgeAllNotifications);

        Assert.Empty(player.RoundTrip());
        Assert.Contains(
            $"{SocialWire.AcknowledgeAllNotifications} failed",
            Assert.Single(Server.Log.TakeProblems()),
            StringComparison.Ordinal
        );
    }
}
