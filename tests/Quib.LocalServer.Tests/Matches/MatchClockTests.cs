/*
 * Plays a practice game on a stepped clock in which the player never answers an offer, until the
 * missed offers lose the game. Each round waits for an offer with AwaitOffer, steps time past its
 * limit and confirms the timeout, which the next round depends on. After the test, Dispose also
 * fails it if the server logged problems.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Matches;

public sealed class MatchClockTests : IDisposable
{
    private readonly SteppedTime time = new();
    private readonly TestServer host;

    public MatchClockTests() => host = new(options => options with { Time = time });

    public void Dispose()
    {
        // The problems are taken before the host shuts down and checked after it, so a failed
        // check cannot leave the host running.
        var problems = host.Server.Log.TakeProblems();
        host.Dispose();
        Assert.Empty(problems);
    }

    [Fact]
    public void An_offer_left_too_long_is_closed_and_made_for_the_player_and_three_in_a_row_lose_the_game_on_time()
    {
        using var client = WireClient.AsGuest(host);
        var deck = host.Server.Change(() =>
            host.Server.Service<DeckShelf>().Of(client.AccountId).First(deck => deck.Piles.ContainsKey(DeckWire.MainPile))
        );
        var gameId = client
            .Ask(
                MatchWire.RequestQueueMatch,
                "MatchFound",
                new { deck = new { deckID = deck.DeckID }, queueName = MatchWire.Queues.Practice }
            )
            .Get<Guid>("gameID");
        client.Send(MatchWire.PlayerReady, new { gameID = gameId });

        for (var missed = 0; missed < Match.TimeOutsToLose; missed++)
        {
            AwaitOffer(client);
            // One second more than OfferSeconds puts the clock clearly past the limit instead of
            // right on it.
            time.Advance(TimeSpan.FromSeconds(OfferWording.OfferSeconds + 1));
            Assert.Equal(gameId, client.Await("ForceSelectionFinished").Get<Guid>("gameID"));
            Assert.Equal(gameId, client.Await("RequestTimeOutConfirmation").Get<Guid>("gameID"));
            client.Send(MatchWire.TimeOutConfirmation);
            // The confirmation starts the clock of the next offer again; time may only move on once that clock runs.
            client.RoundTrip();
        }
        var completed = client.Await("GameCompletedMessage");

        Assert.Equal(client.AccountId, completed.Get<Guid>("loser"));
        Assert.Equal(
            MatchResultWire.ReasonPrefix + "time",
            completed.Get<Dictionary<string, string>>("additionalParameters")[MatchResultWire.Reason]
        );
    }

    /// <summary>
    /// Drops sequence messages until one whose inner name ends in "Required", which marks an offer
    /// to the player; time must not move before that.
    /// </summary>
    private static void AwaitOffer(WireClient client)
    {
        while (true)
        {
            var message = client.Await("SequenceMessage");
            var name = message.Get<JsonElement>("msg").GetProperty("name").GetString()!;
            if (name.EndsWith("Required", StringComparison.Ordinal))
                return;
        }
    }
}
