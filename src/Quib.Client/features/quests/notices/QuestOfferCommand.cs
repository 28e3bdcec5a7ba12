namespace jux.quests;

/// <summary>Offers quests. A level's one-time notice takes the place of the offer's own texts.</summary>
public sealed class QuestOfferCommand(IEnumerable<QuestDefinitionPlayerData> offers) : QuestNoticeCommand
{
    protected override IEnumerator execute()
    {
        var isSingle = quests.AvailableQuests.Count == 1;
        var canRefuse = !isSingle || quests.AvailableQuests.Values.Single().QDefinition.IsAbandonable;
        var (title, message) = isSingle ? (NoticeTitle, "quests.offer.single") : ("quests.offer.title", "quests.offer.several");
        var level = AffinityUtil.CalculateOverallLevel();
        if (dueTierNotice(level) is { } seen)
        {
            seen.SetValue(1);
            (title, message) = (NoticeTitle, tierMessage(level));
        }
        yield return show(canRefuse ? OfferTemplate : SpecialTemplate, title, message, new QuestOffersData(offers, canRefuse));
    }
}
