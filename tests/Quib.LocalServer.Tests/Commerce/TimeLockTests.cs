/*
 * Runs a server with two time locks and checks how they are reported and how they affect the
 * opening of packs. Locks picks the packs from the catalog while the server options are built, and
 * each test calls Boosters again to find the same two. Index 0 is therefore the pack whose lock
 * has passed and index 1 the sealed one.
 */
using System.Text.Json;
using Quib.Content;
using Quib.Content.Products;
using Quib.Contract;
using Quib.LocalServer.Cards;

namespace Quib.LocalServer.Tests.Commerce;

/// <summary>Items that players own but may not use before a time: listed on request, and not opened while sealed.</summary>
public sealed class TimeLockTests() : ServerTestBase(options => options with { TimeLocks = Locks(options.Catalog!) })
{
    // Static, so that the lock times given to the server and the times the assertions expect come
    // from one reading of the clock.
    private static readonly DateTimeOffset Now = TimeProvider.System.GetUtcNow();

    /// <summary>The two largest boosters that new players are given: the first unlocked an hour ago, the second sealed for a day.</summary>
    private static TimeLock[] Locks(Catalog catalog)
    {
        var boosters = Boosters(catalog);
        return [new(boosters[0].Id, Now.AddHours(-1)), new(boosters[1].Id, Now.AddDays(1), BodyKey: "shop.timelock.soon")];
    }

    // Takes the largest pack of each set, in the order in which the sets first appear in the
    // catalog, because GroupBy keeps that order. Sets A (sizes 5 and 10) and B (sizes 5 and 50)
    // would give A's 10, then B's 50. Callers index 0 and 1, so the catalog needs packs from at
    // least two sets.
    private static List<Pack> Boosters(Catalog catalog) =>
        [.. catalog.Products.OfType<Pack>().GroupBy(pack => pack.Set).Select(packs => packs.MaxBy(pack => pack.Size)!)];

    private static Dictionary<string, object> open(Pack pack) => new() { [RequestWire.Keys.Products] = new[] { pack.Id } };

    [Fact]
    public void The_locks_are_listed_with_their_times_and_only_the_texts_given()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();

        var answer = player.Ask(RequestWire.GetTimeLockedArchetypes, "TimeLockedArchetypes");
        var locks = answer.Get<JsonElement>("timeLockedArchetypesList");
        var boosters = Boosters(Server.Catalog);

        Assert.Equal(2, locks.EnumerateObject().Count());
        var unlocked = locks.GetProperty(boosters[0].Id.ToString());
        var sealedPack = locks.GetProperty(boosters[1].Id.ToString());
        Assert.Equal(Now.AddHours(-1).ToUnixTimeMilliseconds(), unlocked.GetProperty("unlockTime").GetInt64());
        // The first lock was made without a BodyKey, so the field must be missing, not merely
        // empty.
        Assert.False(unlocked.TryGetProperty("body", out _));
        Assert.Equal("shop.timelock.soon", sealedPack.GetProperty("body").GetProperty("id").GetString());
        Assert.False(sealedPack.TryGetProperty("title", out _));
        // The server reads its clock later than Now was read, and five minutes is the room left
        // for that delay.
        Assert.InRange(answer.Get<long>("currentServerTime"), Now.ToUnixTimeMilliseconds(), Now.AddMinutes(5).ToUnixTimeMilliseconds());
    }

    [Fact]
    public void A_sealed_pack_is_not_opened_and_stays_owned_while_one_whose_lock_has_passed_opens()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();
        var boosters = Boosters(Server.Catalog);
        var owned = Server.Service<Collection.Inventory>();
        // Adds tradable and nontradable copies, so that losing either kind would show.
        int copies() =>
            owned
                .CountsOf(player.AccountId)
                .Where(count => count.ArchetypeID == boosters[1].Id)
                .Sum(count => count.Tradable + count.Nontradable);
        var before = copies();

        // The sealed pack goes first and its failure is awaited before the other request is sent,
        // so the refusal can only belong to the sealed one.
        player.Send(RequestWire.OpenProductsByArchetypeID, open(boosters[1]));
        var refused = player.Await("ProductsOpenedFailure");
        player.Send(RequestWire.OpenProductsByArchetypeID, open(boosters[0]));
        player.Await("Notification");

        Assert.Equal(CommerceErrors.NotYetAvailable, refused.Get<JsonElement>("error").GetProperty("id").GetString());
        Assert.Equal(before, copies());
        // With no copy owned at the start, the unchanged count would prove nothing.
        Assert.True(before > 0);
    }
}
