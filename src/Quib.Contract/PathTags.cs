namespace Quib.Contract;

/// <summary>
/// The tags that the playmat joins with the names of places to choose how a card flies. The paths and templates carry the same texts
/// among their flavours.
/// </summary>
public static class PathTags
{
    /// <summary>
    /// Joined directly before the name of the place a card leaves. A devolution names the card it takes off by the same text.
    /// </summary>
    public const string SourcePrefixText = SequenceDataKeys.Devolved;

    /// <summary>Joined directly before the name of the place a card goes to.</summary>
    public const string DestinationPrefixText = "To";

    public const string FromLocationTagFormat = SourcePrefixText + "{0}";
    public const string ToLocationTagFormat = DestinationPrefixText + "{0}";

    /// <summary>For what belongs to the player shown at the bottom of the board.</summary>
    public const string Player1SideTag = PlaymatMarkers.Player1;

    public const string Player2SideTag = PlaymatMarkers.Player2;
}
