using System.Globalization;

namespace jux.quests;

/// <summary>The player's questing level, the sum of their affinity levels, as it stands when the view opens.</summary>
public sealed class QuestCurrentLevelRenderer : Behaviour
{
    [Authored]
    public JuxFTPTextArea CurrentLevel = null!;

    protected override void OnStart() => CurrentLevel.Text = AffinityUtil.CalculateOverallLevel().ToString(CultureInfo.CurrentCulture);
}
