namespace Quib.Journeys.Quests;

/// <summary>Quests that the server cannot give, at the sign-in and when the player asks on the quest board.</summary>
public sealed class QuestFaultJourneys
{
    /// <summary>The sign-in's notices, which wait for the quests, go on without them rather than wait for good.</summary>
    [Fact]
    public void Quests_that_cannot_be_fetched_at_the_sign_in_leave_its_notices_to_go_on() =>
        Journey.Play(player =>
        {
            player.Stage.BreakHandler(QuestWire.GetAllQuests);
            player.SignIn("Quill");
            player.WaitUntil(() => Finder.FindOrThrow<LoginNotificationManager>().userInitiallyNotified, seconds: 20f);
            Assert.True(QuestManager.Find().QuestsUnavailable);
        });

    /// <summary>
    /// New quests that the player asks for and the server cannot give: the quest board's card of the next quest says so, where
    /// nothing followed the click, and the next click, once the server answers, brings the offer.
    /// </summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void New_quests_that_cannot_be_fetched_say_so_and_the_next_ask_brings_the_offer(string locale) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Quill", inRussian: locale == "ru_RU");
                player.OpenTheQuests();
                player.Stage.BreakHandler(QuestWire.GetAllQuests);
                player.Click("GetQuests");
                player.WaitUntilShown(L.LT(NextQuestAvailableRenderer.FailedKey)!);
                Assert.False(player.Sees(L.LT(NextQuestAvailableRenderer.AvailableKey)!));
                player.Wait(0.6f);
                player.Screenshot($"quests-failed-{locale}");

                player.Stage.Server.Faults.Broken.Clear();
                player.Click("GetQuests");
                player.WaitUntilShown(L.LT("quests.offer.take")!);
            },
            new JourneyOptions { ScreenFolder = "quests-failed", TextsAtTheirOwnSize = true }.Sized(1280, 720) with
            {
                Variant = locale,
            }
        );
}
