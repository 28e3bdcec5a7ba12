/*
 * Holds a colour as four floats for blending and tinting, and converts to and from the bytes of
 * Color32. The operators build new values channel by channel without clamping, so sums and
 * products can leave the range 0 to 1 until the conversion to Color32 clamps them. Comparison,
 * hashing and text go through Channels, which hands the four floats to Vector4.
 */
namespace Quib.Engine.Maths;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public struct Color(float r, float g, float b, float a = 1f) : IEquatable<Color>
{
    public float R = r;
    public float G = g;
    public float B = b;
    public float A = a;

    /// <summary>
    /// Alpha is 0 here too: default bypasses the constructor, whose alpha would be 1 as in Black.
    /// </summary>
    public static Color Clear => default;
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    public static Color Cyan => new(0f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);

    private readonly Vector4 Channels => new(R, G, B, A);

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Scalar.Clamp01(t));

    /// <summary>
    /// A t outside 0 to 1 runs past the ends: a channel going from 0 to 1 reaches 1.5 at t = 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public static Color operator +(Color x, Color y) => new(x.R + y.R, x.G + y.G, x.B + y.B, x.A + y.A);

    public static Color operator -(Color x, Color y) => new(x.R - y.R, x.G - y.G, x.B - y.B, x.A - y.A);

    public static Color operator *(Color x, Color y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);

    /// <summary>
    /// Alpha is scaled with the rest, so White * 0.5f is a half-transparent grey. WithAlpha changes
    /// the opacity alone.
    /// </summary>
    public static Color operator *(Color x, float factor) => new(x.R * factor, x.G * factor, x.B * factor, x.A * factor);

    public static bool operator ==(Color x, Color y) => x.Channels == y.Channels;

    public static bool operator !=(Color x, Color y) => !(x == y);

    public readonly bool Equals(Color other) => Channels.Equals(other.Channels);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    public override readonly int GetHashCode() => Channels.GetHashCode();

    public override readonly string ToString() => $"RGBA{Channels}";
}
