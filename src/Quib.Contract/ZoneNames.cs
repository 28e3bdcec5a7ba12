namespace Quib.Contract;

/// <summary>The keys in the name attribute of the playmat and its piles.</summary>
public static class ZoneNames
{
    public const string Playmat = "playmat";
    public const string OutOfPlay = "outOfPlay";
    public const string ActiveStadium = "activeStadium";
    public const string ActiveTrainer = "activeTrainer";
    public const string Deck = "deck";
    public const string Hand = "hand";
    public const string Discard = "discard";
    public const string LostZone = "lostZone";
    public const string PrizePile = "prizePile";
    public const string Bench = "bench";
    public const string Active = "activeVexlingArea";
}
