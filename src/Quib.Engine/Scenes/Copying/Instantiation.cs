using Quib.Engine.Maths;

namespace Quib.Engine.Scenes;

/// <summary>Copies templates and live objects. A copy keeps the original's name, and is in its place before its first callback.</summary>
public static class Instantiation
{
    /// <summary>Makes a live copy with the original's local pose, or else with its world pose.</summary>
    public static SceneObject Instantiate(this SceneObject original, Transform? parent = null, bool keepWorldPose = false) =>
        original.Transform.Instantiate(parent, keepWorldPose).SceneObject;

    /// <summary>Makes a live copy at a place in the world.</summary>
    public static SceneObject Instantiate(this SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        original.Transform.Instantiate(position, rotation, parent).SceneObject;

    /// <summary>Copies the component's object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(this T original, Transform? parent = null, bool keepWorldPose = false)
        where T : Component
    {
        var copy = original.CopyInert();
        if (keepWorldPose)
        {
            copy.Transform.SetWorldPose(original.Transform.Position, original.Transform.Rotation, original.Transform.WorldScale);
            copy.Transform.SetParent(parent);
        }
        copy.SceneObject.Spawn(keepWorldPose ? null : parent);
        return copy;
    }

    public static T Instantiate<T>(this T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component
    {
        var copy = original.CopyInert();
        copy.Transform.LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        copy.Transform.LocalRotation = parent is null ? rotation : parent.Rotation.Inverse * rotation;
        copy.SceneObject.Spawn(parent);
        return copy;
    }

    /// <summary>Makes a copy that is not live yet, to be adjusted and then spawned, or to be part of another builder's tree.</summary>
    public static SceneObject CopyInert(this SceneObject original) => original.Transform.CopyInert().SceneObject;

    public static T CopyInert<T>(this T original)
        where T : Component =>
        original.Exists
            ? TreeCopier.Copy(original)
            : throw new InvalidOperationException($"{original} was destroyed and cannot be copied.");
}
