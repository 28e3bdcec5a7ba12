namespace fhw.core.events;

/// <summary>
/// Weakly held handlers by event class. An event reaches those of its own class, then of each base class, the newest first.
/// </summary>
public sealed class EventHandlers
{
    // One array serves nested dispatches too, because it is filled right before each call.
    private static readonly object?[] singleArg = new object?[1];

    private readonly Dictionary<Type, ListenerList<WeakDelegate>> typeDelegates = [];

    public void AddHandler(Type eventType, Delegate handler, bool withParam)
    {
        throwIfInterface(eventType);
        if (!typeDelegates.TryGetValue(eventType, out var handlers))
            typeDelegates[eventType] = handlers = new(newestFirst: true);

        if (handlers.Find(known => known.Equals(handler, withParam)) is null)
            handlers.Add(new WeakDelegate(handler, withParam));
    }

    /// <returns>The number of event classes that still have handlers.</returns>
    public int RemoveHandler(Type eventType, Delegate handler, bool withParam)
    {
        throwIfInterface(eventType);
        if (typeDelegates.GetValueOrDefault(eventType)?.Find(known => known.Equals(handler, withParam)) is { } found)
            remove(eventType, found);
        return typeDelegates.Count;
    }

    /// <summary>Calls the handlers; one that throws is logged and does not keep the event from the others.</summary>
    /// <returns>Whether any handler is registered for the event's class or a base class.</returns>
    public bool DispatchEvent(FHWEvent evt)
    {
        var handled = false;
        for (var type = evt.GetType(); type is not null; type = type.BaseType)
        {
            if (!typeDelegates.TryGetValue(type, out var handlers))
                continue;

            handled = true;
            foreach (var handler in handlers)
                call(handler, evt);
        }

        return handled;
    }

    /// <summary>Drops the handlers whose targets are gone.</summary>
    /// <returns>Whether the table is now empty.</returns>
    public bool Cleanup(bool logCleanedTypes)
    {
        foreach (var (eventType, handlers) in typeDelegates)
        {
            foreach (var handler in handlers)
            {
                if (handler.IsAlive)
                    continue;

                if (logCleanedTypes)
                    Log.Warning($"{handler.Method.DeclaringType?.GetTypeTree()} went away without removing its {eventType.Name} listener.");
                remove(eventType, handler);
            }
        }

        return typeDelegates.Count == 0;
    }

    public void Clear() => typeDelegates.Clear();

    private static void throwIfInterface(Type eventType)
    {
        if (eventType.IsInterface)
            throw new InvalidOperationException("Events are listened to by class, not by interface.");
    }

    private static void call(WeakDelegate handler, FHWEvent evt)
    {
        try
        {
            singleArg[0] = evt;
            handler.Invoke(handler.WithParam ? singleArg : []);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            singleArg[0] = null;
        }
    }

    private void remove(Type eventType, WeakDelegate handler)
    {
        var handlers = typeDelegates[eventType];
        handlers.Remove(handler);
        if (handlers.Count == 0)
            typeDelegates.Remove(eventType);
    }
}
