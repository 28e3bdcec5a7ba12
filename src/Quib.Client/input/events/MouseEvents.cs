namespace fhw.core.events;

/// <summary>Something that the pointer did.</summary>
public interface IMouseEvent
{
    /// <summary>What was under the pointer. It stays the same while the event bubbles.</summary>
    Transform? OriginalSource { get; }
}

/// <summary>A button changed. Listeners of a base class hear the derived events too.</summary>
public abstract class MouseButtonEvent(Transform? originalSource, MouseButton button) : BubbleEvent, IMouseEvent
{
    public Transform? OriginalSource => originalSource;

    public MouseButton Button => button;
}

/// <summary>A button went down.</summary>
public sealed class MouseDownEvent(Transform? originalSource, MouseButton button) : MouseButtonEvent(originalSource, button);

/// <summary>A button went up.</summary>
public class MouseUpEvent(Transform? originalSource, MouseButton button) : MouseButtonEvent(originalSource, button);

/// <summary>A button went up where it had gone down.</summary>
public class MouseClickEvent(Transform? originalSource, MouseButton button) : MouseUpEvent(originalSource, button);

/// <summary>A click soon after another.</summary>
public sealed class DoubleClickEvent(Transform? originalSource, MouseButton button) : MouseClickEvent(originalSource, button);

/// <summary>What lies under the pointer changed. It does not bubble: each transform concerned gets its own.</summary>
public abstract class MouseWithinChanged(Transform? originalSource) : FHWEvent, IMouseEvent
{
    public Transform? OriginalSource => originalSource;
}

/// <summary>The pointer came over a transform or something below it.</summary>
public sealed class MouseEnteredEvent(Transform? originalSource) : MouseWithinChanged(originalSource);

/// <summary>The pointer left a transform and everything below it.</summary>
public sealed class MouseExitedEvent(Transform? originalSource) : MouseWithinChanged(originalSource);

/// <summary>The pointer stayed within a transform but moved to another of its descendants.</summary>
public sealed class MouseChildChanged(Transform? originalSource) : MouseWithinChanged(originalSource);

/// <summary>A click that carries what was clicked.</summary>
public sealed class ClickEvent(object? clickSource) : BubbleEvent
{
    public object? ClickSource => clickSource;
}
