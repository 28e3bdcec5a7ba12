using fhw.core.settings.serverSettings;
using jux.tutorial;

namespace jux.preferences;

/// <summary>The signed-in account's settings: one for each tutorial step, keyed by its number, and those named here.</summary>
public sealed class GameAccountSettings : BaseAccountSettings
{
    public const int FunnelStateKey = 95;
    public const int LoginRestoredFlagKey = 100;
    public const int FirstQuestCompleteMessageSeenKey = 101;
    public const int QuestingStatusKey = 102;
    public const int QuestTierMessageLevel0Key = 103;
    public const int QuestTierMessageLevel3Key = 104;
    public const int QuestTierMessageLevel5Key = 105;
    public const int QuestTierMessageLevel8Key = 106;
    public const int QuestTierMessageLevel10Key = 107;
    public const int FirstVersusArrivalSeenKey = 108;
    public const int LastKnownSeasonPointTotalKey = 109;
    public const int LastKnownSeasonRewardIndexKey = 110;
    public const int SeasonStartHighKey = 111;
    public const int SeasonStartLowKey = 112;
    public const int SeasonEndHighKey = 113;
    public const int SeasonEndLowKey = 114;
    public const int LastAnimatedTutorialIndexKey = 115;
    public const int FinalVersusRewardAnimatedKey = 116;
    public const int PrizeWheelNoticeSeenKey = 117;
    public const int TournamentStandingsRollOverSeenKey = TournamentWire.WeeklyRolloverSeenSetting;
    public const int TournamentRewardRollOverSeenKey = TournamentWire.MonthlyRolloverSeenSetting;
    public const int DeviceAccountOfferAnsweredKey = 120;

    private static GameAccountSettings? instance;

    static GameAccountSettings() => StaticState.OnReset(() => instance = null);

    private GameAccountSettings()
        : base(GameAccountSettingFactory.Instance) { }

    public static GameAccountSettings Instance => instance ??= new();

    /// <summary>For keys that are known to have a setting; any other throws.</summary>
    public AccountSetting this[int key] => GetSetting(key) ?? throw new KeyNotFoundException($"No account setting has the key {key}");

    public static void DisposeOfInstance()
    {
        instance?.stopListening();
        instance = null;
    }

    public static long GetLongAccountSetting(int high, int low) => ((long)high << 32) | (uint)low;

    public static void SetLongAccountSetting(long settingAmount, out int high, out int low) =>
        (high, low) = ((int)(settingAmount >> 32), (int)settingAmount);

    /// <summary>Asks the server to switch the tutorial on and forget every step. The settings here follow its answer.</summary>
    public void ResetNUXSettings()
    {
        var tutorial = Finder.FindOrThrow<NUXAccountSettingsManager>();
        foreach (var step in Enum.GetValues<NUX>())
            tutorial.UpdateNUXAccountSettings((int)step, step == NUX.IsNuxEnabled ? 1 : 0);
        tutorial.SaveUserAccountSettings();
        NUXManager.Find().NUXIsReset = true;
    }

    public void ResetAccountSettings()
    {
        var zeroes = settings.Keys.ToDictionary(key => key, _ => 0);
        AccountSettingStores.Store(MessageCenterBehaviour.Find(), OutgoingRequests.SetAccountSettings(zeroes), zeroes);
    }

    /// <summary>
    /// Reads the account's settings as the server announced them last, with the stores still on their way laid over them: an answer
    /// to an earlier store would otherwise take back a later change until the later store's own answer came. A setting that the server
    /// does not hold, as after a store that it refused, is at its default again.
    /// </summary>
    protected override void populateAccountSettings()
    {
        if (BaseUserModel.Current?.Account?.Attributes.GetAttribute(GameAttributes.AccountSettings).Value is not { } announced)
            return;
        var expected = AccountSettingStores.Current?.Expected(announced) ?? announced;
        foreach (var (key, value) in expected)
        {
            if (factory.Get(key, value) is { } setting)
                addSetting(setting);
        }
        foreach (var (key, setting) in settings)
        {
            if (!expected.ContainsKey(key))
                setting.SetValue(AccountSetting.NotSet);
        }
    }
}
