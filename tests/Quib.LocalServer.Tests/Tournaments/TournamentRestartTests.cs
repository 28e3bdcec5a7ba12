/*
 * Stops and restarts the server around tournaments in different states and compares what players
 * own before and after. Each test signs in under a fixed name, closes that client, restarts the
 * host and signs in under the same name, so that the later balance belongs to the same account.
 * The first test has fees that must come back, one paid in tokens for a running bracket and one
 * paid in tickets for a queue; the second has only entries already settled. FeeNotice finds the
 * right notice and AssertFeeReturned checks its words and its amount.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Tournaments;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Tournaments.TournamentSteps;
using Keys = Quib.Contract.TournamentWire.Keys;

namespace Quib.LocalServer.Tests.Tournaments;

/// <summary>
/// The server stops while a tournament runs and another's queue fills: neither can finish, so each player who paid to enter finds
/// the fee given back at the next sign-in, with a notice that says why, once.
/// </summary>
public sealed class TournamentRestartTests : TournamentBoardTestBase
{
    [Fact]
    public void A_restart_gives_back_the_fees_of_a_running_bracket_and_of_a_queue_once_each_with_a_notice_at_the_next_sign_in()
    {
        var open = TournamentCatalog.Offers[1];
        // Declared outside the using block, because the amount read before the fee was paid is
        // compared again after the restart.
        int tickets;
        using (var playing = WireClient.Named(Host, "Wren"))
        using (var queued = WireClient.Named(Host, "Sable"))
        {
            playing.AwaitGreetings();
            queued.AwaitGreetings();
            // Read before joining, so that it is the full amount that the refund must restore.
            tickets = Wallet(queued, AttributeIds.Tickets);
            Join(playing, "TournamentQueueJoined");
            queued.Ask(
                TournamentWire.JoinTournament,
                "TournamentQueueJoined",
                new Dictionary<string, object> { [Keys.TournamentID] = open.Id, [Keys.DeckID] = Server.PlayableDeck(queued).DeckID }
            );
            FillSeats(playing);
            time.Advance(TournamentBoard.RoundOpening);
            // Waiting for the game makes sure that the restart interrupts a match as well as a
            // bracket, which gives this player two notices at the next sign-in.
            playing.Await("MatchFound");
            // Both fees are shown to have left the wallets. Without these two checks, an equal
            // balance after the restart could mean that nothing was ever charged.
            Assert.Equal(StartingTokens - Cup.FeeAmount, Tokens(playing));
            Assert.Equal(tickets - open.FeeAmount, Wallet(queued, AttributeIds.Tickets));
        }

        Host.Restart();
        using (var playing = WireClient.Named(Host, "Wren"))
        {
            AssertFeeReturned(FeeNotice(playing), Cup, EndOfGameWire.TokensType);
            Assert.Equal(StartingTokens, Tokens(playing));
            // The fee comes back in place of the tournament: the bracket is not taken up again, so
            // the player is in none.
            Assert.Equal(
                Guid.Empty,
                Ask(playing, TournamentWire.IsUserInActiveTournament, "UserInActiveTournament").Get<Guid>(Keys.ActiveTournamentID)
            );
        }
        using (var queued = WireClient.Named(Host, "Sable"))
        {
            AssertFeeReturned(FeeNotice(queued), open, EndOfGameWire.TicketType);
            Assert.Equal(tickets, Wallet(queued, AttributeIds.Tickets));
        }

        // Given back once: the next sign-in hears nothing of it, and pays nothing more.
        using var again = WireClient.Named(Host, "Wren");
        // A second sign-in without another restart between: a refund that was not marked as done
        // would be paid and announced again here.
        again.AwaitGreetings();
        Assert.DoesNotContain(again.RoundTrip(), message => message.Name == "EventNotice");
        Assert.Equal(StartingTokens, Tokens(again));
    }

    [Fact]
    public void A_restart_gives_nothing_back_for_a_queue_left_or_a_tournament_that_ended_before_it()
    {
        int paid;
        using (var client = WireClient.Named(Host, "Wren"))
        {
            client.AwaitGreetings();
            Join(client, "TournamentQueueJoined");
            // The first entry ends by leaving the queue and the second, below, by playing to the
            // end, so one account has both kinds of settled entry before the restart.
            Ask(
                client,
                TournamentWire.LeaveTournamentQueue,
                "TournamentQueueLeft",
                new Dictionary<string, object> { [Keys.TournamentID] = Cup.Id }
            );
            Join(client, "TournamentQueueJoined");
            FillSeats(client);
            time.Advance(TournamentBoard.RoundOpening);
            LoseOwnGame(client);
            // Sixty steps of five seconds give the bracket five minutes to play out without the
            // player, who lost in the first round.
            for (var step = 0; step < 60; step++)
                time.Advance(TimeSpan.FromSeconds(5));
            client.AwaitNotification("TournamentCompleted");
            // Taken after the end is announced, so that it includes whatever the tournament paid.
            // The restart must leave exactly this amount.
            paid = Tokens(client);
        }

        Host.Restart();
        using var again = WireClient.Named(Host, "Wren");
        again.AwaitGreetings();
        // No notice of any kind is expected, not even that of a game cut short, since the player's
        // own game was over before the restart.
        Assert.DoesNotContain(again.RoundTrip(), message => message.Name == "EventNotice");
        Assert.Equal(paid, Tokens(again));
    }

    /// <summary>The notice of a fee given back, past that of the game in play that the restart cut short.</summary>
    private static Incoming FeeNotice(WireClient client)
    {
        // Only the notice of a cut-short game is passed over. Any other is returned as it is, so
        // that an unexpected one fails in the caller's check of the name.
        while (true)
        {
            var notice = client.Await("EventNotice");
            if (notice.Get<string>("eventName") != MatchResultWire.CutShortNotice)
                return notice;
        }
    }

    private void AssertFeeReturned(Incoming notice, TournamentCatalog.Offer offer, string rewardType)
    {
        Assert.Equal(TournamentFees.NoticeName, notice.Get<string>("eventName"));
        // Title and message must each carry exactly these two languages, in this order; a missing
        // or an additional one fails.
        foreach (var text in new[] { "title", "message" })
            Assert.Equal(
                ["en_US", "ru_RU"],
                notice.Get<JsonElement>(text).GetProperty("bundle").EnumerateObject().Select(each => each.Name)
            );
        var message = notice.Get<JsonElement>("message").GetProperty("bundle");
        // Each language names the tournament in its own words.
        foreach (var locale in new[] { "en_US", "ru_RU" })
            Assert.Contains(
                TournamentCatalog.NameOf(offer, Server.Texts, locale),
                message.GetProperty(locale).GetString(),
                StringComparison.Ordinal
            );
        // If both languages shared one name, the loop above would pass even with one text used for
        // both. Different names make that check count for each language.
        Assert.NotEqual(TournamentCatalog.NameOf(offer, Server.Texts, "en_US"), TournamentCatalog.NameOf(offer, Server.Texts, "ru_RU"));
        // One item only, with the currency and the amount of the offer's own fee: tokens for the
        // cup, tickets for the other.
        var fee = Assert.Single(notice.Get<JsonElement[]>("items"));
        Assert.Equal(
            (rewardType, offer.FeeAmount),
            (fee.GetProperty("rewardType").GetString(), fee.GetProperty("rewardAmount").GetInt32())
        );
    }

    private int Wallet(WireClient client, int currency)
    {
        // The round trip comes before the read, so that the server has dealt with what the client
        // sent earlier when the wallet is looked at.
        client.RoundTrip();
        return Server.Change(() => Server.Service<Wallets>().AmountOf(client.AccountId, currency));
    }
}
