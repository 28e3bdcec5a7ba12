using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Animation;

/// <summary>What a clip or a tween does at its end.</summary>
public enum WrapMode
{
    Once,
    Loop,
    PingPong,

    /// <summary>A clip stays at its end and still counts as playing; a tween ends as usual.</summary>
    Hold,
}

/// <summary>
/// Values and events over time, for whichever object plays it. A path names a descendant of that object, and "" the object itself:
/// <c>new AnimationClip("Pop").Scale("", (0, 0), (0.3f, 1, Easing.OutBack)).Fade("Glow", (0, 1), (0.5f, 0)).EventAtEnd("Popped")</c>.
/// </summary>
public sealed class AnimationClip : EngineObject
{
    private readonly List<ClipEvent> events = [];

    /// <summary>The length grows to take in every key and event.</summary>
    public AnimationClip(string name, float length = 0f) => (Name, Length) = (name, length);

    public float Length { get; private set; }

    public WrapMode Wrap { get; set; }

    /// <summary>In order of time, and of adding where times are equal.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    internal List<ClipTrack> Tracks { get; } = [];

    public AnimationClip Looping(WrapMode wrap = WrapMode.Loop)
    {
        Wrap = wrap;
        return this;
    }

    /// <summary>Writes anything: <c>.Animate("Bar", (Meter meter, float value) => meter.Fill = value, (0, 0), (1, 1))</c>.</summary>
    public AnimationClip Animate<TTarget, TValue>(string path, Action<TTarget, TValue> write, params Keyframe<TValue>[] keys)
        where TTarget : EngineObject
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        Tracks.Add(new ClipTrack<TTarget, TValue>(path, write, [.. keys.OrderBy(key => key.Time)]));
        Length = Math.Max(Length, keys.Max(key => key.Time));
        return this;
    }

    public AnimationClip Move(string path, params Keyframe<Vector3>[] keys) =>
        Animate(path, static (Transform target, Vector3 position) => target.LocalPosition = position, keys);

    public AnimationClip MoveX(string path, params Keyframe<float>[] keys) =>
        Animate(path, static (Transform target, float x) => target.LocalPosition = target.LocalPosition with { X = x }, keys);

    public AnimationClip MoveY(string path, params Keyframe<float>[] keys) =>
        Animate(path, static (Transform target, float y) => target.LocalPosition = target.LocalPosition with { Y = y }, keys);

    /// <summary>Keys are Euler angles, so a turn can be more than a half.</summary>
    public AnimationClip Rotate(string path, params Keyframe<Vector3>[] keys) =>
        Animate(path, static (Transform target, Vector3 angles) => target.LocalEulerAngles = angles, keys);

    /// <summary>Turns in the plane of the screen, by degrees.</summary>
    public AnimationClip Spin(string path, params Keyframe<float>[] keys) =>
        Animate(path, static (Transform target, float degrees) => target.LocalRotation = Quaternion.Euler(0f, 0f, degrees), keys);

    /// <summary>Scales x and y alike, and leaves z, which orders what is drawn.</summary>
    public AnimationClip Scale(string path, params Keyframe<float>[] keys) =>
        Animate(
            path,
            static (Transform target, float factor) => target.LocalScale = target.LocalScale with { X = factor, Y = factor },
            keys
        );

    public AnimationClip Stretch(string path, params Keyframe<Vector3>[] keys) =>
        Animate(path, static (Transform target, Vector3 scale) => target.LocalScale = scale, keys);

    public AnimationClip Fade(string path, params Keyframe<float>[] keys) => Animate<SceneObject, float>(path, Appearance.SetAlpha, keys);

    public AnimationClip Tint(string path, params Keyframe<Color>[] keys) => Animate<SceneObject, Color>(path, Appearance.SetColor, keys);

    public AnimationClip Activate(string path, params Keyframe<bool>[] keys) =>
        Animate(path, static (SceneObject target, bool active) => target.SetActive(active), keys);

    public AnimationClip Event(float time, string method, object? argument = null)
    {
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, new ClipEvent(time, method, argument));
        Length = Math.Max(Length, time);
        return this;
    }

    /// <summary>Adds an event at the length that the clip has so far.</summary>
    public AnimationClip EventAtEnd(string method, object? argument = null) => Event(Length, method, argument);

    /// <summary>Sets a parameter of the animator that plays the clip; 1 and 0 stand for true and false.</summary>
    public AnimationClip Sets(float time, string parameter, float value) =>
        Event(time, nameof(Animator.Apply), new ParameterValue(parameter, value));

    public AnimationClip Sets(float time, string parameter, bool value) => Sets(time, parameter, value ? 1f : 0f);

    /// <summary>Poses an object as at that time, raising no event.</summary>
    public void Sample(SceneObject root, float time)
    {
        foreach (var track in Tracks)
            if (track.Bind(root) is { } target)
                track.Write(target, time);
    }
}
