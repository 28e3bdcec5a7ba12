using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Trade;

/// <summary>How a computer trader stands to the players.</summary>
public enum TraderStanding
{
    Friend,
    Stranger,
    Blocked,
}

/// <summary>A trader of the computer. Its copies are real rows of the inventory, so what it trades away or takes in is counted.</summary>
public sealed record ComputerTrader(Guid Id, string Name, TraderStanding Standing);

/// <summary>
/// Fills the book of a new server with the computer traders' public lots, and gives each new player a private lot from a friend and
/// one from a blocked trader, a history with a trade and a withdrawn lot, and a few tradable copies, among them the one that the
/// friend asks for. A computer lot that expires is posted again.
/// </summary>
[Table("trade_seeded", "done INT PRIMARY KEY")]
public sealed class TradeSeeds(Server server)
{
    public const int PublicLots = 14;

    // Where in the pool the tradable copies of a new player come from.
    private const int StarterCard = 500;

    public static readonly ComputerTrader Friend = new(
        Guid.Parse("7a0c5e21-93b4-4f6d-8e12-5d1f0c7a3b01"),
        "Wren Halloway",
        TraderStanding.Friend
    );
    public static readonly ComputerTrader Stranger = new(
        Guid.Parse("7a0c5e21-93b4-4f6d-8e12-5d1f0c7a3b02"),
        "Tobin Quarry",
        TraderStanding.Stranger
    );
    public static readonly ComputerTrader Blocked = new(
        Guid.Parse("7a0c5e21-93b4-4f6d-8e12-5d1f0c7a3b03"),
        "Sable Mott",
        TraderStanding.Blocked
    );

    public static IReadOnlyList<ComputerTrader> Traders { get; } = [Friend, Stranger, Blocked];

    /// <summary>How soon the first seeded lot runs out, so that a player sees one leave the book.</summary>
    public static readonly TimeSpan SoonestExpiry = TimeSpan.FromMinutes(3);

    private static readonly string[] messages =
    [
        "Fair swaps only, thanks!",
        "Finishing a set, can you help?",
        "",
        "Quick trade, no haggling.",
    ];

    private TradeBook book => server.Service<TradeBook>();

    public static ComputerTrader? TraderOf(Guid account) => Traders.FirstOrDefault(trader => trader.Id == account);

    /// <summary>Posts the public lots once in the server's life, and arms the expiry of lots that an earlier run posted.</summary>
    public void EnsureSeeded()
    {
        if (server.Store.Scalar<int>("SELECT COUNT(*) FROM trade_seeded") > 0)
        {
            book.ArmTimers();
            return;
        }
        server.Store.Execute("INSERT INTO trade_seeded VALUES (1)");
        var cards = pool();
        for (var index = 0; index < PublicLots; index++)
        {
            var trader = Traders[index % Traders.Count];
            // One lot offers far more cards than its panel shows at once.
            var offered = index == 5 ? 12 : 1 + index % 3;
            var expiry = index == 0 ? SoonestExpiry : TimeSpan.FromMinutes(50 + index * 197);
            post(trader, cards, index * 17, offered, 1 + index % 2, null, "", expiry, messages[index % messages.Length]);
        }
    }

    /// <summary>A new player's private lots and trade history.</summary>
    [OnNewAccount]
    private static void Welcome(Server server, Guid account)
    {
        var seeds = server.Service<TradeSeeds>();
        seeds.EnsureSeeded();
        var name = server.Service<AccountBook>().NameOf(account);
        var cards = seeds.pool();
        var fromFriend = seeds.post(Friend, cards, 301, 2, 1, account, name, TimeSpan.FromHours(30), "Saw you were after this one!");
        // A few copies that may be traded, among them the one that the friend asks for, so that a new player can take that lot.
        server
            .Service<Inventory>()
            .Grant(
                account,
                [
                    .. fromFriend.CardPrice.Keys,
                    .. Enumerable.Repeat(cards[StarterCard % cards.Count], 2),
                    cards[(StarterCard + 1) % cards.Count],
                ],
                tradable: true
            );
        seeds.post(Blocked, cards, 331, 1, 1, account, name, TimeSpan.FromHours(20), "Take it or leave it.");
        seeds.history(account, name, cards);
    }

    /// <summary>Puts a computer trader's expired lot back up for the longest duration.</summary>
    public void Repost(Lot lot)
    {
        if (TraderOf(lot.Owner) is null)
            return;
        var offered = lot.Items.GroupBy(item => item.ArchetypeID).ToDictionary(copies => copies.Key, copies => copies.Count());
        book.Create(
            lot.Owner,
            lot.OwnerName,
            offered,
            lot.CardPrice,
            lot.Message,
            lot.PrivateTo,
            lot.PartnerName,
            TradeWire.Durations.FortyEight,
            charge: false
        );
    }

    // The cards that traders deal in: every printed card, in a fixed order, so a seeded book is the same on every server.
    private List<Guid> pool() => [.. server.Catalog.Cards.Select(card => card.Id).Order()];

    private Lot post(
        ComputerTrader trader,
        List<Guid> cards,
        int start,
        int offered,
        int wanted,
        Guid? partner,
        string partnerName,
        TimeSpan expiry,
        string message
    )
    {
        var offer = Enumerable.Range(0, offered).Select(step => cards[(start + step * 3) % cards.Count]).Distinct().ToList();
        var asked = Enumerable
            .Range(0, wanted)
            .Select(step => cards[(start + 1 + step * 3) % cards.Count])
            .Where(card => !offer.Contains(card))
            .Distinct()
            .ToDictionary(card => card, _ => 1);
        server.Service<Inventory>().Grant(trader.Id, offer, tradable: true);
        return book.Create(
            trader.Id,
            trader.Name,
            offer.ToDictionary(card => card, _ => 1),
            asked,
            message,
            partner,
            partnerName,
            TradeWire.Durations.FortyEight,
            charge: false,
            lifetime: expiry
        );
    }

    // Entries of the past only: the new player's collection is what the other topics gave it, and no copy moves.
    private void history(Guid account, string name, List<Guid> cards)
    {
        var made = server.Now.AddDays(-2).ToUnixTimeMilliseconds();
        Item copy(Guid owner, int index) => new(Guid.NewGuid(), owner, cards[index % cards.Count], true, made);
        var (offered, paid) = (copy(account, 411), copy(Stranger.Id, 412));
        book.RecordPast(Stranger.Id, Stranger.Name, account, name, [offered], [paid], new() { [paid.ArchetypeID] = 1 }, true, made);
        var withdrawn = copy(account, 421);
        book.RecordPast(account, name, TradeWire.NoAccount, "", [withdrawn], [], new() { [cards[422 % cards.Count]] = 1 }, false, made + 1);
    }
}
