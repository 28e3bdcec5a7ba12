using Quib.Engine.Logging;
using Quib.Engine.Scenes;

namespace Quib.Engine.Animation;

/// <summary>A call by name, at a moment of a clip, on the behaviours of the object that plays it.</summary>
public sealed record ClipEvent(float Time, string Method, object? Argument = null)
{
    /// <summary>Not sent as a message, because the clip may just have deactivated the object, and the event must still arrive.</summary>
    internal void Raise(SceneObject target)
    {
        using var behaviours = new BehaviourSnapshot();
        behaviours.Add(target);
        var received = false;
        foreach (var behaviour in behaviours)
            received |= behaviour.Exists && Messages.Deliver(behaviour, Method, Argument);
        if (!received && target.Exists)
            Log.Warning($"Nothing receives the animation event {Method}.", target);
    }
}

/// <summary>Something that plays clips, as the lint sees it.</summary>
internal interface IClipSource
{
    IEnumerable<AnimationClip> Clips { get; }

    IEnumerable<ClipEvent> Events { get; }
}
