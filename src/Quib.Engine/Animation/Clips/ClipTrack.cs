using Quib.Engine.Scenes;

namespace Quib.Engine.Animation;

/// <summary>One value that a clip writes, on the object at a path below the one that plays it.</summary>
internal abstract class ClipTrack(string path, Type targetType)
{
    public EngineObject? Bind(SceneObject root) =>
        targetType == typeof(SceneObject) ? root.FindChild(path) : root.FindChild(path)?.GetComponent(targetType);

    public abstract void Write(EngineObject target, float time);

    public override string ToString() => $"{targetType.Name} at '{path}'";
}

/// <summary>A track of keyframes.</summary>
internal sealed class ClipTrack<TTarget, TValue>(string path, Action<TTarget, TValue> write, Keyframe<TValue>[] keys)
    : ClipTrack(path, typeof(TTarget))
    where TTarget : EngineObject
{
    public override void Write(EngineObject target, float time) => write((TTarget)target, keys.Evaluate(time));
}
