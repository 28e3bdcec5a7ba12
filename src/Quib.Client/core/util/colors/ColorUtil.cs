/*
 * Converts between colours with float channels, where 1 is full, and colours with byte channels,
 * where 255 is. Hex text goes through parseChannel into the RGB methods, and packing goes through
 * Color32 and ToInt. The two ways down to bytes differ for channels outside 0 to 1: ToColor32
 * wraps them, while packing a Color clamps them first.
 */
namespace fhw.core.util;

using System.Globalization;

/// <summary>Makes, compares and packs colours.</summary>
public static class ColorUtil
{
    /// <summary>
    /// A float, so that dividing an int channel by it keeps the fraction.
    /// </summary>
    private const float Full = byte.MaxValue;
    private const int RgbDigits = 6;

    public static Color RGB(int r, int g, int b, float alpha = 1f) => new(r / Full, g / Full, b / Full, alpha);

    /// <summary>
    /// The type of alpha picks the overload: an int 1 means 1/255 and is almost transparent, while
    /// 1f is opaque.
    /// </summary>
    public static Color RGB(int r, int g, int b, int alpha) => RGB(r, g, b, alpha / Full);

    /// <summary>A channel that cannot be read is 0.</summary>
    public static Color Hex(string? r, string? g, string? b, float alpha = 1f) =>
        RGB(parseChannel(r), parseChannel(g), parseChannel(b), alpha);

    /// <summary>Reads RRGGBB with or without "#"; any other length is black.</summary>
    public static Color Hex(string? rgb, float alpha = 1f) =>
        (rgb is ['#', .. var rest] ? rest : rgb) is { Length: RgbDigits } digits
            ? Hex(digits[..2], digits[2..4], digits[4..], alpha)
            : Color.Black.WithAlpha(alpha);

    /// <summary>Truncates, and wraps channels outside 0 to 1 around.</summary>
    public static Color32 ToColor32(this Color color) => new(wrap(color.R), wrap(color.G), wrap(color.B), wrap(color.A));

    public static Color WithRed(this Color color, float red) => color with { R = red };

    public static Color WithGreen(this Color color, float green) => color with { G = green };

    public static Color WithBlue(this Color color, float blue) => color with { B = blue };

    public static Color WithAlpha(Color color, float alpha) => color.WithAlpha(alpha);

    public static bool Equals(Color a, Color b) =>
        Scalar.Approximately(a.A, b.A)
        && Scalar.Approximately(a.R, b.R)
        && Scalar.Approximately(a.G, b.G)
        && Scalar.Approximately(a.B, b.B);

    public static bool Equals(Color32 a, Color32 b) => a == b;

    public static bool Equals(Color32? a, Color32? b) => a == b;

    /// <summary>Packs as 0xAARRGGBB, clamping each channel.</summary>
    public static uint ToUint(this Color color) => new Color32(clamp(color.R), clamp(color.G), clamp(color.B), clamp(color.A)).ToUint();

    public static uint ToUint(this Color32 color) => (uint)color.ToInt();

    /// <summary>
    /// An alpha of 128 or more reaches the sign bit, so opaque colours come out negative; ToUint
    /// reinterprets the same bits, and opaque red becomes 0xFFFF0000.
    /// </summary>
    public static int ToInt(this Color32 color) => color.A << 24 | color.R << 16 | color.G << 8 | color.B;

    private static int parseChannel(string? digits) =>
        int.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// The int cast cuts off the fraction and the byte cast keeps the low 8 bits: 0.5 gives 127,
    /// and 1.5 gives 382, which becomes 126.
    /// </summary>
    private static byte wrap(float channel) => (byte)(int)(channel * Full);

    private static byte clamp(float channel) => wrap(Scalar.Clamp01(channel));
}
