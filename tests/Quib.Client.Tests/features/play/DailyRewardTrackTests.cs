/*
 * Checks how the daily reward track picks its rewards, and the countdown and description texts
 * made from it. Track gives the manager a set of tiers and signs in a user whose attributes hold
 * the wins, so the manager reads the tiers from itself and the progress from the user. Tier
 * indexes start at zero, so a player with n wins has won tiers 0 to n-1.
 */
namespace Quib.Client.Tests.features.play;

public sealed class DailyRewardTrackTests : ClientFixture
{
    private const long Now = 1_800_000_000_000;
    private const long Minute = 60_000;
    private const long Hour = 60 * Minute;

    private readonly CurrentDailyRewardTrackManager manager;

    public DailyRewardTrackTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        manager = Managers.AddComponent<CurrentDailyRewardTrackManager>();
        AddTexts((CoreTexts.HoursMinutes, "{0}h {1}m"), (DailyTrackWire.Texts.CountdownSuffix, "left"));
    }

    /// <summary>
    /// With "nnsns" and no wins the next special tier is index 2, which takes 3 wins. After 3 wins
    /// it is index 4, 2 wins away. With all 5 won both answers are -1. A track without special
    /// tiers aims at its last: index 3 of "nnnn", 3 wins away after 1.
    /// </summary>
    [Theory]
    [InlineData("nnsns", 0, 3, 2)]
    [InlineData("nnsns", 2, 1, 2)]
    [InlineData("nnsns", 3, 2, 4)]
    [InlineData("nnsns", 5, -1, -1)]
    [InlineData("nnnn", 1, 3, 3)]
    public void The_next_big_reward_is_counted_in_wins_and_found_by_its_tier(string tiers, int wins, int until, int upcoming)
    {
        Track(tiers, wins);

        Assert.Equal(until, manager.WinsUntilNextBigReward());
        Assert.Equal(upcoming, manager.getRewardIndex(isUpcomingReward: true));
    }

    /// <summary>
    /// Five wins leave no upcoming tier and zero wins leave no tier won, and both fall back to tier
    /// 4. In between, two wins give tier 1 as the last won, and one win gives tier 2, the next
    /// special one.
    /// </summary>
    [Theory]
    [InlineData(5, true, "tier 4")]
    [InlineData(0, false, "tier 4")]
    [InlineData(2, false, "tier 1")]
    [InlineData(1, true, "tier 2")]
    public void A_reward_out_of_the_track_is_the_last_tiers(int wins, bool upcoming, string reward)
    {
        Track("nnsns", wins);

        Assert.Equal(reward, manager.GetReward(upcoming).Name);
    }

    [Fact]
    public void Without_a_user_or_progress_the_player_has_no_wins()
    {
        Assert.Equal(0, manager.CurrentDailyTrackWins());
        // Here a user is signed in but has no progress attribute, which must also read as zero.
        SignIn(progress: null);
        Assert.Equal(0, manager.CurrentDailyTrackWins());
    }

    /// <summary>
    /// 25 hours shows as 1 because whole days are cut off. A track that ended 2 hours ago shows the
    /// 22 hours left of the next day when advancing, and a negative time when not.
    /// </summary>
    [Theory]
    [InlineData(90 * Minute, true, "01h 30m left")]
    [InlineData(25 * Hour, true, "01h 00m left")]
    [InlineData(-2 * Hour, true, "22h 00m left")]
    [InlineData(-2 * Hour, false, "-02h 00m left")]
    public void The_countdown_drops_whole_days_and_counts_an_expired_track_on_to_the_next(long ahead, bool advance, string shown) =>
        Assert.Equal(shown, DailyRewardsCountdown.Text(Now + ahead, KeshTime.FromMilliseconds(Now), advance));

    /// <summary>
    /// The tier shown is wins + offset - 1. Offset 0 with 2 wins gives tier 1, and offset 1 with no
    /// wins gives tier 0, the tokens. Offset 1 with 5 wins runs past the end and gets the last
    /// tier, while offset 0 with no wins gives the bare prefix.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "Next: kind 4")]
    [InlineData(0, 0, "Next: ")]
    [InlineData(0, 2, "Next: kind 1")]
    [InlineData(1, 0, "Next: tokens")]
    public void The_description_names_the_tier_last_won_or_the_next(int offset, int wins, string shown)
    {
        AddTexts((DailyTrackWire.Texts.Tokens, "tokens"));
        Track("nnsns", wins);

        Assert.Equal(shown, DailyRewardsDescriptionRenderer.Describe(manager, offset, "Next: "));
    }

    /// <summary>
    /// A track whose tiers are normal (n) or special (s); the first pays tokens, and each reward is named after its place.
    /// </summary>
    private void Track(string tiers, int wins)
    {
        manager.DailyRewards = new DailyRewardTrack
        {
            rewardTiers =
            [
                .. tiers.Select(
                    (kind, index) =>
                        new DailyRewardTier
                        {
                            isSpecial = kind == 's',
                            rewards =
                            [
                                new GameRewardDefinition
                                {
                                    Name = $"tier {index}",
                                    RewardType = index == 0 ? EndOfGameWire.TokensType : $"kind {index}",
                                },
                            ],
                        }
                ),
            ],
        };
        // The wins belong to the user and not to the track, so without this sign-in the manager
        // would report none.
        SignIn(new DailyRewardTrackProgress { Wins = wins });
    }

    private static void SignIn(DailyRewardTrackProgress? progress)
    {
        var attributes = new MutableAttributes();
        // With null the attribute is left out altogether, not set to an empty progress.
        if (progress is not null)
            attributes.SetAttribute(GameAttributes.DailyRewardTrackProgress, progress);
        SignInWren(attributes);
    }
}
