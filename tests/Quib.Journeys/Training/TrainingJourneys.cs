using Quib.Journeys.Match;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Training;

namespace Quib.Journeys.Training;

/// <summary>Training: the five trainers of the run, a won match, its reward presented and claimed, and the next trainer open.</summary>
public sealed class TrainingJourneys
{
    private static readonly JourneyOptions Training = new() { ScreenFolder = "training" };

    private static void OpenTraining(Player player)
    {
        player.Click("Play");
        player.WaitUntilShown("Training");
        player.Click(Target.Inside("Menu", "Training"));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 20f);
        player.WaitUntil(() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true }, seconds: 30f);
    }

    /// <summary>Presses Play, plays until the board stands, and has the computer give up.</summary>
    private static void WinTheSelectedMatch(Player player)
    {
        player.Click("PlayTraining");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
        player.WaitForTheBoardToStand();
        player.ComputerConcedes();
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 60f);
    }

    private static PvEOpponentsData Opponents() => World.FindComponent<TrainingSceneProvider>()!.Provider!.Data!.GetOne<PvEOpponentsData>();

    [Fact]
    public void A_new_player_beats_the_first_trainer_sees_the_reward_presented_and_claimed_and_the_next_trainer_open() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                OpenTraining(player);
                player.WaitUntilShown("Juniper");
                Assert.Equal(0, Opponents().SelectedOpponentIndex);
                // Each match shows its reward on its panel: the first a hundred tokens, the fifth three cards in one picture.
                player.WaitUntilShown(L.LT(PvERewardRenderer.AmountFormat, 100)!);
                player.WaitUntil(() =>
                    Target.Inside("Match5", L.LT(PvERewardAmountAnimLabel.TotalFormat, 3)!).Candidates().Any(Sight.IsShown)
                );
                player.Wait(1f);
                player.Screenshot("first-visit");

                // A training game leads straight back to training, where the won match presents its reward.
                WinTheSelectedMatch(player);
                player.WaitUntilShown(L.LT(TrainingTexts.RewardTitle)!, seconds: 30f);
                player.Wait(0.3f);
                player.Screenshot("reward-presented");
                player.WaitUntil(() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true }, seconds: 30f);
                player.WaitUntil(() => Opponents().SelectedOpponentIndex == 1, seconds: 10f);
                player.WaitUntilShown("Kestrel");
                Assert.Equal(PvEOpponent.OpponentStatus.Completed, Opponents().Item(0)!.Status);
                Assert.Equal(PvEOpponent.OpponentStatus.Available, Opponents().Item(1)!.Status);
                Assert.Equal(0, GameAccountSettings.Instance[GameAccountSettings.LastAnimatedTutorialIndexKey].Value);
                player.Wait(1f);
                player.Screenshot("next-trainer");

                // Signing in again finds the first trainer beaten and the reward not offered a second time.
                new LogoutCommand().Execute();
                player.SignIn("Wren");
                OpenTraining(player);
                player.WaitUntilShown("Kestrel");
                Assert.Equal(1, Opponents().SelectedOpponentIndex);
                Assert.Empty(Opponents().RewardsToAnimate);
                Assert.False(player.Sees(L.LT(TrainingTexts.RewardTitle)!));
                player.Screenshot("progress-kept");
            },
            Training
        );

    [Fact]
    public void Beating_the_last_trainer_presents_its_rewards_and_the_play_button_then_leads_on_to_the_new_packs() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                server.Change(() => server.Service<TrainingRecords>().Store(account, new(Won: 4, Lost: 1, Claimed: 4)));
                GameAccountSettings.Instance[GameAccountSettings.LastAnimatedTutorialIndexKey].SetValue(3);
                OpenTraining(player);
                player.WaitUntilShown("Nettle");
                Assert.Equal(4, Opponents().SelectedOpponentIndex);

                WinTheSelectedMatch(player);
                player.WaitUntilShown(L.LT(TrainingTexts.SeveralTitle)!, seconds: 30f);
                // The three cards turn up one after another.
                player.Wait(1f);
                player.Screenshot("last-rewards");
                player.WaitUntil(() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true }, seconds: 30f);
                player.WaitUntilShown("Open your pack");
                Assert.True(Opponents().UserShouldTransition);
                player.Wait(1f);
                player.Screenshot("run-cleared");

                player.Click("PlayTraining");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection, seconds: 30f);
            },
            Training
        );

    [Fact]
    public void A_conceded_training_game_shows_its_defeat_and_leads_straight_back_to_training_with_the_trainer_still_to_beat() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                OpenTraining(player);
                player.WaitUntilShown("Juniper");
                player.Click("PlayTraining");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
                player.WaitForTheBoardToStand();

                // Past the tutorial funnel a training game can be conceded from its flag, after the question.
                player.Click("Concede");
                player.Click(Target.Inside("Dialog", "Confirm"));
                // The question goes with its answer, and stands over nothing that follows.
                player.Wait(FrameLoop.DefaultStep);
                Assert.False(player.Sees(L.LT(PlaymatTexts.ConcedeHeader)!));
                Assert.DoesNotContain(Target.Inside("Dialog", "Confirm").Candidates(), Sight.IsShown);
                // The defeat is shown over the board; a training game then has no summary, and goes back to training.
                player.WaitUntil(() => World.FindComponent<EOGModule>() is { CurrentAnimation: not null }, seconds: 30f);
                player.WaitUntilShown(L.LT("eog.defeat")!, seconds: 10f);
                player.Wait(1f);
                player.Screenshot("conceded-defeat");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 60f);
                player.WaitUntil(() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true }, seconds: 30f);
                Assert.Equal(0, Opponents().SelectedOpponentIndex);
                Assert.Equal(PvEOpponent.OpponentStatus.Available, Opponents().Item(0)!.Status);
                Assert.False(player.Sees(L.LT(TrainingTexts.RewardTitle)!));
                player.Wait(1f);
                player.Screenshot("after-concession");
            },
            Training
        );
}
