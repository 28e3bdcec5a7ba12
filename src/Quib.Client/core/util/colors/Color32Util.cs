/*
 * Returns changed copies through with expressions, so the colour passed in stays as it was and
 * callers must use the result; ToColor relies on the implicit conversion between the two colour
 * types.
 */
namespace fhw.core.util;

/// <summary>Changes one channel of a colour of four bytes.</summary>
public static class Color32Util
{
    public static bool Equals(Color32 color, Color32 other) => color == other;

    public static Color ToColor(this Color32 color) => color;

    public static Color32 WithRed(this Color32 color, byte red) => color with { R = red };

    public static Color32 WithGreen(this Color32 color, byte green) => color with { G = green };

    public static Color32 WithBlue(this Color32 color, byte blue) => color with { B = blue };

    public static Color32 WithAlpha(this Color32 color, byte alpha) => color with { A = alpha };
}
