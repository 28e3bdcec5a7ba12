using System.Runtime.InteropServices;
using Quib.Engine.Maths;

namespace Quib.Engine.Rendering;

/// <summary>
/// Converts between the colours that textures show their users and those on the card, which are multiplied by their alpha.
/// </summary>
internal static class Premultiplied
{
    public static void Apply(Span<byte> rgba)
    {
        foreach (ref var pixel in MemoryMarshal.Cast<byte, Color32>(rgba))
        {
            if (pixel.A != byte.MaxValue)
                pixel = new(Multiply(pixel.R, pixel.A), Multiply(pixel.G, pixel.A), Multiply(pixel.B, pixel.A), pixel.A);
        }
    }

    public static void Undo(Span<byte> rgba)
    {
        foreach (ref var pixel in MemoryMarshal.Cast<byte, Color32>(rgba))
        {
            if (pixel.A is not (0 or byte.MaxValue))
                pixel = new(Divide(pixel.R, pixel.A), Divide(pixel.G, pixel.A), Divide(pixel.B, pixel.A), pixel.A);
        }
    }

    private static byte Multiply(byte channel, byte alpha) => (byte)((channel * alpha + byte.MaxValue / 2) / byte.MaxValue);

    private static byte Divide(byte channel, byte alpha) => (byte)Math.Min(byte.MaxValue, (channel * byte.MaxValue + alpha / 2) / alpha);
}
