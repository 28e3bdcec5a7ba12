namespace fhw.core.match.selection;

/// <summary>One entity of a second-stage list, and how it may be chosen.</summary>
[TypeHinting(Envelope.Name)]
public class TargetInfo
{
    [JsonName]
    public string Name { get; set; } = nameof(TargetInfo);

    [JsonName]
    public EntityID Entity { get; set; } = null!;

    [JsonName]
    public bool NoDupe { get; set; }

    [JsonName]
    public bool PickFirst { get; set; }
}

/// <summary>One step of a chain of targets, named on the wire by its class.</summary>
[TypeHinting(Envelope.Name)]
public abstract class TargetInformation
{
    /// <summary>A step that is not selected passes by itself and answers nothing.</summary>
    [JsonName]
    public bool Selected { get; set; } = true;

    [JsonName]
    public AccountID? AccountID { get; set; }

    [JsonName]
    public string Name { get; set; }

    [JsonName]
    public LocalizableTextVariables? TargetPrompt { get; set; }

    protected TargetInformation() => Name = GetType().Name;

    public override string ToString() => $"[{Name}{(Selected ? "" : ", passed")}]";
}

/// <summary>Choose some of the valid targets.</summary>
public class EntityListTargetInformation : TargetInformation
{
    [JsonName]
    public List<EntityID> ValidTargets { get; set; } = [];

    /// <summary>The most to choose, -1 for no limit.</summary>
    [JsonName]
    public int NumberToSelect { get; set; }

    /// <summary>Whether the minimum applies.</summary>
    [JsonName]
    public bool Forced { get; set; }

    /// <summary>-1 means the smaller of the number of valid targets and <see cref="NumberToSelect"/>.</summary>
    [JsonName]
    public int MinimumToSelect { get; set; }

    [JsonName]
    public Dictionary<TargetStrength, List<EntityID>>? HintTargetMap { get; set; }
}

/// <summary>Choose among cards that are revealed for the step.</summary>
public class RevealEntityListTargetInformation : EntityListTargetInformation
{
    [JsonName]
    public Dictionary<EntityID, ReadOnlyAttributes> RevealEntities { get; set; } = [];
}

/// <summary>Choose among cards that are revealed in full, with how many of each may be taken.</summary>
public class RevealDetailedEntityListTargetInformation : EntityListTargetInformation
{
    [JsonName("validTargetEntities")]
    public List<SerializedEntity> RevealEntities { get; set; } = [];

    [JsonName]
    public Dictionary<EntityID, int> ValidTargetCounts { get; set; } = [];
}

/// <summary>Choose a number.</summary>
public class XTargetInformation : TargetInformation
{
    [JsonName]
    public bool Forced { get; set; } = true;

    [JsonName]
    public int Min { get; set; }

    [JsonName]
    public int Max { get; set; }
}

/// <summary>Choose one of several buttons.</summary>
public class CustomChoiceTargetInformation : TargetInformation
{
    [JsonName]
    public string? SortType { get; set; }

    [JsonName]
    public List<LocalizableTextVariables> Choices { get; set; } = [];

    [JsonName]
    public List<LocalizableText>? Titles { get; set; }
}

/// <summary>Choose one of several card definitions.</summary>
public class ArchetypeCustomChoiceTargetInformation : TargetInformation
{
    [JsonName]
    public List<ReadOnlyAttributes>? Archs { get; set; }

    [JsonName]
    public bool Random { get; set; }

    [JsonName]
    public string? SortType { get; set; }
}

/// <summary>The second stage of a multiple selection: the targets of one first-stage entity.</summary>
public sealed class MultipleTargetInformation
{
    [JsonName]
    public LocalizableTextVariables? TargetPrompt { get; set; }

    [JsonName]
    public List<TargetInfo> Targets { get; set; } = [];

    [JsonName]
    public int NumberToSelect { get; set; }

    [JsonName]
    public bool MustBeSelectedAlone { get; set; }

    [JsonName]
    public AccountID? AccountID { get; set; }
}
