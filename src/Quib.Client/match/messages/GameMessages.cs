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
