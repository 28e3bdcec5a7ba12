namespace fhw.core.eventTriggers;

/// <summary>A test of the match's state at the moment an event is matched. The member "name" names the kind.</summary>
[TypeHinting(ClientEvent.HintKey)]
public abstract class ConditionalState
{
    public abstract bool Satisfied();

    public override string ToString() => GetType().Name;
}

/// <summary>Holds when all of its sub-conditions hold; with none it holds.</summary>
public sealed class AndConditionalEvent : ConditionalState
{
    [JsonName("subEvents")]
    public ConditionalState[]? SubEvents;

    public override bool Satisfied() => (SubEvents ?? []).All(condition => condition.Satisfied());
}

/// <summary>Holds when one of its sub-conditions holds; with none it does not.</summary>
public sealed class OrConditionalEvent : ConditionalState
{
    [JsonName("subEvents")]
    public ConditionalState[]? SubEvents;

    public override bool Satisfied() => (SubEvents ?? []).Any(condition => condition.Satisfied());
}

/// <summary>Holds when its sub-condition does not.</summary>
public sealed class NotConditionalEvent : ConditionalState
{
    [JsonName("subEvent")]
    public ConditionalState? SubEvent;

    public override bool Satisfied() => SubEvent?.Satisfied() != true;
}
