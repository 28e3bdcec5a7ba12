using System.Globalization;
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

internal static class AwayDialogSteps
{
    /// <summary>
    /// Reads the seconds in the waiting dialog frame by frame until they have changed twice: the first is at most the wait that the
    /// server told, each reading is lower than the last, and the words stay on screen in the same dialog all the while.
    /// </summary>
    public static void SeesTheAwayCountDown(this Player player, int fromAtMost)
    {
        var words = AwayWords();
        var told = new List<int>();
        var (owner, gaps) = ((SceneObject?)null, 0);
        player.WaitUntil(
            () =>
            {
                var shown = Sight
                    .ShownTextsAndOwners()
                    .Select(text => (text.Owner, Match: words.Match(text.Text)))
                    .FirstOrDefault(text => text.Match.Success);
                if (shown.Owner is null)
                {
                    gaps += told.Count > 0 ? 1 : 0;
                    return false;
                }
                if (owner is not null && shown.Owner != owner)
                    gaps++;
                owner = shown.Owner;
                var seconds = int.Parse(shown.Match.Groups["seconds"].Value, CultureInfo.InvariantCulture);
                if (told.Count == 0 || told[^1] != seconds)
                    told.Add(seconds);
                return told.Count >= 3;
            },
            10f,
            what: "the seconds of the waiting dialog do not count down"
        );
        var read = string.Join(", ", told);
        Assert.True(told[0] <= fromAtMost, $"the dialog read {read} of a wait of {fromAtMost} seconds");
        Assert.True(told.Zip(told.Skip(1)).All(pair => pair.Second == pair.First - 1), $"the seconds read {read}");
        Assert.Equal(0, gaps);
    }

    /// <summary>The waiting dialog's words as this player reads them, with any number of seconds, in any of their forms.</summary>
    private static Regex AwayWords()
    {
        var forms = CountForms
            .Keys(PlaymatTexts.OpponentLeftBody)
            .Select(key => Regex.Escape(L.LT(key)!).Replace(Regex.Escape("{0}"), @"(?<seconds>\d+)", StringComparison.Ordinal));
        return new Regex(string.Join('|', forms));
    }
}
