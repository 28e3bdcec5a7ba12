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
        ShowRewards(rewardRendererRoot, itemRewardRenderer, Model.Rewards);
        tournamentWeeklyRep.Text = Model.Rank.ToString(CultureInfo.CurrentCulture);
        tournamentMonthlyRep.Text = Model.TournamentRep.ToString(CultureInfo.CurrentCulture);
        GameAccountSettings.Instance[GameAccountSettings.TournamentStandingsRollOverSeenKey].SetValue(0);
        load(weeklyRepIconName, Model.WeeklyRankIcon);
        load(tournamentRepIconName, Model.TournamentRepIcon);
    }

    /// <summary>
    /// Adds a reward item for each reward under the grid, in the order a tier shows them, beside any shown before, and centres them.
    /// </summary>
    public static void ShowRewards(JustifiedGrid root, TournamentLeaderBoardRewardItem template, Dictionary<ArchetypeID, int> rewards)
    {
        foreach (var (id, count) in TournamentLeaderBoardReward.OrderedRewards(rewards))
        {
            var item = InstantiateUtil.Instantiate(template, root.Transform, true);
            item.SceneObject.SetActive(true);
            item.setItem(id, count);
        }
        root.Justification = GridJustification.Middle;
        root.RepositionNow = true;
    }

    private static void load(AssetBundleTexture? texture, string name)
    {
        if (texture is not null && name.Length > 0)
            texture.LoadAsset(name);
    }
}
