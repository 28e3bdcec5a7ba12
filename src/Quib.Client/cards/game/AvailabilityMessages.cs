namespace jux.cards;

/// <summary>The keys whose lists have changed.</summary>
[FhwJsonMessage]
public sealed class NonMatchingArchetypesChecksums : NetworkMessageEvent
{
    [JsonName]
    public string[] Keys;
}

/// <summary>The formats in which each card may be played.</summary>
[FhwJsonMessage]
public sealed class FormatLegalityForArchetypes : NetworkMessageEvent
{
    [JsonName]
    public ArchFormatLegality[] FormatSetList;
}

/// <summary>One card's legality, with one entry for each format.</summary>
public sealed class ArchFormatLegality
{
    [JsonName]
    public ArchetypeID ArchID;

    [JsonName]
    public bool[] FormatLegality;

    [JsonName]
    public long[] FormatLegalityTime;
}

/// <summary>The products that cannot be opened yet.</summary>
[FhwJsonMessage]
public sealed class TimeLockedArchetypes : NetworkMessageEvent
{
    [JsonName]
    public long CurrentServerTime;

    [JsonName]
    public Dictionary<ArchetypeID, TimeLockedArchetypeInformation> TimeLockedArchetypesList;
}

/// <summary>When a product unlocks, in milliseconds of the game clock, and what to tell the player until then.</summary>
public sealed class TimeLockedArchetypeInformation
{
    [JsonName]
    public long UnlockTime;

    [JsonName]
    public LocalizableText? Title;

    [JsonName]
    public LocalizableText? Body;
}
