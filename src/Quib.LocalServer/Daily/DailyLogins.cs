using System.Globalization;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Daily;

/// <summary>
/// The daily login prizes: the first sign-in of each day (UTC) pays the day's prize, once. The count starts on the day after the
/// account was first seen, whose welcome is its starting wallet. A player's first three days follow a short week of their own,
/// which ends in a booster; after that the five-day week repeats, with tokens, a ticket, a booster and, on its last day, a theme deck.
/// </summary>
[Table("daily_logins", "account TEXT PRIMARY KEY, last_day TEXT NOT NULL, activations INT NOT NULL")]
public sealed class DailyLogins(Server server)
{
    public static readonly Prize[] NewbieWeek = [Prize.OfTokens(10), Prize.OfTokens(15), Prize.Booster];
    public static readonly Prize[] Week = [Prize.OfTokens(10), Prize.Ticket, Prize.Booster, Prize.OfTokens(25), Prize.ThemeDeck];

    private string today => server.Now.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>Counts today's sign-in when it is the day's first, pays its prize, and describes the week for the client.</summary>
    public object SignIn(Guid account)
    {
        var stored = server
            .Store.Query(
                "SELECT last_day, activations FROM daily_logins WHERE account = $1",
                row => (Day: (string?)row.GetString(0), Activations: row.GetInt32(1)),
                account
            )
            .SingleOrDefault();
        var first = stored.Day is not null && stored.Day != today;
        if (stored.Day is null)
            server.Store.Execute("INSERT INTO daily_logins VALUES ($1, $2, 0)", account, today);
        var activations = first ? stored.Activations + 1 : stored.Activations;
        var (week, day) =
            activations <= NewbieWeek.Length ? (NewbieWeek, activations) : (Week, (activations - NewbieWeek.Length - 1) % Week.Length + 1);
        if (first)
        {
            server.Store.Execute("REPLACE INTO daily_logins VALUES ($1, $2, $3)", account, today, activations);
            Pay(account, week[day - 1]);
        }
        var next = (float)new DateTimeOffset(server.Now.UtcDateTime.Date.AddDays(1), TimeSpan.Zero).ToUnixTimeMilliseconds();
        return new
        {
            activations,
            rewardDay = day,
            firstDailyLogin = first,
            timestamp = next,
            lastLoginTimestamp = next,
            weeksRewards = week.Select(prize => new[] { Describe(prize) }),
        };
    }

    private void Pay(Guid account, Prize prize)
    {
        if (prize.Currency is { } currency)
            server.Service<Wallets>().TryChange(account, currency, prize.Amount);
        else
            server.Service<Inventory>().Grant(account, [ProductOf(prize).Id], tradable: false);
    }

    private object Describe(Prize prize) =>
        prize.Currency switch
        {
            AttributeIds.Tokens => new
            {
                name = DailyLoginWire.Message,
                rewardType = DailyLoginWire.TokensType,
                rewardAmount = prize.Amount,
            },
            AttributeIds.Tickets => new
            {
                name = DailyLoginWire.Message,
                rewardType = DailyLoginWire.TicketsType,
                rewardAmount = prize.Amount,
            },
            _ => (object)
                new
                {
                    name = DailyLoginWire.Message,
                    rewardType = DailyLoginWire.ProductType,
                    rewardAmount = prize.Amount,
                    rewardProductID = ProductOf(prize).Id,
                },
        };

    /// <summary>The booster of the newest set, or the first theme deck that the shop sells.</summary>
    private Product ProductOf(Prize prize) =>
        prize.IsThemeDeck
            ? server.Catalog.Products.OfType<ThemeDeck>().First(theme => theme.Price > 0)
            : server.Catalog.Products.OfType<Pack>().Last(pack => pack.Price > 0 && pack.Size == Prize.BoosterSize);

    /// <summary>One day's prize: an amount of a currency, or one product.</summary>
    public sealed record Prize(int? Currency, int Amount, bool IsThemeDeck = false)
    {
        public const int BoosterSize = 10;

        public static readonly Prize Ticket = new(AttributeIds.Tickets, 1);
        public static readonly Prize Booster = new(null, 1);
        public static readonly Prize ThemeDeck = new(null, 1, IsThemeDeck: true);

        public static Prize OfTokens(int amount) => new(AttributeIds.Tokens, amount);
    }
}
