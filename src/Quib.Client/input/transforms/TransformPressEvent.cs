namespace fhw.core.input.transforms;

/// <summary>Something that a press did to a transform. It does not bubble: the pressed transform and each ancestor get their own.</summary>
public abstract class TransformPressEvent(Press press, Transform transform) : PressEvent(press)
{
    public Transform Transform { get; set; } = transform ?? throw new ArgumentNullException(nameof(transform));
}
