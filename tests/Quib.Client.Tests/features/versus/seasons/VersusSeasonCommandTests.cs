/*
 * Runs season commands built from JSON messages and checks what they leave in VersusSeasonManager
 * and in the account settings. The messages share one template, so a test differs only in message
 * type and season ID. Settings are first filled with non-zero values through Shown, so that the
 * zeros read afterwards prove a reset.
 */
namespace Quib.Client.Tests.features.versus.seasons;

public sealed class VersusSeasonCommandTests : SignedInFixture
{
    /// <summary>
    /// Filled with Replace rather than string.Format, which would trip over the JSON's own braces.
    /// Threshold 60 stands before 25, so the file's order is not the numeric one.
    /// </summary>
    private const string SeasonJson = """
        {"name":"{0}","value":{"versusSeason":{"seasonID":"{1}","startTime":10,"endTime":20,
         "description":{"id":"season.description"},
         "tiers":[{"rewards":{"60":[{"name":"b","index":2},{"name":"a","index":1}],"25":[{"rewardType":"Tokens","rewardAmount":50}]}}]}}}
        """;

    private readonly VersusSeasonManager manager;

    public VersusSeasonCommandTests() => manager = Managers.AddComponent<VersusSeasonManager>();

    /// <summary>
    /// The type's own name becomes the message name: Message&lt;CurrentVersusSeason&gt;("s1")
    /// yields name "CurrentVersusSeason" and seasonID "s1".
    /// </summary>
    private static T Message<T>(string id)
        where T : VersusSeasonMessage => JSON.Deserialize<T>(SeasonJson.Replace("{0}", typeof(T).Name).Replace("{1}", id))!;

    private static int Setting(int key) => GameAccountSettings.Instance[key].Value;

    private static void Shown(int points, int finalAnimated)
    {
        GameAccountSettings.Instance[GameAccountSettings.LastKnownSeasonPointTotalKey].SetValue(points);
        GameAccountSettings.Instance[GameAccountSettings.FinalVersusRewardAnimatedKey].SetValue(finalAnimated);
    }

    [Fact]
    public void A_season_reads_its_thresholds_as_numbers_with_their_rewards()
    {
        var season = Message<CurrentVersusSeason>("s1").VersusSeason!;

        Assert.Equal("s1", season.SeasonID);
        Assert.Equal(20, season.EndTime);
        var tier = Assert.Single(season.Tiers);
        // The JSON keys "60" and "25" must arrive as integers; Order sorts them here, since a
        // dictionary promises no order.
        Assert.Equal([25, 60], tier.Rewards.Keys.Order());
        Assert.Equal(50, tier.Rewards[25][0].RewardAmount);
        Assert.Equal(60, tier.HighestThreshold);
    }

    [Fact]
    public void A_season_that_begins_ignores_the_servers_points_until_the_current_season_comes_again()
    {
        Shown(points: 150, finalAnimated: 1);

        Run(new VersusSeasonCommand(Message<VersusSeasonBegan>("s2")));

        Assert.True(manager.IgnoreServerSeasonPointAttribute);
        Assert.Equal("s2", manager.SeasonConfig!.SeasonID);
        Assert.Equal(0, Setting(GameAccountSettings.LastKnownSeasonPointTotalKey));
        Assert.Equal(0, Setting(GameAccountSettings.FinalVersusRewardAnimatedKey));

        Run(new VersusSeasonCommand(Message<CurrentVersusSeason>("s2")));
        Assert.False(manager.IgnoreServerSeasonPointAttribute);

        // Raised by hand, because the current season's message has just lowered it and the command
        // would otherwise have nothing to clear.
        manager.IgnoreServerSeasonPointAttribute = true;
        Run(new ClearIgnoreSeasonPointsCommand());
        Assert.False(manager.IgnoreServerSeasonPointAttribute);
    }

    /// <summary>
    /// With "s1" running, ending "s1" leaves no season, while ending "other" leaves "s1"; both rows
    /// expect the settings to be zero.
    /// </summary>
    [Theory]
    [InlineData("s1", null)]
    [InlineData("other", "s1")]
    public void The_end_of_a_season_clears_only_that_season_but_always_forgets_the_shown_points(string ended, string? left)
    {
        Run(new VersusSeasonCommand(Message<CurrentVersusSeason>("s1")));
        Shown(points: 90, finalAnimated: 1);

        Run(new VersusSeasonCommand(Message<VersusSeasonEnded>(ended)));

        Assert.Equal(left, manager.SeasonConfig?.SeasonID);
        Assert.Equal(0, Setting(GameAccountSettings.LastKnownSeasonPointTotalKey));
        Assert.Equal(0, Setting(GameAccountSettings.FinalVersusRewardAnimatedKey));
    }
}
