/*
 * Checks that GameMessageQueues sorts messages by game and by urgency, and how it answers when
 * there is nothing to take. Messages go in through EnqueueMessage, and drain empties one queue of
 * one game in the order in which it gives them up.
 */
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.queues;

public sealed class GameMessageQueuesTests
{
    private static readonly GameID first = new(new Guid(1, 0, 0, new byte[8]));
    private static readonly GameID second = new(new Guid(2, 0, 0, new byte[8]));

    private readonly GameMessageQueues queues = new();

    [Fact]
    public void Each_game_keeps_its_own_order_and_only_clock_rates_jump_the_queue()
    {
        var clock = change(first, A.ClockRate.Factory(-1f));
        // A wrapped message is sorted by what it carries: this one comes out of the instant queue,
        // the wrapped hit points out of the ordinary one. The wrapper itself is handed back.
        var sequencedClock = new SequenceMessage { SequenceID = new(Guid.NewGuid()), Msg = change(first, A.ClockRate.Factory(0f)) };
        var hitPoints = change(first, A.HitPoints.Factory(30));
        var sequencedHitPoints = new SequenceMessage { Msg = change(first, A.HitPoints.Factory(20)) };
        var otherGame = change(second, A.ClockRate.Factory(-1f));
        foreach (var message in new IGameMessage[] { hitPoints, clock, otherGame, sequencedHitPoints, sequencedClock })
            queues.EnqueueMessage(message);

        Assert.Equal([hitPoints, sequencedHitPoints], drain(first, queues.QueuedMessageAvailable, queues.GetNextMessage));
        Assert.Equal([clock, sequencedClock], drain(first, queues.InstantMessageAvailable, queues.GetNextInstantMessage));
        Assert.Equal([otherGame], drain(second, queues.InstantMessageAvailable, queues.GetNextInstantMessage));
        Assert.False(queues.QueuedMessageAvailable(second));
    }

    [Fact]
    public void Taking_from_an_empty_or_unknown_queue_fails_and_asking_makes_no_queue()
    {
        Assert.False(queues.InstantMessageAvailable(first));
        Assert.Empty(queues.GameIDs);

        queues.EnqueueMessage(new PlainMessage(first));
        // Leaves the first game with a known but empty queue, while the second game has had none;
        // taking fails alike for both.
        queues.GetNextMessage(first);
        Assert.Throws<InvalidOperationException>(() => queues.GetNextMessage(first));
        Assert.Throws<InvalidOperationException>(() => queues.GetNextInstantMessage(second));
        Assert.Equal(0, queues.Count(first, (GameMessageQueues.MessageQueueTypes)7));
    }

    private static AttributeModified change(GameID game, BaseAttribute attribute) => new() { GameID = game, Attribute = attribute };

    /// <summary>
    /// Both delegates must speak of the same queue: taking from an empty one throws, so
    /// availability is asked before each take.
    /// </summary>
    private static List<IGameMessage> drain(GameID game, Func<GameID, bool> available, Func<GameID, IGameMessage> take)
    {
        var taken = new List<IGameMessage>();
        while (available(game))
            taken.Add(take(game));
        return taken;
    }

    private sealed class PlainMessage(GameID game) : IGameMessage
    {
        public GameID GameID => game;
    }
}
