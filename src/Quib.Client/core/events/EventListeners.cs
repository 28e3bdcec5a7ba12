/*
 * Maps each producer to its own EventHandlers table, which picks the handlers by event class.
 * Producers are held strongly as keys, so an entry lasts until its last handler is removed or
 * Cleanup drops it.
 */
namespace fhw.core.events;

/// <summary>One table of event handlers for each object that is listened to.</summary>
public sealed class EventListeners
{
    private readonly Dictionary<object, EventHandlers> handlers = [];

    public void AddListener(object producer, Type eventType, Delegate listener, bool withParam)
    {
        var table = handlers.GetValueOrDefault(producer) ?? new();
        table.AddHandler(eventType, listener, withParam);
        // Stored only after AddHandler succeeds, so a rejected interface type leaves no empty
        // table behind.
        handlers[producer] = table;
    }

    public void RemoveListener(object producer, Type eventType, Delegate listener, bool withParam)
    {
        // RemoveHandler returns the event classes left: with two, removing the last handler of one
        // gives 1 and the table stays.
        if (
            handlers.TryGetValue(producer, out var table)
            && (table.RemoveHandler(eventType, listener, withParam) == 0 || isDestroyed(producer))
        )
            handlers.Remove(producer);
    }

    public void RemoveAllListeners(object producer)
    {
        // Clearing also reaches a dispatch under way, which then finds no handlers for the base
        // classes still to come.
        if (handlers.Remove(producer, out var table))
            table.Clear();
    }

    public void DispatchEvent(FHWEvent evt)
    {
        if (evt.Source is { } source && handlers.TryGetValue(source, out var table))
            table.DispatchEvent(evt);
    }

    /// <summary>Drops the listeners that are gone, and all listeners of sources that were destroyed.</summary>
    public void Cleanup()
    {
        foreach (var (producer, table) in handlers)
        {
            // Cleanup stands first so that it runs, and logs, for destroyed producers too.
            if (table.Cleanup(logCleanedTypes: true) || isDestroyed(producer))
                handlers.Remove(producer);
        }
    }

    private static bool isDestroyed(object producer) => producer is EngineObject { Exists: false };
}
