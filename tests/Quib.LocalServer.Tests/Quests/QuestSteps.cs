using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Quests;

/// <summary>What the quest tests ask of the server as the quest board asks it, and what they read in its answers.</summary>
internal static class QuestSteps
{
    internal static Incoming AllQuests(WireClient client) => client.Ask(QuestWire.GetAllQuests, "AllQuests");

    /// <summary>The board asks, as the get-quests button does, and the quest lists follow with the offers.</summary>
    internal static string[] Offers(WireClient client)
    {
        client.Ask(QuestWire.GetQuestConfigurationData, "QuestConfigurationUpdated");
        return [.. AllQuests(client).Get<JsonElement[]>("availableQuests").Select(NameOf)];
    }

    internal static string NameOf(JsonElement quest) => quest.GetProperty("questDefinition").GetProperty("name").GetString()!;

    /// <summary>When the next offers come, as the quest log's countdown reads it; the board asks for them too.</summary>
    internal static DateTimeOffset NextOffers(WireClient client) =>
        DateTimeOffset.FromUnixTimeMilliseconds(
            client
                .Ask(QuestWire.GetQuestConfigurationData, "QuestConfigurationUpdated")
                .Get<JsonElement>("questConfiguration")
                .GetProperty("nextQuestAvailableTime")
                .GetInt64()
        );
}
