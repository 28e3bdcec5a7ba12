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

    protected WaitUntil show(string template, string title, string message, DataComponent? content = null)
    {
        var dialog = new PopupDialogModel(title, message, "common.ok", null, (_, _) => closed = true);
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(template, isModal: true, content is null ? new(dialog) : new(content, dialog));
        return new(() => closed);
    }
}
