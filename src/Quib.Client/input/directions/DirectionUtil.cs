/*
 * Turns Positive into 1, Negative into -1 and anything else, Fixed included, into 0, axis by axis,
 * so that (Positive, Fixed) becomes the vector (1, 0).
 */
namespace fhw.core.util;

/// <summary>Turns directions into factors of -1, 0 and 1.</summary>
public static class DirectionUtil
{
    public static int ToScaler(this Direction direction) =>
        direction switch
        {
            Direction.Positive => 1,
            Direction.Negative => -1,
            _ => 0,
        };

    public static Vector2 ToScaler(this Direction2 direction) => new(direction.X.ToScaler(), direction.Y.ToScaler());

    public static Vector3 ToScaler(this Direction3 direction) =>
        new(direction.X.ToScaler(), direction.Y.ToScaler(), direction.Z.ToScaler());
}
