using System.Globalization;

namespace jux.quests;

/// <summary>
/// The rewards dialog of one affinity: its name, its large symbol heading the grid, then one row for each of its levels, up to four.
/// </summary>
public sealed class AffinityRewardsDialogDataSource : Subscriber<AffinityLevelData>
{
    public const string HeaderFormat = "quests.affinity.{0}";

    [Authored]
    public WidgetGrid LayoutGrid = null!;

    [Authored]
    public JuxFTPTextArea AffinityHeader = null!;

    [Authored]
    public SceneObject AffinityIconObject = null!;

    public Texture? affinityIconTexture { get; private set; }

    public int maxRewardsCount = 4;
    public string affinityRewardsRendererTemplateName = AffinityTemplates.AffinityRewardRow;
    public string affinityDialogHeader = HeaderFormat;

    protected override void modelChanged()
    {
        var type = Model.AffinityType;
        var iconName = AffinityUtil.IconNames.GetValueOrDefault(type, "");
        AffinityHeader.Text = L.LT(string.Format(CultureInfo.InvariantCulture, affinityDialogHeader, iconName)) ?? type.ToString();
        affinityIconTexture = Resources.Load<Texture>(AffinityUtil.LargeIconPath(type));
        var icon = AffinityIconObject.Instantiate(LayoutGrid.Transform);
        icon.ParentToAndZero(LayoutGrid.Transform);
        icon.RequireComponent<AffinityIconRenderer>().IconTexture.Texture = affinityIconTexture;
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
