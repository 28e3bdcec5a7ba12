namespace fhw.core.input.drag;

/// <summary>A drag began or ended. There is no event in between: listeners follow the press themselves.</summary>
public abstract class DragEvent(Press press, Transform transform) : TransformPressEvent(press, transform);

/// <summary>A press that started over the transform has moved beyond the slop.</summary>
public sealed class DragStartedEvent(Press press, Transform transform) : DragEvent(press, transform);

/// <summary>The press that was dragging the transform ended, wherever that was.</summary>
public sealed class DragEndedEvent(Press press, Transform transform) : DragEvent(press, transform);
