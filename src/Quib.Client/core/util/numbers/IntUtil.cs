namespace fhw.core.util;

/// <summary>Clamps integers.</summary>
public static class IntUtil
{
    /// <summary>Crossed limits are no error: a value above <paramref name="max"/> gives it all the same.</summary>
    public static int Clamp(this int value, int min, int max) => value > max ? max : Math.Max(value, min);
}
