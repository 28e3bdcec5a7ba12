namespace fhw.core.keshServer.messages;

/// <summary>Every banned card.</summary>
public sealed class AllBannedCards : NetworkMessageEvent
{
    [JsonName("bannedArchetypeIDs")]
    public ArchetypeID[] ArchetypeIDs;
}

/// <summary>Every ban, with the format in which it holds.</summary>
public sealed class AllBannedCardsByFormat : NetworkMessageEvent
{
    [JsonName("cards")]
    public Dictionary<string, string> CardsMap;
}

/// <summary>New bans, with the formats in which they hold.</summary>
public sealed class BanArchetypeIDs : NetworkMessageEvent
{
    [JsonName("cards")]
    public Dictionary<string, string> CardsMap;
}

/// <summary>One card may be played again in one format.</summary>
public sealed class UnBanArchetypeIDForFormat : NetworkMessageEvent
{
    [JsonName("card")]
    public ArchetypeID CardIDs;

    [JsonName("format")]
    public string BanFormat;
}

/// <summary>These cards may be played again.</summary>
public sealed class UnBanArchetypeIDs : NetworkMessageEvent
{
    [JsonName("bannedArchetypeIDs")]
    public ArchetypeID[] CardIDs;
}
