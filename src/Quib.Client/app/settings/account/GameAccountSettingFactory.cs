/*
 * Builds a fresh setting for a key, whose kind and default depend on the key alone, then applies
 * the given value; GameAccountSettings calls it for each value it reads.
 */
using jux.tutorial;

namespace jux.preferences;

using static GameAccountSettings;

/// <summary>Knows the kind and default of every account setting of the game.</summary>
public sealed class GameAccountSettingFactory : IAccountSettingFactory
{
    public static GameAccountSettingFactory Instance { get; } = new();

    public AccountSetting? Get(int key, int value)
    {
        var setting = create(key, StringUtil.IntToString(key));
        // NotSet (-1) skips SetValue, so key 100 given -1 stays at its default, 1.
        if (value != AccountSetting.NotSet)
            setting?.SetValue(value);
        return setting;
    }

    /// <summary>
    /// Order matters: key 109 lies within 101 to 120 but must meet its integer arm before that
    /// range makes it a flag.
    /// </summary>
    private static AccountSetting? create(int key, string name) =>
        key switch
        {
            FunnelStateKey => new EnumAccountSetting<FunnelState>(key, name),
            LoginRestoredFlagKey => new BoolAccountSetting(key, name, 1),
            LastKnownSeasonRewardIndexKey or LastAnimatedTutorialIndexKey => new IntAccountSetting(key, name, -1),
            LastKnownSeasonPointTotalKey
            or (>= SeasonStartHighKey and <= SeasonEndLowKey)
            or TournamentStandingsRollOverSeenKey
            or TournamentRewardRollOverSeenKey => new IntAccountSetting(key, name, 0),
            >= FirstQuestCompleteMessageSeenKey and <= DeviceAccountOfferAnsweredKey => new BoolAccountSetting(key, name, 0),
            _ => isRemembered((NUX)key) ? new BoolAccountSetting(key, name, 0) : null,
        };

    /// <summary>
    /// Undefined numbers and these four steps give null, which populateAccountSettings passes over.
    /// </summary>
    private static bool isRemembered(NUX step) =>
        Enum.IsDefined(step) && step is not (NUX.FirstTCLoss or NUX.TrainerChallengeReentry or NUX.ResetAllNUX or NUX.ResetNUX);
}
