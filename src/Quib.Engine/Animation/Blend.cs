using Quib.Engine.Maths;

namespace Quib.Engine.Animation;

/// <summary>Unclamped interpolation for any type. What cannot be blended, such as a flag or a text, jumps at the end.</summary>
internal static class Blend<T>
{
    public static readonly Func<T, T, float, T> Between =
        (Func<T, T, float, T>?)(
            default(T) switch
            {
                float => (Delegate)Scalar.LerpUnclamped,
                int => (int from, int to, float t) => Scalar.RoundToInt(Scalar.LerpUnclamped(from, to, t)),
                Vector2 => Vector2.LerpUnclamped,
                Vector3 => Vector3.LerpUnclamped,
                Vector4 => Vector4.LerpUnclamped,
                Color => Color.LerpUnclamped,
                Quaternion => Quaternion.SlerpUnclamped,
                _ => null,
            }
        ) ?? ((from, to, t) => t < 1f ? from : to);
}
