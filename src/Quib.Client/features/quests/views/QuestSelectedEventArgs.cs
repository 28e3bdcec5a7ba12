namespace jux.quests;

/// <summary>A quest of an offer was ticked, or cleared.</summary>
public sealed class QuestSelectedEventArgs(QuestDefinition quest, bool addQuest) : EventArgs
{
    public QuestDefinition Quest => quest;
    public bool AddQuest => addQuest;
}
