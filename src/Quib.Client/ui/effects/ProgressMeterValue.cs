namespace jux.ui;

/// <summary>Shows a current value on a meter as a share of a maximum. Until both are known the meter is empty.</summary>
public sealed class ProgressMeterValue(IPercentMeter meter)
{
    public float Current
    {
        get;
        set => change(ref field, value);
    } = float.NaN;

    public float Max
    {
        get;
        set => change(ref field, value);
    } = float.NaN;

    private void change(ref float stored, float value)
    {
        if (stored == value)
            return;

        stored = value;
        meter.Percent = calculatePercent(Current, Max);
    }

    /// <summary>The share of the maximum, from 0 to 1; 0 while either value is unknown or not above zero.</summary>
    private static float calculatePercent(float current, float max) => current > 0f && max > 0f ? MathF.Min(1f, current / max) : 0f;
}
