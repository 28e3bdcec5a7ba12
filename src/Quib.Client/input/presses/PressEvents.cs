namespace fhw.core.input;

/// <summary>Something that a press did.</summary>
public abstract class PressEvent(Press press) : FHWEvent
{
    public Press Press { get; set; } = press ?? throw new ArgumentNullException(nameof(press));
}

/// <summary>A press began, anywhere. Dispatched on the <see cref="InputManager"/>.</summary>
public sealed class PressStartedEvent(Press press) : PressEvent(press);

/// <summary>A press ended, anywhere. Dispatched on the <see cref="InputManager"/>.</summary>
public sealed class PressEndedEvent(Press press) : PressEvent(press);
