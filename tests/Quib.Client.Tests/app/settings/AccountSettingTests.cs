/*
 * Checks how account settings accept, replace and announce values, and how the game's factory and
 * its helpers for long values behave. A setting can hold -1 for not set while its value in force
 * is the default, so a change is judged by what is held and not by what is read. The table drives
 * one test over several kinds of setting, which the helper at the end builds by name.
 */
namespace Quib.Client.Tests.app.settings;

public sealed class AccountSettingTests : ClientFixture
{
    /// <summary>
    /// Its list is narrower than its range: 3 lies below the maximum of 10 but is not listed, so
    /// the default of 4 is used.
    /// </summary>
    private sealed class Listed : AccountSetting
    {
        public Listed()
            : base(7, "listed") => (_max, _validValues, _defaultValue) = (10, [2, 4], 4);
    }

    public static TheoryData<string, int, int, int> Values =>
        new()
        {
            // kind, value given, value in force, changes raised
            { "percentage", 100, 100, 1 },
            { "percentage", 101, 30, 1 },
            { "percentage", -5, 30, 1 },
            { "plain", 0, 0, 1 },
            { "plain", 3, 0, 1 },
            { "listed", 3, 4, 1 },
            { "listed", 2, 2, 1 },
            // -1 is held, which means not set, so the default is in force and nothing changed.
            { "int", -1, 9, 0 },
            { "int", -40, -40, 1 },
        };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_outside_what_the_setting_accepts_sets_its_default(string kind, int given, int inForce, int changes)
    {
        var setting = make(kind);
        var raised = 0;
        setting.AddListener<AccountSetting.Changed>(() => raised++);

        // The value is given twice and the listener may fire only for the first. With 101 the held
        // value goes from not set to 30, and the second call finds 30 already there.
        setting.SetValue(given);
        setting.SetValue(given);

        Assert.Equal(inForce, setting.Value);
        Assert.Equal(changes, raised);
    }

    [Fact]
    public void A_reset_of_a_new_setting_is_a_change_although_the_value_in_force_stays()
    {
        var setting = new PercentageAccountSetting(5, "volume", 30);
        var raised = 0;
        setting.AddListener<AccountSetting.Changed>(() => raised++);

        Assert.Equal(30, setting.Value);
        // The first reset puts 30 where nothing was set, which raises a change; the second finds
        // it there and stays silent.
        setting.Reset();
        setting.Reset();

        Assert.Equal(30, setting.Value);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void The_game_knows_its_keys_and_their_kinds()
    {
        var factory = GameAccountSettingFactory.Instance;

        // Keys the factory does not know give null and not a setting of some general kind.
        Assert.Null(factory.Get(9, 1));
        Assert.Null(factory.Get(96, 1));
        Assert.Equal(-1, factory.Get(GameAccountSettings.LastKnownSeasonRewardIndexKey, AccountSetting.NotSet)!.Value);
        Assert.Equal(-1, factory.Get(GameAccountSettings.LastAnimatedTutorialIndexKey, AccountSetting.NotSet)!.Value);
        // The funnel state takes 50 as it is, while 51 is refused and falls back to 0.
        Assert.Equal(50, factory.Get(GameAccountSettings.FunnelStateKey, 50)!.Value);
        Assert.Equal(0, factory.Get(GameAccountSettings.FunnelStateKey, 51)!.Value);
        // The low half must be joined as unsigned bits: 1 shifted by 32 is 4294967296, and the
        // 4294967295 from -1 makes 8589934591. With its sign kept, -1 would spoil the high half.
        Assert.Equal((1L << 33) - 1, GameAccountSettings.GetLongAccountSetting(1, -1));
        // Going the other way, the high half of -5 is all ones and reads as -1, while the low half
        // keeps -5.
        GameAccountSettings.SetLongAccountSetting(-5L, out var high, out var low);
        Assert.Equal((-1, -5), (high, low));
    }

    private static AccountSetting make(string kind) =>
        kind switch
        {
            "percentage" => new PercentageAccountSetting(5, "volume", 30),
            "plain" => new AccountSetting(6, "plain"),
            "listed" => new Listed(),
            _ => new IntAccountSetting(8, "count", 9),
        };
}
