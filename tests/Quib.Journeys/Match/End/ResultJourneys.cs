using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>The first step of the end when the game is not the player's own to win or lose: a spectator's, or one cut short.</summary>
public sealed class ResultJourneys
{
    [Fact]
    public void A_spectator_sees_the_winners_name() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var module = board.Provider.view.EndOfGameModule!;
                // Neither won nor lost nor cut short: the one who ends it only watched.
                module.InitEOGModule(
                    false,
                    false,
                    false,
                    new GameCompletedMessage { winnerID = ScriptedBoard.Player2.ToString() },
                    () => { },
                    false
                );
                player.WaitUntil(() => module.CurrentAnimation is EOGAnimationController_Spectator, seconds: 10f);
                player.WaitUntilShown("Sable (computer)", seconds: 10f);
                player.Wait(0.8f);
                player.Screenshot("spectator-winner");
            },
            MatchScreens
        );

    [Fact]
    public void A_game_without_a_result_shows_its_dialog() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                // The server names neither a winner nor a loser.
                var completed = JSON.Deserialize<GameCompletedMessage>(
                    $$$"""{"name":"GameCompletedMessage","value":{"gameID":"{{{board.Model.gameID}}}","rewardList":[]}}"""
                )!;
                new GameCompletedCommand(completed).Execute();
                player.WaitUntilShown(L.LT(EndOfGameTexts.ErrorTitle), seconds: 10f);
                Assert.True(player.Sees(L.LT(EndOfGameTexts.ErrorAgainstComputer)));
                player.Wait(0.6f);
                player.Screenshot("error-result");

                // The summary behind it tells of no result, neither a victory nor a defeat.
                player.Click(Target.Inside("Dialog", "OK"));
                player.WaitUntilShown("Done", seconds: 20f);
                Assert.True(player.Sees(L.LT(EndOfGameTexts.NoResult)));
                Assert.False(player.Sees(L.LT(EndOfGameTexts.Defeat)));
                player.Wait(0.6f);
                player.Screenshot("error-summary");
            },
            MatchScreens
        );
}
