using System.Text.Json.Nodes;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Trade;

/// <summary>
/// The inbox's notices of private lots. One that its receiver answered with a counter-offer stays when the lot comes down, naming the
/// counter-offer, and once that has left the book, why: the next sign-in lists it so, and the inbox can say what came of the
/// counter-offer, taken, turned down, run out or withdrawn, to a player who was away when it ended. One kept from before the server
/// named its traders with the computer's mark is listed with it.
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

    /// <summary>
    /// A notice kept from before the server named its traders with the computer's mark names its trader bare: the next sign-in lists
    /// it with the mark, as the trade lists name that trader, so that the notices of old and new agree.
    /// </summary>
    [OnSignIn]
    private static void NameTradersAtSignIn(Request request) => request.Server.Service<OfferNotices>().nameTraders(request.AccountId);

    private void nameTraders(Guid account)
    {
        var notifications = server.Service<Notifications>();
        foreach (var (id, body) in notifications.WaitingOf(account, TradeWire.Replies.LotCreatedForYou))
        {
            if (bareTraderOf(body) is not { } trader)
                continue;
            body[TradeWire.ReplyKeys.ByUserName] = trader.MarkedName;
            notifications.Rewrite(account, id, TradeWire.Replies.LotCreatedForYou, body);
        }
    }

    /// <summary>
    /// The computer's trader whom a notice names without the mark: the owner of its lot while the book holds it; once the lot is gone,
    /// the trader of that name, unless a player bears the name too.
    /// </summary>
    private ComputerTrader? bareTraderOf(JsonObject body)
    {
        var name = body[TradeWire.ReplyKeys.ByUserName]?.ToString();
        if (TradeSeeds.Traders.FirstOrDefault(trader => trader.Name == name) is not { } named)
            return null;
        if (Guid.TryParse(body[TradeWire.ReplyKeys.LotID]?.ToString(), out var lot) && server.Service<TradeBook>().Find(lot) is { } held)
            return TradeSeeds.TraderOf(held.Owner);
        return server.Service<AccountBook>().Named(named.Name) is null ? named : null;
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
