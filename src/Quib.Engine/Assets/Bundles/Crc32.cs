/*
 * Computes the checksum a byte at a time, using a table of each byte value's remainder that
 * Remainder fills once.
 */
namespace Quib.Engine.Assets;

/// <summary>The CRC-32 that zip files use.</summary>
public static class Crc32
{
    private const uint Polynomial = 0xEDB88320;

    private static readonly uint[] table = [.. Enumerable.Range(0, 256).Select(Remainder)];

    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
            crc = table[(byte)(crc ^ value)] ^ (crc >> 8);
        return ~crc;
    }

    private static uint Remainder(int value)
    {
        var remainder = (uint)value;
        // The product applies the polynomial only when the low bit is 1: 2 becomes 1, and 1
        // becomes Polynomial.
        for (var bit = 0; bit < 8; bit++)
            remainder = (remainder >> 1) ^ ((remainder & 1) * Polynomial);
        return remainder;
    }
}
