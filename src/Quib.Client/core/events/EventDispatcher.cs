/*
 * Gives the scene one entry point for events: registrations and dispatches pass through Instance
 * to a single EventListeners table, keyed by the object listened to. A dispatch serves the event's
 * source first and then, for a BubbleEvent, each parent transform in turn. The event must already
 * carry its source, which EventExtensions.DispatchEvent sets.
 */
namespace fhw.core.events;

/// <summary>
/// Delivers events to the listeners of their source and moves bubbling ones up the hierarchy. It lives on the manager object.
/// </summary>
/// <remarks>Listeners are held weakly: register methods of objects that something keeps, never a capturing lambda.</remarks>
public sealed class EventDispatcher : Behaviour
{
    private readonly EventListeners listeners = new();

    public static EventDispatcher? Instance { get; private set; }

    public void AddListener<T>(Action? listener, object producer) => add(typeof(T), listener, producer, withParam: false);

    public void AddListener<T>(Action<T>? listener, object producer) => add(typeof(T), listener, producer, withParam: true);

    public void RemoveListener<T>(Action? listener, object? producer) => remove(typeof(T), listener, producer, withParam: false);

    public void RemoveListener<T>(Action<T>? listener, object? producer) => remove(typeof(T), listener, producer, withParam: true);

    public void RemoveAllListeners(object? producer)
    {
        if (producer is not null)
            listeners.RemoveAllListeners(producer);
    }

    public void Cleanup() => listeners.Cleanup();

    public void DispatchEvent(FHWEvent? evt)
    {
        if (evt is null)
            return;

        listeners.DispatchEvent(evt);
        // The condition is read again after each delivery, so a listener that stops the bubbling
        // or destroys the transform ends the climb. With a card in a row on a board, an unstopped
        // event is delivered three times.
        while (evt is BubbleEvent { IsBubbling: true, Source: Transform { Exists: true, Parent: { } parent } })
        {
            // Only BubbleEvent lets its source be replaced; the base setter throws on a second
            // value.
            evt.Source = parent;
            listeners.DispatchEvent(evt);
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroyed()
    {
        // A newer dispatcher may have taken the place already and must keep it.
        if (Instance == this)
            Instance = null;
    }

    private void add(Type eventType, Delegate? listener, object producer, bool withParam)
    {
        // A null listener is ignored before the producer is checked, so only a real listener with
        // a null producer throws.
        if (listener is null)
            return;

        ArgumentNullException.ThrowIfNull(producer);
        listeners.AddListener(producer, eventType, listener, withParam);
    }

    private void remove(Type eventType, Delegate? listener, object? producer, bool withParam)
    {
        if (listener is not null && producer is not null)
            listeners.RemoveListener(producer, eventType, listener, withParam);
    }
}
