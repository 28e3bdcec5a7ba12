namespace jux.quests;

/// <summary>A command that shows a modal quest dialog and waits until it is closed.</summary>
public abstract class QuestNoticeCommand : Command
{
    public const string OfferTemplate = "quests/Offer";
    public const string SpecialTemplate = "quests/Special";

    protected const string NoticeTitle = "quests.notice.title";

    private static readonly Dictionary<int, int> TierSettingKeys = new()
    {
        [0] = GameAccountSettings.QuestTierMessageLevel0Key,
        [3] = GameAccountSettings.QuestTierMessageLevel3Key,
        [5] = GameAccountSettings.QuestTierMessageLevel5Key,
        [8] = GameAccountSettings.QuestTierMessageLevel8Key,
        [10] = GameAccountSettings.QuestTierMessageLevel10Key,
    };

    protected readonly QuestManager quests = QuestManager.Find();
    private bool closed;

    /// <summary>The setting that remembers a level's notice, when the level has one that the account has not seen.</summary>
    protected static AccountSetting? dueTierNotice(int level) =>
        TierSettingKeys.TryGetValue(level, out var key) && GameAccountSettings.Instance[key] is { Value: not 1 } seen ? seen : null;

    protected static string tierMessage(int level) => $"quests.tier.{level}";

    /// <summary>The notice with the common confirm label and no cancel; the close callback hears when the player has closed it.</summary>
    protected static PopupDialogModel notice(string title, string message, EventHandler closeCallback) =>
        new(title, message, CommonTexts.Ok, null, closeCallback);

    /// <summary>Queues the dialog, modal, and waits until its close callback has marked it closed.</summary>
    protected WaitUntil show(string template, PopupDialogModel dialog, DataComponent? content = null)
    {
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(template, isModal: true, content is null ? new(dialog) : new(content, dialog));
        return new(() => closed);
    }

    protected void markClosed() => closed = true;
}
