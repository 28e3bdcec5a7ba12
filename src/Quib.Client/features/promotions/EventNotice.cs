using jux.rewards;

namespace jux.promotions;

/// <summary>The server announces a promotion or an event, and what it has given the player.</summary>
public sealed class EventNotice : NetworkNotificationMessage
{
    [JsonName]
    public string EventName = "";

    [JsonName]
    public LocalizedTextByLocale? Message;

    [JsonName]
    public LocalizedTextByLocale? Title;

    [JsonName]
    public GameRewardDefinition[] Items = [];
}

/// <summary>Queues an event notice for the landing page.</summary>
[method: MessageCommandConstructor]
public sealed class EventNoticeCommand(EventNotice notice) : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<PromotionsMediator>().EnqueueNotice(notice);
        yield break;
    }
}
