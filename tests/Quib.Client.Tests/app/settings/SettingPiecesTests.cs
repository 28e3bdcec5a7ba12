/*
 * Covers the small parts that settings are made of: overrides, the two formatters that make
 * account keys, and the event that reports a bool setting. Most checks go through Version, the
 * number by which a reader notices that a value may have changed. The formatter and event tests
 * change the account in a shared session object and look at the result on the next read or
 * trigger.
 */
using fhw.core.settings.behaviours;
using fhw.core.settings.constant;
using fhw.core.settings.overridable;

namespace Quib.Client.Tests.app.settings;

public sealed class SettingPiecesTests : ClientFixture
{
    private sealed class TooltipsReport : EventForCurrentBoolSettingsValue
    {
        protected override ISetting<bool> setting => GamePrefs.TooltipHints.Get();
    }

    [Fact]
    public void An_override_wins_until_cleared_and_every_change_shows_in_the_version()
    {
        var source = new OverridableSetting<int>(new ConstantSetting<int>(4));
        var wrapped = new ConstantSettingDefinition<int>(9).WithOverride();
        var setting = new OverridableSetting<int>(source);
        // A wrapper adds its own count to that of the setting inside, and each starts at 1:
        // constant 1, source 1 and outer setting 1 make 3.
        Assert.Equal((4, 3ul), (setting.Get(), setting.Version));

        setting.SetOverride(7);
        setting.SetOverride(7);
        // Setting the same override again counts as well, so two calls take 3 to 5.
        Assert.Equal((7, 5ul), (setting.Get(), setting.Version));

        source.SetOverride(1);
        // The hidden change below still moves the version, though the value stays 7.
        Assert.Equal((7, 6ul), (setting.Get(), setting.Version));

        setting.ClearOverride();
        setting.ClearOverride();
        // Only the first clear counts, as the second finds no override.
        Assert.Equal((1, 7ul), (setting.Get(), setting.Version));

        wrapped.SetOverride(2);
        // The constant gives 1; the wrapper gives 2, its start and one override.
        Assert.Equal((2, 1ul + 2ul), ((int)wrapped, wrapped.Get().Version));
        Assert.Equal((1ul, 1ul), (new RuntimeSetting<string>("").Version, new ConstantSetting<int>(0).Version));
    }

    [Fact]
    public void The_game_formatter_counts_changes_of_account_only()
    {
        var formatter = Managers.AddComponent<JuxPrefFormatter>();
        var session = new ServerSessionInfo();
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel { ServerSessionInfo = session });
        // Without an account the key passes through unchanged and the version is 0.
        Assert.Equal((false, "Key", 0ul), (formatter.Initialized, formatter.AccountPrefKey("Key"), formatter.Version));

        AccountID first = new(Guid.NewGuid()),
            second = new(Guid.NewGuid());
        List<ulong> versions = [];
        foreach (var account in new[] { first, first, second, first })
        {
            session.AccountID = account;
            versions.Add(formatter.Version);
        }
        // Setting the same account again adds nothing, but going back to the first one counts as a
        // new change.
        Assert.Equal([1ul, 1ul, 2ul, 3ul], versions);
        Assert.NotEqual("Key", formatter.AccountPrefKey("Key"));
        Assert.Contains(first.ToString(), formatter.AccountPrefKey("Key"));
    }

    [Fact]
    public void The_framework_formatter_without_an_account_provider_passes_keys_through()
    {
        var formatter = new AccountPrefFormatter();
        Assert.Equal((false, 0ul, "Key"), (formatter.Initialized, formatter.Version, formatter.AccountPrefKey("Key")));
    }

    [Fact]
    public void A_setting_value_event_reports_at_every_trigger_and_not_before_sign_in()
    {
        var report = Managers.AddComponent<TooltipsReport>();
        List<bool> heard = [];
        report.Output_CurrentSettingsValue.AddListener(heard.Add);
        Managers.AddComponent<JuxPrefFormatter>();
        var session = new ServerSessionInfo();
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel { ServerSessionInfo = session });

        // The setting's key needs an account, so the read fails before anything is reported.
        Assert.Throws<InvalidOperationException>(report.Input_FireEngineEvent);
        Assert.Empty(heard);

        session.AccountID = new(Guid.NewGuid());
        report.Input_FireEngineEvent();
        GamePrefs.TooltipHints.Set(false);
        report.Input_FireEngineEvent();
        report.Input_FireEngineEvent();
        // The last two triggers report the same value: the event does not wait for a change.
        Assert.Equal([true, false, false], heard);
    }
}
