namespace fhw.core.twitch;

/// <summary>The player's deck as the streaming extension shows it: how much of it, its image, its piles by shown name and its statistics.</summary>
public sealed class TwitchDeckData
{
    public int DisplayMode;
    public string? DeckImage;
    public Dictionary<string, List<fhw.core.decktracker.DeckTrackerCard>>? Piles;
    public object? Statistics;
}
