namespace fhw.core.match.selection;

/// <summary>The base of every offer: the server needs a decision, and every answer echoes the counter.</summary>
public abstract class SelectionMessage : GameMessage
{
    [JsonName]
    public int Counter { get; set; }

    [JsonName]
    public LocalizableTextVariables? Prompt { get; set; }

    /// <summary>Seconds.</summary>
    [JsonName]
    public long OfferLength { get; set; }

    /// <summary>Milliseconds; the answer is due this plus a thousand times the offer length.</summary>
    [JsonName]
    public long StartingTimestamp { get; set; }
}

/// <summary>Gives access to an offer's open map of parameters.</summary>
public interface ISelectionParams
{
    Dictionary<string, object?> Params { get; }
}

/// <summary>Pick a source entity, then the targets that it needs.</summary>
public class SelectionWithTargetsRequired : SelectionMessage, ISelectionParams
{
    [JsonName]
    public Dictionary<EntityID, TargetInformation[]> TargetMap { get; set; } = [];

    [JsonName("optimalPlayMap")]
    public List<TargetPreferencePair>? TargetPreferences { get; set; }

    [JsonName]
    public bool Forced { get; set; }

    /// <summary>The root's kind.</summary>
    [JsonName]
    public string? TargetType { get; set; }

    [JsonName]
    public bool IgnoreFirst { get; set; }

    [JsonName]
    public Dictionary<string, object?>? SelectionParams { get; set; }

    [JsonName]
    public EntityID? SourceID { get; set; }

    public Dictionary<string, object?> Params => SelectionParams ??= [];
}

/// <summary>The game's selection with targets. It names its prompt anew, under the key of the base.</summary>
public sealed class QuibSelectionWithTargetsRequired : SelectionWithTargetsRequired
{
    [JsonName("prompt")]
    public new LocalizableTextVariables? Prompt
    {
        get => base.Prompt;
        set => base.Prompt = value;
    }
}

/// <summary>One action that a card offers. Two are the same action only when they are the same object.</summary>
public sealed class SelectableAction
{
    [JsonName]
    public GameID? GameID { get; set; }

    [JsonName]
    public AbilityID? ActionID { get; set; }

    [JsonName]
    public string? Description { get; set; }

    /// <summary>How the playmat presents the action.</summary>
    [JsonName]
    public string? SelectionType { get; set; }

    [JsonName("actionHint")]
    public TargetPreference TargetPreference { get; set; }

    public override string ToString() => $"[{Description} {ActionID} ({SelectionType})]";
}

/// <summary>Pick a source entity, then one of its actions, then that action's targets.</summary>
public sealed class SelectionWithTargetsAndActionsRequired : SelectionMessage, ISelectionParams
{
    private Dictionary<EntityID, List<SelectableAction>>? abilities;
    private Dictionary<EntityID, OrderedDictionary<SelectableAction, TargetInformation[]>>? abilityTargets;

    [JsonName]
    public List<TargetsAndActions> TargetMap { get; set; } = [];

    [JsonName("optimalPlayMap")]
    public List<TargetPreferencePair>? TargetPreferences { get; set; }

    [JsonName("forced")]
    public bool forced { get; set; }

    [JsonName]
    public string? TargetType { get; set; }

    [JsonName]
    public Dictionary<string, object?>? SelectionParams { get; set; }

    public Dictionary<string, object?> Params => SelectionParams ??= [];

    /// <summary>Each entity's actions, in message order.</summary>
    public Dictionary<EntityID, List<SelectableAction>> abilityMap =>
        abilities ??= TargetMap
            .GroupBy(entry => entry.EntityID)
            .ToDictionary(group => group.Key, group => group.Select(entry => entry.SelectableAction).ToList());

    /// <summary>Each entity's actions with their chains of targets, in message order and by first appearance of the entity.</summary>
    public Dictionary<EntityID, OrderedDictionary<SelectableAction, TargetInformation[]>> abilityTargetMap
    {
        get
        {
            if (abilityTargets is not null)
                return abilityTargets;

            abilityTargets = [];
            foreach (var entry in TargetMap)
            {
                if (!abilityTargets.TryGetValue(entry.EntityID, out var actions))
                    abilityTargets.Add(entry.EntityID, actions = new(ReferenceEqualityComparer.Instance));
                actions.Add(entry.SelectableAction, entry.TargetInfoList);
            }
            return abilityTargets;
        }
    }

