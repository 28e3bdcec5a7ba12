using jux.rewards;

namespace jux.promotions;

/// <summary>The server announces a promotion or an event, and what it has given the player.</summary>
public sealed class EventNotice : NetworkNotificationMessage
{
    [JsonName]
    public string EventName = "";

    [JsonName]
    public NoticeText? Message;

    [JsonName]
    public NoticeText? Title;

    [JsonName]
    public GameRewardDefinition[] Items = [];
}

/// <summary>A text of a notice, in every language that the server has it in, and its key.</summary>
public sealed class NoticeText : LocalizedTextByLocale;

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
