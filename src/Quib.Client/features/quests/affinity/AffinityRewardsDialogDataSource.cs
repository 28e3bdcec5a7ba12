using System.Globalization;

namespace jux.quests;

/// <summary>
/// The rewards dialog of one affinity: its name, its large symbol heading the grid, then one row for each of its levels, up to four;
/// under the rows, the form for five levels says what the levels past the fourth bring, where there are any.
/// </summary>
public sealed class AffinityRewardsDialogDataSource : Subscriber<AffinityLevelData>
{
    public const string HeaderFormat = "quests.affinity.{0}";

    /// <summary>Says of the top level past the rows that it brings no reward of its own.</summary>
    public const string BeyondKey = "quests.affinity.beyond";

    [Authored]
    public WidgetGrid LayoutGrid = null!;

    [Authored]
    public JuxFTPTextArea AffinityHeader = null!;

    [Authored]
    public SceneObject AffinityIconObject = null!;

    /// <summary>The line under the rows of the form for more levels than it has rows for.</summary>
    [Authored(Optional = true)]
    public JuxFTPTextArea? BeyondLabel;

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
        // The levels past the rows are named only when they pay nothing, so that no reward goes unshown: a reward there would need a row.
        var beyond = levels.Where(entry => entry.Key > maxRewardsCount).ToList();
        if (BeyondLabel is not null)
            BeyondLabel.Text =
                beyond.Count > 0 && beyond.All(entry => entry.Value.Count == 0)
                    ? L.LT(BeyondKey, beyond.Max(entry => entry.Key).ToString(CultureInfo.CurrentCulture)) ?? ""
                    : "";
        LayoutGrid.Reposition();
    }
}
