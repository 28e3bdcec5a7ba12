/*
 * Waits until the quest data has arrived or is known to be unavailable, then decides from the
 * manager's lists what to show. An offer goes first and unseen special quests after it; the
 * reminder is considered only when neither is due.
 */
namespace jux.quests;

/// <summary>Decides which quest dialogs are due: an offer, unseen special quests, or at sign-in a reminder.</summary>
public sealed class ConfirmSpecialQuestStatusCommand : QuestNoticeCommand
{
    /// <summary>
    /// The map gives, for a number of quests under way, the highest overall level at which they
    /// fill every slot. With an entry 2 → 4, two quests are full at level 4 but not at 5; a missing
    /// entry or configuration gives false.
    /// </summary>
    private bool everySlotIsTaken =>
        quests.ConfigurationData?.LevelActiveQuestsMap.TryGetValue(quests.CurrentQuests.Count, out var fullUpToLevel) == true
        && fullUpToLevel >= AffinityUtil.CalculateOverallLevel();

    protected override IEnumerator execute()
    {
        if (!quests.UserCanQuest)
            yield break;
        // The login scene holds this back even when the quests are ready.
        while (SceneLoader.ActiveScene == SceneNames.Login || !quests.QuestsInitialized && !quests.QuestsUnavailable)
            yield return new WaitForEndOfFrame();
        if (!quests.QuestsInitialized)
            yield break;

        // Worked out before the offer runs, so nothing done in that dialog changes it.
        var hasUnseen = quests.SpecialQuests.Values.Any(quest =>
            !quest.CurrentProgress.IsComplete && !QuestManager.HaveSeenSpecialQuest(quest.QDefinition)
        );
        var hasOffers = quests.AvailableQuests.Count > 0;
        if (hasOffers)
            yield return new QuestOfferCommand([.. quests.AvailableQuests.Values]);

        if (hasUnseen)
            yield return new DisplaySpecialQuestsCommand([.. quests.SpecialQuests.Values]);
        else if (!hasOffers && quests.CurrentQuests.Count > 0 && everySlotIsTaken && !quests.InitialNoticesShown)
            yield return show(NoticeDialog.Template, notice("quests.reminder.title", "quests.reminder.body", reminderConfirmed));
    }

    private void reminderConfirmed(object? sender, EventArgs args) => markClosed();
}
