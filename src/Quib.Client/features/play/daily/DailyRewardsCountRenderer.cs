using System.Globalization;

namespace jux.play;

/// <summary>Shows the amount of the daily reward that it is given.</summary>
public sealed class DailyRewardsCountRenderer : Subscriber<DailyRewardAmountData>
{
    [Authored]
    public JuxFTPTextArea label = null!;

    protected override void modelChanged()
    {
        if (Model is { } amount)
            label.Text = amount.RewardAmount.ToString(CultureInfo.InvariantCulture);
    }
}
