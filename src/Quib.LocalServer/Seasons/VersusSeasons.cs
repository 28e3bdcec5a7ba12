using System.Globalization;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Matches;

namespace Quib.LocalServer.Seasons;

/// <summary>
/// The versus season: one calendar month (UTC), three tiers of point thresholds, and the points that versus games earn towards
/// them. Reaching a threshold pays its rewards at once; the client shows them when the player next looks at the track.
/// </summary>
[Table("season_points", "account TEXT NOT NULL, season TEXT NOT NULL, points INT NOT NULL, PRIMARY KEY (account, season)")]
public sealed class VersusSeasons(Server server)
{
    public const int WinPoints = 30;
    public const int LossPoints = 10;

    /// <summary>A threshold pays tokens, cards (their positions in the catalogue's creatures), a pack, a sleeve or a mystery box.</summary>
    public sealed record Threshold(
        int Points,
        int Tokens = 0,
        int[]? Creatures = null,
        bool Pack = false,
        bool Sleeve = false,
        bool Box = false
    );

    /// <summary>
    /// Each tier's last threshold is where the next begins. The cards at the top of the track and early on in it are the holo rares
    /// that the first visit to versus shows (<see cref="SeasonWire.FirstArrivalShowcase"/>), as is the first booster, which it pays.
    /// </summary>
    public static readonly Threshold[][] Tiers =
    [
        [new(25, Tokens: 50), new(60, Creatures: [0, 7, 14]), new(100, Pack: true), new(150, Tokens: 100)],
        [new(200, Creatures: [3, 10]), new(260, Box: true), new(330, Sleeve: true), new(400, Pack: true)],
        [new(480, Tokens: 200), new(570, Creatures: [5, 12, 2]), new(680, Pack: true), new(800, Tokens: 400)],
    ];

    private AccountBook book => server.Service<AccountBook>();

    private bool watchingForTheEnd;

    public DateTimeOffset SeasonStart => new(server.Now.UtcDateTime.Year, server.Now.UtcDateTime.Month, 1, 0, 0, 0, TimeSpan.Zero);

    public string SeasonId => IdOf(SeasonStart);

    private static string IdOf(DateTimeOffset start) => string.Format(CultureInfo.InvariantCulture, SeasonWire.SeasonIdFormat, start);

    /// <summary>The season as the client reads it.</summary>
    public object Season() => Season(SeasonStart);

    private object Season(DateTimeOffset start) =>
        new
        {
            seasonID = IdOf(start),
            startTime = start.ToUnixTimeMilliseconds(),
            endTime = start.AddMonths(1).ToUnixTimeMilliseconds(),
            description = Json.Text(SeasonWire.Description),
            tiers = Tiers.Select(tier => new { rewards = tier.ToDictionary(threshold => threshold.Points, Rewards) }),
            resetRewardID = FinestCard()?.ToString() ?? "",
        };

    /// <summary>
    /// From now on, as each season ends, tells every player signed in that it has ended and which begins, and that their points for
    /// it start from none: the versus screen then announces the new season at their next visit, as it does after a sign-in.
    /// </summary>
    public void WatchForTheEnd()
    {
        if (watchingForTheEnd)
            return;
        watchingForTheEnd = true;
        watch(SeasonStart);
    }

    private void watch(DateTimeOffset start)
    {
        var end = start.AddMonths(1);
        server.After(
            end - server.Now,
            () =>
            {
                // A timer may come due a moment before its time: it then waits for the rest, so that the season has really turned.
                if (server.Now < end)
                    watch(start);
                else
                    turn(start);
            }
        );
    }

    private void turn(DateTimeOffset ended)
    {
        foreach (var session in server.Sessions.SignedIn)
        {
            session.Send(SeasonWire.SeasonEnded, new { versusSeason = Season(ended) });
            session.Send(SeasonWire.SeasonBegan, new { versusSeason = Season() });
            PublishPoints((Guid)session.AccountId!);
        }
        watch(SeasonStart);
    }

    /// <summary>
    /// The card at the top of the season's track, which a new season shows: the last card of the highest threshold that pays cards.
    /// </summary>
    public Guid? FinestCard()
    {
        var creatures = server.Catalog.Released.OfType<CreatureCard>().ToList();
        return
            Tiers.SelectMany(tier => tier).LastOrDefault(threshold => threshold.Creatures is { Length: > 0 }) is { } finest
            && creatures.Count > 0
            ? creatures[finest.Creatures![^1] % creatures.Count].Id
            : null;
    }

    public int PointsOf(Guid account) =>
        (int)server.Store.Scalar<long>("SELECT points FROM season_points WHERE account = $1 AND season = $2", account, SeasonId);

