namespace Quib.Journeys.Quests;

/// <summary>
/// A special quest, which the bundled server never sets: the quest lists that bring one announce it over the landing page, and the
/// lists that follow do not announce it again.
/// </summary>
public sealed class SpecialQuestJourneys
{
    [Fact]
    public void A_special_quest_is_announced_once() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Marram");
                var quests = QuestManager.Find();
                player.WaitUntil(() => quests.QuestsInitialized && quests.InitialNoticesShown);

                // The quest board's own offer lends the special quest its task and reward.
                player.Click("Profile");
                player.Click(L.LT("nav.quests")!);
                player.Click("GetQuests");
                player.WaitUntil(() => quests.AvailableQuests.Count > 0);
                var special = quests.AvailableQuests.Values.First();
                player.Click("NotNow");
                player.WaitUntilGone(L.LT("quests.offer.take")!);
                player.Click("CloseQuests");
                special.QDefinition.StartTime = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
                special.QDefinition.EndTime = DateTimeOffset.UtcNow.AddDays(2).ToUnixTimeMilliseconds();

                var title = L.LT("quests.special.title")!;
                quests.SetQuestData([], [], [special]);
                player.WaitUntilShown(title);
                player.Wait(0.5f);
                player.Screenshot("special-quest");
                player.Click("TakeQuests");
                player.WaitUntilGone(title);

                quests.SetQuestData([], [], [special]);
                player.Wait(1f);
                Assert.False(player.Sees(title));
            },
            new JourneyOptions { ScreenFolder = "events" }
        );
}
