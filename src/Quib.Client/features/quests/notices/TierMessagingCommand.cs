namespace jux.quests;

/// <summary>Shows, once, the notice of the questing level that the player has reached.</summary>
public sealed class TierMessagingCommand : QuestNoticeCommand
{
    protected override IEnumerator execute()
    {
        var level = AffinityUtil.CalculateOverallLevel();
        var seen = level > 0 ? dueTierNotice(level) : null;
        yield return seen is null
            ? null
            : show(NoticeDialog.Template, notice(NoticeTitle, tierMessage(level), handleTierMessagingConfirmation));
        seen?.SetValue(1);
    }

    private void handleTierMessagingConfirmation(object? sender, EventArgs args) => markClosed();
}
