/*
 * Plays a guest against a test server to check what versus seasons and daily logins tell and pay a
 * player. Messages are awaited from the client's side, while points, tokens and cards are read or
 * changed in the server's own services through Server.Change. Time moves by explicit steps, so a
 * test reaches a season's end or the next day by advancing it. Most checks compare a balance taken
 * before a step with one taken after, so the starting balance of a new guest does not matter.
 */
using System.Globalization;
using System.Text.Json;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Daily;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Seasons;
using Quib.LocalServer.Tests.Matches;

namespace Quib.LocalServer.Tests.Seasons;

public sealed class SeasonGreetingTests : SteppedServerTest
{
    [Fact]
    public void A_player_who_signs_in_is_told_the_season_with_thresholds_above_none_in_ascending_order()
    {
        using var client = WireClient.AsGuest(Host);

        var season = client.Await(SeasonWire.CurrentSeason).Get<JsonElement>("versusSeason");

        Assert.Equal("season-2026-01", season.GetProperty("seasonID").GetString());
        // The end is the first instant of the month after the one in the id, in UTC, sent as Unix
        // milliseconds: season-2026-01 ends at midnight on 1 February.
        Assert.Equal(
            new DateTimeOffset(2026, 2, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(),
            season.GetProperty("endTime").GetInt64()
        );
        // Thresholds are the property names of each tier's rewards object, so they arrive as text.
        // EnumerateObject keeps the order of the message, which lets the check below judge the
        // order as sent, across tiers as well as within one.
        var thresholds = season
            .GetProperty("tiers")
            .EnumerateArray()
            .SelectMany(tier => tier.GetProperty("rewards").EnumerateObject().Select(entry => int.Parse(entry.Name)))
            .ToList();
        Assert.Equal(12, thresholds.Count);
        // With the ascending order checked next, a first threshold above zero puts them all above
        // zero.
        Assert.True(thresholds[0] > 0);
        Assert.Equal(thresholds.Order(), thresholds);
    }

    [Fact]
    public void A_player_signed_in_as_the_season_ends_is_told_of_its_end_of_the_next_and_of_points_that_start_from_none()
    {
        using var client = WireClient.AsGuest(Host);
        client.Await(SeasonWire.CurrentSeason);
        var seasons = Server.Service<VersusSeasons>();
        // Gives the account points to lose; without them a count of zero after the season's end
        // would prove nothing.
        Server.Change(() => seasons.AfterGame(client.AccountId, won: true));
        // Takes the update that the win caused, so that the await after the season's end gets the
        // one that resets the points.
        client.Await("AccountPropertiesUpdated");

        // January has 31 days, so from any moment in it this step passes 1 February, yet stops
        // short of the end of the next season.
        time.Advance(TimeSpan.FromDays(31));

        var ended = client.Await(SeasonWire.SeasonEnded).Get<JsonElement>("versusSeason");
        Assert.Equal("season-2026-01", ended.GetProperty("seasonID").GetString());
        var began = client.Await(SeasonWire.SeasonBegan).Get<JsonElement>("versusSeason");
        Assert.Equal("season-2026-02", began.GetProperty("seasonID").GetString());
        Assert.Equal(
            new DateTimeOffset(2026, 3, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(),
            began.GetProperty("endTime").GetInt64()
        );
        // Single also fails if the update leaves the season points out or lists them twice.
        var points = client.Await("AccountPropertiesUpdated").Get<JsonElement>("attributes");
        Assert.Equal(
            0,
            points
                .EnumerateArray()
                .Single(attribute => attribute.GetProperty("name").GetInt32() == AttributeIds.SeasonPoints)
                .GetProperty("value")
                .GetInt32()
        );

        // The next season's end is watched for too.
        time.Advance(TimeSpan.FromDays(28));
        Assert.Equal(
            "season-2026-02",
            client.Await(SeasonWire.SeasonEnded).Get<JsonElement>("versusSeason").GetProperty("seasonID").GetString()
        );
    }

    [Fact]
    public void Login_prizes_start_the_day_after_the_account_is_first_seen_and_pay_once_a_day()
    {
        var wallets = Server.Service<Wallets>();
        int start;
        // The first client is closed before time moves, so the next day's greeting comes from a
        // new sign-in. Comparing balances across the blocks relies on the later guest sign-ins
        // returning to this same account.
        using (var created = WireClient.AsGuest(Host))
        {
            var login = created.Await(DailyLoginWire.Message);
            // On the day of creation nothing is paid, so the balance read below is the one before
            // any login prize.
            Assert.False(login.Get<bool>("firstDailyLogin"));
            Assert.Equal(0, login.Get<int>("activations"));
            start = Server.Change(() => wallets.AmountOf(created.AccountId, AttributeIds.Tokens));
        }

        time.Advance(TimeSpan.FromDays(1));
        using (var tomorrow = WireClient.AsGuest(Host))
        {
            var login = tomorrow.Await(DailyLoginWire.Message);
            Assert.True(login.Get<bool>("firstDailyLogin"));
            Assert.Equal(1, login.Get<int>("rewardDay"));
            Assert.Equal(DailyLogins.NewbieWeek.Length, login.Get<JsonElement>("weeksRewards").GetArrayLength());
            // Reward days count from 1 and the array from 0: day 1 pays NewbieWeek[0].
            Assert.Equal(
                start + DailyLogins.NewbieWeek[0].Amount,
                Server.Change(() => wallets.AmountOf(tomorrow.AccountId, AttributeIds.Tokens))
            );
        }

        // Time has not moved since the last sign-in, so this is a second visit on the same day:
        // the reward day stays at 1 and no tokens are added.
        using var again = WireClient.AsGuest(Host);
        var tokens = Server.Change(() => wallets.AmountOf(again.AccountId, AttributeIds.Tokens));
        var repeated = again.Await(DailyLoginWire.Message);
        Assert.False(repeated.Get<bool>("firstDailyLogin"));
        Assert.Equal(1, repeated.Get<int>("rewardDay"));
        Assert.Equal(tokens, Server.Change(() => wallets.AmountOf(again.AccountId, AttributeIds.Tokens)));
    }

    [Fact]
    public void Versus_games_earn_season_points_and_a_passed_threshold_pays_its_tokens()
    {
        using var client = WireClient.AsGuest(Host);
        var account = client.AccountId;
        var seasons = Server.Service<VersusSeasons>();
        // Read before the games, as the first of them may already pass a threshold.
        var tokens = Server.Change(() => Server.Service<Wallets>().AmountOf(account, AttributeIds.Tokens));

        Server.Change(() => seasons.AfterGame(account, won: true));
        Server.Change(() => seasons.AfterGame(account, won: false));

        // A win and a loss together make 40 points, which is past the threshold at 25; a loss
        // earns points too.
        Assert.Equal(VersusSeasons.WinPoints + VersusSeasons.LossPoints, Server.Change(() => seasons.PointsOf(account)));
        // The first threshold, at 25 points, pays 50 tokens.
        Assert.Equal(tokens + 50, Server.Change(() => Server.Service<Wallets>().AmountOf(account, AttributeIds.Tokens)));

        // Passing the season's end clears the season's points but leaves the all-time count at the
        // same 40.
        time.Advance(TimeSpan.FromDays(31));
        Assert.Equal(0, Server.Change(() => seasons.PointsOf(account)));
        Assert.Equal(40, Server.Change(() => seasons.AllTimePointsOf(account)));
    }

    [Fact]
    public void A_threshold_that_shows_a_mystery_box_opens_it_into_tokens_or_a_card()
    {
        using var client = WireClient.AsGuest(Host);
        var account = client.AccountId;
        var season = client.Await(SeasonWire.CurrentSeason).Get<JsonElement>("versusSeason");
        // Single holds the track to exactly one box threshold; a second one would make this test
        // fail here.
        var box = VersusSeasons.Tiers.SelectMany(tier => tier).Single(threshold => threshold.Box);
        // Finds the same threshold in the message by its points written as a property name. The
        // last Single requires that the box is the only reward shown there.
        var shown = season
            .GetProperty("tiers")
            .EnumerateArray()
            .Select(tier => tier.GetProperty("rewards"))
            .Single(rewards => rewards.TryGetProperty(box.Points.ToString(CultureInfo.InvariantCulture), out _))
            .GetProperty(box.Points.ToString(CultureInfo.InvariantCulture))
            .EnumerateArray()
            .Single();
        Assert.Equal(DailyTrackWire.BasicMysteryBox, shown.GetProperty("rewardType").GetString());

        var seasons = Server.Service<VersusSeasons>();
        // Stops at the first count from which one more win reaches the box. Another win is added
        // only while it stays below box.Points, so the box is still unopened when the loop ends.
        while (Server.Change(() => seasons.PointsOf(account)) + VersusSeasons.WinPoints < box.Points)
            Server.Change(() => seasons.AfterGame(account, won: true));
        int Tokens() => Server.Change(() => Server.Service<Wallets>().AmountOf(account, AttributeIds.Tokens));
        int Copies() => Server.Change(() => Server.Service<Inventory>().CountsOf(account).Sum(count => count.Tradable + count.Nontradable));
        // Taken after the loop, so that prizes of the lower thresholds are already in both counts
        // and only the next win's prize shows as a difference.
        var (tokens, copies) = (Tokens(), Copies());

        Server.Change(() => seasons.AfterGame(account, won: true));

        // The game passes the box's threshold alone: what the box held is all that is new.
        Assert.True(
            (Tokens() - tokens, Copies() - copies) is (VersusRewards.BoxTokens, 0) or (0, 1),
            $"{Tokens() - tokens} tokens and {Copies() - copies} copies"
        );
    }

    /// <summary>
    /// What the first visit to versus holds up as the track's prizes is what the track pays, and the card at its top, which a new season
    /// shows, is the first of them: a rare, not a plain card.
    /// </summary>
    [Fact]
    public void The_track_pays_what_the_first_visit_shows_and_its_top_card_is_the_rare_that_leads_it()
    {
        using var client = WireClient.AsGuest(Host);

        var season = client.Await(SeasonWire.CurrentSeason).Get<JsonElement>("versusSeason");

        // Collects the product ids over all tiers and thresholds. Rewards without a
        // rewardProductID, such as tokens or the box, are skipped by TryGetProperty, since
        // GetProperty would throw on them.
        var paid = season
            .GetProperty("tiers")
            .EnumerateArray()
            .SelectMany(tier => tier.GetProperty("rewards").EnumerateObject())
            .SelectMany(threshold => threshold.Value.EnumerateArray())
            .Where(reward => reward.TryGetProperty("rewardProductID", out _))
            .Select(reward => reward.GetProperty("rewardProductID").GetString())
            .ToHashSet();
        // The check runs one way: each card of the showcase must be paid by the track, but the
        // track may pay cards that the showcase leaves out.
        Assert.All(SeasonWire.FirstArrivalShowcase, shown => Assert.Contains(shown, paid));
        var top = season.GetProperty("resetRewardID").GetString();
        Assert.Equal(SeasonWire.FirstArrivalShowcase[0], top);
        // The id is looked up among the released cards, so a top card that is not released fails
        // at Single before its rarity is compared.
        Assert.Equal(Rarities.RareHolo, Server.Catalog.Released.Single(card => card.Id == Guid.Parse(top!)).Rarity);
    }
}
