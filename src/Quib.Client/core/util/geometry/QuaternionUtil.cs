namespace fhw.core.util;

/// <summary>Compares rotations and reads them out of matrices.</summary>
public static class QuaternionUtil
{
    /// <summary>Component by component, so a rotation and its negation differ.</summary>
    public static bool Approximately(this Quaternion q, Quaternion other) =>
        q.X.Approximately(other.X) && q.Y.Approximately(other.Y) && q.Z.Approximately(other.Z) && q.W.Approximately(other.W);

    public static Quaternion QuaternionFromMatrix(Matrix m) =>
        new(
            component(m[0, 0] - m[1, 1] - m[2, 2], sign: m[2, 1] - m[1, 2]),
            component(m[1, 1] - m[0, 0] - m[2, 2], sign: m[0, 2] - m[2, 0]),
            component(m[2, 2] - m[0, 0] - m[1, 1], sign: m[1, 0] - m[0, 1]),
            component(m[0, 0] + m[1, 1] + m[2, 2], sign: 1f)
        );

    private static float component(float diagonal, float sign) => MathF.Sqrt(MathF.Max(0f, 1f + diagonal)) / (sign < 0f ? -2f : 2f);
}
