using System.Globalization;

namespace jux.play;

/// <summary>The number of the win that a daily cell pays for; the last tier says that it completes the trail.</summary>
public sealed class DailyRewardPointLabel : VersionedSubscriber<VersusSeasonRewardData>
{
    [Authored]
    public JuxFTPTextArea label = null!;

    protected override void dirtyUpdate() =>
        label.Text = Text(Model, CurrentDailyRewardTrackManager.Find().DailyRewards?.rewardTiers.Length ?? 0);

    public static string Text(VersusSeasonRewardData data, int tiers)
    {
        if (data.Reward is not { } reward)
            return "";
        var tier = reward.pointCost.ToString(CultureInfo.CurrentCulture);
        return L.LT(reward.pointCost < tiers ? DailyTrackWire.Texts.TierWin : DailyTrackWire.Texts.LastTierWin, tier);
    }
}
