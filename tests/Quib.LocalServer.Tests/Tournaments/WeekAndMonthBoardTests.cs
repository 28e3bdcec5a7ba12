/*
 * Checks the points, ranks and rewards of the weekly board and of the monthly reputation, both
 * drawn from the places that players take in tournaments. One test earns its place by playing a
 * whole cup; those about payment write rows into tournament_places instead, dated in a period that
 * is over for the stepped clock. Asking for the leaderboard is what sets off the payment of ended
 * periods, so these tests count the account's items, ask, check the notice and the items, and ask
 * again to see that nothing more is paid. The rest look at drawn lines, tiers and settings
 * directly.
 */
using System.Text.Json;
using Quib.Content.Products;
using Quib.Contract;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Commerce;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Tournaments;
using static Quib.LocalServer.Tests.Tournaments.TournamentSteps;
using Keys = Quib.Contract.TournamentWire.Keys;

namespace Quib.LocalServer.Tests.Tournaments;

/// <summary>The week's board and the month's reputation: who stands on them with what points, and what they pay at their end.</summary>
public sealed class WeekAndMonthBoardTests : TournamentBoardTestBase
{
    [Fact]
    public void A_won_tournament_puts_the_champion_and_the_simulated_players_of_its_bracket_on_the_week_board_with_their_points()
    {
        using var client = WireClient.Named(Host, "Rowan");
        client.AwaitGreetings();
        // Simulated players have points on the board before any tournament is played, so their
        // lines are kept from before the join and only the difference is checked at the end.
        var drawn = SimulatedLines();
        Join(client, "TournamentQueueJoined");
        FillSeats(client);
        for (var round = 1; round <= TournamentCatalog.Rounds; round++)
        {
            // Each turn waits for the round, opens it, wins the player's game and lets the
            // computer's games end. The round cannot close before both kinds of game are over.
            AwaitRound(client, round);
            time.Advance(TournamentBoard.RoundOpening);
            WinOwnGame(client);
            time.Advance(TournamentBoard.ComputerGame);
            // No pause follows the final, since no round comes after it.
            if (round < TournamentCatalog.Rounds)
                time.Advance(TimeSpan.FromSeconds(Cup.SecondsBetweenRounds));
        }
        client.AwaitNotification("TournamentCompleted");

        var boards = new Dictionary<string, object> { [Keys.BoardNames] = new[] { TournamentWire.WeeklyBoard } };
        var own = Ask(client, TournamentWire.GetUsersRank, "LeaderBoardUserRank", boards)
            .Get<JsonElement>("entries")
            .GetProperty(TournamentWire.WeeklyBoard);
        // A first place earns ten points, and this is the account's only tournament.
        Assert.Equal(10, own.GetProperty("score").GetDouble());
        // The count of first places, which breaks ties, travels as text and not as a number.
        Assert.Equal("1", own.GetProperty("attributes").GetProperty(TournamentWire.TieBreakers.Firsts).GetString());

        // Seven lines on either side of the player's own cover a board of nine when the player
        // stands anywhere from second to eighth.
        var around = new Dictionary<string, object>(boards) { [Keys.Above] = 7, [Keys.Below] = 7 };
        var view = Ask(client, TournamentWire.GetUserRankingView, "LeaderBoardUserRankings", around)
            .Get<JsonElement>("entries")
            .GetProperty(TournamentWire.WeeklyBoard)
            .EnumerateArray()
            .ToList();
        // The eight simulated players and the champion.
        Assert.Equal(SimulatedPlayers.Roster.Count + 1, view.Count);
        Assert.Contains(view, entry => entry.GetProperty("accountID").GetGuid() == client.AccountId);
        // Ranks run from 1 without gaps or repeats, even where two lines have the same score.
        Assert.Equal([.. Enumerable.Range(1, view.Count)], view.Select(entry => entry.GetProperty("rank").GetInt32()));
        var scores = view.Select(entry => entry.GetProperty("score").GetDouble()).ToList();
        // Sorting the scores again must change nothing, so the view came in falling order; equal
        // neighbours are allowed.
        Assert.Equal(scores.OrderDescending(), scores);

        // The seven simulated players of the bracket add their places to the week's drawn points: the finalist its second place,
        // the two semi-finalists theirs; the one left out of the bracket stands as drawn.
        var after = SimulatedLines();
        // Which simulated player reaches which place is not fixed, so the gains are sorted and
        // compared as a set of amounts: 6 for the finalist, 3 for each of two semi-finalists, 1
        // for each of the four out in the first round and 0 for the one who did not play.
        var gained = drawn.Keys.Select(name => after[name].Points - drawn[name].Points).Order();
        Assert.Equal([0, 1, 1, 1, 1, 3, 3, 6], gained);
        // Totals over the whole roster are compared for the same reason: one more second place and
        // two more semi-final places, whoever took them. First places stay as they were, because
        // the champion is the person.
        Assert.Equal(drawn.Values.Sum(line => line.Seconds) + 1, after.Values.Sum(line => line.Seconds));
        Assert.Equal(drawn.Values.Sum(line => line.Thirds) + 2, after.Values.Sum(line => line.Thirds));
        Assert.Equal(drawn.Values.Sum(line => line.Firsts), after.Values.Sum(line => line.Firsts));
    }

