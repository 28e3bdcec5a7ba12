using Numerics = System.Numerics;

namespace Quib.Engine.Maths;

/// <summary>A colour in four bytes, laid out as textures and vertices store it.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    public static implicit operator Color32(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static implicit operator Color(Color32 color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    /// <summary>
    /// The colour tinted, to the bit as <c>(Color32)((Color)color * tint)</c> works it out but with the four channels at once: the
    /// draw list tints every corner of a faded card's texts so, in each frame.
    /// </summary>
    internal static Color32 Tinted(Color32 color, Numerics.Vector4 tint)
    {
        var product = new Numerics.Vector4(color.R, color.G, color.B, color.A) / 255f * tint;
        var bytes = Numerics.Vector4.Clamp(product, Numerics.Vector4.Zero, Numerics.Vector4.One) * 255f + new Numerics.Vector4(0.5f);
        return new((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    private static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255f + 0.5f);
}
