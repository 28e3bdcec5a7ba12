using Quib.LocalServer.Accounts;

namespace Quib.LocalServer.Quests;

/// <summary>Lists a player's quests.</summary>
internal static class QuestHandlers
{
    [OnNewAccount]
    private static void Endow(Server server, Guid account) =>
        server.Service<AccountBook>().SetAttribute(account, AttributeIds.QuestsEnabled, true);

    [Handles(QuestWire.QuestsEnabled)]
    private static void Switch(Request request)
    {
        var book = request.Server.Service<AccountBook>();
        var enabled = request.Get<bool>(QuestWire.Keys.Enabled);
        book.SetAttribute(request.AccountId, AttributeIds.QuestsEnabled, enabled);
        book.Publish(request.AccountId, AttributeIds.QuestsEnabled, enabled);
        // The sign-in notices wait for the quest lists, which switching questing on brings unasked.
        if (enabled)
            All(request);
    }

    /// <summary>The player takes on quests; the client hears of all its quests as they now stand, the new ones among them.</summary>
    [Handles(QuestWire.QuestsSelected)]
    private static void Select(Request request)
    {
        request.Server.Service<QuestLog>().Take(request.AccountId, request.Find<Guid[]>(QuestWire.Keys.Quests) ?? []);
        All(request);
    }

    /// <summary>The player drops quests; the client hears of all its quests as they now stand.</summary>
    [Handles(QuestWire.AbandonQuests)]
    private static void Abandon(Request request)
    {
        request.Server.Service<QuestLog>().Abandon(request.AccountId, request.Find<Guid[]>(QuestWire.Keys.Quests) ?? []);
        All(request);
    }

    /// <summary>The quest board asks for new quests; the quest lists that follow carry the offers.</summary>
    [Handles(QuestWire.GetQuestConfigurationData)]
    private static void Configuration(Request request)
    {
        var quests = request.Server.Service<QuestLog>();
        quests.Ask(request.AccountId);
        request.Reply("QuestConfigurationUpdated", new { questConfiguration = quests.Configuration(request.AccountId) });
    }

    /// <summary>The player's quests, after the rules of questing that the end of a game reads their levels from.</summary>
    [Handles(QuestWire.GetAllQuests, FailsWith = nameof(AllFailed))]
    private static void All(Request request)
    {
        var quests = request.Server.Service<QuestLog>();
        request.Reply("QuestConfigurationUpdated", new { questConfiguration = quests.Configuration(request.AccountId) });
        request.Reply(
            "AllQuests",
            new
            {
                currentQuests = quests.Current(request.AccountId),
                availableQuests = quests.Available(request.AccountId),
                specialQuests = quests.Special(request.AccountId),
            }
        );
    }

    private static Refusal AllFailed(Request _) => new(QuestWire.AllQuestsFailed, new { error = Json.Text(ServerErrors.Unforeseen) });
}
