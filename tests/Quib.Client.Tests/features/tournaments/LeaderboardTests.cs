/*
 * Tests the calculations behind the tournament leaderboards and the manager's handling of what the
 * server sends. Cropping, tier order, labels, reward counts and bar progress are checked by
 * calling the view or the data class directly with hand-made values from Id, Band and Board. The
 * refusal test and the reward table test go through the TournamentManager that the constructor
 * adds, with messages or requests passing through the fixture's server or Receive.
 */
using jux.preferences;
using jux.tournaments;
using Quib.Content.Cards;
using Quib.Content.Products;
using State = jux.tournaments.TournamentModel.State;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>
/// The weekly board's window around the player, the reward tiers' order and labels, and the notice of a new week or month.
/// </summary>
public sealed class LeaderboardTests : SignedInFixture
{
    private readonly TournamentManager manager;

    public LeaderboardTests()
    {
        manager = Managers.AddComponent<TournamentManager>();
        Step(2);
    }

    /// <summary>
    /// Equal numbers give equal IDs, so a test can name the same card twice by repeating its
    /// number.
    /// </summary>
    private static ArchetypeID Id(int number) => new(new Guid(number, 0, 0, new byte[8]));

    /// <summary>
    /// A band with both ends null stands for a tier reached by points instead of rank.
    /// </summary>
    private static WeeklyLeaderboardTier Band(int? top, int? bottom, int? threshold = null) =>
        new()
        {
            topEnd = top,
            bottomEnd = bottom,
            threshold = threshold,
        };

    private const string PlayerName = "Wren";

