/*
 * Checks that the counts of an account's copies come out the same after their index is dropped
 * from the database file and the server starts on that file again. One test does it in order: it
 * grants copies and keeps their counts, stops the server, drops the index over a connection of its
 * own, restarts, then looks at the query's plan and at the counts.
 */
using Microsoft.Data.Sqlite;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Tests.Storage;

/// <summary>The counts of an account's copies, which every sign-in asks for.</summary>
public sealed class CollectionCountTests : ServerTestBase
{
    [Fact]
    public void A_file_written_before_the_counts_index_gets_it_at_its_opening_and_counts_from_it_alone_as_before()
    {
        using var player = WireClient.Named(Host, "Ada");
        var (card, other) = (Guid.NewGuid(), Guid.NewGuid());
        var before = Server.Change(() =>
        {
            var inventory = Server.Service<Inventory>();
            inventory.Grant(player.AccountId, [card, card, card, other], tradable: true);
            inventory.Grant(player.AccountId, [card], tradable: false);
            inventory.Lock(player.AccountId, Guid.NewGuid(), new Dictionary<Guid, int> { [card] = 1 }, tell: false);
            return inventory.CountsOf(player.AccountId);
        });
        // Four copies of the card were granted, three tradable and one not. The lock takes one
        // from the tradable ones and adds it to the others: 3 - 1 = 2 and 1 + 1 = 2.
        Assert.Equal(new ItemCount(card, 2, 2), before.Single(count => count.ArchetypeID == card));
        Assert.Equal(new ItemCount(other, 1, 0), before.Single(count => count.ArchetypeID == other));
        Server.Dispose();
        // Without pooling the connection really closes at the end of the block, so nothing still
        // holds the file when the server opens it again.
        using (var written = new SqliteConnection($"Data Source={Path.Combine(Server.Options.DataFolder, "server.db")};Pooling=False"))
        {
            written.Open();
            using var drop = written.CreateCommand();
            drop.CommandText = "DROP INDEX items_counted";
            drop.ExecuteNonQuery();
        }

        Host.Restart();

        var plan = Server.Change(() =>
            Server.Store.Query($"EXPLAIN QUERY PLAN {Inventory.CountsQuery}", row => row.GetString(3), player.AccountId)
        );
        // A covering index answers from the index alone, without reading the table. A single row
        // in the plan also means no separate step for sorting or grouping.
        Assert.Contains("COVERING INDEX items_counted", Assert.Single(plan));
        var after = Server.Change(() => Server.Service<Inventory>().CountsOf(player.AccountId));
        Assert.Equal(before.OrderBy(count => count.ArchetypeID), after.OrderBy(count => count.ArchetypeID));
    }
}
