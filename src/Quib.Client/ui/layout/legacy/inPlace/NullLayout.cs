/*
 * Reads a child's pose before the base class adopts it and writes it back once the child is
 * accepted.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.layout;

/// <summary>Adopts children and leaves them where they are on screen.</summary>
public class NullLayout(SceneObject sceneObject) : BaseLayout(sceneObject)
{
    public override Vector3 Size => Vector3.Zero;

    public override Vector3 MaxSize { get; set; }

    protected override bool AddChild([NotNullWhen(true)] SceneObject? child)
    {
        // Null gets a default pose, which is not written back because the base call refuses null.
        var pose = child is null ? default : (child.Transform.Position, child.Transform.Rotation, child.Transform.LocalScale);
        if (!base.AddChild(child))
            return false;

        (child.Transform.Position, child.Transform.Rotation, child.Transform.LocalScale) = pose;
        return true;
    }
}
