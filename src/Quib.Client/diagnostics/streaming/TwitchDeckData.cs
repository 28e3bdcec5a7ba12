namespace fhw.core.twitch;

/// <summary>
/// The player's deck as the streaming extension shows it: how much of it, its image, its piles by shown name and its statistics.
/// </summary>
public sealed class TwitchDeckData
{
    [JsonName]
    public int DisplayMode;

    [JsonName]
    public string? DeckImage;

    [JsonName]
    public Dictionary<string, List<fhw.core.decktracker.DeckTrackerCard>>? Piles;

    [JsonName("stats")]
    public object? Statistics;
}
