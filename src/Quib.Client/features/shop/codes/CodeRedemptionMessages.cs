namespace jux.shop;

/// <summary>A code is good, and grants these products.</summary>
public sealed class CodeIsValid : NetworkMessageEvent
{
    [JsonName]
    public string Code = "";

    /// <summary>Archetype ids.</summary>
    [JsonName]
    public string[] Products = [];

    [JsonName]
    public string CouponGroup = "";

    /// <summary>How many codes of the group one account may claim; none or negative is no limit.</summary>
    [JsonName]
    public int? MaxRedemptionsForGroup;
}

/// <summary>A code is refused, and why.</summary>
public sealed class InvalidCode : NetworkMessageEvent
{
    [JsonName]
    public string code = "";

    [JsonName]
    public LocalizableTextVariables? reason;
}

/// <summary>A claimed code has been turned into its products.</summary>
public sealed class CodeSuccessfullyRedeemed : NetworkNotificationMessage
{
    [JsonName]
    public string Code = "";
}

/// <summary>A claimed code could not be turned into its products.</summary>
public sealed class CodeRedemptionFailure : NetworkMessageEvent
{
    [JsonName]
    public string Code = "";

    [JsonName("reason")]
    public LocalizableTextVariables? Error;
}

/// <summary>A page of the account's purchases.</summary>
public sealed class CommerceHistory : NetworkNotificationMessage
{
    [JsonName]
    public List<CommerceHistoryEntry> Entries = [];

    [JsonName]
    public int Total;

    [JsonName("startIndex")]
    public int StartingIndex;

    [JsonName]
    public int Count;

    [JsonName]
    public bool MissingEntries;
}

/// <summary>Purchases that were asked for.</summary>
public sealed class CommerceHistoryEntriesFound : NetworkMessageEvent
{
    [JsonName]
    public CommerceHistoryEntry[] Entries = [];
}
