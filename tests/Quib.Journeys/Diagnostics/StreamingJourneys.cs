using fhw.core.twitch;
using jux.playmat;
using Quib.Client.Tests.diagnostics;
using Quib.Journeys.Match;
using static Quib.Journeys.Match.SequenceSteps;

namespace Quib.Journeys.Diagnostics;

/// <summary>A streaming link that a test sets up, fed by the cards of a scripted board.</summary>
public sealed class StreamingJourneys
{
    private const float Delay = 0.5f;

    [Fact]
    public void With_a_streaming_link_a_moved_card_is_broadcast_after_the_delay_and_stopping_sends_one_last_record() =>
        Journey.Play(player =>
        {
            // Linked before the board opens, so that its cards keep their reporters; the stream itself starts on the board.
            var stream = new RecordingStream(Delay) { CurrentlyBroadcasting = false };
            player.Launch();
            Finder.FindOrThrow<TwitchProvider>().SetConfig(stream);
            var board = player.OpenScriptedBoard();
            stream.CurrentlyBroadcasting = true;
            player.WaitUntil(() => stream.Sent.Count > 0);
            player.Wait(Delay * 3);
            var settled = stream.Sent.Count;
            player.Wait(Delay * 3);
            Assert.Equal(settled, stream.Sent.Count);

            // The player's active creature retreats: its card flies, and one broadcast follows the delay.
            var mine = board.Entities.Player1Zones;
            var retreating = mine.ActiveVexling!.Children[0];
            var moved = PlaySequence(SequenceNames.GroupedMove, Move(retreating, mine.Bench!, 0));
            player.WaitUntil(() => moved.Completed);
            player.WaitUntil(() => stream.Sent.Count > settled);
            var broadcast = stream.Sent[^1];
            Assert.Contains("\"playmatItems\":[{\"type\":\"card\",\"left\":", broadcast, StringComparison.Ordinal);
            Assert.Matches("\"messageNumber\":[1-9]", broadcast);
            player.Screenshot("streamed-board");

            stream.CurrentlyBroadcasting = false;
            player.Wait(Delay * 2);
            var ended = Assert.Single(
                stream.Sent.Skip(settled),
                record => record.Contains("\"playmatItems\":[]", StringComparison.Ordinal)
            );
            Assert.Contains("\"handItems\":[]", ended, StringComparison.Ordinal);
            Assert.Same(ended, stream.Sent[^1]);
        });
}
