using System.Globalization;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Trade;

/// <summary>A lot as the book keeps it. The offered copies themselves stay in the owner's inventory, held under the lot's lock.</summary>
public sealed record Lot(
    Guid Id,
    Guid Owner,
    string OwnerName,
    Guid LockId,
    List<Item> Items,
    Dictionary<Guid, int> CardPrice,
    string Message,
    Guid? PrivateTo,
    string PartnerName,
    long Expiration,
    int ExpirationType
)
{
    /// <summary>The form of the wire; the partner is the empty id for a public lot, never null.</summary>
    public Dictionary<string, object?> Wire() =>
        new()
        {
            ["id"] = Id,
            ["items"] = Items,
            ["price"] = 0f,
            ["owner"] = Owner,
            ["lockID"] = LockId,
            ["expirationDate"] = Expiration,
            ["expirationHR"] = DateTimeOffset.FromUnixTimeMilliseconds(Expiration).ToString("u", CultureInfo.InvariantCulture),
            ["lockedBy"] = PrivateTo ?? Guid.Empty,
            ["lockedByName"] = PrivateTo is { } partner ? TradeSeeds.SentName(partner, PartnerName) : "",
            ["isDeck"] = false,
            ["cardPrice"] = CardPrice,
            ["message"] = Message,
            ["ownerName"] = TradeSeeds.SentName(Owner, OwnerName),
            ["expirationType"] = ExpirationType,
        };

    /// <summary>
    /// The counter-offer's form of the wire, for a lot that answers <paramref name="answered"/>: one card asked for to an entry.
    /// </summary>
    public Dictionary<string, object?> CounterWire(Guid answered) =>
        new()
        {
            ["contents"] = Items,
            ["countering"] = CardPrice.SelectMany(asked => Enumerable.Repeat(asked.Key, asked.Value)).ToList(),
            ["offerID"] = Id,
            ["lotID"] = answered,
            ["lockID"] = LockId,
            ["owner"] = Owner,
            ["offerFor"] = PrivateTo ?? Guid.Empty,
        };
}