    /// <summary>
    /// Ranks run from 1 while player is an index from 0. The player's row has the marker appended
    /// to the name, so cropList has to recognise it although it is given the bare name. With a null
    /// player no index matches, and the board has no such row.
    /// </summary>
    private static LeaderBoardEntry[] Board(int count, int? player) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(index => new LeaderBoardEntry
                {
                    Username = index == player ? PlayerName + TournamentWire.BoardNameMarker : $"Player {index}",
                    Rank = index + 1,
                }),
        ];

    /// <summary>
    /// The window starts three rows above the player: index 10 gives 7 and index 4 gives 1. Index 2
    /// would give -1 and is held at 0; 17 and 19 would give 14 and 16 and are held at 12, the last
    /// start that leaves eight of twenty rows. Without the player the top of the board is shown.
    /// </summary>
    [Theory]
    [InlineData(10, 7)]
    [InlineData(2, 0)]
    [InlineData(4, 1)]
    [InlineData(17, 12)]
    [InlineData(19, 12)]
    [InlineData(null, 0)]
    public void Twenty_rows_are_cut_to_eight_that_keep_the_player_fourth_where_there_is_room(int? player, int firstShown)
    {
        var shown = TournamentLeaderBoardView.cropList(Board(20, player), PlayerName);
        Assert.Equal([.. Enumerable.Range(firstShown + 1, TournamentLeaderBoardView.ShownRows)], shown.Select(entry => entry.Rank));
    }

    /// <summary>
    /// The server's refusal names no request: it is told as the failure of the one refused, between two that were answered.
    /// </summary>
    [Fact]
    public void A_refused_leaderboard_request_is_told_apart_from_those_answered_around_it()
    {
        Server.Faults.Broken[TournamentWire.GetUserRankingView] = true;
        var refused = new List<object>();
        manager.Leaderboards.Refused += refused.Add;
        var session = MessageCenterBehaviour.Find();
        var around = TournamentRequests.GetUserRankingView([TournamentWire.WeeklyBoard], TournamentLeaderboardRankRequest.Padding);

        // All three are asked before anything is pumped, so the one that will be refused has a
        // request on either side of it while the answers are still to come.
        manager.Leaderboards.Ask(session, TournamentRequests.GetUsersRank([TournamentWire.WeeklyBoard]));
        manager.Leaderboards.Ask(session, around);
        manager.Leaderboards.Ask(session, TournamentRequests.GetTournamentLeaderboards([TournamentWire.WeeklyBoard], 8));
        PumpUntil(() => refused.Count > 0);
        // The board asked for after it comes too, and is no refusal.
        PumpUntil(() => Server.Log.Requests.Any(request => request.Name == TournamentWire.GetLeaderBoardRankings));
        Step(5);

        // Same compares references: listeners get the very request object that was passed to Ask.
        Assert.Same(around, Assert.Single(refused));
        Assert.Contains($"{TournamentWire.GetUserRankingView} failed", Assert.Single(Server.Log.TakeProblems()), StringComparison.Ordinal);
    }

    [Fact]
    public void Bands_are_ordered_from_the_best_rank_and_thresholds_follow_from_the_lowest()
    {
        // Both lists are given out of order. Rank bands come first by their top end, 1, 4, 11, and
        // the thresholds follow from low to high, 100 then 300, with a null topEnd.
        var tiers = new WeeklyLeaderboardTiers
        {
            rankRewards = [Band(11, 20), Band(1, 1), Band(4, 10)],
            thresholdRewards = [Band(null, null, 300), Band(null, null, 100)],
        };
        Assert.Equal<int?>([1, 4, 11, null, null], tiers.Standings.Select(tier => tier.topEnd));
        Assert.Equal<int?>([100, 300], tiers.Standings.Skip(3).Select(tier => tier.threshold));
        Assert.Empty(new WeeklyLeaderboardTiers().Standings);
    }

    [Fact]
    public void A_tier_counts_the_copies_of_its_rewards_in_the_order_that_first_names_them_and_keeps_the_count()
    {
        var tier = new WeeklyLeaderboardTier { rewards = [Id(1), Id(2), Id(1), Id(3)] };
        var counts = tier.GetFormattedRewardData();
        Assert.Equal([(Id(1), 2), (Id(2), 1), (Id(3), 1)], counts.Select(pair => (pair.Key, pair.Value)));
        // The first call's dictionary is kept, so rewards assigned afterwards do not change the
        // counts; they have to be complete before the first call.
        tier.rewards = [];
        Assert.Same(counts, tier.GetFormattedRewardData());
    }

    /// <summary>
    /// Of these bands 4 to 10 alone reads as a range. Equal ends, a top of 0 and reversed ends each
    /// give the bottom as a single rank. With no band the threshold is used, and with neither the
    /// unranked label.
    /// </summary>
    [Theory]
    [InlineData(1, 1, null, "Rank 1")]
    [InlineData(0, 3, null, "Rank 3")]
    [InlineData(4, 10, null, "Ranks 4–10")]
    [InlineData(10, 4, null, "Rank 4")]
    [InlineData(null, null, 500, "500 points or more")]
    [InlineData(null, null, null, TournamentLeaderBoardReward.UnrankedTier)]
    public void A_tier_is_labelled_by_its_band_or_its_threshold(int? top, int? bottom, int? threshold, string label)
    {
        // The labels are filled from localised templates, so these must be loaded before RankText
        // is called.
        AddTexts(
            (TournamentTexts.TierRank, "Rank {0}"),
            (TournamentTexts.TierRanks, "Ranks {0}–{1}"),
            (TournamentTexts.TierThreshold, "{0} points or more"),
            (TournamentTexts.TierReputation, "{0} reputation")
        );
        var renderer = new TournamentLeaderBoardReward();
        new SceneObject("Tier").With(renderer).Spawn();
        Assert.Equal(label, renderer.RankText(Band(top, bottom, threshold)));
    }

    [Fact]
    public void Of_two_items_and_two_cards_a_tier_shows_the_items_in_order_then_only_the_second_card()
    {
        var creatures = Server.Catalog.Cards.OfType<CreatureCard>().ToList();
        var (pack, sleeve) = (Server.Catalog.Products.OfType<Pack>().First().Id, Server.Catalog.Products.OfType<Sleeve>().First().Id);
        // Cards and items alternate here, so the result cannot be plain insertion order: the pack
        // and the sleeve move ahead, the first creature is dropped and the second comes last. The
        // pack keeps its count of 3.
        var rewards = new Dictionary<ArchetypeID, int>
        {
            [new(creatures[0].Id)] = 1,
            [new(pack)] = 3,
            [new(creatures[1].Id)] = 1,
            [new(sleeve)] = 1,
        };
        Assert.Equal(
            [(new ArchetypeID(pack), 3), (new ArchetypeID(sleeve), 1), (new ArchetypeID(creatures[1].Id), 1)],
            TournamentLeaderBoardReward.OrderedRewards(rewards)
        );
    }

    /// <summary>
    /// The fill is the share of the way between two tiers: (20 - 10) / (30 - 10) = 0.5. No next
    /// tier means a full bar, and so does a next tier of 0 above 0, where the span to divide by
    /// would be zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0f)]
    [InlineData(20, 10, 30, 0.5f)]
    [InlineData(75, 60, null, 1f)]
    [InlineData(0, 0, 0, 1f)]
    public void The_reputation_bar_fills_from_the_tier_below_to_the_next_and_is_full_at_the_top(
        int rep,
        int below,
        int? next,
        float filled
    ) => Assert.Equal(filled, TournamentMonthlyRewardView.NextTierProgress(rep, below, next));

    [Fact]
    public void Reward_tables_are_kept_but_announce_nothing_away_from_the_tournament_screen_and_none_count_as_no_tiers()
    {
        Assert.Empty(manager.Model.CurrentWeeklyTiers);
        Assert.Empty(manager.Model.CurrentMonthlyTiers);
        // Taken before the table arrives and read after it: a value still at 0 shows that the
        // roll-over was not marked as seen.
        var guard = GameAccountSettings.Instance[GameAccountSettings.TournamentRewardRollOverSeenKey];
        Receive(new QuibMonthlyLeaderboardRewards { Current = new() { standings = [new() { tournamentRep = 60, tierReward = Id(1) }] } });
        Assert.Single(manager.Model.CurrentMonthlyTiers);
        Assert.Equal(0, guard.Value);
        Assert.NotEqual(State.MonthlyRep, manager.Model.CurrentState.Value);
    }
}
