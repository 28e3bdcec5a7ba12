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
public sealed class Inventory(Server server)
{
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
                "SELECT id, tradable, created FROM items WHERE owner = $1 AND archetype = $2 AND lock IS NULL ORDER BY tradable, created, id LIMIT 1",
                row => new Item(row.GetGuid(0), owner, archetype, row.GetBoolean(1), row.GetInt64(2)),
                owner,
                archetype
            )
            .FirstOrDefault();
        if (item is not null)
            server.Store.Execute("DELETE FROM items WHERE owner = $1 AND id = $2", owner, item.ItemID);
        return item;
    }

    public List<ItemCount> CountsOf(Guid owner) =>
        server.Store.Query(
            "SELECT archetype, SUM(tradable AND lock IS NULL), COUNT(*) FROM items WHERE owner = $1 GROUP BY archetype",
            row => new ItemCount(row.GetGuid(0), row.GetInt32(1), row.GetInt32(2) - row.GetInt32(1)),
            owner
        );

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
