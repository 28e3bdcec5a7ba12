namespace Quib.Contract;

/// <summary>The requests of quests.</summary>
public static class QuestWire
{
    public const string GetAllQuests = "GetAllQuests";
}
