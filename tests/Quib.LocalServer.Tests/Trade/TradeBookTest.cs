/*
 * Sets up trades through the wire client and reads what they leave behind, so that a derived test
 * class can state a case in a few calls. A test connects guests with player, stocks them with
 * give, and posts a body built by lotOf through post. It then reads the outcome over the wire,
 * with publicLots, privateLots, historyOf or myLotsCount, or in the server itself, with freeCopies
 * and copiesEverywhere. Requests name the reply they expect, while direct reads and grants go
 * through Server.Change. Host and Server are inherited.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Trade;

/// <summary>The players, copies and lots that the tests of the trade book build on, and the questions they ask of it.</summary>
public abstract class TradeBookTest : SteppedServerTest
{
    /// <summary>
    /// Returns only after the greetings have been awaited, so a test's first request follows them.
    /// The caller owns the client and disposes it.
    /// </summary>
    protected WireClient player(string device)
    {
        var client = WireClient.AsGuest(Host, device);
        client.AwaitGreetings();
        return client;
    }

    protected static object paging(int offset, int limit) =>
        new Dictionary<string, object> { [TradeWire.Keys.Offset] = offset, [TradeWire.Keys.Limit] = limit };

    protected static JsonElement[] lots(Incoming answer) => answer.Get<JsonElement[]>(TradeWire.ReplyKeys.Lots);

    protected static Guid idOf(JsonElement lot) => lot.GetProperty("id").GetGuid();

    /// <summary>
    /// Counts the rows of all owners, so a trade that only moves copies leaves the number as it
    /// was.
    /// </summary>
    protected int copiesEverywhere(Guid card) =>
        Server.Change(() => Server.Store.Scalar<int>("SELECT COUNT(*) FROM items WHERE archetype = $1", card));

    /// <summary>
    /// An owner with no count for the card gives 0; two counts for one card would make
    /// SingleOrDefault throw.
    /// </summary>
    protected int freeCopies(Guid owner, Guid card) =>
        Server.Change(() => Server.Service<Inventory>().CountsOf(owner).SingleOrDefault(count => count.ArchetypeID == card)?.Tradable ?? 0);

    protected void give(WireClient client, Guid card, int copies) =>
        Server.Change(() => Server.Service<Inventory>().Grant(client.AccountId, Enumerable.Repeat(card, copies), tradable: true));

    /// <summary>
    /// The count applies to the offered card only: with count 2 the lot still asks for one copy of
    /// the wanted card.
    /// </summary>
    protected static object lotOf(
        Guid offered,
        Guid wanted,
        object? privateTo = null,
        int duration = TradeWire.Durations.Eight,
        int count = 1
    ) =>
        new Dictionary<string, object?>
        {
            [TradeWire.Keys.ForTrade] = new Dictionary<Guid, int> { [offered] = count },
            [TradeWire.Keys.Price] = 0,
            [TradeWire.Keys.IsDeck] = false,
            [TradeWire.Keys.ToReceive] = new Dictionary<Guid, int> { [wanted] = 1 },
            [TradeWire.Keys.Message] = "",
            [TradeWire.Keys.PrivateTo] = privateTo,
            [TradeWire.Keys.ExpirationType] = duration,
        };

    protected static Guid post(WireClient owner, object lot) =>
        owner.Ask(TradeWire.CreateLotWithArchetypes, TradeWire.Replies.LotCreated, lot).Get<Guid>(TradeWire.ReplyKeys.LotID);

    /// <summary>The body of a request about one lot: accepting or removing it.</summary>
    protected static Dictionary<string, object> theLot(Guid lot) => new() { [TradeWire.Keys.LotID] = lot };

    protected static JsonElement[] privateLots(WireClient viewer) =>
        lots(viewer.Ask(TradeWire.ViewAllPrivateTradesWithPagination, TradeWire.Replies.PrivateLots, paging(0, 10)));

    protected static JsonElement[] publicLots(WireClient viewer) =>
        lots(viewer.Ask(TradeWire.ViewAllPublicTradesWithPagination, TradeWire.Replies.PublicLots, paging(0, 100)));

    /// <summary>The viewer's ended trades, newest first.</summary>
    protected static JsonElement[] historyOf(WireClient viewer) =>
        viewer
            .Ask(
                TradeWire.ViewTradeHistory2,
                TradeWire.Replies.History,
                new Dictionary<string, object>
                {
                    [TradeWire.Keys.Account] = viewer.AccountId.ToString(),
                    [TradeWire.Keys.Offset] = 0,
                    [TradeWire.Keys.Limit] = 10,
                }
            )
            .Get<JsonElement[]>(TradeWire.ReplyKeys.History);

    protected static int myLotsCount(WireClient client) =>
        client.Ask(TradeWire.GetMyLotsCount, TradeWire.Replies.MyLotsCount).Get<int>(TradeWire.ReplyKeys.Count);

    /// <summary>
    /// Sorting by id makes the pair the same on each call while the catalog is unchanged, so [0]
    /// and [1] taken in separate calls are still two different cards.
    /// </summary>
    protected Guid[] twoCards() => [.. Server.Catalog.Cards.Select(card => card.Id).Order().TakeLast(2)];

    /// <summary>The message that the next notification carries: its name and its value.</summary>
    protected static JsonElement Notified(WireClient client) =>
        JsonDocument.Parse(client.Await("Notification").Get<string>("payload")).RootElement;
}
