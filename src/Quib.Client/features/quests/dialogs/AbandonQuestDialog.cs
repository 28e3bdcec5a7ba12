/*
 * Each model change puts one passively presented view of the quest under the anchor.
 */
namespace jux.quests;

/// <summary>Asks before a quest is abandoned, and shows the quest.</summary>
public sealed class AbandonQuestDialog : Subscriber<AbandonQuestData>
{
    public const string Template = "quests/Abandon";

    [Authored]
    public Transform QuestRendererAnchor = null!;

    public string questRendererTemplateName = QuestTemplates.Quest;

    /// <summary>
    /// The view is given the result of Clone(), not the model's own Definition object, so the
    /// dialog never hands that reference on.
    /// </summary>
    protected override void modelChanged() =>
        QuestRenderer.Create(
            questRendererTemplateName,
            QuestRendererAnchor,
            (QuestDefinitionPlayerData)Model.Definition.Clone(),
            QuestPresentationState.PassivePresentation,
            false
        );
}
