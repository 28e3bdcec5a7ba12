namespace fhw.core.web;

/// <summary>Random delays between attempts, drawn from a range that doubles each time up to a ceiling.</summary>
public sealed class ExponentialBackoff
{
    private readonly float slotTime;
    private readonly int ceiling;
    private int retry;

    public ExponentialBackoff(float slotTime = 5.15e-5f, int exponentCeiling = 10)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(slotTime);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(exponentCeiling);
        (this.slotTime, ceiling) = (slotTime, exponentCeiling);
    }

    public float GetDelay()
    {
        retry = Math.Min(retry + 1, ceiling);
        return slotTime * (float)Math.Floor(Random.Shared.NextDouble() * Math.Pow(2, retry));
    }
}
