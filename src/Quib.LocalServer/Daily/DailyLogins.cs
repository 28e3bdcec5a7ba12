using System.Globalization;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Daily;

/// <summary>
/// The daily login prizes: the first sign-in of each day (UTC) pays the day's tokens. The count starts on the day after the
/// account was first seen, whose welcome is its starting wallet. A player's first three days follow a short week of their own;
/// after that the five-day week repeats.
/// </summary>
[Table("daily_logins", "account TEXT PRIMARY KEY, last_day TEXT NOT NULL, activations INT NOT NULL")]
public sealed class DailyLogins(Server server)
{
    public static readonly int[] NewbieWeek = [10, 15, 25];
    public static readonly int[] Week = [10, 15, 20, 25, 50];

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
            server.Service<Wallets>().TryChange(account, AttributeIds.Tokens, week[day - 1]);
        }
        var next = (float)new DateTimeOffset(server.Now.UtcDateTime.Date.AddDays(1), TimeSpan.Zero).ToUnixTimeMilliseconds();
        return new
        {
            activations,
            rewardDay = day,
            firstDailyLogin = first,
            timestamp = next,
            lastLoginTimestamp = next,
            weeksRewards = week.Select(amount =>
                new[]
                {
                    new
                    {
                        name = DailyLoginWire.Message,
                        rewardType = DailyLoginWire.TokensType,
                        rewardAmount = amount,
                    },
                }
            ),
        };
    }
}
