/*
 * Marks each of the manager's special quests as seen and sends one tracking event for it, then
 * shows a single dialog and waits for it to close. The marks are saved before the dialog opens, so
 * a quest counts as seen even if the player never confirms. The loop and the emptiness check read
 * the manager, while the dialog shows the list passed to the constructor.
 */
using System.Globalization;

namespace jux.quests;

/// <summary>Announces the special quests and remembers them all as seen.</summary>
public sealed class DisplaySpecialQuestsCommand(IEnumerable<QuestDefinitionPlayerData> specialQuests) : QuestNoticeCommand
{
    protected override IEnumerator execute()
    {
        foreach (var quest in quests.SpecialQuests.Values.Select(special => special.QDefinition))
        {
            var key = QuestManager.GetSpecialQuestKey(quest);
            PrefStorage.SetBool(key, true);
            new KontagentEvent(
                quest.Affinity.ToString(),
                "Quests",
                "SpecialShown",
                quest.Tier.ToString(CultureInfo.InvariantCulture),
                new Dictionary<string, object?> { ["quest"] = key }
            ).Send();
        }
        Preferences.Save();
        // Without special quests this yields null, so no dialog is queued and nothing waits on the
        // closed flag.
        yield return quests.SpecialQuests.Count == 0
            ? null
            : show(
                SpecialTemplate,
                notice("quests.special.title", "quests.special.body", confirmSpecialQuestStatus),
                new SpecialQuestsData(specialQuests)
            );
    }

    private void confirmSpecialQuestStatus(object? sender, EventArgs args) => markClosed();
}
