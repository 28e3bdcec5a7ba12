using Quib.LocalServer.Quests;
using static Quib.Journeys.Tournaments.TournamentSteps;

namespace Quib.Journeys.Quests;

/// <summary>
/// A special quest that the server sets while the player is signed in: it is announced over the landing page, it heads the quests
/// dialog, and the quest lists that follow, also after signing in again, do not announce it again. With the usual quests on top
/// of it, the dialog takes a second row; and when they fill the quest log, the next sign-in holds its notices on the reminder
/// until the player has read it.
/// </summary>
public sealed class SpecialQuestJourneys
{
    private static string title => L.LT("quests.special.title")!;

    [Fact]
    public void A_special_quest_is_announced_once() =>
        Journey.Play(
            player =>
            {
                var quests = signInToTheFestival(player);
                player.WaitUntilShown(L.LT(QuestLog.Festival.Title)!);
                player.Wait(0.5f);
                player.Screenshot("special-quest");
                player.Click("TakeQuests");
                player.WaitUntilGone(title);

                // The quests dialog lists it first, and its lists, asked for anew, bring no second notice.
                player.Click("Profile");
                player.Click(L.LT("nav.quests")!);
                player.WaitUntilShown(L.LT("quests.title")!);
                player.WaitUntilShown(L.LT(QuestLog.Festival.Title)!);
                player.Wait(0.5f);
                player.Screenshot("special-quest-listed");
                player.Click("CloseQuests");
                player.Wait(1f);
                Assert.False(player.Sees(title));

                signInAgain(player);
                player.WaitUntil(() => quests.QuestsInitialized && quests.InitialNoticesShown, seconds: 30f);
                Assert.Contains(QuestLog.Festival.Name, quests.SpecialQuests.Keys);
                player.Wait(1f);
                Assert.False(player.Sees(title));

                // The special quest and the three usual ones fill the log, and stand in one row of the dialog with nothing after them.
                takeEveryUsualQuest(player, quests);
                player.Click("Profile");
                player.Click(L.LT("nav.quests")!);
                player.WaitUntilShown(L.LT("quests.title")!);
                player.WaitUntil(() =>
                    World
                        .FindComponents<QuestRenderer>()
                        .Count(view => view.PresentationState == QuestPresentationState.PassivePresentation)
                    == 1 + QuestLog.Quests.Length
                );
                player.Wait(0.5f);
                player.Screenshot("special-quest-full-log");
                var grid = World.FindComponent<ActiveQuestsDialogDataSource>()!.LayoutGrid.Transform;
                Assert.Equal(1 + QuestLog.Quests.Length, grid.ChildCount);
                Assert.All(grid, card => Assert.Equal(grid.GetChild(0).LocalPosition.Y, card.LocalPosition.Y));
            },
            EventScreens
        );

    [Fact]
    public void Signing_in_again_with_a_full_quest_log_holds_the_notices_on_the_reminder() =>
        Journey.Play(
            player =>
            {
                var quests = signInToTheFestival(player);
                player.Click("TakeQuests");
                player.WaitUntilGone(title);

                takeEveryUsualQuest(player, quests);

                signInAgain(player);

                // The log is full, so the sign-in notices hold on the reminder until the player has read it.
                var reminder = L.LT("quests.reminder.title")!;
                player.WaitUntilShown(reminder, seconds: 30f);
                Assert.False(quests.InitialNoticesShown);
                Assert.False(player.Sees(title));
                player.Wait(0.5f);
                player.Screenshot("quest-log-full");
                player.Click(L.LT(CommonTexts.Ok)!);
                player.WaitUntilGone(reminder);
                player.WaitUntil(() => quests.QuestsInitialized && quests.InitialNoticesShown);
                Assert.Contains(QuestLog.Festival.Name, quests.SpecialQuests.Keys);
                Assert.Equal(QuestLog.Quests.Length, quests.CurrentQuests.Count);
                Assert.False(player.Sees(title));
            },
            EventScreens
        );

    // Signs in, and once the sign-in's notices are over the server sets the festival quest, whose notice then shows.
    private static QuestManager signInToTheFestival(Player player)
    {
        player.SignIn("Marram");
        var quests = QuestManager.Find();
        player.WaitUntil(() => quests.QuestsInitialized && quests.InitialNoticesShown);
        var server = player.Stage.Server;
        server.Change(() => server.Service<QuestLog>().BeginSpecial(QuestLog.Festival, TimeSpan.FromDays(2)));
        player.WaitUntilShown(title);
        return quests;
    }

    // The server hands the player the three usual quests too, and the client lists them.
    private static void takeEveryUsualQuest(Player player, QuestManager quests)
    {
        var server = player.Stage.Server;
        var account = (Guid)UserModel.User()!.AccountID!;
        server.Change(() => server.Service<QuestLog>().Take(account, QuestLog.Quests.Select(quest => quest.Id)));
        new GetAllQuestsCommand().Execute();
        player.WaitUntil(() => quests.CurrentQuests.Count == QuestLog.Quests.Length);
    }

    // Signs out and starts the game again, with the same name.
    private static void signInAgain(Player player)
    {
        new LogoutCommand().Execute();
        player.Launch();
        player.SubmitCredentials("Marram");
    }
}
