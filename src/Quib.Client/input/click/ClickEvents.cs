namespace fhw.core.input.click;

/// <summary>A press started over the transform.</summary>
public sealed class DownEvent(Press press, Transform transform) : TransformPressEvent(press, transform);

/// <summary>A press that started over the transform ended, wherever that was.</summary>
public class UpEvent(Press press, Transform transform) : TransformPressEvent(press, transform);

/// <summary>A press ended soon, and near where it had started.</summary>
public sealed class ClickedEvent(Press press, Transform transform, int consecutive) : UpEvent(press, transform)
{
    /// <summary>1 for a single click, 2 for the second of a double click, and so on.</summary>
    public int Consecutive { get; set; } = consecutive;
}

/// <summary>A long press began or ended.</summary>
public abstract class LongPressEvent(Press press, Transform transform) : TransformPressEvent(press, transform);

/// <summary>A press has been held still for long enough.</summary>
public sealed class LongPressStartedEvent(Press press, Transform transform) : LongPressEvent(press, transform);

/// <summary>A long press was released or moved away.</summary>
public sealed class LongPressEndedEvent(Press press, Transform transform) : LongPressEvent(press, transform);
