using fhw.core.endorsement;
using fhw.core.eventTriggers.clientEvents;

namespace fhw.core.eventTriggers;

/// <summary>
/// What the player just did, signalled by the playmat to the client event responder. A scripted action may deny it, and the code
/// that signalled it then drops the player's input.
/// </summary>
public abstract class ClientTrigger : Request
{
    /// <summary>
    /// Whether the event describes this trigger: any, never and or-events by their own rule, the rest by the trigger's test.
    /// </summary>
    public bool Matches(ClientEvent? clientEvent) =>
        clientEvent switch
        {
            null => false,
            AnyClientEvent => true,
            NeverClientEvent => false,
            OrClientEvent or => or.SubEvents.Any(Matches),
            // The state checks are asked only of an event that the trigger's own test accepts.
            StateCheckEvent checks => matches(checks) && checks.Allowed(),
            _ => matches(clientEvent),
        };

    public override string ToString() => GetType().Name;

    /// <summary>The trigger's own test.</summary>
    protected abstract bool matches(ClientEvent clientEvent);

    /// <summary>An event without a phase matches any; otherwise the phases must be the same text.</summary>
    protected static bool phaseMatches(string? triggerPhase, string? eventPhase) =>
        string.IsNullOrEmpty(eventPhase) || (triggerPhase is not null && triggerPhase == eventPhase);
}
