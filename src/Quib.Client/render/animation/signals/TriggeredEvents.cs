/*
 * Finds the entry whose EventName equals the given name, case included, and invokes its wired
 * event; an unknown name only logs a warning.
 */
namespace jux.render.animation;

/// <summary>Fires wired events by name.</summary>
public class TriggeredEvents : Behaviour
{
    [Authored]
    public List<StringToEvent> Events = [];

    public void FireEvents(string triggerName)
    {
        // Names must be unique, since SingleOrDefault throws when two entries match.
        if (Events.SingleOrDefault(each => each.EventName == triggerName) is { } found)
            found.TriggeredEvent.Invoke();
        else
            Log.Warning($"No event is named {triggerName}.", this);
    }

    /// <summary>An event and its name.</summary>
    public sealed class StringToEvent
    {
        [Authored]
        public string EventName = null!;

        [Authored]
        public WiredEvent TriggeredEvent = new();
    }
}
