namespace Quib.Contract;

/// <summary>Names that stand among the running sequences for the side that something belongs to, when anchors are looked up.</summary>
public static class PlaymatMarkers
{
    public const string Player1 = "Player1Marker";
    public const string Player2 = "Player2Marker";
}
