/*
 * Pairs a local transform with an optional parent and combines the two on every ToGlobal call, so
 * a new parent or local value takes effect without a refresh.
 */
namespace fhw.core.data;

/// <summary>Gives a composition a placement under a parent.</summary>
public class TransformData(LocalTransform localTransform, Transform? parent) : DataComponent
{
    public TransformData()
        : this(LocalTransform.IdentityTransform, null) { }

    public Transform? Parent { get; set; } = parent;

    public LocalTransform LocalTransform { get; set; } = localTransform;

    public GlobalTransform ToGlobal() => LocalTransform.ToGlobal(Parent);

    public override TransformData Clone() => new(LocalTransform, Parent);
}
