using fhw.core.products;

namespace fhw.core.drafts;

/// <summary>Asks for the drafts that the player is in.</summary>
[FhwJsonMessage]
public sealed class GetActiveDrafts;

/// <summary>The drafts that the player is in.</summary>
public sealed class ActiveDrafts : NetworkMessageEvent
{
    [JsonName]
    public Dictionary<DraftEntryID, DraftUserState> States;
}

/// <summary>A draft has moved on.</summary>
public sealed class DraftStateUpdated : NetworkMessageEvent
{
    [JsonName]
    public DraftEntryID InstanceID;

    [JsonName]
    public DraftUserState State;
}

/// <summary>A draft is over.</summary>
public sealed class DraftEnded : NetworkMessageEvent
{
    [JsonName]
    public DraftEntryID InstanceID;

    [JsonName]
    public DraftResult? Result;

    [JsonName]
    public RewardDefinition[]? ChestRewards;

    [JsonName]
    public RewardDefinition[]? Rewards;
}

/// <summary>A request about a draft failed.</summary>
public sealed class DraftError : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText Text;
}

/// <summary>A pick was refused.</summary>
public sealed class DraftChoiceException : NetworkMessageEvent
{
    [JsonName]
    public Guid TournamentEntryID;
}
