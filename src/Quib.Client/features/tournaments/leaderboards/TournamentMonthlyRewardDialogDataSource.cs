using System.Globalization;

namespace jux.tournaments;

/// <summary>
/// The dialog of last month's reputation reward: the tier's reward, the tier reached and the reputation. Showing it lets the notice
/// of the next new month appear again.
/// </summary>
public sealed class TournamentMonthlyRewardDialogDataSource : Subscriber<WeeklyLeaderboardRewardData>
{
    [Authored]
    public JustifiedGrid rewardRendererRoot = null!;

    [Authored]
    public TournamentLeaderBoardRewardItem itemRewardRenderer = null!;

    [Authored]
    public JuxFTPTextArea tierLabel = null!;

    [Authored]
    public JuxFTPTextArea tournamentMonthlyRep = null!;

    protected override void modelChanged()
    {
        TournamentWeeklyRewardDialogDataSource.ShowRewards(rewardRendererRoot, itemRewardRenderer, Model.Rewards);
        tierLabel.Text = Model.TierName;
        tournamentMonthlyRep.Text = Model.TournamentRep.ToString(CultureInfo.CurrentCulture);
        GameAccountSettings.Instance[GameAccountSettings.TournamentRewardRollOverSeenKey].SetValue(0);
    }
}
