namespace jux.challenge;

/// <summary>How one deck has fared.</summary>
public sealed class DeckResults
{
    public int Wins { get; set; }
    public int Losses { get; set; }
    public int Played => Wins + Losses;
}
