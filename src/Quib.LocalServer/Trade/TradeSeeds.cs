using Quib.Content.Avatars;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Trade;

/// <summary>How a computer trader stands to the players.</summary>
public enum TraderStanding
{
    Friend,
    Stranger,
}

/// <summary>
/// A trader of the computer. Its copies are real rows of the inventory, so what it trades away or takes in is counted. Its lots and
/// trades keep its name as it stands; the server sends the name with the computer's mark, as it sends every player's whom it plays.
/// </summary>
public sealed record ComputerTrader(Guid Id, string Name, TraderStanding Standing)
{
    public string MarkedName => ComputerNames.Marked(Name);
}

/// <summary>
/// Fills the book of a new server with the computer traders' public lots of cards, packs, gameplay items and avatar items, and gives
/// each new player a private lot from a friend, a few tradable copies, among them the one that the friend asks for, and a pack of
/// each size, a gameplay item and an avatar item to trade. A new player's history starts empty: it
/// holds only the trades that the player makes. A computer lot that expires is posted again. A trader answers a counter-offer after a
/// moment: it takes one that asks only for what its lot held and gives at least a copy for each copy asked, and refuses any other.
/// </summary>
[Table("trade_seeded", "done INT PRIMARY KEY")]
public sealed class TradeSeeds(Server server)
{
    /// <summary>The seeded public lots of cards, and of the other things there are to own.</summary>
    public const int CardLots = 14;
    public const int ItemLots = 6;
    public const int PublicLots = CardLots + ItemLots;

    /// <summary>How long a computer trader thinks over a counter-offer.</summary>
    public static readonly TimeSpan AnswerDelay = TimeSpan.FromSeconds(3);

    // Where in the pool the tradable copies of a new player come from.
    private const int StarterCard = 500;

    // The two sizes of booster that a new player is given one of to trade.
    private const int SmallBoosterSize = 5;
    private const int LargeBoosterSize = 10;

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
    public static readonly ComputerTrader Sly = new(
        Guid.Parse("7a0c5e21-93b4-4f6d-8e12-5d1f0c7a3b03"),
        "Sable Mott",
        TraderStanding.Stranger
    );

    public static IReadOnlyList<ComputerTrader> Traders { get; } = [Friend, Stranger, Sly];

    /// <summary>How many cards the friend has tagged for trade.</summary>
    public const int FriendTaggedCards = 6;

    /// <summary>How soon the first seeded lot runs out, so that a player sees one leave the book.</summary>
    public static readonly TimeSpan SoonestExpiry = TimeSpan.FromMinutes(3);

    private static readonly string[] messages = [TraderNotes.FairSwaps, TraderNotes.FinishingASet, "", TraderNotes.QuickTrade];

    private TradeBook book => server.Service<TradeBook>();

    public static ComputerTrader? TraderOf(Guid account) => Traders.FirstOrDefault(trader => trader.Id == account);

    /// <summary>How an account's name goes out: a computer trader's with its mark, anyone else's as it is kept.</summary>
    public static string SentName(Guid account, string kept) => TraderOf(account)?.MarkedName ?? kept;

