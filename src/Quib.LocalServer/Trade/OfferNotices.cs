using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Trade;

/// <summary>
/// The inbox's notice of a private lot that its receiver answered with a counter-offer. The lot comes down, but its notice stays,
/// naming the counter-offer, and once that has left the book, why: the next sign-in lists it so, and the inbox can say what came of
/// the counter-offer, taken, turned down, run out or withdrawn, to a player who was away when it ended.
/// </summary>
public sealed class OfferNotices(Server server)
{
    /// <summary>The player answered the private lot with the counter-offer.</summary>
    public void Countered(Guid player, Guid lot, Guid counter) =>
        mark(player, TradeWire.ReplyKeys.LotID, lot, TradeWire.ReplyKeys.Counter, counter.ToString());

    /// <summary>A lot has left the book for one of the removal reasons; when it was a counter-offer, its maker's notice says so.</summary>
    public void CounterEnded(Lot lot, string reason)
    {
        if (lot.PrivateTo is not null)
            mark(lot.Owner, TradeWire.ReplyKeys.Counter, lot.Id, TradeWire.ReplyKeys.CounterEnd, reason);
    }

    private void mark(Guid account, string key, Guid value, string markKey, string mark)
    {
        var notifications = server.Service<Notifications>();
        foreach (var (id, body) in notifications.WaitingOf(account, TradeWire.Replies.LotCreatedForYou))
        {
            if (Guid.TryParse(body[key]?.ToString(), out var named) && named == value)
            {
                body[markKey] = mark;
                notifications.Rewrite(account, id, TradeWire.Replies.LotCreatedForYou, body);
            }
        }
    }
}
