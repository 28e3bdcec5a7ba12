namespace jux.playmat;

/// <summary>The server sets how long a player may stay idle, and how long a turn may last.</summary>
public sealed class SetIdleTimer : NetworkMessageEvent
{
    [JsonName]
    public AccountID? playerID;

    [JsonName]
    public int inactivityDuration;

    [JsonName]
    public int endTurnDuration;

    [JsonName]
    public bool forced;
}
