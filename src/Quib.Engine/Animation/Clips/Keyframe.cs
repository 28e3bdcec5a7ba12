namespace Quib.Engine.Animation;

/// <summary>
/// A value at a time, and the easing on the way to it. Written as a tuple: <c>(0.2f, 1f)</c> or <c>(0.2f, 1f, Easing.OutBack)</c>.
/// </summary>
public readonly record struct Keyframe<T>(float Time, T Value, Easing Easing = Easing.InOutSine)
{
    public static implicit operator Keyframe<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe<T>((float Time, T Value, Easing Easing) key) => new(key.Time, key.Value, key.Easing);
}

/// <summary>Evaluates keyframes that are in order of time.</summary>
public static class Keyframes
{
    /// <summary>Before the first key and after the last, the value is that key's.</summary>
    public static T Evaluate<T>(this Keyframe<T>[] keys, float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return Blend<T>.Between(from.Value, to.Value, to.Easing.Apply((time - from.Time) / (to.Time - from.Time)));
    }
}
