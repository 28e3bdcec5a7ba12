namespace fhw.core.util;

/// <summary>Measures curves.</summary>
public static class AnimationCurveUtil
{
    /// <summary>Counted from time 0, or from the first key when that lies before it.</summary>
    public static float Duration(Curve curve)
    {
        switch (curve.Keys)
        {
            case [_]:
                Log.Warning("A curve with a single key has no duration.");
                return 0f;
            case [{ Time: < 0f } first, .., var last]:
                Log.Warning("A curve starts before time 0.");
                return last.Time - first.Time;
            default:
                return curve.FinalTime();
        }
    }

    public static float FinalTime(this Curve curve) => curve.Keys is [.., var last] ? last.Time : 0f;

    public static float FinalValue(this Curve curve) => curve.Keys is [.., var last] ? last.Value : float.NaN;
}
