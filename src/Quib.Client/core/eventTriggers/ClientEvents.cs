namespace fhw.core.eventTriggers.clientEvents;

/// <summary>
/// A pattern of something the player may do, sent by the server inside a scripted response. The member "name" names the kind.
/// </summary>
[TypeHinting(ClientEvent.HintKey)]
public abstract class ClientEvent
{
    public const string HintKey = "name";

    public override string ToString() => GetType().Name;
}

/// <summary>Matches every trigger.</summary>
public sealed class AnyClientEvent : ClientEvent;

/// <summary>Matches no trigger.</summary>
public sealed class NeverClientEvent : ClientEvent;

/// <summary>Matches what any of its sub-events matches.</summary>
public sealed class OrClientEvent : ClientEvent
{
    [JsonName("subevents")]
    public ClientEvent[]? Subevents;

    public IReadOnlyList<ClientEvent> SubEvents => Subevents ?? [];
}

/// <summary>An event that no trigger accepts.</summary>
public sealed class Nop : ClientEvent;

/// <summary>An event that also asks the state of the match to hold when it is matched.</summary>
public abstract class StateCheckEvent : ClientEvent
{
    [JsonName("stateChecks")]
    public ConditionalState[]? StateCheckList;

    public IReadOnlyList<ConditionalState> StateChecks => StateCheckList ?? [];

    /// <summary>Every state check holds; they are tried in order and the first that fails ends the test.</summary>
    public bool Allowed() => StateChecks.All(check => check.Satisfied());
}

/// <summary>A press of a cancel button, in a phase that the script names.</summary>
public sealed class CancelClick : ClientEvent
{
    [JsonName("phase")]
    public string? Phase;
}

/// <summary>A press of a confirm button.</summary>
public sealed class ContinueClick : StateCheckEvent
{
    [JsonName("phase")]
    public string? Phase;
}

/// <summary>A press of the button that ends the turn.</summary>
public sealed class EndTurnClick : StateCheckEvent
{
    [JsonName("phase")]
    public string? Phase;
}

/// <summary>The first step of a choice: a card picked, by its definition or by itself.</summary>
public sealed class SelectionStepOne : ClientEvent
{
    [JsonName("archetypeID")]
    public ArchetypeID? ArchetypeID;

    [JsonName("entityID")]
    public EntityID? EntityID;

    [JsonName("isReverse")]
    public bool IsReverse;

    public override string ToString() => $"SelectionStepOne archetype {ArchetypeID}, entity {EntityID}, reverse {IsReverse}";
}

/// <summary>The second step of a choice: a card dropped on another, except on the targets listed as wrong.</summary>
public sealed class SelectionStepTwo : ClientEvent
{
    [JsonName("archetypeID")]
    public ArchetypeID? ArchetypeID;

    [JsonName("invalidTargets")]
    public ArchetypeID[]? InvalidTargetList;

    [JsonName("invalidEntityIDs")]
    public EntityID[]? InvalidEntityIDList;

    [JsonName("isReverse")]
    public bool IsReverse;

    public IReadOnlySet<ArchetypeID> InvalidTargets => field ??= new HashSet<ArchetypeID>(InvalidTargetList ?? []);

    public IReadOnlySet<EntityID> InvalidEntityIDs => field ??= new HashSet<EntityID>(InvalidEntityIDList ?? []);

    public override string ToString() =>
        $"SelectionStepTwo source {ArchetypeID}, wrong targets [{string.Join(", ", InvalidTargets)}], "
        + $"wrong cards [{string.Join(", ", InvalidEntityIDs)}], reverse {IsReverse}";
}

/// <summary>A card opened in the zoom; without an entity, any card.</summary>
public sealed class ZoomEntity : ClientEvent
{
    [JsonName("entityID")]
    public EntityID? EntityID;
}

/// <summary>A card chosen in combat.</summary>
public sealed class CombatSelectionStepOne : ClientEvent
{
    [JsonName("archetypeID")]
    public ArchetypeID? ArchetypeID;
}

/// <summary>A card unchosen in combat.</summary>
public sealed class CombatUnselectionStepOne : ClientEvent
{
    [JsonName("archetypeID")]
    public ArchetypeID? ArchetypeID;
}

/// <summary>The players change places.</summary>
public sealed class PlayerSwapEvent : ClientEvent;
