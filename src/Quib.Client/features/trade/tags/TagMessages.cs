namespace jux.trade;

/// <summary>A message that lists the tags of several cards.</summary>
public abstract class ArchetypeFlagsMessage : NetworkMessageEvent
{
    [JsonName]
    public ArchetypeFlagCounts[] ArchetypeFlags = [];
}

/// <summary>All of the player's tags.</summary>
public sealed class ArchetypeFlagsSet : ArchetypeFlagsMessage;

/// <summary>The tags of cards whose for-trade counts have changed.</summary>
public sealed class ArchetypeFlagsForTradeSet : ArchetypeFlagsMessage;

/// <summary>The tags of cards whose wanted counts have changed.</summary>
public sealed class UpdateWantedFlagsForArchetypes : ArchetypeFlagsMessage;

/// <summary>Another player's tags.</summary>
public sealed class ArchetypeFlagsRequested : ArchetypeFlagsMessage;

/// <summary>One card has a new for-trade count.</summary>
public sealed class ArchetypeForTradeSet : NetworkMessageEvent
{
    [JsonName]
    public Guid ArchetypeID;

    [JsonName]
    public int ForTrade;
}

/// <summary>One card has gained or lost its review tag.</summary>
public sealed class ArchetypeReviewSet : NetworkMessageEvent
{
    [JsonName]
    public Guid ArchetypeID;

    [JsonName]
    public int Review;
}

/// <summary>One card has a new wanted count.</summary>
public sealed class ArchetypeWantedSet : NetworkMessageEvent
{
    [JsonName]
    public Guid ArchetypeID;

    [JsonName]
    public int Wanted;
}
