using System.Globalization;
using Quib.Content.Products;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Opponent;

namespace Quib.LocalServer.Tournaments;

/// <summary>
/// The week's tournament leaderboard and the month's reputation. Each final place earns points: the week's points rank the players
/// of the week, the month's add up to their reputation. The simulated players stand on the board too, with points that the week
/// draws for them, so that a player alone has a board to climb, and their places in the week's brackets add to those. The weeks
/// begin on Monday and the months on their first day (UTC).
/// </summary>
[Table("tournament_places", "account TEXT, instance TEXT, ended INT NOT NULL, place INT NOT NULL, PRIMARY KEY (account, instance)")]
[Table("weekly_payouts", "account TEXT, week INT NOT NULL, PRIMARY KEY (account, week)")]
[Table("monthly_payouts", "account TEXT, month INT NOT NULL, PRIMARY KEY (account, month)")]
public sealed class TournamentLeaderboards(Server server)
{
    /// <summary>The most tournaments below the semi-finals that the week draws for a simulated player.</summary>
    public const int MostDrawnOtherFinishes = 3;

    /// <summary>One player's line on the board.</summary>
    public sealed record Standing(Guid Account, string Name, int Points, int Firsts, int Seconds, int Thirds)
    {
        public int Rank { get; init; }

        /// <summary>The line as the board sends it; the player's own line also carries their reputation of the month.</summary>
        public object Entry(int? reputation = null)
        {
            var attributes = new Dictionary<string, string>
            {
                [TournamentWire.TieBreakers.Firsts] = Firsts.ToString(CultureInfo.InvariantCulture),
                [TournamentWire.TieBreakers.Seconds] = Seconds.ToString(CultureInfo.InvariantCulture),
                [TournamentWire.TieBreakers.Thirds] = Thirds.ToString(CultureInfo.InvariantCulture),
            };
            if (reputation is { } own)
                attributes[TournamentWire.ReputationAttribute] = own.ToString(CultureInfo.InvariantCulture);
            return new
            {
                accountID = Account,
                username = Name,
                rank = Rank,
                displayRank = Rank.ToString(CultureInfo.InvariantCulture),
                score = (double)Points,
                region = "",
                movement = 0,
                attributes,
            };
        }
    }

    /// <summary>The points of a final place of an eight-seat bracket: the champion, the finalist, the semi-finalists, the rest.</summary>
    public static int PointsOf(int place) =>
        place switch
        {
            1 => 10,
            2 => 6,
            <= 4 => 3,
            _ => 1,
        };

    public DateTimeOffset WeekStart
    {
        get
        {
            var today = server.Now.UtcDateTime.Date;
            var sinceMonday = ((int)today.DayOfWeek + 6) % 7;
            return new DateTimeOffset(today.AddDays(-sinceMonday), TimeSpan.Zero);
        }
    }

