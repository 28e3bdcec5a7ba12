namespace fhw.core.events;

/// <summary>Something that happened to an object, told to the listeners of that object.</summary>
public abstract class FHWEvent
{
    private protected object? source;

    /// <summary>The object that the event is dispatched on. It can be set only once.</summary>
    public virtual object? Source
    {
        get => source;
        set => source = source is null ? value : throw new InvalidOperationException("The event already has a source.");
    }

    /// <summary>A shallow copy without a source, which can be dispatched again.</summary>
    public FHWEvent CloneWithNewSource()
    {
        var copy = (FHWEvent)MemberwiseClone();
        copy.source = null;
        return copy;
    }
}
