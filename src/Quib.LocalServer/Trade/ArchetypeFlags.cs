namespace Quib.LocalServer.Trade;

/// <summary>How many copies of each card a player wants, offers for trade and has marked for review.</summary>
[Table(
    "archetype_flags",
    "account TEXT, archetype TEXT, wanted INT NOT NULL, for_trade INT NOT NULL, review INT NOT NULL, PRIMARY KEY (account, archetype)"
)]
public sealed class ArchetypeFlags(Server server)
{
    public const string ReplaceMessage = "UpdateWantedFlagsForArchetypes";
    public const string ListMessage = "ArchetypeFlagsSet";

    public IReadOnlyList<object> Of(Guid account) =>
        server.Store.Query(
            "SELECT archetype, wanted, for_trade, review FROM archetype_flags WHERE account = $1 ORDER BY archetype",
            row => record(Guid.Parse(row.GetString(0)), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3)),
            account
        );

    /// <summary>
    /// After copies of these cards left the player, offers no more of each for trade than the tradable copies that the player still
    /// holds, so that a partner putting a private trade together is not offered a card that is gone. A copy that another lot holds is
    /// still the player's, and may stay tagged, as it may be tagged in the first place.
    /// </summary>
    public void KeepWithinHoldings(Guid account, IEnumerable<Guid> archetypes)
    {
        var inventory = server.Service<Collection.Inventory>();
        foreach (var archetype in archetypes.Distinct())
        {
            var offered = server.Store.Scalar<int>(
                "SELECT for_trade FROM archetype_flags WHERE account = $1 AND archetype = $2",
                account,
                archetype
            );
            var held = inventory.TradableCopies(account, archetype);
            if (offered > held)
                Set(account, archetype, "for_trade", held);
        }
    }

    /// <summary>Changes one count of a card, keeps the others, and tells the player the card's whole record.</summary>
    public void Set(Guid account, Guid archetype, string column, int count)
    {
        server.Store.Execute(
            "INSERT INTO archetype_flags VALUES ($1, $2, 0, 0, 0) ON CONFLICT DO NOTHING; "
                + $"UPDATE archetype_flags SET {column} = $3 WHERE account = $1 AND archetype = $2",
            account,
            archetype,
            Math.Max(count, 0)
        );
        var (wanted, forTrade, review) = server
            .Store.Query(
                "SELECT wanted, for_trade, review FROM archetype_flags WHERE account = $1 AND archetype = $2",
                row => (row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)),
                account,
                archetype
            )
            .Single();
        server.Sessions.Of(account)?.Send(ReplaceMessage, new { archetypeFlags = new[] { record(archetype, wanted, forTrade, review) } });
    }

    private static object record(Guid archetype, int wanted, int forTrade, int review) =>
        new Dictionary<string, object>
        {
            [ArchetypeFlagWire.Keys.ArchetypeID] = archetype,
            [ArchetypeFlagWire.Keys.Wanted] = wanted,
            [ArchetypeFlagWire.Keys.ForTrade] = forTrade,
            [ArchetypeFlagWire.Keys.Review] = review,
        };
}
