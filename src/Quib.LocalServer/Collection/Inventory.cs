namespace Quib.LocalServer.Collection;

/// <summary>One owned copy of a card or product, with its members named as on the wire.</summary>
public sealed record Item(Guid ItemID, Guid OwnerID, Guid ArchetypeID, bool IsTradable, long Created, Guid? LockID = null);

/// <summary>How many copies of one card or product an account owns. A locked copy counts as not tradable.</summary>
public sealed record ItemCount(Guid ArchetypeID, int Tradable, int Nontradable);

/// <summary>What the accounts own. Callers tell the client of a change, since each cause has its own message.</summary>
[Table(
    "items",
    "id TEXT UNIQUE, owner TEXT, archetype TEXT, tradable INT NOT NULL, created INT NOT NULL, lock TEXT, PRIMARY KEY (owner, archetype, id)"
)]
// The counts of an account's cards, which every sign-in asks for, are read from this index alone, without a look into the table for
// each copy.
[Index("items_counted", "items", "owner, archetype, tradable, lock")]
public sealed class Inventory(Server server)
{
    public const string LockRefused = "ItemsLockFailed";

    /// <summary>An owner's counts of each archetype, which the index <c>items_counted</c> answers alone.</summary>
    internal const string CountsQuery =
        "SELECT archetype, SUM(tradable AND lock IS NULL), COUNT(*) FROM items WHERE owner = $1 GROUP BY archetype";

    private (Guid Owner, long Writes, ItemCount[] Counts)? counted;

    /// <summary>How many of the copies of each archetype a lock takes or frees: all of them tradable ones.</summary>
    private static List<ItemCount> countsOf(IEnumerable<Item> items) =>
        [.. items.GroupBy(item => item.ArchetypeID).Select(copies => new ItemCount(copies.Key, copies.Count(), 0))];

    public List<Item> Grant(Guid owner, IEnumerable<Guid> archetypes, bool tradable)
    {
        var created = server.Now.ToUnixTimeMilliseconds();
        var items = archetypes.Select(archetype => new Item(Guid.NewGuid(), owner, archetype, tradable, created)).ToList();
        foreach (var item in items)
            server.Store.Execute(
                "INSERT INTO items VALUES ($1, $2, $3, $4, $5, NULL)",
                item.ItemID,
                owner,
                item.ArchetypeID,
                tradable,
                created
            );
        return items;
    }

    /// <summary>Takes one unlocked copy, a tradable one last. None when the owner has no free copy.</summary>
    public Item? Take(Guid owner, Guid archetype)
    {
        var item = server
            .Store.Query(
                "SELECT id, tradable, created FROM items WHERE owner = $1 AND archetype = $2 AND lock IS NULL "
                    + "ORDER BY tradable, created, id LIMIT 1",
                row => new Item(row.GetGuid(0), owner, archetype, row.GetBoolean(1), row.GetInt64(2)),
                owner,
                archetype
            )
            .FirstOrDefault();
        if (item is not null)
            server.Store.Execute("DELETE FROM items WHERE owner = $1 AND id = $2", owner, item.ItemID);
        return item;
    }

    /// <summary>
    /// Holds tradable copies for a lot or an offer under one lock, so that they cannot be traded twice, and tells the owner. The
    /// oldest free copies are taken; an archetype with too few of them is refused whole, and nothing is held.
    /// </summary>
    public List<Item> Lock(Guid owner, Guid lockId, IReadOnlyDictionary<Guid, int> copies, bool tell = true)
    {
        var held = new List<Item>();
        foreach (var (archetype, count) in copies)
        {
            var free = server.Store.Query(
                "SELECT id, created FROM items WHERE owner = $1 AND archetype = $2 AND tradable AND lock IS NULL "
                    + "ORDER BY created, id LIMIT $3",
                row => new Item(row.GetGuid(0), owner, archetype, true, row.GetInt64(1), lockId),
                owner,
                archetype,
                count
            );
            if (free.Count < count)
                throw new Refusal(
                    LockRefused,
                    new
                    {
                        archetypeID = archetype,
                        requested = count,
                        available = free.Count,
                    }
                );
            held.AddRange(free);
        }
        foreach (var item in held)
            server.Store.Execute("UPDATE items SET lock = $3 WHERE owner = $1 AND id = $2", owner, item.ItemID, lockId);
        if (tell)
            server
                .Sessions.Of(owner)
                ?.Send(
                    "ItemsLocked",
                    new
                    {
                        lockID = lockId,
                        items = held.Select(item => item.ItemID),
                        archCounts = countsOf(held),
                    }
                );
        return held;
    }

