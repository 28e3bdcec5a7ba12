namespace jux.quests;

/// <summary>Offers quests. A level's one-time notice takes the place of the offer's own texts.</summary>
public sealed class QuestOfferCommand(IEnumerable<QuestDefinitionPlayerData> offers) : QuestNoticeCommand
{
    protected override IEnumerator execute()
    {
        var isSingle = quests.AvailableQuests.Count == 1;
        var canRefuse = !isSingle || quests.AvailableQuests.Values.Single().QDefinition.IsAbandonable;
        var (title, message) = isSingle ? (NoticeTitle, "quests.offer.single") : ("quests.offer.title", "quests.offer.several");
        var dialog = getTierMessaging() ?? notice(title, message, handleUserSelectedQuest);
        yield return show(canRefuse ? OfferTemplate : SpecialTemplate, dialog, new QuestOffersData(offers, canRefuse));
    }

    /// <summary>The notice of the questing level reached, when one is due; it counts as seen from now on.</summary>
    private PopupDialogModel? getTierMessaging()
    {
        var level = AffinityUtil.CalculateOverallLevel();
        if (dueTierNotice(level) is not { } seen)
            return null;
        seen.SetValue(1);
        return notice(NoticeTitle, tierMessage(level), handleUserSelectedQuest);
    }

    private void handleUserSelectedQuest(object? sender, EventArgs args) => markClosed();
}
