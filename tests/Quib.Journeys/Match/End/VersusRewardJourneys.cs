using jux.playmat;
using Quib.LocalServer.Quests;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>What a versus game brings at its end beside the win: the quests that the player took on move on, and one levels up.</summary>
public sealed class VersusRewardJourneys
{
    [Fact]
    public void A_won_versus_game_moves_the_quests_on_and_a_completed_one_brings_its_reward_and_an_affinity_level() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var quests = QuestManager.Find();
                // The sign-in's own quest notices come first: taken on before them, the quests would bring the reminder that
                // every slot is full.
                player.WaitUntil(() => quests.QuestsInitialized && quests.InitialNoticesShown, seconds: 30f);
                // No screen offers quests yet, so the player takes on the server's two as the quest board would.
                MessageCenterBehaviour
                    .Find()
                    .SendMessage(
                        TradeAndQuestRequests.QuestsSelected(
                            (Guid)UserModel.User()!.AccountID!,
                            [.. QuestLog.Quests.Select(quest => new QuestID(quest.Id))]
                        )
                    );
                player.WaitUntil(() => quests.CurrentQuests.Count == QuestLog.Quests.Length);
                Assert.Equal(QuestLog.Levels[2], quests.ConfigurationData!.XPLevelMap[2]);

                player.WinAVersusGame();
                player.WaitForTheQuestsProgress();
                player.WaitUntilShown("Win three versus games", seconds: 20f);
                player.Wait(1.8f);
                player.Screenshot("reward-quests");
                player.WaitUntilShown("Meet a rival in a versus game", seconds: 20f);
                // The completed quest fills its bar, and says that it is complete only once the bar is full.
                Assert.False(player.Sees("Quest complete!"));
                player.WaitUntil(() => player.Sees("Quest complete!"), seconds: 20f);
                player.Wait(0.3f);
                player.Screenshot("reward-quests-complete");
                // Then what it paid.
                player.WaitUntilShown(L.LT(EndOfGameTexts.QuestReward)!, seconds: 20f);
                player.Wait(1f);
                player.Screenshot("reward-quests-reward");
                player.WaitUntil(() => player.Sees("Level up! Now level 1"), seconds: 20f);
                player.Wait(1f);
                player.Screenshot("reward-quests-level");

                // The summary follows, and after it the first completed quest is told once.
                player.LeaveTheSummaryOfTheFirstQuest(summarySeconds: 30f);
                Assert.Equal(
                    [0, 1, 1],
                    QuestLog.Quests.Select(quest =>
                        player.Stage.Server.Change(() =>
                            player.Stage.Server.Service<QuestLog>().ProgressOf((Guid)UserModel.User()!.AccountID!, quest.Name)
                        )
                    )
                );
            },
            MatchScreens
        );
}
