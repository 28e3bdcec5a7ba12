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

/// <summary>One game message inside a sequence; outside any sequence its id is empty. It belongs to the game of the message it carries.</summary>
public sealed class SequenceMessage : NetworkMessageEvent, IGameMessage
{
    [JsonName]
    public Guid SequenceID;

    [JsonName]
    public IGameMessage? Msg;

    public GameID GameID => Msg?.GameID ?? throw new InvalidOperationException("An empty sequence message belongs to no game.");
}
