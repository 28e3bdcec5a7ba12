using System.Globalization;

namespace jux.versus;

/// <summary>The points at which a cell's threshold is reached.</summary>
public sealed class VersusSeasonRewardPointThresholdLabel : VersionedSubscriber<VersusSeasonRewardData>
{
    [Authored]
    public JuxFTPTextArea label = null!;

    protected override void dirtyUpdate() => label.Text = Model.Reward?.pointCost.ToString(CultureInfo.CurrentCulture) ?? "";
}

/// <summary>
/// How many of a threshold's reward there are: a currency's amount, or the count of items that are not cards, whether the reward
/// lists them one by one or grants one of them several times.
/// </summary>
public sealed class VersusSeasonRewardAmountLabel : VersionedSubscriber<VersusSeasonRewardData>
{
    [Authored]
    public JuxFTPTextArea label = null!;

    public string amountFormat = Amounts.TimesFormat;

    public int rewardTotal { get; private set; }

    protected override void dirtyUpdate()
    {
        if (Model.Reward?.rewards is [var first, ..] rewards)
            rewardTotal = Amount(first, rewards.Length);
        label.Text = rewardTotal >= 1 ? string.Format(CultureInfo.CurrentCulture, amountFormat, rewardTotal) : "";
    }

    public static int Amount(GameRewardDefinition first, int count) =>
        first.RewardType != EndOfGameWire.ArchetypeType ? first.RewardAmount
        : RewardArchetypes.IsCard(first) ? 0
        : Math.Max(count, first.RewardAmount) is var items and >= 2 ? items
        : 0;
}