    /// <summary>Frees the copies of a lock, for a lot that was withdrawn or an offer that was refused, and tells the owner.</summary>
    public List<Item> Unlock(Guid owner, Guid lockId)
    {
        var freed = server.Store.Query(
            "SELECT id, archetype, created FROM items WHERE owner = $1 AND lock = $2",
            row => new Item(row.GetGuid(0), owner, row.GetGuid(1), true, row.GetInt64(2)),
            owner,
            lockId
        );
        server.Store.Execute("UPDATE items SET lock = NULL WHERE owner = $1 AND lock = $2", owner, lockId);
        if (freed.Count > 0)
            server
                .Sessions.Of(owner)
                ?.Send("ItemsUnlocked", new { items = freed.Select(item => item.ItemID), archCounts = countsOf(freed) });
        return freed;
    }

    /// <summary>Hands the copies of a lock to another account, free of the lock. The callers tell both sides.</summary>
    /// <returns>The copies as the new owner has them.</returns>
    public List<Item> Transfer(Guid owner, Guid lockId, Guid to)
    {
        var moved = server.Store.Query(
            "SELECT id, archetype, created FROM items WHERE owner = $1 AND lock = $2 ORDER BY created, id",
            row => new Item(row.GetGuid(0), to, row.GetGuid(1), true, row.GetInt64(2)),
            owner,
            lockId
        );
        server.Store.Execute("UPDATE items SET owner = $3, lock = NULL WHERE owner = $1 AND lock = $2", owner, lockId, to);
        return moved;
    }

    /// <summary>How many tradable copies of one archetype the owner has, those that a lot or an offer holds among them.</summary>
    public int TradableCopies(Guid owner, Guid archetype) =>
        server.Store.Scalar<int>("SELECT COUNT(*) FROM items WHERE owner = $1 AND archetype = $2 AND tradable", owner, archetype);

    /// <summary>
    /// A sign-in asks for the counts several times over (the collection's screens, the decks' judge) with nothing changed between:
    /// the last owner's counts are kept until the store is next written, and each caller gets a list of its own.
    /// </summary>
    public List<ItemCount> CountsOf(Guid owner)
    {
        var writes = server.Store.Writes;
        if (counted is not { } last || last.Owner != owner || last.Writes != writes)
        {
            var counts = server.Store.Query(
                CountsQuery,
                row => new ItemCount(row.GetGuid(0), row.GetInt32(1), row.GetInt32(2) - row.GetInt32(1)),
                owner
            );
            counted = last = (owner, writes, [.. counts]);
        }
        return [.. last.Counts];
    }

    /// <summary>Gives the owner's copies of replaced printings the printing that replaces them, keeping each copy's other values.</summary>
    /// <returns>The copies as they were and as they are now.</returns>
    public (List<Item> Before, List<Item> After) Exchange(Guid owner, IReadOnlyDictionary<Guid, Guid> replacements)
    {
        var before = replacements
            .Keys.SelectMany(archetype =>
                server.Store.Query(
                    "SELECT id, tradable, created, lock FROM items WHERE owner = $1 AND archetype = $2",
                    row => new Item(
                        row.GetGuid(0),
                        owner,
                        archetype,
                        row.GetBoolean(1),
                        row.GetInt64(2),
                        row.IsDBNull(3) ? null : row.GetGuid(3)
                    ),
                    owner,
                    archetype
                )
            )
            .ToList();
        foreach (var item in before)
            server.Store.Execute(
                "UPDATE items SET archetype = $3 WHERE owner = $1 AND id = $2",
                owner,
                item.ItemID,
                replacements[item.ArchetypeID]
            );
        return (before, [.. before.Select(item => item with { ArchetypeID = replacements[item.ArchetypeID] })]);
    }
}
