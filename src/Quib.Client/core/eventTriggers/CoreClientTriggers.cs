using fhw.core.eventTriggers.clientEvents;

namespace fhw.core.eventTriggers;

/// <summary>A press of a cancel button in a phase.</summary>
public sealed class CancelClickTrigger(string? phase) : ClientTrigger
{
    protected override bool matches(ClientEvent clientEvent) => clientEvent is CancelClick click && phaseMatches(phase, click.Phase);
}

/// <summary>A press of a confirm button in a phase.</summary>
public sealed class ConfirmClickTrigger(string? phase) : ClientTrigger
{
    protected override bool matches(ClientEvent clientEvent) => clientEvent is ContinueClick click && phaseMatches(phase, click.Phase);
}

/// <summary>A press of a pass button in a phase.</summary>
public sealed class PassClickTrigger(string? phase) : ClientTrigger
{
    protected override bool matches(ClientEvent clientEvent) => clientEvent is EndTurnClick click && phaseMatches(phase, click.Phase);
}

/// <summary>A card chosen in combat.</summary>
public sealed class CombatSelectionStepOneTrigger(ArchetypeID? archetypeID) : ClientTrigger
{
    protected override bool matches(ClientEvent clientEvent) =>
        clientEvent is CombatSelectionStepOne chosen && chosen.ArchetypeID == archetypeID;
}

/// <summary>A card unchosen in combat.</summary>
public sealed class CombatUnselectionStepOneTrigger(ArchetypeID? archetypeID) : ClientTrigger
{
    protected override bool matches(ClientEvent clientEvent) =>
        clientEvent is CombatUnselectionStepOne unchosen && unchosen.ArchetypeID == archetypeID;
}

/// <summary>The players changed places.</summary>
public sealed class PlayerSwapTrigger : ClientTrigger
{
    protected override bool matches(ClientEvent clientEvent) => clientEvent is PlayerSwapEvent;
}

/// <summary>A card picked as the first step of a choice.</summary>
public sealed class SelectionStepOneTrigger(ArchetypeID? archetypeID, EntityID? entityID) : ClientTrigger
{
    public ArchetypeID? ArchetypeID { get; } = archetypeID;

    public EntityID? EntityID { get; } = entityID;

    public override string ToString() => $"SelectionStepOneTrigger archetype {ArchetypeID}, entity {EntityID}";

    protected override bool matches(ClientEvent clientEvent)
    {
        if (clientEvent is not SelectionStepOne step)
            return false;
        // The archetype is compared when the event names one, else the entity, else anything is a hit.
        var hit =
            step.ArchetypeID is not null ? step.ArchetypeID == ArchetypeID
            : step.EntityID is not null ? step.EntityID == EntityID
            : true;
        return hit != step.IsReverse;
    }
}

/// <summary>A dragged card released over another card.</summary>
public sealed class SelectionStepTwoTrigger(ArchetypeID? sourceArchID, ArchetypeID? targetArchID, EntityID? targetEntityID) : ClientTrigger
{
    public ArchetypeID? SourceArchID { get; } = sourceArchID;

    public ArchetypeID? TargetArchID { get; } = targetArchID;

    public EntityID? TargetEntityID { get; } = targetEntityID;

    public override string ToString() =>
        $"SelectionStepTwoTrigger source {SourceArchID}, target {TargetArchID}, target card {TargetEntityID}";

    protected override bool matches(ClientEvent clientEvent)
    {
        if (clientEvent is not SelectionStepTwo step)
            return false;
        var miss =
            (step.ArchetypeID is not null && step.ArchetypeID != SourceArchID)
            || (TargetArchID is not null && step.InvalidTargets.Contains(TargetArchID))
            || (TargetEntityID is not null && step.InvalidEntityIDs.Contains(TargetEntityID));
        // A reverse event describes the wrong drops, so that a script can refuse them.
        return !miss != step.IsReverse;
    }
}

/// <summary>A card opened in the zoom.</summary>
public sealed class ZoomTrigger(EntityID? entityID) : ClientTrigger
{
    protected override bool matches(ClientEvent clientEvent) =>
        clientEvent is ZoomEntity zoom && (zoom.EntityID is null || zoom.EntityID == entityID);
}
