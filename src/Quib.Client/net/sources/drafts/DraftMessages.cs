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

/// <summary>The codes of the failures of drafts, in the system's table of error codes.</summary>
public static class DraftErrorCodes
{
    public const int PREFIX = 4100000;
    public const int UNSPECIFIC = PREFIX;
    public const int CANT_OBTAIN_LOCK = PREFIX + 1;
    public const int SCHEDULED_DRAFT_EXPIRED = PREFIX + 2;
    public const int ALREADY_IN_DRAFT = PREFIX + 3;
}

/// <summary>A pick was refused.</summary>
public sealed class DraftChoiceException : NetworkMessageEvent
{
    [JsonName]
    public Guid TournamentEntryID;
}
