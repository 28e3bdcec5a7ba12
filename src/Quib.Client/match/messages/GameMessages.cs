namespace fhw.core.match;

/// <summary>Something that belongs to one game.</summary>
public interface IGameMessage
{
    GameID GameID { get; }
}

/// <summary>A message from the server about one game.</summary>
public abstract class GameMessage : NetworkMessageEvent, IGameMessage
{
    [JsonName]
    public virtual GameID GameID { get; set; }

    /// <summary>
    /// When the message reached the game's queues, on the real clock; none for one that did not come through them. The board plays it
    /// only once what came before has played, which may be a while later.
    /// </summary>
    public float ArrivedAt { get; set; } = float.NaN;
}

/// <summary>Something to show. It reaches the client only inside another message.</summary>
[FhwJsonEffect]
public abstract class EffectMessage : IGameMessage
{
    [JsonName]
    public GameID GameID { get; set; }

    [JsonName]
    public string Name
    {
        get => field ?? GetType().Name;
        set;
    }
}

/// <summary>One effect to play.</summary>
public sealed class EffectPlayed : GameMessage
{
    [JsonName]
    public EffectMessage EffectMessage;
}
