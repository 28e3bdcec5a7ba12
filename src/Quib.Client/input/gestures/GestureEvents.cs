namespace fhw.core.input.multitouch;

/// <summary>A gesture began or ended.</summary>
public abstract class GestureEvent(Gesture gesture) : FHWEvent
{
    public Gesture Gesture => gesture;
}

/// <summary>A gesture got its last finger.</summary>
public sealed class GestureStartedEvent(Gesture gesture) : GestureEvent(gesture);

/// <summary>An active gesture lost a finger.</summary>
public sealed class GestureEndedEvent(Gesture gesture) : GestureEvent(gesture);
