namespace Quib.Contract;

/// <summary>The requests for card definitions and what belongs to them.</summary>
public static class CardWire
{
    public const string GetArchetypeListKeys = "GetArchetypeListKeys";
    public const string GetProtobufArchetypesList = "GetProtobufArchetypesList";
    public const string GetProtobufAllArchetypesList = "GetProtobufAllArchetypesList";
    public const string GetArchetypeIDsByFamily = "GetArchetypeIDsByFamily";
    public const string GetVexlingFamilyMap = "GetVexlingFamilyMap";
    public const string GetFormatLegalityForArchetypes = "GetFormatLegalityForArchetypes";
    public const string GetAllBannedCardsByFormat = "GetAllBannedCardsByFormat";
    public const string GetArchetypeCorrections = "GetArchetypeCorrections";

    /// <summary>The kind of content under which changed card definitions are announced and sent.</summary>
    public const string ArchetypeContent = "archetypes";
}
