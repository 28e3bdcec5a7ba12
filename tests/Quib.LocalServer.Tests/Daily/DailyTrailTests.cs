/*
 * Checks the daily trail both as a client is told of it and as wins move a player along it. The
 * first test goes over the wire, where one request brings the track and then the player's
 * progress. The second calls the service directly and compares wallet and inventory with what they
 * held before. Both rely on the inherited stepped clock, which fixes the expiry and lets a day
 * pass at once.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Daily;
using Quib.LocalServer.Tests.Matches;

namespace Quib.LocalServer.Tests.Daily;

public sealed class DailyTrailTests : SteppedServerTest
{
    [Fact]
    public void Asking_for_the_trail_answers_with_its_tiers_and_expiry_and_the_players_progress()
    {
        using var client = WireClient.AsGuest(Host);

        client.Send(DailyTrackWire.CurrentTrackRequest);
        var track = client.Await(DailyTrackWire.TrackMessage);
        var progress = client.Await("AccountPropertiesUpdated");

        var tiers = track.Get<JsonElement>("dailyRewardTrack").GetProperty("rewardTiers");
        Assert.Equal(
            [false, false, true, false, true],
            tiers.EnumerateArray().Select(tier => tier.GetProperty("isSpecialReward").GetBoolean())
        );
        // The fourth tier pays a creature card, which the track names by its archetype.
        var card = tiers[3].GetProperty("rewards")[0];
        Assert.Equal(EndOfGameWire.ArchetypeType, card.GetProperty("rewardType").GetString());
        Assert.Equal(Server.Service<DailyTrail>().CardOf(DailyTrail.Tiers[3]), card.GetProperty("rewardProductID").GetGuid());
        // The trail runs out at the next midnight.
        Assert.Equal(new DateTimeOffset(2026, 1, 2, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), track.Get<long>("nextExpiry"));
        // Progress is sent as a single attribute whose value is an object holding the wins, not a
        // plain number.
        var attribute = Assert.Single(progress.Get<JsonElement>("attributes").EnumerateArray());
        Assert.Equal(AttributeIds.DailyRewardTrackProgress, attribute.GetProperty("name").GetInt32());
        Assert.Equal(0, attribute.GetProperty("value").GetProperty("wins").GetInt32());
    }

    [Fact]
    public void Each_win_pays_the_next_tier_until_the_trail_is_walked_and_a_new_day_starts_it_again()
    {
        using var client = WireClient.AsGuest(Host);
        var account = client.AccountId;
        var wallets = Server.Service<Wallets>();
        // Taken before any win, so the later checks measure only what the trail pays, whatever a
        // new account starts with.
        var (tokens, tickets) = Server.Change(() =>
            (wallets.AmountOf(account, AttributeIds.Tokens), wallets.AmountOf(account, AttributeIds.Tickets))
        );
        var card = Server.Service<DailyTrail>().CardOf(DailyTrail.Tiers[3])!.Value;
        // Counts nontradable copies alone, so a card paid out as tradable would fail the test.
        int copies() =>
            Server.Change(() =>
                Server.Service<Inventory>().CountsOf(account).Where(count => count.ArchetypeID == card).Sum(count => count.Nontradable)
            );
        var copiesBefore = copies();

        var advanced = new List<int>();
        // Records one win more than there are tiers: the first five each advance one tier and the
        // sixth advances none.
        for (var game = 0; game < DailyTrail.Tiers.Length + 1; game++)
            advanced.Add(Server.Change(() => Server.Service<DailyTrail>().RecordWin(account).Count));

        Assert.Equal([1, 1, 1, 1, 1, 0], advanced);
        // Two tiers pay five tokens each and two pay tickets, one and then two; with the card,
        // that accounts for all five.
        Assert.Equal(tokens + 5 + 5, Server.Change(() => wallets.AmountOf(account, AttributeIds.Tokens)));
        Assert.Equal(tickets + 1 + 2, Server.Change(() => wallets.AmountOf(account, AttributeIds.Tickets)));
        Assert.Equal(copiesBefore + 1, copies());
        // The sixth win is not counted, so the total stays at the number of tiers.
        Assert.Equal(DailyTrail.Tiers.Length, Server.Change(() => Server.Service<DailyTrail>().ProgressOf(account).Wins));

        // No win is recorded after this step, so the passing of the day alone brings the progress
        // back to zero.
        time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, Server.Change(() => Server.Service<DailyTrail>().ProgressOf(account).Wins));
    }
}
