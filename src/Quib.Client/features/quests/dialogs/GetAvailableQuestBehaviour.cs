namespace jux.quests;

/// <summary>Asks the server for new quests; the offer dialog follows when they arrive.</summary>
public sealed class GetAvailableQuestBehaviour : Behaviour
{
    public void OnClick()
    {
        MessageCenterBehaviour.Find().SendMessage(TradeAndQuestRequests.GetQuestConfigurationData((Guid)QuestManager.Account));
        new GetAllQuestsCommand().Execute();
    }
}
