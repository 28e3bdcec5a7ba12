namespace fhw.core.events;

/// <summary>
/// Dispatches events on any object and listens to them. Without an <see cref="EventDispatcher"/>, nothing is registered or delivered.
/// </summary>
/// <remarks>Listeners are held weakly: register methods of objects that something keeps, never a capturing lambda.</remarks>
public static class EventExtensions
{
    /// <summary>An event that has been dispatched before is delivered as a copy.</summary>
    public static void DispatchEvent(this object? source, FHWEvent? evt)
    {
        if (evt is null)
            return;

        if (evt.Source is not null)
            evt = evt.CloneWithNewSource();
        evt.Source = source;
        EventDispatcher.Instance?.DispatchEvent(evt);
    }

    public static void AddListener<T>(this object? source, Action<T>? listener)
    {
        if (source is not null)
            EventDispatcher.Instance?.AddListener(listener, source);
    }

    public static void AddListener<T>(this object? source, Action? listener)
    {
        if (source is not null)
            EventDispatcher.Instance?.AddListener<T>(listener, source);
    }

    public static void RemoveListener<T>(this object? source, Action<T>? listener) =>
        EventDispatcher.Instance?.RemoveListener(listener, source);

    public static void RemoveListener<T>(this object? source, Action? listener) =>
        EventDispatcher.Instance?.RemoveListener<T>(listener, source);
}
