/*
 * Positive gives 1, Negative -1 and any other value 0, so Center and CenterAsymmetric come out
 * alike and must be told apart on the enum itself.
 */
namespace fhw.core.layout;

/// <summary>Turns alignments into factors of -1, 0 and 1.</summary>
public static class AlignUtil
{
    public static int ToScaler(this Align align) =>
        align switch
        {
            Align.Positive => 1,
            Align.Negative => -1,
            _ => 0,
        };

    public static Vector2 ToScaler(this Align2 align) => new(align.X.ToScaler(), align.Y.ToScaler());

    public static Vector3 ToScaler(this Align3 align) => new(align.X.ToScaler(), align.Y.ToScaler(), align.Z.ToScaler());
}
