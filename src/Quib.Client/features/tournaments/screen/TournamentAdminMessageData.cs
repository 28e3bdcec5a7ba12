namespace jux.tournaments;

/// <summary>A message from the tournaments' organisers, published as data on the content host, in each locale's words.</summary>
public sealed class TournamentAdminMessageData
{
    /// <summary>By the locale's name, such as en_US.</summary>
    [JsonName]
    public Dictionary<string, string> message = [];
}
