/*
 * Builds a VersusSeasonRewardsModel from three inputs: the season's tiers in the manager, the
 * player's points in the account attributes, and what was last shown in the account settings. Each
 * test arranges these through Season, Points and Shown and only then calls Model, since the
 * results are read straight from the new model. The cases cover a first visit, progress, a
 * restart, a finished track, a chosen tier and no season at all.
 */
namespace Quib.Client.Tests.features.versus.seasons;

public sealed class VersusSeasonRewardsModelTests : SignedInFixture
{
    private readonly VersusSeasonManager manager;

    /// <summary>
    /// The account and its attributes must be there before Points runs, as it dereferences the
    /// account without a check.
    /// </summary>
    public VersusSeasonRewardsModelTests()
    {
        manager = Managers.AddComponent<VersusSeasonManager>();
        User.Account = new() { Attributes = new() };
    }

    /// <summary>A season whose tiers are lists of thresholds; each threshold pays one reward named after it.</summary>
    private void Season(params int[][] tiers) =>
        manager.SetConfig(
            new VersusSeason
            {
                SeasonID = "s",
                Tiers =
                [
                    .. tiers.Select(tier => new VersusSeasonTier
                    {
                        Rewards = tier.ToDictionary(points => points, points => new[] { new GameRewardDefinition { Name = $"{points}" } }),
                    }),
                ],
            }
        );

    private void Points(int? points) => User.Account!.Attributes.SetAttribute(GameAttributes.SeasonPoints, points);

    /// <summary>
    /// The defaults describe a player to whom no reward was shown yet: index -1 lies before the
    /// first threshold, and 0 means the final reward was not animated.
    /// </summary>
    private static void Shown(int total, int index = -1, int final = 0)
    {
        GameAccountSettings.Instance[GameAccountSettings.LastKnownSeasonPointTotalKey].SetValue(total);
        GameAccountSettings.Instance[GameAccountSettings.LastKnownSeasonRewardIndexKey].SetValue(index);
        GameAccountSettings.Instance[GameAccountSettings.FinalVersusRewardAnimatedKey].SetValue(final);
    }

    private VersusSeasonRewardsModel Model() => new(null, User, null, manager);

    [Fact]
    public void A_first_visit_shows_the_first_threshold_of_tier_0_as_current_and_animates_nothing()
    {
        Season([100, 200, 300], [400, 500]);
        Points(null);
        // Index 5 and final 1 are leftovers that contradict a total of 0; the model must put them
        // back to -1 and 0.
        Shown(total: 0, index: 5, final: 1);

        var model = Model();

        Assert.Equal((0, -1, 0), (model.LastKnownSeasonPointTotal, model.LastKnownSeasonRewardIndex, model.FinalVersusRewardAnimated));
        Assert.Equal(0, model.CurrentlySelectedTier);
        Assert.Equal(100f, model.CurrentReward!.pointCost);
        Assert.Equal(0f, model.targetPoints);
    }

    /// <summary>
    /// Index 0 (threshold 100) was shown, so index 1 (threshold 200) is current. The target is the
    /// full 250, while the last known total stays at 100, leaving a stretch from 100 to 250 to
    /// animate.
    /// </summary>
    [Fact]
    public void New_points_make_the_next_unshown_threshold_current_and_are_the_target()
    {
        Season([100, 200, 300]);
        Points(250);
        Shown(total: 100, index: 0);

        var model = Model();

        Assert.Equal(200f, model.CurrentReward!.pointCost);
        Assert.Equal(1, model.currentRewardIndex);
        Assert.Equal(250f, model.targetPoints);
        Assert.Equal(100, model.LastKnownSeasonPointTotal);
    }

    /// <summary>
    /// First row: 300 points are fewer than the 400 shown, so the track restarts at 300. Second
    /// row: 500 exceeds 400, but the ignore flag makes the server's points count as 0.
    /// </summary>
    [Theory]
    [InlineData(false, 300, 300)]
    [InlineData(true, 500, 0)]
    public void Points_below_those_shown_or_a_season_that_began_start_the_track_again(bool began, int points, int shown)
    {
        Season([100, 200, 300]);
        Points(points);
        Shown(total: 400, index: 2, final: 1);
        manager.IgnoreServerSeasonPointAttribute = began;

        var model = Model();

        Assert.Equal(shown, model.LastKnownSeasonPointTotal);
        Assert.Equal(0, model.FinalVersusRewardAnimated);
        Assert.Equal(shown, model.seasonPoints);
    }

    /// <summary>
    /// 900 points exceed the highest threshold, 700, so the last tier and its last threshold stay
    /// current, and the known total moves from 800 to 900.
    /// </summary>
    [Fact]
    public void A_player_past_the_whole_track_sees_its_last_threshold_and_not_the_excess()
    {
        Season([100, 200], [400, 700]);
        Points(900);
        Shown(total: 800, index: 1);

        var model = Model();

        Assert.Equal(1, model.CurrentlySelectedTier);
        Assert.Equal(700f, model.CurrentReward!.pointCost);
        Assert.Equal(900, model.LastKnownSeasonPointTotal);
    }

    [Fact]
    public void Selecting_a_tier_past_the_last_selects_the_last_and_orders_a_thresholds_rewards_by_their_index()
    {
        Season([100], [400]);
        // Replaced before the model is built, with index 2 placed first, so that "a", "b" can only
        // come from sorting.
        manager.SeasonConfig!.Tiers[1].Rewards[400] = [new() { Name = "b", Index = 2 }, new() { Name = "a", Index = 1 }];
        Points(50);
        Shown(total: 50, index: 0);
        var model = Model();

        model.CurrentlySelectedTier = 7;

        // There are two tiers, so 7 is brought down to index 1. With 50 points tier 0 remains the
        // current one, which is why CurrentReward below still costs 100.
        Assert.Equal(1, model.CurrentlySelectedTier);
        Assert.Equal(["a", "b"], model.rewards.Single().rewards.Select(reward => reward.Name));
        // Only the current tier names a current reward.
        Assert.Equal(100f, model.CurrentReward!.pointCost);
    }

    [Fact]
    public void Without_a_season_the_track_is_empty()
    {
        manager.SetConfig(null);
        Points(120);

        var model = Model();

        Assert.Empty(model.rewards);
        Assert.Null(model.CurrentReward);
        Assert.Equal(0, model.CurrentTier);
    }
}
