namespace Quib.Contract;

/// <summary>The requests of quests.</summary>
public static class QuestWire
{
    public const string GetAllQuests = "GetAllQuests";

    /// <summary>The answer to a request for the player's quests that the server could not give, in the place of the quest lists.</summary>
    public const string AllQuestsFailed = "AllQuestsFailed";
    public const string GetQuestConfigurationData = "GetQuestConfigurationData";
    public const string QuestsSelected = "QuestsSelected";
    public const string QuestsEnabled = "QuestsEnabled";
    public const string AddQuestsCheat = "AddQuestsCheat";
    public const string RemoveQuestsCheat = "RemoveQuestsCheat";
    public const string AbandonQuests = "AbandonQuests";

    /// <summary>The game modes that a quest counts, as its mode names say.</summary>
    public static class Modes
    {
        public const string Versus = "Versus";
        public const string TrainerChallenge = "TrainerChallenge";
        public const string Tournaments = "Tournaments";
    }

    /// <summary>The keys of the requests' parameters.</summary>
    public static class Keys
    {
        public const string AccountID = "accountID";
        public const string Quests = "quests";
        public const string Enabled = "enabled";
    }
}