    /// <summary>
    /// Week after week, a simulated player's points are those of the places that its line shows, each tournament below the
    /// semi-finals adding its one point, as a person's are: no line shows a first place with fewer points than a first place earns.
    /// </summary>
    [Fact]
    public void The_simulated_players_drawn_points_on_the_week_board_are_those_of_their_places()
    {
        var monday = new DateTimeOffset(2027, 1, 4, 0, 0, 0, TimeSpan.Zero);
        // Twenty-six starts, each seven days after the last and so each a Monday. No tournament is
        // played in this test, which leaves only the drawn lines to look at.
        for (var week = 0; week < 26; week++)
        {
            var start = monday.AddDays(7 * week);
            foreach (var line in Server.Change(() => Server.Service<TournamentLeaderboards>().WeekFrom(start)))
            {
                // The least that the shown places are worth. One first, one second and two
                // semi-final places make 10 + 6 + 2 × 3 = 22, so a line with those places and 21
                // points would fail, while 25 would pass with three lower finishes.
                var ofPlaces =
                    line.Firsts * TournamentLeaderboards.PointsOf(1)
                    + line.Seconds * TournamentLeaderboards.PointsOf(2)
                    + line.Thirds * TournamentLeaderboards.PointsOf(3);
                // The second condition matters for a line without any of the three places: its
                // least worth is 0, yet it must still have a point to be on the board.
                Assert.True(
                    line.Points >= ofPlaces && line.Points > 0,
                    $"In the week of {start:yyyy-MM-dd} {line.Name} has {line.Points} points for {line.Firsts} first, "
                        + $"{line.Seconds} second and {line.Thirds} semi-final places."
                );
            }
        }
    }

    /// <summary>The simulated players' lines on this week's board, by name.</summary>
    private Dictionary<string, TournamentLeaderboards.Standing> SimulatedLines() =>
        Server.Change(() =>
            Server
                .Service<TournamentLeaderboards>()
                .Week()
                .Where(line => SimulatedPlayers.Roster.Any(member => member.Name == line.Name))
                .ToDictionary(line => line.Name)
        );

