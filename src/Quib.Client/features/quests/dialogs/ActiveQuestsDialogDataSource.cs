namespace jux.quests;

/// <summary>
/// The quests dialog's list: the special quests, then the player's quests that are not yet done, only shown, and the entry of the
/// next quest while there is room for one. It is built when the dialog opens, whenever a special quest begins or ends, and whenever
/// the player's quests change while it is open, so that quests taken from its next-quest entry take that entry's place.
/// </summary>
public sealed class ActiveQuestsDialogDataSource : QuestGridSource
{
    /// <summary>Narrows the dialog to the cards it shows.</summary>
    [Authored(Optional = true)]
    public QuestsDialogFit? Fit;

    protected override void Fill(int level)
    {
        add(Model.SpecialQuests.Values);
        add(Model.CurrentQuests.Values);
        if (HasRoomForAnotherQuest(Model.CurrentQuests.Count, level, Model.ConfigurationData?.LevelActiveQuestsMap))
            AddNextQuestEntry();
    }

    protected override void Repositioned() => Fit?.Fit(LayoutGrid.Transform.ChildCount);

    private void add(IEnumerable<QuestDefinitionPlayerData> quests)
    {
        foreach (var quest in quests.Where(quest => quest.CurrentProgress?.IsComplete != true))
        {
            var view = AddQuestView(quest, QuestPresentationState.PassivePresentation);
            if (view.SelectionBox is { } toggle)
            {
                toggle.RadioRoot = LayoutGrid.Transform;
                toggle.Enabled = quest.QDefinition?.IsAbandonable == true;
            }
        }
    }
}
