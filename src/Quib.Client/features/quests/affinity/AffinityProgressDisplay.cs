using System.Globalization;

namespace jux.quests;

/// <summary>
/// The tooltip of an affinity's rewards dialog: how much XP the player has inside the current level, of the level's span.
/// </summary>
public sealed class AffinityProgressDisplay : Subscriber<AffinityLevelData>
{
    /// <summary>Shows the same text during a long press.</summary>
    [Authored]
    public UIPressTooltip touchTooltipController = null!;

    public int currentAffinityXP { get; private set; }
    public int targetAffinityXP { get; private set; }
    public string toolTipString { get; private set; } = "";

    protected override void modelChanged()
    {
        var level = AffinityUtil.UserAffinityLevel(Model.AffinityType);
        currentAffinityXP = AffinityUtil.UserCurrentLevelAffinityXP(Model.AffinityType);
        targetAffinityXP = AffinityUtil.AffinityLevelToTargetXPRemainder(level);
        toolTipString = L.LT(QuestRenderer.ProgressFormat, number(currentAffinityXP), number(targetAffinityXP)) ?? "";
        touchTooltipController.TooltipString = toolTipString;
    }

    public void OnTooltip(bool show) => FTPTooltip.ShowText(show ? toolTipString : null, this);

    private static string number(int value) => value.ToString(CultureInfo.CurrentCulture);
}
