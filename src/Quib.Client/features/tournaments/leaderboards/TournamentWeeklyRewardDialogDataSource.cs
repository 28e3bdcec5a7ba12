using System.Globalization;

namespace jux.tournaments;

/// <summary>
/// The dialog of last week's leaderboard reward: the rewards side by side, the rank and the reputation. Showing it lets the notice of
/// the next new week appear again.
/// </summary>
public sealed class TournamentWeeklyRewardDialogDataSource : Subscriber<WeeklyLeaderboardRewardData>
{
    [Authored]
    public JustifiedGrid rewardRendererRoot = null!;

    [Authored]
    public TournamentLeaderBoardRewardItem itemRewardRenderer = null!;

    [Authored]
    public JuxFTPTextArea tournamentWeeklyRep = null!;

    [Authored]
    public JuxFTPTextArea tournamentMonthlyRep = null!;

    [Authored(Optional = true)]
    public AssetBundleTexture? weeklyRepIconName;

    [Authored(Optional = true)]
    public AssetBundleTexture? tournamentRepIconName;

    protected override void modelChanged()
    {
        foreach (var (id, count) in TournamentLeaderBoardReward.OrderedRewards(Model.Rewards))
        {
            var item = InstantiateUtil.Instantiate(itemRewardRenderer, rewardRendererRoot.Transform, true);
            item.SceneObject.SetActive(true);
            item.setItem(id, count);
        }
        rewardRendererRoot.Justification = GridJustification.Middle;
        rewardRendererRoot.RepositionNow = true;
        tournamentWeeklyRep.Text = Model.Rank.ToString(CultureInfo.CurrentCulture);
        tournamentMonthlyRep.Text = Model.TournamentRep.ToString(CultureInfo.CurrentCulture);
        GameAccountSettings.Instance[GameAccountSettings.TournamentStandingsRollOverSeenKey].SetValue(0);
        load(weeklyRepIconName, Model.WeeklyRankIcon);
        load(tournamentRepIconName, Model.TournamentRepIcon);
    }

    private static void load(AssetBundleTexture? texture, string name)
    {
        if (texture is not null && name.Length > 0)
            texture.LoadAsset(name);
    }
}
