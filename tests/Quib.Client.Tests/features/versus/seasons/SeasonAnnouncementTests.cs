/*
 * Checks when a versus season counts as new and how its times are remembered. IsNewSeason both
 * answers and records: the first call for a season stores its start and end in the account
 * settings, so the same question asked again gets false. The order of calls in the tests therefore
 * matters.
 */
namespace Quib.Client.Tests.features.versus.seasons;

public sealed class SeasonAnnouncementTests : SignedInFixture
{
    private const long Start = 1_767_225_600_000;
    private const long End = 1_769_904_000_000;

    private readonly VersusSeasonDialogDisplayController check = new();

    /// <summary>
    /// The times are written to the user's account, so it needs an attribute set before the first
    /// check.
    /// </summary>
    public SeasonAnnouncementTests() => User.Account = new() { Attributes = new() };

    private static VersusSeason Season(long start, long end) =>
        new()
        {
            SeasonID = "s",
            StartTime = start,
            EndTime = end,
        };

    [Fact]
    public void A_season_is_announced_once_and_again_when_its_end_moves()
    {
        Assert.True(check.IsNewSeason(Season(Start, End)));
        Assert.False(check.IsNewSeason(Season(Start, End)));

        // The ID and start stay the same; an end moved by a single unit is enough to announce the
        // season again.
        Assert.True(check.IsNewSeason(Season(Start, End + 1)));
        Assert.False(check.IsNewSeason(Season(Start, End + 1)));
        Assert.False(check.IsNewSeason(null));
    }

    [Fact]
    public void The_times_announced_are_kept_in_the_account_as_two_halves_each()
    {
        // The answer is ignored; the call is made for the times it stores.
        check.IsNewSeason(Season(Start, End));

        var settings = GameAccountSettings.Instance;
        int value(int key) => settings[key].Value;
        // The high and low settings are joined again and must give back the full long, which no
        // single int setting could hold.
        Assert.Equal(
            Start,
            GameAccountSettings.GetLongAccountSetting(
                value(GameAccountSettings.SeasonStartHighKey),
                value(GameAccountSettings.SeasonStartLowKey)
            )
        );
        Assert.Equal(
            End,
            GameAccountSettings.GetLongAccountSetting(
                value(GameAccountSettings.SeasonEndHighKey),
                value(GameAccountSettings.SeasonEndLowKey)
            )
        );
    }
}
