namespace fhw.core.ui;

/// <summary>An element was disposed or destroyed. Dispatched on the element.</summary>
public sealed class FHWElementDestroyed : FHWEvent;

/// <summary>An element changed its size or layout. Bubbles from its transform.</summary>
public class FHWElementChanged(IFHWElement element) : BubbleEvent
{
    public IFHWElement Element => element;
}

/// <summary>A size changed.</summary>
public sealed class SizeChangedEvent(Vector3 size) : FHWEvent
{
    public Vector3 Size => size;
}
