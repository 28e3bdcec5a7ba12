namespace fhw.core.util;

/// <summary>Clamps and compares floats.</summary>
public static class FloatUtil
{
    /// <summary>The limits may come in either order.</summary>
    public static float Clamp(this float value, float clamp1, float clamp2) =>
        Scalar.Clamp(value, MathF.Min(clamp1, clamp2), MathF.Max(clamp1, clamp2));

    public static float Clamp01(this float value) => Scalar.Clamp01(value);

    public static bool Approximately(this float lhs, float rhs) => Scalar.Approximately(lhs, rhs);
}
