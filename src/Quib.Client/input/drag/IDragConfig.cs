namespace fhw.core.input.drag;

/// <summary>How many pixels a press may move before it is a drag.</summary>
public interface IDragConfig
{
    float DragSlop { get; }
}
