/*
 * Checks that a spawned GameMessageListener files the messages dispatched by the session in the
 * GameMessageQueue under their game's ID, and that destroying the listener ends the filing.
 */
using Quib.Client.Tests.net;

namespace Quib.Client.Tests.match;

public sealed class GameMessageQueueTests : ClientFixture
{
    [Fact]
    public void The_listener_files_each_game_s_messages_in_arrival_order_and_stops_with_its_object()
    {
        var session = Managers.AddComponent<SessionProvider>();
        var queue = Managers.AddComponent<GameMessageQueue>();
        var listener = new SceneObject("Listener").With<GameMessageListener>().Spawn();
        Step();
        var (first, second) = (new GameID(Guid.NewGuid()), new GameID(Guid.NewGuid()));
        var (paused, active, other) = (
            new GamePaused { GameID = first },
            new ActivePlayerSet { GameID = first },
            new GamePaused { GameID = second }
        );

        foreach (var message in new FHWEvent[] { paused, new SampleMessage(), other, active })
            session.DispatchOfflineMessage(message);
        // The SampleMessage sent between the game messages raises none of these counts, and an ID
        // that was never used counts zero.
        Assert.Equal((2, 1, 0), (queue.GetCount(first), queue.GetCount(second), queue.GetCount(new GameID(Guid.NewGuid()))));
        Assert.Equal<object>([paused, active], [queue.Dequeue(first), queue.Dequeue(first)]);

        listener.Destroy();
        Step();
        session.DispatchOfflineMessage(new GamePaused { GameID = first });
        // The two dequeues above emptied this game's queue, so zero here means that the new
        // message was not filed.
        Assert.Equal(0, queue.GetCount(first));
    }
}