    public int AllTimePointsOf(Guid account) =>
        (int)server.Store.Scalar<long>("SELECT SUM(points) FROM season_points WHERE account = $1", account);

    /// <summary>A versus game earns points; every threshold that they pass pays out, and the client hears of the new totals.</summary>
    public void AfterGame(Guid account, bool won)
    {
        var before = PointsOf(account);
        var after = before + (won ? WinPoints : LossPoints);
        server.Store.Execute("REPLACE INTO season_points VALUES ($1, $2, $3)", account, SeasonId, after);
        foreach (var threshold in Tiers.SelectMany(tier => tier).Where(threshold => threshold.Points > before && threshold.Points <= after))
            Pay(account, threshold);
        PublishPoints(account);
    }

    /// <summary>A player who comes back in a new month starts its season from none.</summary>
    public void RefreshPoints(Guid account)
    {
        if ((book.Attribute<int?>(account, AttributeIds.SeasonPoints) ?? 0) != PointsOf(account))
            PublishPoints(account);
    }

    /// <summary>Stores the season's totals in the account and tells the client; a new month begins again from none.</summary>
    public void PublishPoints(Guid account)
    {
        var (points, allTime) = (PointsOf(account), AllTimePointsOf(account));
        book.SetAttribute(account, AttributeIds.SeasonPoints, points);
        book.SetAttribute(account, AttributeIds.AllTimeSeasonPoints, allTime);
        server
            .Sessions.Of(account)
            ?.Send(
                "AccountPropertiesUpdated",
                new
                {
                    accountID = account,
                    attributes = new AttributeMap { [AttributeIds.SeasonPoints] = points, [AttributeIds.AllTimeSeasonPoints] = allTime },
                }
            );
    }

    /// <summary>The run of versus wins, which the versus screen shows beside the season's points.</summary>
    public void PublishStreak(Guid account)
    {
        var streak = new { winStreak = true, streakLength = server.Service<VersusRecords>().Of(account).Streak };
        book.SetAttribute(account, AttributeIds.Streak, streak);
        book.Publish(account, AttributeIds.Streak, streak);
    }

    private void Pay(Guid account, Threshold threshold)
    {
        if (threshold.Tokens > 0)
            server.Service<Wallets>().TryChange(account, AttributeIds.Tokens, threshold.Tokens);
        var granted = ArchetypesOf(threshold).ToList();
        // As with the mystery box below, the collection hears of the threshold's cards and pack now, not at the next sign-in.
        if (granted.Count > 0)
        {
            var items = server.Service<Inventory>().Grant(account, granted, tradable: false);
            server.Sessions.Of(account)?.Send("ItemsAddedToCollection", new { items });
        }
        // Drawn from the account and the threshold, so that a seeded server opens the same box each time.
        if (threshold.Box)
            server.Service<VersusRewards>().OpenBox(account, new Random(account.GetHashCode() ^ threshold.Points));
    }

    private IEnumerable<Guid> ArchetypesOf(Threshold threshold)
    {
        var creatures = server.Catalog.Released.OfType<CreatureCard>().ToList();
        foreach (var position in threshold.Creatures ?? [])
            yield return creatures[position % creatures.Count].Id;
        if (threshold.Pack && server.Catalog.Products.OfType<Pack>().FirstOrDefault() is { } pack)
            yield return pack.Id;
        if (threshold.Sleeve && (server.Catalog.PrizeSleeve ?? server.Catalog.Products.OfType<Sleeve>().FirstOrDefault()) is { } sleeve)
            yield return sleeve.Id;
    }

    private object[] Rewards(Threshold threshold)
    {
        if (threshold.Box)
            return
            [
                new
                {
                    name = DailyTrackWire.BasicMysteryBox,
                    rewardType = DailyTrackWire.BasicMysteryBox,
                    rewardAmount = 1,
                    rewardDescription = Json.Text(SeasonWire.BoxDescription),
                },
            ];
        if (threshold.Tokens > 0)
            return
            [
                new
                {
                    name = SeasonWire.TokensDescription,
                    rewardType = EndOfGameWire.TokensType,
                    rewardAmount = threshold.Tokens,
                    rewardDescription = Json.Text(SeasonWire.TokensDescription),
                },
            ];
        return
        [
            .. ArchetypesOf(threshold)
                .Select(
                    (id, index) =>
                        new
                        {
                            name = EndOfGameWire.ArchetypeType,
                            rewardType = EndOfGameWire.ArchetypeType,
                            rewardAmount = 1,
                            rewardProductID = id,
                            index,
                        }
                ),
        ];
    }
}
