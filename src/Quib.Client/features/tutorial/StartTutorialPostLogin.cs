/*
 * Refreshes the player's decks, waits for their version to change, then switches the tutorial on
 * and enters its funnel at the first game, stopping quests if they are enabled.
 */
namespace jux.tutorial;

/// <summary>Starts the first tutorial game's introduction once the player's decks have arrived.</summary>
public sealed class StartTutorialPostLogin : Behaviour
{
    public void StartTutorial()
    {
        // The version is read before the refresh, as one read afterwards could already be new and
        // the wait would miss the change.
        var decks = DeckModel.GetDeckModel()!;
        var cachedVersion = decks.Version;
        DeckModel.Refresh();
        startWhenChanged(decks, cachedVersion).Execute();
    }

    private static IEnumerator startWhenChanged(DeckModel decks, ulong cachedVersion)
    {
        while (decks.Version == cachedVersion)
            yield return null;

        GameAccountSettings.Instance[(int)NUX.IsNuxEnabled].SetValue(1);
        new KontagentEvent("Tutorial", "Started", "", "", null).Send();
        var tutorial = NUXManager.Find();
        tutorial.StoreFunnelState(FunnelState.TutorialGame1);
        tutorial.ProcessFunnelState();
        if (QuestManager.Find() is { QuestsEnabled: true } quests)
            quests.StopQuesting();
    }
}
