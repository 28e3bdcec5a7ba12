using Keys = Quib.Contract.QuestWire.Keys;

namespace jux.trade;

/// <summary>Builds the requests that trading shares with its neighbours, and those of quests.</summary>
public static class TradeAndQuestRequests
{
    public static RequestMap GetAllQuests(Guid accountID) => new(QuestWire.GetAllQuests) { [Envelope.Value] = accountID };

    public static RequestMap GetQuestConfigurationData(Guid accountID) =>
        new(QuestWire.GetQuestConfigurationData) { [Envelope.Value] = accountID };

    public static RequestMap QuestsSelected(Guid accountID, QuestID[] selectedQuests) =>
        new(QuestWire.QuestsSelected, (Keys.AccountID, accountID), (Keys.Quests, selectedQuests));

    public static RequestMap QuestsEnabled(AccountID accountID, bool questsEnabled) =>
        new(QuestWire.QuestsEnabled, (Keys.AccountID, accountID), (Keys.Enabled, questsEnabled));

    public static RequestMap AddQuestsCheat(string[] questIDs) => cheat(QuestWire.AddQuestsCheat, questIDs);

    public static RequestMap RemoveQuestsCheat(string[] questIDs) => cheat(QuestWire.RemoveQuestsCheat, questIDs);

    /// <summary>Not a request: the data of an analytics event about a duration.</summary>
    public static Dictionary<string, object?> LogTime(string timeInMinutes) => new() { ["time"] = timeInMinutes };

    private static RequestMap cheat(string method, string[] questIDs) =>
        new(method, (Keys.AccountID, QuestManager.Account.ToString()), (Keys.Quests, questIDs));
}
