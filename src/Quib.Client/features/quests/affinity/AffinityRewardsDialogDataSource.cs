using System.Globalization;

namespace jux.quests;

/// <summary>The rewards dialog of one affinity: its name and symbol, then one row for each of its levels, up to four.</summary>
public sealed class AffinityRewardsDialogDataSource : Subscriber<AffinityLevelData>
{
    public const string HeaderFormat = "quests.affinity.{0}";

    [Authored]
    public WidgetGrid LayoutGrid = null!;

    [Authored]
    public JuxFTPTextArea AffinityHeader = null!;

    [Authored]
    public JuxFTPTextArea AffinityIcon = null!;

    public int maxRewardsCount = 4;
    public string affinityRewardsRendererTemplateName = QuestTemplates.AffinityRewardRow;

    protected override void modelChanged()
    {
        var type = Model.AffinityType;
        AffinityHeader.Text =
            L.LT(string.Format(CultureInfo.InvariantCulture, HeaderFormat, type.ToString().ToLowerInvariant())) ?? type.ToString();
        AffinityIcon.Text = SymbolTextUtil.ReplaceEnergySymbolText(SymbolTextUtil.EnergyTokens.GetValueOrDefault(type, ""));
        var levels = QuestManager.Find().ConfigurationData?.AffinityToAffinityLevel_RewardsMap[type] ?? [];
        foreach (var (level, rewards) in levels.OrderBy(entry => entry.Key).Where(entry => entry.Key <= maxRewardsCount))
        {
            var row = Templates.Load(affinityRewardsRendererTemplateName)!.Instantiate(LayoutGrid.Transform);
            row.ParentToAndZero(LayoutGrid.Transform);
            row.RequireComponent<AffinityRewardsRenderer>().SetRendererData(type, Model.AffinityLevel, level, rewards[0], rewards.Count);
        }
        LayoutGrid.Reposition();
    }
}
