namespace fhw.core.layout;

/// <summary>
/// How far a card of a fanned pile has swollen, for every pile that swells its cards under the pointer: a whole swell or settling takes
/// <see cref="Seconds"/>, and one that turns back midway returns from where it stands, so that a swell given up after a share p of its
/// way settles in p of the time, without a jump.
/// </summary>
public sealed class Swell(float duration = Swell.Seconds)
{
    /// <summary>Seconds of a whole swell or settling.</summary>
    public const float Seconds = 0.2f;

    /// <summary>How much larger a swollen card is than at rest.</summary>
    public const float Scale = 1.1f;

    private float endTime;

    /// <summary>Which way it goes now: towards swollen, or back to rest. At rest at first.</summary>
    public bool Swelling { get; private set; }

    /// <summary>Turns it towards swollen or back to rest; false when it already goes that way.</summary>
    public bool Turn(bool swell, float now)
    {
        if (swell == Swelling)
            return false;
        endTime = now + progressAt(now) * duration;
        Swelling = swell;
        return true;
    }

    /// <summary>How far it has swollen at a time, from 0 at rest to 1 swollen.</summary>
    public float At(float now) => Swelling ? progressAt(now) : 1f - progressAt(now);

    /// <summary>Whether it has come all the way back to rest.</summary>
    public bool SettledAt(float now) => !Swelling && progressAt(now) >= 1f;

    /// <summary>How much of its way in the current direction it has come.</summary>
    private float progressAt(float now) => duration <= 0f ? 1f : Scalar.Clamp01(1f - (endTime - now) / duration);
}
