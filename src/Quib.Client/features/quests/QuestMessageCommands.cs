namespace jux.quests;

/// <summary>Asks for the signed-in player's quests.</summary>
public sealed class GetAllQuestsCommand : Command
{
    protected override IEnumerator execute()
    {
        MessageCenterBehaviour.Find().SendMessage(TradeAndQuestRequests.GetAllQuests((Guid)QuestManager.Account));
        yield break;
    }
}

/// <summary>Stores the quests once the player has accepted the agreement.</summary>
[method: MessageCommandConstructor]
public sealed class AllQuestsCommand(AllQuests message) : Command
{
    protected override IEnumerator execute()
    {
        var user = (UserModel)BaseUserModel.Required;
        var account = user.AccountID;
        while (user.EulaData != EulaData.Successful)
            yield return null;
        // The player may have declined, and someone else signed in since.
        if (user.AccountID == account)
            QuestManager.Find().SetQuestData(message.CurrentQuests, message.AvailableQuests, message.SpecialQuests);
    }
}

/// <summary>Replaces the quests that have changed.</summary>
[method: MessageCommandConstructor]
public sealed class QuestsUpdatedCommand(QuestsUpdated message) : Command
{
    protected override IEnumerator execute()
    {
        QuestManager.Find().UpdateQuestData(message.UpdatedQuests);
        yield return null;
    }
}

/// <summary>Stores the rules of questing.</summary>
[method: MessageCommandConstructor]
public sealed class QuestConfigurationUpdatedCommand(QuestConfigurationUpdated message) : Command
{
    protected override IEnumerator execute()
    {
        QuestManager.Find().ConfigurationData = message.QuestConfiguration;
        yield break;
    }
}

/// <summary>Queues a match's quest progress, which the end of the game applies while it shows it.</summary>
[method: MessageCommandConstructor]
public sealed class QuestsProgressedCommand(QuestsProgressed message) : Command
{
    protected override IEnumerator execute()
    {
        var quests = QuestManager.Find();
        if (
            message.CompletedQuestsAndXpTotal.Length > 0
            && GameAccountSettings.Instance[GameAccountSettings.FirstQuestCompleteMessageSeenKey].Value != 1
        )
            quests.ShowFirstQuestCompleteMessaging = true;

        List<Tuple<QuestDefinitionPlayerData, int>> completed =
        [
            .. from pair in message.CompletedQuestsAndXpTotal
            let quest = quests.SpecialQuests.GetValueOrDefault(pair.Item1.Name) ?? quests.CurrentQuests.GetValueOrDefault(pair.Item1.Name)
            where quest is not null
            select Tuple.Create(quest, pair.Item2),
        ];
        completed.Sort(CompletedQuestComparer.Instance);
        quests.ProgressionModels.Enqueue(new([.. completed], message.ProgressedQuests));
        yield return null;
    }
}
