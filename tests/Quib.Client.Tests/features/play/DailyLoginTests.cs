/*
 * Feeds daily login messages, built as JSON text, to DailyLoginCommand and checks the model it
 * files and the flag for a prize already seen. The command puts a DailyLoginModel into the data
 * manager, from which the Model property fetches it, so a test must run the command first. The
 * reward list is filled in later than the rest and has to be pumped for.
 */
namespace Quib.Client.Tests.features.play;

public sealed class DailyLoginTests : SignedInFixture
{
    /// <summary>
    /// The outer list holds days and each inner list the rewards of one day.
    /// </summary>
    private const string Week = """
        [[{"rewardType":"Tokens","rewardAmount":10}],[{"rewardType":"TournamentTicket","rewardAmount":1}],[{"rewardType":"Mystery",
         "rewardAmount":3}]]
        """;

    /// <summary>
    /// In the interpolated parts a doubled brace is one literal brace, so the last line closes the
    /// value and then the message.
    /// </summary>
    private static DailyLogin Login(bool first, int activations, int day) =>
        JSON.Deserialize<DailyLogin>(
            "{\"name\":\"DailyLogin\",\"value\":{"
                + $"\"activations\":{activations},\"rewardDay\":{day},\"firstDailyLogin\":{(first ? "true" : "false")},"
                + $"\"timestamp\":86400000,\"weeksRewards\":{Week}}}}}"
        )!;

    public DailyLoginTests()
    {
        Managers.AddComponent<JuxPrefFormatter>();
        User.ServerSessionInfo = new ServerSessionInfo { AccountID = new(Guid.Parse("00000000-0000-4000-8000-0000000000d1")) };
    }

    private static DailyLoginModel Model => Finder.FindOrThrow<FHWDataManager>().Get<DailyLoginModel>(DailyLoginModel.Name)!;

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_first_login_of_a_day_flags_its_prize_as_new_and_every_login_files_the_week(bool first, bool seenAfter)
    {
        // Starts as seen, so that a first login visibly clears the flag while a later one leaves
        // it alone.
        GamePrefs.DailyPrizeSeen.Set(true);

        Run(new DailyLoginCommand(Login(first, activations: 2, day: 2)));

        Assert.Equal(seenAfter, GamePrefs.DailyPrizeSeen.Get());
        Assert.True(Model.NewbieWeek);
        // The message counts days from one and the model from zero, so day 2 is index 1.
        Assert.Equal(1, Model.TodayIndex);
    }

    [Fact]
    public void Each_day_of_the_week_is_classified_by_its_first_reward()
    {
        Run(new DailyLoginCommand(Login(first: false, activations: 5, day: 1)));
        PumpUntil(() => Model.RewardList is not null);

        Assert.False(Model.NewbieWeek);
        // Tokens become Coin and TournamentTicket becomes Ticket, each with its amount. The
        // unknown Mystery type becomes UnSet with -1, and its amount of 3 is dropped.
        Assert.Equal(
            [
                new(DailyPrizeType.Coin, Guid.Empty, 10),
                new(DailyPrizeType.Ticket, Guid.Empty, 1),
                new(DailyPrizeType.UnSet, Guid.Empty, -1),
            ],
            Model.RewardList!
        );
        Assert.Equal(new DailyPrizeData(DailyPrizeType.Coin, Guid.Empty, 10), Model.TodayPrize);
    }
}
