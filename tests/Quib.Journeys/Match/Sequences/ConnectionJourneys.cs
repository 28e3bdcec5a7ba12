using System.Text.RegularExpressions;
using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// The opponent loses the connection and comes back. The computer never drops, so the server's two messages are played on a
/// scripted board, each in a sequence of its own as the server sends every message. The waiting dialog counts its seconds down, and
/// says when they have run out.
/// </summary>
public sealed class ConnectionJourneys
{
    private const string LeftTitle = "Your opponent is away";
    private const string BackTitle = "Your opponent is back";

    [Fact]
    public void The_opponents_drop_stops_the_clocks_under_a_waiting_dialog_and_their_return_closes_it_and_says_so() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var clock = board.Provider.view.chessClock;

                Play(
                    new PlayerDisconnectedCommand(
                        new PlayerDisconnected
                        {
                            GameID = board.Model.gameID,
                            AccountID = ScriptedBoard.Player2,
                            WaitTime = 59_999,
                        }
                    )
                );
                player.WaitUntilShown(LeftTitle);
                // Whole seconds, the remainder dropped.
                player.WaitForText("The game waits up to 59 more seconds for them.");
                Assert.True(clock.Stopped);
                Assert.False(player.CanClick("OK"), "the waiting dialog has no button");
                player.Screenshot("opponent-dropped");
                player.SeesTheAwayCountDown(59);

                Play(
                    new PlayerReconnectedCommand(new PlayerReconnected { GameID = board.Model.gameID, AccountID = ScriptedBoard.Player2 })
                );
                player.WaitUntilGone(LeftTitle);
                player.WaitUntilShown(BackTitle);
                player.WaitForText("The match goes on.");
                Assert.False(clock.Stopped);
                Assert.True(clock.Enabled);
                player.Wait(0.5f);
                player.Screenshot("opponent-returned");

                player.Click("OK");
                player.WaitUntilGone(BackTitle);

                // Gone again, for a wait that runs out: the last second agrees with its count, and then the dialog says so.
                Play(
                    new PlayerDisconnectedCommand(
                        new PlayerDisconnected
                        {
                            GameID = board.Model.gameID,
                            AccountID = ScriptedBoard.Player2,
                            WaitTime = 2_000,
                        }
                    )
                );
                player.WaitForText("The game waits up to 1 more second for them.");
                player.WaitForText("The wait is over: the game ends without them.", 3f);
                player.Wait(0.5f);
                player.Screenshot("opponent-wait-over");
            },
            MatchScreens
        );

    private static void Play(Command command) => SequenceSteps.PlaySequence(SequenceNames.GroupedMove, command);
}