    public DateTimeOffset MonthStart => new(server.Now.UtcDateTime.Year, server.Now.UtcDateTime.Month, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Remembers a person's final place; a tournament counts once for each player.</summary>
    public void Record(Guid account, Guid instance, int place) =>
        server.Store.Execute(
            "INSERT OR IGNORE INTO tournament_places VALUES ($1, $2, $3, $4)",
            account,
            instance,
            server.Now.ToUnixTimeSeconds(),
            place
        );

    /// <summary>
    /// The week's board, best first: by points, then first, second and third places, then name. A player who asks for their own
    /// place stands on it even before their first tournament of the week, with no points.
    /// </summary>
    public List<Standing> Week(Guid? asking = null) => WeekFrom(WeekStart, asking);

    /// <summary>The board of the week that began on Monday <paramref name="start"/>.</summary>
    public List<Standing> WeekFrom(DateTimeOffset start, Guid? asking = null)
    {
        var people = server
            .Store.Query(
                "SELECT account, place FROM tournament_places WHERE ended >= $1 AND ended < $2",
                row => (Account: Guid.Parse(row.GetString(0)), Place: row.GetInt32(1)),
                start.ToUnixTimeSeconds(),
                start.AddDays(7).ToUnixTimeSeconds()
            )
            .GroupBy(result => result.Account)
            .Select(results => new Standing(
                results.Key,
                server.Service<AccountBook>().NameOf(results.Key),
                results.Sum(result => PointsOf(result.Place)),
                results.Count(result => result.Place == 1),
                results.Count(result => result.Place == 2),
                results.Count(result => result.Place is 3 or 4)
            ));
        var members = server.Service<SimulatedPlayers>();
        var week = start.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        // The week draws a simulated player's places, and their points are those of the places, as a person's are, so that no line
        // shows a first place with fewer points than a first place earns. Every one of them has played at least once.
        var drawn = SimulatedPlayers.Roster.Select(member =>
        {
            var draw = StableId.Number($"leaderboard/{week}/{member.Name}");
            var (firsts, seconds, thirds) = (draw % 2, draw / 2 % 2, draw / 4 % 3);
            var others = draw / 12 % (MostDrawnOtherFinishes + 1);
            if (firsts + seconds + thirds + others == 0)
                others = 1;
            var points = firsts * PointsOf(1) + seconds * PointsOf(2) + thirds * PointsOf(3) + others * PointsOf(5);
            return new Standing(members.AccountOf(member), member.Name, points, firsts, seconds, thirds);
        });
        // A simulated player's places in this week's brackets add to the points that the week drew for them.
        var played = people.ToDictionary(standing => standing.Account);
        var standings = drawn
            .Select(member =>
                played.Remove(member.Account, out var places)
                    ? member with
                    {
                        Points = member.Points + places.Points,
                        Firsts = member.Firsts + places.Firsts,
                        Seconds = member.Seconds + places.Seconds,
                        Thirds = member.Thirds + places.Thirds,
                    }
                    : member
            )
            .ToList();
        standings.AddRange(played.Values);
        if (asking is { } own && !standings.Exists(standing => standing.Account == own))
            standings.Add(new Standing(own, server.Service<AccountBook>().NameOf(own), 0, 0, 0, 0));
        var ordered = standings
            .OrderByDescending(standing => standing.Points)
            .ThenByDescending(standing => standing.Firsts)
            .ThenByDescending(standing => standing.Seconds)
            .ThenByDescending(standing => standing.Thirds)
            .ThenBy(standing => standing.Name, StringComparer.Ordinal)
            .ToList();
        return [.. ordered.Select((standing, index) => standing with { Rank = index + 1 })];
    }

    /// <summary>The player's reputation this month: the points of all their tournaments since its first day.</summary>
    public int Reputation(Guid account) =>
        server
            .Store.Query(
                "SELECT place FROM tournament_places WHERE account = $1 AND ended >= $2",
                row => row.GetInt32(0),
                account,
                MonthStart.ToUnixTimeSeconds()
            )
            .Sum(PointsOf);

    /// <summary>The week's reward tiers: bands of ranks, then thresholds of points. Rewards are archetypes, one id for each copy.</summary>
    public object WeeklyTiers(int week)
    {
        var tiers = RewardTiers(week);
        return new
        {
            rankRewards = tiers.Ranks.Select(band => new
            {
                topEnd = band.Top,
                bottomEnd = band.Bottom,
                rewards = band.Rewards,
            }),
            thresholdRewards = tiers.Thresholds.Select(threshold => new { threshold = threshold.Points, rewards = threshold.Rewards }),
        };
    }

    /// <summary>The month's reputation tiers, from the most reputation down: the first is the reward to aim for.</summary>
    public object MonthlyTiers(int month) =>
        new
        {
            standings = ReputationTiers(month)
                .Select(tier => new
                {
                    title = Json.Text(tier.Title),
                    tournamentRep = tier.Reputation,
                    tierReward = tier.Reward,
                    minNumTourney = tier.Tournaments,
                }),
        };

    /// <summary>A tier of the monthly reputation: its name, the reputation and the tournaments that it needs, and what it pays.</summary>
    public sealed record ReputationTier(string Title, int Reputation, int Tournaments, Guid Reward);

    /// <summary>The month's tiers as the server pays them, from the most reputation down; <see cref="MonthlyTiers"/> tells them.</summary>
    public ReputationTier[] ReputationTiers(int month) =>
        [
            new(TournamentWire.MonthlyTiers.Gold, 60, 5, RewardCard(month + 1)),
            new(TournamentWire.MonthlyTiers.Silver, 30, 3, PrizeSleeve),
            new(TournamentWire.MonthlyTiers.Bronze, 10, 1, Item<Pack>()),
        ];

    /// <summary>
    /// Pays the player's reward of last month's reputation once: the highest tier whose reputation and number of tournaments they
    /// reached. The reward goes into the collection, and a notice tells the player what it was and their reputation.
    /// </summary>
    public void PayLastMonth(Guid account)
    {
        var start = MonthStart.AddMonths(-1);
        var places = server.Store.Query(
            "SELECT place FROM tournament_places WHERE account = $1 AND ended >= $2 AND ended < $3",
            row => row.GetInt32(0),
            account,
            start.ToUnixTimeSeconds(),
            MonthStart.ToUnixTimeSeconds()
        );
        var reputation = places.Sum(PointsOf);
        var month = MonthNumber(start);
        if (
            ReputationTiers(month).FirstOrDefault(tier => reputation >= tier.Reputation && places.Count >= tier.Tournaments)
            is not { } reached
        )
            return;
        if (server.Store.Execute("INSERT OR IGNORE INTO monthly_payouts VALUES ($1, $2)", account, month) != 1)
            return;
        server.Service<Inventory>().Grant(account, [reached.Reward], tradable: false);
        server
            .Service<Notifications>()
            .Deliver(
                account,
                new Message(
                    "MonthlyLeaderboardRewards",
                    new
                    {
                        archIDs = new[] { reached.Reward },
                        tier = Json.Text(reached.Title),
                        tournamentRep = reputation,
                    }
                )
            );
    }

    private static int MonthNumber(DateTimeOffset start) => start.Year * 12 + start.Month;

    /// <summary>
    /// Pays the player's reward of last week's board once: the tier of their rank, or else the highest threshold that their points
    /// reached. The rewards go into the collection, and a notice tells the player what they were, their rank and their reputation.
    /// </summary>
    public void PayLastWeek(Guid account)
    {
        var start = WeekStart.AddDays(-7);
        if (WeekFrom(start).Find(standing => standing.Account == account) is not { } own)
            return;
        var tiers = RewardTiers(WeekNumber(start));
        var tier =
            tiers.Ranks.FirstOrDefault(band => band.Top <= own.Rank && own.Rank <= band.Bottom)
            ?? tiers
                .Thresholds.Where(threshold => own.Points >= threshold.Points)
                .OrderByDescending(threshold => threshold.Points)
                .FirstOrDefault();
        if (tier is null)
            return;
        if (server.Store.Execute("INSERT OR IGNORE INTO weekly_payouts VALUES ($1, $2)", account, WeekNumber(start)) != 1)
            return;
        server.Service<Inventory>().Grant(account, tier.Rewards, tradable: false);
        server
            .Service<Notifications>()
            .Deliver(
                account,
                new Message(
                    "WeeklyLeaderboardRewards",
                    new
                    {
                        archIDs = tier.Rewards,
                        rank = own.Rank,
                        tournamentRep = ReputationAt(account, start.AddDays(7)),
                    }
                )
            );
    }

    /// <summary>A tier of the weekly rewards: a band of ranks or a threshold of points, and the archetypes it pays.</summary>
    public sealed record Tier(int Top, int Bottom, int Points, Guid[] Rewards);

    public sealed record Tiers(Tier[] Ranks, Tier[] Thresholds);

    private const int ThresholdPoints = 20;

    /// <summary>The week's tiers as the server pays them; <see cref="WeeklyTiers"/> is what the client is told of them.</summary>
    public Tiers RewardTiers(int week)
    {
        var (card, pack, sleeve) = (RewardCard(week), Item<Pack>(), PrizeSleeve);
        return new(
            [new(1, 1, 0, [pack, pack, pack, card]), new(2, 3, 0, [pack, pack]), new(4, 8, 0, [pack])],
            [new(0, 0, ThresholdPoints, [sleeve])]
        );
    }

    private static int WeekNumber(DateTimeOffset start) => (int)(start - DateTimeOffset.UnixEpoch).TotalDays / 7;

    private int ReputationAt(Guid account, DateTimeOffset moment)
    {
        var month = new DateTimeOffset(moment.UtcDateTime.Year, moment.UtcDateTime.Month, 1, 0, 0, 0, TimeSpan.Zero);
        if (month == moment)
            month = month.AddMonths(-1);
        return server
            .Store.Query(
                "SELECT place FROM tournament_places WHERE account = $1 AND ended >= $2 AND ended < $3",
                row => row.GetInt32(0),
                account,
                month.ToUnixTimeSeconds(),
                moment.ToUnixTimeSeconds()
            )
            .Sum(PointsOf);
    }

    /// <summary>Both reward tables, as the client keeps them: this period's and the next one's, and when this one ends.</summary>
    public void SendRewardTables(Session session)
    {
        var weeks = WeekNumber(WeekStart);
        var months = MonthNumber(MonthStart);
        session.Send(
            "QuibWeeklyLeaderboardRewards",
            new
            {
                current = WeeklyTiers(weeks),
                nextWeek = WeeklyTiers(weeks + 1),
                endDate = WeekStart.AddDays(7).ToUnixTimeMilliseconds(),
            }
        );
        session.Send(
            "QuibMonthlyLeaderboardRewards",
            new
            {
                current = MonthlyTiers(months),
                nextWeek = MonthlyTiers(months + 1),
                endDate = MonthStart.AddMonths(1).ToUnixTimeMilliseconds(),
            }
        );
    }

    // Each period's card is another of the catalogue's rarer creatures.
    private Guid RewardCard(int period)
    {
        var rare = server
            .Catalog.Released.OfType<CreatureCard>()
            .Where(card => card.Rarity >= Rarities.Rare)
            .OrderBy(card => card.Id)
            .ToList();
        return rare[Math.Abs(period) % rare.Count].Id;
    }

    private Guid PrizeSleeve => server.Catalog.PrizeSleeve?.Id ?? Item<Sleeve>();

    private Guid Item<T>()
        where T : Product => server.Catalog.Products.OfType<T>().First().Id;
}
