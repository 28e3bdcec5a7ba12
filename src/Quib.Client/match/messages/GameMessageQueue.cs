using System.Text;

namespace fhw.core.match;

/// <summary>
/// The framework's queue of game messages per game, oldest first. The game keeps its queues in the game-queue manager instead.
/// </summary>
public sealed class GameMessageQueue : DataProvider
{
    private readonly Dictionary<GameID, Queue<IGameMessage>> queues = [];

    public static GameMessageQueue Find() => Get<GameMessageQueue>();

    public void Enqueue(IGameMessage message)
    {
        if (!queues.TryGetValue(message.GameID, out var queue))
            queues.Add(message.GameID, queue = new());
        queue.Enqueue(message);
    }

    /// <summary>The oldest message of the game; the caller asks <see cref="GetCount"/> first.</summary>
    public IGameMessage Dequeue(GameID gameID) => queues[gameID].Dequeue();

    public int GetCount(GameID gameID) => queues.GetValueOrDefault(gameID)?.Count ?? 0;

    protected override void OnCreate() => Initialized = true;
}

/// <summary>Files every game message that the session delivers into the framework's queue.</summary>
public sealed class GameMessageListener : Behaviour
{
    private GameMessageQueue queue = null!;
    private SessionProvider? sessionProvider;

    protected override void OnStart()
    {
        queue = GameMessageQueue.Find();
        sessionProvider = SessionProvider.Find();
        sessionProvider.AddListener<NetworkMessageEvent>(onMessage);
    }

    protected override void OnDestroyed()
    {
        if (sessionProvider is { Exists: true } provider)
            provider.RemoveListener<NetworkMessageEvent>(onMessage);
    }

    private void onMessage(NetworkMessageEvent message)
    {
        if (message is IGameMessage game)
            queue.Enqueue(game);
    }
}

/// <summary>Writes a serialized entity tree out for reading while debugging.</summary>
public static class SerializedEntityUtil
{
    public static string SerializeEntityToString(SerializedEntity entity, int tabCount)
    {
        var indent = new string('\t', tabCount);
        var text = new StringBuilder("SerializedEntity:")
            .Append($"\n{indent}EntityID: {entity.EntityID}")
            .Append($"\n{indent}ParentID: {entity.ParentID}")
            .Append($"\n{indent}OwningPlayerID: {entity.OwningPlayerID}")
            .Append($"\n{indent}EntityName: {entity.EntityName}")
            .Append($"\n{indent}Attributes: {entity.Attributes}")
            .Append($"\n{indent}Children: ");
        foreach (var child in entity.Children ?? [])
            text.Append($"\n{indent}Child:").Append($"\n{indent}{SerializeEntityToString(child, tabCount + 1)}");
        return text.ToString();
    }
}
