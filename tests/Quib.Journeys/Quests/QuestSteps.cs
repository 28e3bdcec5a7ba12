using jux.playmat;
using Quib.Journeys.Match;
using Quib.LocalServer.Quests;
using static Quib.Journeys.Tournaments.TournamentSteps;

namespace Quib.Journeys.Quests;

internal static class QuestSteps
{
    /// <summary>From any menu screen: opens the profile on its quests page, where the quests can be handled.</summary>
    public static void OpenTheQuestsPage(this Player player)
    {
        player.Click("Profile");
        player.Click(L.LT("nav.stats")!);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Profile, seconds: 20f);
        player.Click("questsTab");
        player.WaitUntil(() => World.Find("QuestsPage") is { ActiveInHierarchy: true });
    }

    /// <summary>Signs in, opens the quests dialog from the profile menu and asks for new quests, up to their offer.</summary>
    public static QuestManager SignInAndAskForQuests(this Player player, string name)
    {
        player.SignIn(name);
        return player.AskForQuests();
    }

    /// <summary>From the landing page, in the language shown: the quests of the profile, and the offer of new ones.</summary>
    public static QuestManager AskForQuests(this Player player)
    {
        var quests = player.OpenTheQuests();
        player.Click("GetQuests");
        player.WaitUntilShown(L.LT("quests.offer.take")!);
        return quests;
    }

    /// <summary>
    /// From the landing page, in the language shown: once the player's quests are known, opens the quests dialog from the profile
    /// menu, up to its card that offers new quests.
    /// </summary>
    public static QuestManager OpenTheQuests(this Player player)
    {
        var quests = QuestManager.Find();
        player.WaitUntil(() => quests.QuestsInitialized && quests.ConfigurationData is not null);
        player.Click(L.LT("nav.profile")!);
        player.Click(Target.Inside("Menu", L.LT("nav.quests")!));
        player.WaitUntilShown(L.LT("quests.next.get")!);
        return quests;
    }

    /// <summary>
    /// In the offer: chooses the quest of playing versus games and the one of winning them, takes them on, and waits until both
    /// stand in the quest log. Take on opens for the first choice.
    /// </summary>
    public static (QuestLog.Quest Play, QuestLog.Quest Win) TakeTheTwoVersusQuests(this Player player, QuestManager quests)
    {
        var take = World.Find("TakeQuests")!.RequireComponent<ImageButton>();
        var play = QuestLog.Quests.Single(quest => quest.Name == "quest.versus.play");
        var win = QuestLog.Quests.Single(quest => quest.Name == "quest.versus.win");
        player.Click(L.LT(play.Title)!);
        player.WaitUntil(() => take.IsEnabled);
        player.Click(L.LT(win.Title)!);
        player.Click("TakeQuests");
        player.WaitUntil(() => quests.CurrentQuests.Count == 2 && quests.AvailableQuests.Count == 0);
        player.WaitUntil(() =>
            World.FindComponents<QuestRenderer>().Count(view => view.PresentationState == QuestPresentationState.PassivePresentation) == 2
        );
        return (play, win);
    }

    /// <summary>The quest cards that the offer shows, to be chosen.</summary>
    public static IEnumerable<QuestRenderer> OfferedQuests() =>
        World.FindComponents<QuestRenderer>().Where(view => view.PresentationState == QuestPresentationState.SelectivePresentation);
}