    /// <summary>The computer trader of that name, with or without its mark.</summary>
    public static ComputerTrader? TraderNamed(string name) =>
        Traders.FirstOrDefault(trader => trader.Name == name || trader.MarkedName == name);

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
        // The friend's tags, which a private trade with them lists: a few cards for trade, and as wanted one that every new player holds.
        var flags = server.Service<ArchetypeFlags>();
        for (var step = 0; step < FriendTaggedCards; step++)
            flags.Set(Friend.Id, cards[(step * 37 + 11) % cards.Count], "for_trade", 1 + step % 2);
        flags.Set(Friend.Id, cards[StarterCard % cards.Count], "wanted", 1);
        for (var index = 0; index < CardLots; index++)
        {
            var trader = Traders[index % Traders.Count];
            // One lot offers far more cards than its panel shows at once.
            var offered = index == 5 ? 12 : 1 + index % 3;
            var expiry = index == 0 ? SoonestExpiry : TimeSpan.FromMinutes(50 + index * 197);
            var note = trader == Sly ? TraderNotes.TakeItOrLeaveIt : messages[index % messages.Length];
            post(trader, cards, index * 17, offered, 1 + index % 2, null, "", expiry, note);
        }
        // Two lots of each other kind, each asking for a card or two, so that every category of the book has something in it.
        List<Guid>[] kinds = [packs(), gameplayItems(), avatarItems()];
        for (var index = 0; index < ItemLots; index++)
        {
            var kind = kinds[index % kinds.Length];
            if (kind.Count == 0)
                continue;
            var offer = Enumerable.Range(0, 1 + index / kinds.Length).Select(step => kind[(index + step) % kind.Count]).Distinct().ToList();
            var asked = cards[(index * 29 + 7) % cards.Count];
            var lot = index + CardLots;
            postOf(
                Traders[lot % Traders.Count],
                offer,
                new() { [asked] = 1 + index % 2 },
                null,
                "",
                TimeSpan.FromMinutes(50 + lot * 197),
                messages[lot % messages.Length]
            );
        }
    }

    /// <summary>Whether something can change hands: a card, a pack or ready-made deck, a gameplay item or an avatar item.</summary>
    public static bool IsTradeable(Catalog catalog, Guid archetype) =>
        catalog.FindCard(archetype) is not null
        || catalog.FindProduct(archetype) is Pack or ThemeDeck or Sleeve or Coin or DeckBox
        || Wardrobe.Items.Any(item => item.Id == archetype && !item.IsFree);

    /// <summary>
    /// Has the trader that a counter-offer goes to answer it in a moment. A counter-offer withdrawn meanwhile gets no answer, and
    /// the trader's private lot that it had taken the place of goes up again.
    /// </summary>
    public void AnswerLater(Lot counter, Lot countered)
    {
        if (counter.PrivateTo is not { } partner || TraderOf(partner) is null)
            return;
        server.After(AnswerDelay, () => answer(counter, countered));
    }

    private void answer(Lot made, Lot countered)
    {
        if (made.PrivateTo is not { } partner || TraderOf(partner) is not { } trader)
            return;
        // A private lot came down when its partner answered it; a public one stands until the trader takes the answer, unless
        // another player took it meanwhile.
        var cameDown = countered.PrivateTo == made.Owner;
        if (book.Find(made.Id) is not { } counter)
        {
            if (cameDown && countered.Owner == trader.Id)
                Repost(countered);
            return;
        }
        var held = (countered.Owner == trader.Id ? countered.Items : [])
            .GroupBy(item => item.ArchetypeID)
            .ToDictionary(copies => copies.Key, copies => copies.Count());
        var fair =
            (cameDown || book.Find(countered.Id) is not null)
            && counter.CardPrice.All(asked => held.GetValueOrDefault(asked.Key) >= asked.Value)
            && counter.Items.Count >= counter.CardPrice.Values.Sum();
        if (fair)
        {
            // The copies asked for are the countered lot's, so that lot comes down to free them.
            if (!cameDown)
                book.TakeDown(countered);
            try
            {
                book.Accept(trader.Id, trader.Name, counter.Id);
                return;
            }
            catch (Refusal)
            {
                Repost(countered);
            }
        }
        else if (cameDown)
            Repost(countered);
        book.Remove(trader.Id, counter.Id);
    }

    /// <summary>A new player's private lots and the copies to trade.</summary>
    [OnNewAccount]
    private static void Welcome(Server server, Guid account)
    {
        var seeds = server.Service<TradeSeeds>();
        seeds.EnsureSeeded();
        var name = server.Service<AccountBook>().NameOf(account);
        var cards = seeds.pool();
        // The friend asks for a card that the player is given below, so its note asks for help rather than brings something.
        var fromFriend = seeds.post(Friend, cards, 301, 2, 1, account, name, TimeSpan.FromHours(30), TraderNotes.FinishingASet);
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
        // And one of each other kind there is to trade, so that every tab of the create dialog has something to offer.
        server.Service<Inventory>().Grant(account, seeds.starterGoods(), tradable: true);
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

    // A small and a large booster, a gameplay item, and a second copy of an avatar item that every account is given, so that
    // the outfits to earn stay unearned. The item comes in both its forms, which change hands together.
    private IEnumerable<Guid> starterGoods()
    {
        var boosters = server.Catalog.Products.OfType<Pack>().OrderBy(pack => pack.Id).ToList();
        var avatar = Wardrobe.Given.OrderBy(item => item.Id).FirstOrDefault();
        Guid?[] goods =
        [
            boosters.FirstOrDefault(pack => pack.Size == SmallBoosterSize)?.Id,
            boosters.FirstOrDefault(pack => pack.Size == LargeBoosterSize)?.Id,
            gameplayItems().Cast<Guid?>().FirstOrDefault(),
            .. Wardrobe.Given.Where(item => item.Match == avatar?.Match).Select(item => (Guid?)item.Id),
        ];
        return goods.OfType<Guid>();
    }

    // The cards that traders deal in: every released card, in a fixed order, so a seeded book is the same on every server.
    private List<Guid> pool() => [.. server.Catalog.Released.Select(card => card.Id).Order()];

    private List<Guid> packs() =>
        [.. server.Catalog.Products.Where(product => product is Pack or ThemeDeck).Select(product => product.Id).Order()];

    private List<Guid> gameplayItems() =>
        [.. server.Catalog.Products.Where(product => product is Sleeve or Coin or DeckBox).Select(product => product.Id).Order()];

    // What has to be earned first, then what a new account is given: no one trades for what everyone may wear.
    private static List<Guid> avatarItems() =>
        [
            .. Wardrobe
                .Items.Where(item => !item.IsFree)
                .OrderByDescending(item => item.Availability)
                .ThenBy(item => item.Id)
                .Select(item => item.Id),
        ];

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
        return postOf(trader, offer, asked, partner, partnerName, expiry, message);
    }

    // The trader is given the one copy of each thing it puts up, which the lot then holds.
    private Lot postOf(
        ComputerTrader trader,
        List<Guid> offer,
        Dictionary<Guid, int> asked,
        Guid? partner,
        string partnerName,
        TimeSpan expiry,
        string message
    )
    {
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
}
