namespace jux.quests;

/// <summary>While the pointer rests on a quest, and the tooltips option is on, says how far the quest has come.</summary>
public sealed class QuestProgressTooltipRenderer : Behaviour
{
    public QuestDefinitionPlayerData? QuestModel { get; set; }

    public void OnTooltip(bool show) =>
        FTPTooltip.ShowText(
            show && GamePrefs.TooltipHints.Get() && QuestModel?.CurrentProgress is { } progress
                ? QuestRenderer.progressText(progress)
                : null,
            this
        );
}
