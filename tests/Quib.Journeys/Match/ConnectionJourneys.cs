using jux.playmat;
using Quib.Journeys.Playmat;

namespace Quib.Journeys.Match;

/// <summary>
/// The opponent loses the connection and comes back. The computer never drops, so the server's two messages are played on a
/// scripted board, each in a sequence of its own as the server sends every message.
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
                player.WaitForText("The game waits up to 59 seconds for them.");
                Assert.True(clock.Stopped);
                Assert.False(player.CanClick("OK"), "the waiting dialog has no button");
                player.Wait(0.5f);
                player.Screenshot("opponent-dropped");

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
            },
            new JourneyOptions { ScreenFolder = "match" }
        );

    private static void Play(Command command) => SequenceSteps.PlaySequence(SequenceNames.GroupedMove, command);
}
