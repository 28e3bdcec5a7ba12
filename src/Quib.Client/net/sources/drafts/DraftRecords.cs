namespace fhw.core.drafts;

/// <summary>Where the player stands in a draft.</summary>
[TypeHinting("name")]
public abstract class DraftUserState
{
    [JsonName]
    public DraftSubState? CurrentSubState;

    [JsonName]
    public SerializableDraftCollectionInfo? Collection;
}

/// <summary>The state of a draft that has no rules of its own.</summary>
public sealed class DefaultDraftUserState : DraftUserState;

/// <summary>How a draft ended.</summary>
[TypeHinting("name")]
public abstract class DraftResult;

/// <summary>A phase of a draft.</summary>
[TypeHinting("name")]
public abstract class DraftSubState;

/// <summary>The player is choosing cards.</summary>
public sealed class Picking : DraftSubState
{
    [JsonName]
    public SerializableDraftSelectionInfo SelectionInfo;

    [JsonName]
    public int RemainingPicks;
}

/// <summary>The player is playing with the chosen cards.</summary>
public sealed class Playing : DraftSubState
{
    [JsonName]
    public SerializableDraftRecord Record;
}

/// <summary>The games played in a draft.</summary>
public sealed class SerializableDraftRecord
{
    [JsonName]
    public int Wins;

    [JsonName]
    public int Losses;

    [JsonName]
    public bool Resigned;
}

/// <summary>The cards on offer for one pick.</summary>
[TypeHinting("name")]
public abstract class SerializableDraftSelectionInfo
{
    [JsonName]
    public ArchetypeID[] Choices;

    [JsonName]
    public int MinToSelect;

    [JsonName]
    public int MaxToSelect;

    [JsonName]
    public int PackNum;

    [JsonName]
    public int PickNum;

    [JsonName]
    public string DraftType;
}

/// <summary>An ordinary pick from a pack.</summary>
public sealed class DefaultDraftSelectionInfo : SerializableDraftSelectionInfo;

/// <summary>The cards picked so far.</summary>
public sealed class SerializableDraftCollectionInfo
{
    [JsonName]
    public Tuple<ArchetypeID, bool>[] PreviousPicks;
}