    [Fact]
    public void The_top_of_the_board_comes_after_the_reward_tables_of_the_week_and_the_month_which_say_when_they_end()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        // One request brings three answers, which are awaited in the order in which they are to
        // come: the week's rewards, the month's and then the board.
        client.Send(TournamentWire.GetLeaderBoardRankings);
        var weekly = client.Await("QuibWeeklyLeaderboardRewards");
        // The stepped clock starts on a Thursday; the week ends on the Monday after, the month on its last day.
        Assert.Equal(new DateTimeOffset(2026, 1, 5, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), weekly.Get<long>("endDate"));
        Assert.Equal(3, weekly.Get<JsonElement>("current").GetProperty("rankRewards").GetArrayLength());
        var monthly = client.Await("QuibMonthlyLeaderboardRewards");
        Assert.Equal(new DateTimeOffset(2026, 2, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), monthly.Get<long>("endDate"));
        var top = client.Await("LeaderBoardRankings").Get<JsonElement>("entries").GetProperty(TournamentWire.WeeklyBoard);
        // Only the eight simulated players are listed; the guest has finished no tournament and so
        // has no line.
        Assert.Equal(8, top.GetArrayLength());
    }

    [Fact]
    public void Last_weeks_champion_is_paid_the_top_tier_once_with_a_notice_of_the_rank_and_the_reputation()
    {
        using var client = WireClient.Named(Host, "Rowan");
        client.AwaitGreetings();
        // Three won tournaments in the week before the clock's, more points than any simulated player draws.
        var lastWeek = new DateTimeOffset(2025, 12, 24, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        // The places are written straight into the table, as playing would date them by the
        // present clock. Three firsts at ten points each give the 30 expected in the notice.
        Server.Change(() =>
        {
            for (var cup = 0; cup < 3; cup++)
                Server.Store.Execute("INSERT INTO tournament_places VALUES ($1, $2, $3, 1)", client.AccountId, Guid.NewGuid(), lastWeek);
        });
        // Counts rows and not kinds of item, so a second copy of something already owned still
        // shows.
        int owned() => Server.Change(() => Server.Store.Scalar<int>("SELECT COUNT(*) FROM items WHERE owner = $1", client.AccountId));
        var before = owned();

        client.Send(TournamentWire.GetLeaderBoardRankings);
        // Two periods pay out at this request, the week and the month. The first notice to arrive
        // must be the week's.
        var notice = client.Await("Notification");
        // The payload is JSON held in a string within the message, so it has to be parsed a second
        // time.
        var payload = JsonDocument.Parse(notice.Get<string>("payload")).RootElement;
        Assert.Equal("WeeklyLeaderboardRewards", payload.GetProperty("name").GetString());
        var body = payload.GetProperty("value");
        Assert.Equal((1, 30), (body.GetProperty("rank").GetInt32(), body.GetProperty("tournamentRep").GetInt32()));
        Assert.Equal(4, body.GetProperty("archIDs").GetArrayLength());
        // The board comes after the payments, so waiting for it means that the items can be
        // counted.
        client.Await("LeaderBoardRankings");
        // The same thirty points are last month's reputation too, which pays its own tier beside the week's four rewards.
        Assert.Equal(before + 5, owned());

        // Asked again, as after signing in anew, the week is not paid twice.
        client.Send(TournamentWire.GetLeaderBoardRankings);
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name == "Notification");
        Assert.Equal(before + 5, owned());
    }

    [Fact]
    public void The_sleeve_that_the_boards_pay_is_one_that_a_new_account_does_not_own_and_the_shop_does_not_sell()
    {
        using var client = WireClient.Named(Host, "Rowan");
        client.AwaitGreetings();
        // Both rewards are read from the server and not written out here, so the test holds for
        // whichever sleeve the tiers name. The nested Single checks also require one threshold
        // with one reward.
        var (silver, threshold) = Server.Change(() =>
        {
            var boards = Server.Service<TournamentLeaderboards>();
            return (
                boards.ReputationTiers(0).Single(tier => tier.Title == TournamentWire.MonthlyTiers.Silver).Reward,
                Assert.Single(Assert.Single(boards.RewardTiers(0).Thresholds).Rewards)
            );
        });

        Assert.Equal(silver, threshold);
        Assert.IsType<Sleeve>(Server.Catalog.FindProduct(silver));
        var owned = Server.Change(() => Server.Service<Inventory>().CountsOf(client.AccountId));
        // Shows that a new account does own sleeves. Without it, the next check would also pass
        // for an account whose items were not found at all.
        Assert.Contains(owned, count => Server.Catalog.FindProduct(count.ArchetypeID) is Sleeve);
        Assert.DoesNotContain(owned, count => count.ArchetypeID == silver);
        Assert.DoesNotContain(Server.Service<ShopCatalogue>().Listings, listing => listing.Product.Id == silver);
    }

    [Fact]
    public void A_new_account_starts_having_seen_the_notices_of_the_new_week_and_month_since_it_saw_none_end()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        // The settings are read with no request for the leaderboard before them, so the values are
        // those that the account was created with.
        var settings = Server.Change(() => Server.Service<AccountBook>().SettingsOf(client.AccountId));
        Assert.Equal(1, settings[TournamentWire.WeeklyRolloverSeenSetting]);
        Assert.Equal(1, settings[TournamentWire.MonthlyRolloverSeenSetting]);
    }

    /// <summary>
    /// With ten points for a first place and one for an eighth, the rows are worth 60, 50, 30, 20
    /// and 3. They hold silver at both 30 and 50, gold at 60 and bronze at 20, while 3 points reach
    /// no tier and pay nothing.
    /// </summary>
    [Theory]
    // Final places of the player's tournaments last month, and the tier that they pay: the most reputation first.
    [InlineData(new[] { 1, 1, 1, 1, 1, 1 }, TournamentWire.MonthlyTiers.Gold)]
    [InlineData(new[] { 1, 1, 1, 1, 1 }, TournamentWire.MonthlyTiers.Silver)]
    [InlineData(new[] { 1, 1, 1 }, TournamentWire.MonthlyTiers.Silver)]
    [InlineData(new[] { 1, 1 }, TournamentWire.MonthlyTiers.Bronze)]
    [InlineData(new[] { 8, 8, 8 }, null)]
    public void Last_months_reputation_pays_the_highest_tier_reached_once_with_a_notice_of_the_tier_and_the_reputation(
        int[] places,
        string? tier
    )
    {
        using var client = WireClient.Named(Host, "Wren");
        client.AwaitGreetings();
        // Early December, so that last week's board pays nothing, and one tournament in January that counts for no month paid yet.
        var december = new DateTimeOffset(2025, 12, 3, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        // The first instant of the new month, and so the closest that a place can come to last
        // month without belonging to it.
        var january = new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        Server.Change(() =>
        {
            foreach (var place in places)
                Server.Store.Execute(
                    "INSERT INTO tournament_places VALUES ($1, $2, $3, $4)",
                    client.AccountId,
                    Guid.NewGuid(),
                    december,
                    place
                );
            // Were this win counted, the reputation would be ten too high: two firsts would make
            // 30 and pay silver instead of bronze, and five would make 60 and pay gold.
            Server.Store.Execute("INSERT INTO tournament_places VALUES ($1, $2, $3, 1)", client.AccountId, Guid.NewGuid(), january);
        });
        // Lists the kind of each item, repeats included, because the test must show which item was
        // added and not only that one was.
        List<Guid> owned() =>
            Server.Change(() =>
                Server.Store.Query("SELECT archetype FROM items WHERE owner = $1", row => Guid.Parse(row.GetString(0)), client.AccountId)
            );
        var before = owned();
        var boards = Server.Change(() => Server.Service<TournamentLeaderboards>());
        // Months are numbered as year times twelve plus month, so this is December, 2025 × 12 + 12
        // = 24312. The row without a tier looks for a null title, finds none and leaves this null.
        var reached = Server.Change(() => boards.ReputationTiers(2025 * 12 + 12).FirstOrDefault(candidate => candidate.Title == tier));

        client.Send(TournamentWire.GetLeaderBoardRankings);
        // The round trip gathers everything sent up to its answer, so that the absence of a notice
        // can be checked as well as its presence. Awaiting a notice by name could not serve the
        // row that pays nothing.
        var messages = client.RoundTrip();
        client.Await("LeaderBoardRankings");
        var notices = messages
            .Where(message => message.Name == "Notification")
            .Select(message => JsonDocument.Parse(message.Get<string>("payload")).RootElement)
            .ToList();
        // Below the lowest tier the account must hear nothing and gain nothing, and there is no
        // reward to compare further.
        if (reached is null)
        {
            Assert.Empty(notices);
            Assert.Equal(before.Count, owned().Count);
            return;
        }
        // A single notice also shows that the weekly board paid nothing, since its notice has the
        // same message name.
        var notice = Assert.Single(notices);
        Assert.Equal("MonthlyLeaderboardRewards", notice.GetProperty("name").GetString());
        var body = notice.GetProperty("value");
        Assert.Equal(places.Sum(TournamentLeaderboards.PointsOf), body.GetProperty("tournamentRep").GetInt32());
        Assert.Equal([reached.Reward], body.GetProperty("archIDs").EnumerateArray().Select(id => id.GetGuid()));
        // The raw JSON is searched, so the check does not depend on whether the tier is plain text
        // or an object that contains its name.
        Assert.Contains(tier!, body.GetProperty("tier").GetRawText(), StringComparison.Ordinal);
        var paid = owned();
        Assert.Equal(before.Count + 1, paid.Count);
        // The account may own the reward already, so copies are counted before and after. One more
        // copy, with one more item in all, leaves no room for a lower tier paid as well.
        int copies(List<Guid> items) => items.Count(item => item == reached.Reward);
        Assert.Equal(copies(before) + 1, copies(paid));

        // Asked again, as after signing in anew, the month is not paid twice.
        client.Send(TournamentWire.GetLeaderBoardRankings);
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name == "Notification");
        Assert.Equal(paid.Count, owned().Count);
    }
}
