using System.Globalization;
using jux.challenge;
using jux.play;
using jux.playmat;
using Quib.Journeys.Match;
using Quib.Journeys.Tutorial;

namespace Quib.Journeys.Challenge;

/// <summary>
/// A game against a trainer of the league hall is played to its end and comes back with its score: on a device low on memory the
/// end-game dialog sums it up on its summary and lists its bonuses on its score tab.
/// </summary>
public sealed class ChallengeScoreJourneys
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_won_league_game_ends_with_its_score_and_its_bonuses(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Sorrel");
                Finder.FindOrThrow<MinSpecUtil>().ForceMinSpec = true;
                player.WaitUntil(() => PlayScreenModel.Find() is not null);
                player.OpenTheLeagueHall();
                player.StartTheLeagueGameOnTheBoard();
                player.ComputerConcedes();

                player.WaitUntilShown("The game is over", seconds: 60f);
                var dialog = World.FindComponent<EndGameDialog>()!;
                var parameters = dialog.gameCompletedMessage!.AdditionalParameters();
                int value(string key) => int.Parse(parameters[key].ID!, CultureInfo.InvariantCulture);
                // The hall plays at the easiest difficulty, whose multiplier is one; a win carries the victory's bonus.
                Assert.Equal(1, value(ChallengeScoreWire.DifficultyMultiplier));
                Assert.Equal(Quib.LocalServer.Scenarios.ChallengeScore.Victory, value(ChallengeScoreWire.Victory));
                var score = ChallengeScoreWire.Bonuses.Sum(value).ToString(CultureInfo.CurrentCulture);
                var summary = dialog.endGameSummaryTabPanel.DataSource.RenderData;
                player.WaitUntil(() => summary.Any(row => row.description == EndGameSummaryTabPanel.ScoreDescription));
                Assert.Equal(score, summary.Single(row => row.description == EndGameSummaryTabPanel.ScoreDescription).content);
                player.WaitUntilShown(score);
                player.Wait(0.6f);
                player.Screenshot("summary");

                player.Click(dialog.ScoreTabButton);
                player.WaitUntilShown($"{L.LT(EndGameDialogTexts.ScoreLabel)}: {score}");
                Assert.True(player.Sees(L.LT("eog.dialog.score." + ChallengeScoreWire.Energetic)!));
                Assert.True(player.Sees(L.LT("eog.dialog.score." + ChallengeScoreWire.InitialScore)!));
                player.Wait(0.6f);
                player.Screenshot("score");
                // Further down the list, the win's own bonuses.
                player.Scroll(dialog.endGameScoreTabPanel.List, -10f);
                player.WaitUntilShown(L.LT("eog.dialog.score." + ChallengeScoreWire.Victory)!);
                Assert.True(player.Sees(Quib.LocalServer.Scenarios.ChallengeScore.Victory.ToString(CultureInfo.CurrentCulture)));
                player.Wait(0.6f);
                player.Screenshot("score-bonuses");

                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TrainerChallenge, seconds: 40f);
                player.CloseTheFirstWinDialog();
            },
            new JourneyOptions { ScreenFolder = $"challenge-score-{width}x{height}" }.Sized(width, height)
        );
}