    /// <summary>One action of one card with its chain of targets.</summary>
    public sealed class TargetsAndActions
    {
        [JsonName]
        public EntityID EntityID { get; set; } = null!;

        [JsonName]
        public SelectableAction SelectableAction { get; set; } = new();

        [JsonName("targetInfoLst")]
        public TargetInformation[] TargetInfoList { get; set; } = [];
    }
}

/// <summary>Pick one of several choices shown as entities; the chosen one may need targets of its own.</summary>
public sealed class CustomChoiceWithTargetsRequired : SelectionMessage, ISelectionParams
{
    [JsonName]
    public bool Forced { get; set; }

    [JsonName]
    public bool IgnoreFirst { get; set; }

    [JsonName]
    public string? ChoiceKind { get; set; }

    [JsonName]
    public List<SerializedEntity> Choices { get; set; } = [];

    [JsonName]
    public List<TargetInformation[]?> ChoiceTargets { get; set; } = [];

    [JsonName("optimalChoices")]
    public List<TargetPreference>? TargetPreferences { get; set; }

    [JsonName]
    public EntityID? SourceEntity { get; set; }

    [JsonName]
    public Dictionary<string, object?>? SelectionParams { get; set; }

    public Dictionary<string, object?> Params => SelectionParams ??= [];
}

/// <summary>Pick one of several buttons.</summary>
public class CustomChoiceRequired : SelectionMessage
{
    [JsonName]
    public string? SortType { get; set; }

    [JsonName]
    public List<LocalizableTextVariables> Buttons { get; set; } = [];

    [JsonName]
    public EntityID? SourceEntity { get; set; }

    /// <summary>The root's kind.</summary>
    [JsonName]
    public string? Kind { get; set; }
}

/// <summary>Pick one of several card definitions.</summary>
public sealed class ArchetypeCustomChoiceRequired : SelectionMessage, ISelectionParams
{
    [JsonName]
    public List<ReadOnlyAttributes>? Buttons { get; set; }

    [JsonName]
    public EntityID? SourceEntity { get; set; }

    [JsonName]
    public Dictionary<string, object?>? SelectionParams { get; set; }

    public Dictionary<string, object?> Params => SelectionParams ??= [];
}

/// <summary>Keep the opening hand, or draw a new one.</summary>
public sealed class MulliganChoiceRequired : SelectionMessage
{
    [JsonName]
    public int MulliganRound { get; set; }

    [JsonName]
    public int MaxMulligans { get; set; }

    [JsonName]
    public int CardsDrawn { get; set; }
}

/// <summary>Choose an amount to pay. No root answers it.</summary>
public sealed class GetXCostChoiceRequired : SelectionMessage
{
    [JsonName("lowBound")]
    public int MinValue { get; set; }

    [JsonName("highBound")]
    public int MaxValue { get; set; }
}

/// <summary>Choose several first-stage entities, each with targets of its own.</summary>
public sealed class MultipleSelectionWithTargetsRequired : SelectionMessage
{
    [JsonName]
    public List<EntityID> ForcedTargets { get; set; } = [];

    [JsonName]
    public List<EntityID> ForcedSecondStageTargets { get; set; } = [];

    [JsonName]
    public Dictionary<EntityID, MultipleTargetInformation> TargetMap { get; set; } = [];

    [JsonName]
    public bool Forced { get; set; }
}

/// <summary>The server closes the open offer.</summary>
public sealed class SelectionFinished : GameMessage;

/// <summary>The server closed a reveal.</summary>
public sealed class RevealClosed : GameMessage
{
    [JsonName]
    public Guid RevealID { get; set; }
}

/// <summary>A text key with its variables, also read from a bare key.</summary>
public sealed class TargetPrompt
{
    [JsonName]
    public string ID { get; set; } = "";

    [JsonName("textVars")]
    public Dictionary<string, object?>? PromptVariables { get; set; }
}

public sealed class TargetPromptAnalyzer() : FhwTypeAnalyzer(typeof(TargetPrompt))
{
    public override bool Analyze(FhwModelAnalyzer analyzer, MorePeekableStream stream, Type targetType, out object? result)
    {
        result = null;
        if (stream.Peek() is not { Type: TokenType.Primitive, IsNull: false })
            return false;

        result = new TargetPrompt { ID = stream.Pop().Text! };
        return true;
    }
}
