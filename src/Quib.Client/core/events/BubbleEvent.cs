namespace fhw.core.events;

/// <summary>An event that travels from the transform it is dispatched on up through the parents, until a listener stops it.</summary>
public abstract class BubbleEvent : FHWEvent
{
    public bool IsBubbling { get; private set; } = true;

    /// <summary>The transform that the event has reached.</summary>
    public override object? Source
    {
        get => source;
        set =>
            source = value is null or Transform
                ? value
                : throw new ArgumentException("Only a transform can be the source of a bubbling event.", nameof(value));
    }

    /// <summary>Keeps the event from the parent. The other listeners of the current transform still hear it.</summary>
    public void StopBubbling() => IsBubbling = false;
}
