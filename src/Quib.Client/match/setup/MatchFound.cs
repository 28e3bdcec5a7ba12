namespace fhw.core.match;

/// <summary>The server has a game for the player.</summary>
public sealed class MatchFound : NetworkMessageEvent
{
    [JsonName]
    public GameID GameID = null!;

    [JsonName]
    public AccountID[] Players = [];

    [JsonName]
    public Dictionary<string, string> GameOptions = [];
}
